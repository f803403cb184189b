namespace Engine.CameraRig;

/// <summary>
/// How far a sphere of <paramref name="radius"/> metres can travel from <paramref name="origin"/> along
/// the unit <paramref name="direction"/>, up to <paramref name="distance"/> metres, before it touches a
/// collider on a layer of <paramref name="layerMask"/> (trigger volumes and objects tagged
/// <paramref name="ignoreTag"/> do not count). Returns <paramref name="distance"/> when nothing is in the way.
/// </summary>
public delegate float CameraObstructionTest(Vector3 origin, Vector3 direction, float distance, float radius, int layerMask,
    string ignoreTag);

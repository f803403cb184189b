using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.scenes.level;

/// <summary>
/// Where the level's pieces are (+X right, +Y up, +Z forward, metres) and the boxes its rooms are built
/// from. Upstairs is at y 0: the spawn hall round the origin, room 1 north of it, the lift at its far
/// end. Downstairs is at y −10: room 2 and what lies beyond it up to room 3's doorway at z 100, then
/// room 3 and the exit.
/// </summary>
public static class LevelLayout
{
    public const float Downstairs = -10f;

    /// <summary>Where the player stands when the game opens, looking north at the door.</summary>
    public static readonly Vector3 PlayerStart = new(0f, 0.1f, -3.5f);

    public static readonly Vector3 LiftCentre = new(0f, 0f, 44f);
    public const float LiftSize = 4f;

    /// <summary>The lift's foot, where the sliding wall opens the way north.</summary>
    public static readonly Vector3 LiftFoot = new(0f, Downstairs, 44f);

    /// <summary>Room 3's doorway in its south wall, facing +Z.</summary>
    public static readonly Vector3 Room3Doorway = new(0f, Downstairs, 100f);

    public const float WallThickness = 0.4f;

    /// <summary>
    /// A box from corner <paramref name="min"/> to corner <paramref name="max"/> that is seen (with a
    /// material) and collided with.
    /// </summary>
    public static SceneObject Box(Runtime runtime, string name, Vector3 min, Vector3 max, Material? material, Transform? parent = null)
    {
        Vector3 size = max - min;
        SceneObject box = runtime.CreateObject(name, parent);
        box.Transform.Position = (min + max) * 0.5f;
        if (material is not null)
        {
            box.AddComponent<MeshFilter>(f => f.Mesh = MeshShapes.Box(size));
            box.AddComponent<MeshRenderer>(r => r.Material = material);
        }
        box.AddComponent<BoxCollider>(b => b.Size = size);
        return box;
    }

    /// <summary>
    /// A wall across x from <paramref name="west"/> to <paramref name="east"/> at depth z..z+thickness, from
    /// <paramref name="bottom"/> to <paramref name="top"/>, with a doorway <paramref name="doorWidth"/> wide and
    /// <paramref name="doorHeight"/> high above <paramref name="sill"/>, centred on <paramref name="doorX"/>.
    /// </summary>
    public static void WallWithDoorway(Runtime runtime, string name, float west, float east, float z, float bottom, float top,
        float sill, float doorX, float doorWidth, float doorHeight, Material material, Transform? parent = null)
    {
        float half = doorWidth * 0.5f;
        Box(runtime, name + " West", new Vector3(west, bottom, z), new Vector3(doorX - half, top, z + WallThickness), material, parent);
        Box(runtime, name + " East", new Vector3(doorX + half, bottom, z), new Vector3(east, top, z + WallThickness), material, parent);
        Box(runtime, name + " Lintel", new Vector3(doorX - half, sill + doorHeight, z), new Vector3(doorX + half, top, z + WallThickness), material, parent);
    }

    /// <summary>A glowing frame round a doorway, so the way on reads at a glance, and its light.</summary>
    public static void DoorFrame(Runtime runtime, string name, Vector3 sill, float width, float height, Color glow, Transform? parent = null,
        float facing = 0f)
    {
        SceneObject frame = runtime.CreateObject(name, parent);
        frame.Transform.Position = sill;
        frame.Transform.EulerAngles = new Vector3(0f, facing, 0f);
        var strip = new Material(glow, name + " Glow") { EmissionColor = glow, EmissionIntensity = 3f };
        float half = width * 0.5f;
        Props.Solid(runtime, "Left", MeshShapes.Box(new Vector3(0.08f, height, 0.08f)), strip, new Vector3(-half - 0.04f, height * 0.5f, -0.05f), parent: frame.Transform)
            .CastShadows = false;
        Props.Solid(runtime, "Right", MeshShapes.Box(new Vector3(0.08f, height, 0.08f)), strip, new Vector3(half + 0.04f, height * 0.5f, -0.05f), parent: frame.Transform)
            .CastShadows = false;
        Props.Solid(runtime, "Top", MeshShapes.Box(new Vector3(width + 0.16f, 0.08f, 0.08f)), strip, new Vector3(0f, height + 0.04f, -0.05f), parent: frame.Transform)
            .CastShadows = false;
        Props.Lamp(runtime, name + " Light", LightKind.Point, frame.Transform.TransformPoint(new Vector3(0f, height + 0.3f, -0.8f)), Vector3.Zero, glow, 1.6f, 6f);
    }

    /// <summary>A volume that only reports what enters, stays and leaves, and lets the crosshair through.</summary>
    public static SceneObject Volume(Runtime runtime, string name, Vector3 centre, Vector3 size, Transform? parent = null)
    {
        SceneObject volume = runtime.CreateObject(name, parent);
        volume.Layer = Layers.IgnoreRaycast;
        volume.Transform.Position = centre;
        volume.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = size;
        });
        return volume;
    }

    /// <summary>A template placed at a point under a name of its own.</summary>
    public static SceneObject Place(Runtime runtime, string template, string name, Vector3 at, Transform? parent = null)
    {
        SceneObject o = runtime.Resources.Load<Template>(template)!.CreateInstance(runtime, parent, (at, Quaternion.Identity));
        o.Name = name;
        return o;
    }
}

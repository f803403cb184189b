using Engine.Navigation;
using Engine.Scenes;

namespace Game.monsters;

/// <summary>
/// A wall only the monsters see: a box the walkable data treats as solid, so no monster walks through the
/// doorway it fills, while the player, who does not walk on that data, passes freely. It keeps each
/// monster in its room.
/// </summary>
public sealed class NavigationFence : Component, INavigationSource
{
    /// <summary>The box's size on the object, metres, centred on it.</summary>
    public Vector3 size = new(2f, 3f, 0.5f);

    public void AddTo(BakeInput input) => input.AddBox(Transform.LocalToWorld, Vector3.Zero, size, NavSurface.Obstacle);
}

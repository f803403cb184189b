using Engine.Scenes;

namespace Game.interactables;

/// <summary>Removes its object <see cref="secondsTillDestroy"/> seconds of game time after its first frame (effects, debris).</summary>
public sealed class DestroyAfterTime : Behaviour
{
    public float secondsTillDestroy = 2f;

    protected override void OnFirstFrame() => CallLater(nameof(DestroyNowThatTimeIsUp), secondsTillDestroy);

    public void DestroyNowThatTimeIsUp() => SceneObject.Destroy();
}

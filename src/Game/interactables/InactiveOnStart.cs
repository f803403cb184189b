using Engine.Scenes;

namespace Game.interactables;

/// <summary>Deactivates its object at its first frame: built and found like the rest, shown only when something switches it on.</summary>
public sealed class InactiveOnStart : Behaviour
{
    protected override void OnFirstFrame() => SceneObject.SetActive(false);
}

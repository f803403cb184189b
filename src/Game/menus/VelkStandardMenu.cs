using Engine.Scenes;

namespace Game.menus;

/// <summary>The base of every menu panel: which control a gamepad or the keys start on when it opens.</summary>
public class VelkStandardMenu : Behaviour
{
    public SceneObject? firstSelectedObject;
}

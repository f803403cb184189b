using Engine.Core;
using Engine.Navigation;
using Engine.Scenes;

namespace Game.monsters;

/// <summary>
/// Bakes the level's walkable data for the monsters on its first frame, once every static collider and
/// fence of the scene is in place. The walker is the largest monster, so that none brushes a wall.
/// </summary>
public sealed class MonsterNavigation : Behaviour
{
    /// <summary>The hungry monster: a metre from its middle to its side and three high.</summary>
    public static readonly BakeSettings Walker = new() { AgentRadius = 1f, AgentHeight = 2.4f, StepHeight = 0.35f };

    public BakeSettings settings = Walker;

    protected override void OnFirstFrame() => Runtime.Navigation.BakeScene(settings);
}

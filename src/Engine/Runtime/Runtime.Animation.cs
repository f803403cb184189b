using Engine.Animation;

namespace Engine;

public sealed partial class Runtime
{
    private AnimationSystem? _animation;

    /// <summary>The animation controllers, advanced once a frame.</summary>
    public AnimationSystem Animation => _animation ??= AddSystem(new AnimationSystem(this));
}

using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Advances every running <see cref="AnimationController"/> once a frame, after navigation has moved the
/// agents and before OnLateFrame, so cameras and late work see this frame's poses.
/// </summary>
public sealed class AnimationSystem : RuntimeSystem
{
    private readonly MemberList<AnimationController> _controllers = new();

    public AnimationSystem(Runtime runtime) : base(runtime) { }

    public override int Order => SystemOrder.Animation;

    /// <summary>The controllers running.</summary>
    public int ControllerCount => _controllers.Count;

    internal void Add(AnimationController controller) => _controllers.Add(controller);

    internal void Remove(AnimationController controller) => _controllers.Remove(controller);

    protected internal override void OnFrameUpdated()
    {
        float game = Runtime.Clock.DeltaTime, real = Runtime.Clock.UnscaledDeltaTime;
        for (int i = 0; i < _controllers.SlotCount; i++)
        {
            AnimationController? controller = _controllers[i];
            if (controller is null) continue;
            float dt = controller.IgnoreTimeScale ? real : game;
            try
            {
                controller.Advance(dt);
            }
            catch (Exception ex)
            {
                Runtime.Lifecycle.Report(controller, "Animation", ex);
            }
            if (!controller.IsDestroyed && controller.IsActiveAndEnabled) controller.RunDrivers(dt);
        }
        _controllers.Compact();
    }
}

using Engine.Timing;

namespace Engine.Core;

public sealed partial class Runtime
{
    /// <summary>A frame may run at most this many physics steps; the rest of the owed time is dropped.</summary>
    public const int MaximumPhysicsStepsPerFrame = 8;

    /// <summary>
    /// Runs one frame of <paramref name="unscaledDelta"/> real seconds, in the order of
    /// docs/architecture.md: systems' frame start (input), physics steps, first frames, OnFrame,
    /// routines, delayed calls, tweens, OnLateFrame, deferred destroys and a requested scene change.
    /// </summary>
    public void Step(float unscaledDelta)
    {
        _current = this;
        InFrame = true;
        try
        {
            Clock.BeginFrame(unscaledDelta);
            for (int i = 0; i < _systems.Count; i++) _systems[i].OnFrameBegin();

            int steps = 0;
            while (Clock.PhysicsOwed >= Clock.PhysicsStep - 1e-7)
            {
                if (steps == MaximumPhysicsStepsPerFrame)
                {
                    Clock.PhysicsOwed = 0;
                    break;
                }
                steps++;
                Clock.PhysicsOwed -= Clock.PhysicsStep;
                Clock.BeginPhysicsStep();
                Lifecycle.RunPhysicsStep();
                for (int i = 0; i < _systems.Count; i++) _systems[i].OnPhysicsStep();
                Clock.EndPhysicsStep();
            }

            Lifecycle.RunFirstFrames();
            Lifecycle.RunFrame();
            Routines.Run();
            DelayedCalls.Run();
            // Tweens are the first system here, so they run right after the delayed calls.
            for (int i = 0; i < _systems.Count; i++) _systems[i].OnFrameUpdated();
            Lifecycle.RunLateFrame();
            for (int i = 0; i < _systems.Count; i++) _systems[i].OnFrameEnd();
            Lifecycle.RunDeferredDestroys();
            Scenes.EndFrame();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>Steps frames of <paramref name="frameTime"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void RunFor(float seconds, float frameTime = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / frameTime - 1e-4f);
        for (int i = 0; i < frames; i++) Step(frameTime);
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds (checked before each frame) or
    /// <paramref name="maximumSeconds"/> have passed; true when the condition was met.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float maximumSeconds = 60f, float frameTime = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(maximumSeconds / frameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step(frameTime);
        }
        return condition();
    }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="frameTime"/> seconds.</summary>
    public void StepFrames(int frames, float frameTime = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(frameTime);
    }
}

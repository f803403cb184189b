using Engine.Input;

namespace Game.Tests.scenes;

/// <summary>An input script played into a runtime the way the program plays it: events up to each frame, then the frame.</summary>
internal static class ScriptedPlay
{
    /// <summary>Steps frames of <paramref name="frame"/> seconds until the runtime's clock reaches <paramref name="seconds"/>.</summary>
    public static void Until(Runtime runtime, InputScriptPlayer player, float seconds, float frame)
    {
        while (runtime.Clock.UnscaledTime < seconds - frame * 0.5f)
        {
            player.PlayUntil(runtime.Clock.UnscaledTime + frame, runtime.Input);
            runtime.Step(frame);
        }
    }
}

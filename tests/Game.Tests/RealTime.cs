
namespace Game.Tests;

/// <summary>For work that finishes on the thread pool: frames stepped until it is done, within real seconds.</summary>
internal static class RealTime
{
    public static bool StepUntil(Runtime runtime, Func<bool> done, double seconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            runtime.Step(1f / 60f);
            if (done()) return true;
            Thread.Sleep(1);
        }
        return false;
    }
}

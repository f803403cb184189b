using Engine.Core;
using Engine.Scenes;

namespace Engine.UI.EventLists;

/// <summary>
/// Where event lists report a listener that threw or a method they cannot bind: the log of the runtime
/// at hand; a list of plain delegates made by game code has none, so the current runtime's log hears it.
/// </summary>
internal static class EventListLog
{
    public static void Report(Runtime? runtime, Delegate? listener, Exception ex)
    {
        string name = listener is null ? "?" : $"{listener.Method.DeclaringType?.Name}.{listener.Method.Name}";
        Write(runtime, $"A listener of an event list ({name}) threw {ex.GetType().Name}: {ex.Message}", error: true);
    }

    public static void Warn(Runtime? runtime, string text) => Write(runtime, text, error: false);

    /// <summary>The runtime of a component, if it is one that is on an object.</summary>
    public static Runtime? RuntimeOf(object? component) => component is Component { SceneObject: { } o } ? o.Runtime : null;

    private static void Write(Runtime? runtime, string text, bool error)
    {
        runtime ??= Runtime.HasCurrent ? Runtime.Current : null;
        if (runtime is null)
        {
            Console.Error.WriteLine(text);
            return;
        }
        if (error) runtime.Log.Error(text);
        else runtime.Log.Warning(text);
    }
}

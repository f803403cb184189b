using Engine.Core;

namespace Engine.UI.EventLists;

/// <summary>Where event lists report a listener that threw: the current runtime's log.</summary>
internal static class EventListLog
{
    public static void Report(Delegate? listener, Exception ex)
    {
        string name = listener is null ? "?" : $"{listener.Method.DeclaringType?.Name}.{listener.Method.Name}";
        Write($"A listener of an event list ({name}) threw {ex.GetType().Name}: {ex.Message}", error: true);
    }

    public static void Warn(string text) => Write(text, error: false);

    private static void Write(string text, bool error)
    {
        if (!Runtime.HasCurrent)
        {
            Console.Error.WriteLine(text);
            return;
        }
        if (error) Runtime.Current.Log.Error(text);
        else Runtime.Current.Log.Warning(text);
    }
}

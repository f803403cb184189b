using Engine.Core;

namespace Game.shell;

/// <summary>A plain manager with one shared instance per runtime, made on first use.</summary>
public class BaseManager<T> where T : class, new()
{
    private sealed class Slot
    {
        public T? Value;
    }

    /// <summary>The instance of the current runtime, or null before first use.</summary>
    public static T? instance => Runtime.Current.Shared<Slot>().Value;

    public static T GetInstance()
    {
        Slot slot = Runtime.Current.Shared<Slot>();
        return slot.Value ??= new T();
    }
}

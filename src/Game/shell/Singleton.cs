using Engine.Core;

namespace Game.shell;

/// <summary>A plain object with one shared instance per runtime, made on first use.</summary>
public class Singleton<T> where T : class, new()
{
    private sealed class Slot
    {
        public T? Value;
    }

    public Singleton() { }

    // Kept for callers that pass an instance; it is not used.
    public Singleton(T ignored) => _ = ignored;

    public Singleton(object ignored) => _ = ignored;

    /// <summary>The instance of the current runtime, or null before first use.</summary>
    public static T? inst_
    {
        get => Runtime.Current.Shared<Slot>().Value;
        set => Runtime.Current.Shared<Slot>().Value = value;
    }

    public static T instance
    {
        get
        {
            Slot slot = Runtime.Current.Shared<Slot>();
            return slot.Value ??= new T();
        }
        set => Runtime.Current.Shared<Slot>().Value = value;
    }

    public virtual void Init() { }
}

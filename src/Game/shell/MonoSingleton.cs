using Engine.Core;
using Engine.Scenes;

namespace Game.shell;

/// <summary>
/// A component with one shared instance per runtime: the one registered, else the first in the loaded
/// scenes, else a new one on an object of its own.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    private sealed class Slot
    {
        public T? Value;
    }

    private static Slot Shared => Runtime.Current.Shared<Slot>();

    /// <summary>The registered instance of the current runtime, or null.</summary>
    public static T? Instance
    {
        get => Shared.Value;
        set => Shared.Value = value;
    }

    public static T instance
    {
        get
        {
            Slot slot = Shared;
            // A destroyed instance counts as none, so the getter never hands out a dead component.
            if (Exists(slot.Value)) return slot.Value!;
            T? found = Runtime.Current.Scenes.FindComponent<T>();
            if (found is not null)
            {
                slot.Value = found;
                found.Init();
                return found;
            }
            SceneObject holder = Runtime.Current.CreateObject("Singleton of " + typeof(T).FullName);
            T made = holder.AddComponent<T>();
            slot.Value = made;
            return made;
        }
    }

    /// <summary>Called when an instance is registered by the getter's search or by creation.</summary>
    public virtual void Init() { }

    protected override void OnCreated()
    {
        Register();
        Init();
    }

    /// <summary>Makes this component the registered instance of its own runtime.</summary>
    protected void Register() => Runtime.Shared<Slot>().Value = (T)this;

    /// <summary>The instance registered in this component's own runtime, or null.</summary>
    protected T? Registered => Runtime.Shared<Slot>().Value;
}

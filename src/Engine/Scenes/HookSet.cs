/*
 * Works out by reflection which of Component's virtual hooks a type really overrides and stores
 * the answer as bit flags, cached per type. The lifecycle code tests these bits to decide which
 * hooks to call and which periodic lists a component joins, so a hook missing here is skipped
 * silently.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>Which hooks a component type overrides, found once per type so unused hooks cost nothing.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    Created = 1 << 0,
    Enabled = 1 << 1,
    FirstFrame = 1 << 2,
    Frame = 1 << 3,
    LateFrame = 1 << 4,
    PhysicsStep = 1 << 5,
    AppPaused = 1 << 6,
    AppFocused = 1 << 7,
    AppQuitting = 1 << 8,
    Disabled = 1 << 9,
    Destroyed = 1 << 10,
    TriggerEntered = 1 << 11,
    TriggerStaying = 1 << 12,
    TriggerExited = 1 << 13,
    Collided = 1 << 14,
    MoverHit = 1 << 15,
}

internal static class HookSets
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    /// <summary>
    /// A new hook needs a row here as well as a flag, or Find never reports it.
    /// </summary>
    private static readonly (string Method, HookSet Hook)[] Table =
    [
        (nameof(Component.OnCreated), HookSet.Created),
        (nameof(Component.OnEnabled), HookSet.Enabled),
        (nameof(Component.OnFirstFrame), HookSet.FirstFrame),
        (nameof(Component.OnFrame), HookSet.Frame),
        (nameof(Component.OnLateFrame), HookSet.LateFrame),
        (nameof(Component.OnPhysicsStep), HookSet.PhysicsStep),
        (nameof(Component.OnAppPaused), HookSet.AppPaused),
        (nameof(Component.OnAppFocused), HookSet.AppFocused),
        (nameof(Component.OnAppQuitting), HookSet.AppQuitting),
        (nameof(Component.OnDisabled), HookSet.Disabled),
        (nameof(Component.OnDestroyed), HookSet.Destroyed),
        (nameof(Component.OnTriggerEntered), HookSet.TriggerEntered),
        (nameof(Component.OnTriggerStaying), HookSet.TriggerStaying),
        (nameof(Component.OnTriggerExited), HookSet.TriggerExited),
        (nameof(Component.OnCollided), HookSet.Collided),
        (nameof(Component.OnMoverHit), HookSet.MoverHit),
    ];

    /// <summary>
    /// Concurrent first calls may both run Find for one type, which is harmless because the result
    /// depends only on the type.
    /// </summary>
    public static HookSet Of(Type type) => Cache.GetOrAdd(type, Find);

    private static HookSet Find(Type type)
    {
        var hooks = HookSet.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach ((string method, HookSet hook) in Table)
        {
            // Inherited methods are listed too, so an override in an intermediate base class
            // counts for its subclasses.
            foreach (MethodInfo m in type.GetMethods(flags))
            {
                if (m.Name != method || m.DeclaringType == typeof(Component)) continue;
                // Rejects a method that merely shares the name, such as an overload or one
                // declared with "new", since calls through Component would not reach it.
                if (m.GetBaseDefinition().DeclaringType != typeof(Component)) continue;
                hooks |= hook;
                break;
            }
        }
        return hooks;
    }
}

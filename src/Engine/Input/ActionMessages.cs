using System.Collections.Concurrent;
using System.Reflection;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Input;

/// <summary>
/// The "On" + action methods of behaviour types, found by name once per type and turned into
/// delegates, so calling them allocates nothing. A method may take an <see cref="ActionValue"/>, the
/// <see cref="InputAction"/>, a <see cref="Vector2"/>, a float, a bool (the press state) or nothing.
/// </summary>
internal static class ActionMessages
{
    public delegate void Invoker(Component target, ActionValue value);

    private static readonly ConcurrentDictionary<(Type, string), Invoker?> Cache = new();

    private static readonly MethodInfo MakeWithArgument =
        typeof(ActionMessages).GetMethod(nameof(WithArgument), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static readonly MethodInfo MakeWithout =
        typeof(ActionMessages).GetMethod(nameof(Without), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>The call of <paramref name="method"/> on a <paramref name="type"/>, or null when it has none it can call.</summary>
    public static Invoker? For(Type type, string method) => Cache.GetOrAdd((type, method), static key => Build(key.Item1, key.Item2));

    private static Invoker? Build(Type type, string name)
    {
        MethodInfo? one = MethodsByName.WithOneParameter(type, name);
        if (one is not null)
        {
            Type parameter = one.GetParameters()[0].ParameterType;
            Delegate? read =
                parameter == typeof(ActionValue) ? static (ActionValue v) => v
                : parameter == typeof(InputAction) ? static (ActionValue v) => v.Action
                : parameter == typeof(Vector2) ? static (ActionValue v) => v.ReadValue<Vector2>()
                : parameter == typeof(float) ? static (ActionValue v) => v.ReadValue<float>()
                : parameter == typeof(bool) ? static (ActionValue v) => v.IsPressed
                : null;
            if (read is not null) return Create(MakeWithArgument, one, parameter, read);
        }
        MethodInfo? none = MethodsByName.WithoutParameters(type, name);
        return none is null ? null : Create(MakeWithout, none, null, null);
    }

    private static Invoker Create(MethodInfo factory, MethodInfo method, Type? parameter, Delegate? read)
    {
        if (method.ReturnType != typeof(void))
        {
            // Rare enough that the reflection call's allocation does not matter.
            return parameter is null
                ? (target, _) => Call(method, target, null)
                : (target, value) => Call(method, target, [read!.DynamicInvoke(value)]);
        }
        Type[] types = parameter is null ? [method.DeclaringType!] : [method.DeclaringType!, parameter];
        object?[] arguments = parameter is null ? [method] : [method, read];
        return (Invoker)factory.MakeGenericMethod(types).Invoke(null, arguments)!;
    }

    private static void Call(MethodInfo method, Component target, object?[]? arguments)
    {
        try
        {
            method.Invoke(target, arguments);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            throw ex.InnerException;
        }
    }

    private static Invoker WithArgument<TTarget, TArgument>(MethodInfo method, Func<ActionValue, TArgument> read) where TTarget : class
    {
        var call = method.CreateDelegate<Action<TTarget, TArgument>>();
        return (target, value) => call((TTarget)(object)target, read(value));
    }

    private static Invoker Without<TTarget>(MethodInfo method) where TTarget : class
    {
        var call = method.CreateDelegate<Action<TTarget>>();
        return (target, _) => call((TTarget)(object)target);
    }
}

using System.Collections.Concurrent;
using System.Reflection;
using Engine.Scenes;

namespace Engine.Timing;

/// <summary>Finds a component's methods by their exact name, as delayed calls and messages name them.</summary>
public static class MethodsByName
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> NoArgument = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> OneArgument = new();

    /// <summary>A delegate for the parameterless method of this name (own or inherited), or null.</summary>
    public static Action? Parameterless(object target, string name)
    {
        MethodInfo? method = WithoutParameters(target.GetType(), name);
        if (method is null) return null;
        if (method.ReturnType == typeof(void)) return (Action)method.CreateDelegate(typeof(Action), target);
        return () => method.Invoke(target, null);
    }

    /// <summary>The parameterless method of this name (own or inherited), or null.</summary>
    public static MethodInfo? WithoutParameters(Type type, string name) =>
        NoArgument.GetOrAdd((type, name), key => Lookup(key.Item1, key.Item2, 0));

    /// <summary>The method of this name taking one parameter (own or inherited), or null.</summary>
    public static MethodInfo? WithOneParameter(Type type, string name) =>
        OneArgument.GetOrAdd((type, name), key => Lookup(key.Item1, key.Item2, 1));

    /// <summary>
    /// Calls the method of this name on <paramref name="target"/>: with <paramref name="argument"/> when it
    /// takes one parameter that accepts it, else without arguments. False when there is no such method.
    /// </summary>
    public static bool Call(Component target, string name, object? argument)
    {
        MethodInfo? one = WithOneParameter(target.GetType(), name);
        if (one is not null)
        {
            Type parameter = one.GetParameters()[0].ParameterType;
            if (argument is null ? !parameter.IsValueType : parameter.IsInstanceOfType(argument))
            {
                Invoke(target, one, [argument]);
                return true;
            }
        }
        MethodInfo? none = WithoutParameters(target.GetType(), name);
        if (none is null) return false;
        Invoke(target, none, null);
        return true;
    }

    private static void Invoke(Component target, MethodInfo method, object?[]? arguments)
    {
        try
        {
            method.Invoke(target, arguments);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            target.Runtime.Lifecycle.Report(target, method.Name, ex.InnerException);
        }
    }

    private static MethodInfo? Lookup(Type type, string name, int parameters)
    {
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(Instance | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length == parameters && !m.IsGenericMethodDefinition) return m;
        }
        return null;
    }
}

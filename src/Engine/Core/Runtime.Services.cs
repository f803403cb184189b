using System.Runtime.CompilerServices;

namespace Engine.Core;

public sealed partial class Runtime
{
    private static int _serviceTypes;

    private readonly List<RuntimeSystem> _systems = [];
    private readonly Dictionary<Type, object> _shared = [];
    private object?[] _services = new object?[16];

    /// <summary>
    /// The runtime's one <typeparamref name="T"/>, made by <paramref name="make"/> on first use and, when
    /// it is a <see cref="RuntimeSystem"/>, added to the systems. Each engine service plugs itself in
    /// through this from its own namespace, as an extension property such as runtime.Physics; pass a
    /// static lambda, so a look-up allocates nothing.
    /// </summary>
    public T Service<T>(Func<Runtime, T> make) where T : class
    {
        int slot = ServiceSlot<T>.Index;
        object?[] services = _services;
        // Only a T is ever stored in T's slot.
        if (slot < services.Length && services[slot] is { } found) return Unsafe.As<T>(found);
        return MakeService(slot, make);
    }

    private T MakeService<T>(int slot, Func<Runtime, T> make) where T : class
    {
        T service = make(this);
        if (slot >= _services.Length) Array.Resize(ref _services, Math.Max(slot + 1, _services.Length * 2));
        _services[slot] = service;
        if (service is RuntimeSystem system) AddSystem(system);
        return service;
    }

    /// <summary>
    /// The per-runtime holder of class-wide state of type <typeparamref name="T"/>, made on first use.
    /// A class keeps its "static" fields in such a holder so that each runtime has its own.
    /// </summary>
    public T Shared<T>() where T : class, new()
    {
        if (!_shared.TryGetValue(typeof(T), out object? holder))
        {
            holder = new T();
            _shared.Add(typeof(T), holder);
        }
        return (T)holder;
    }

    /// <summary>Adds a system; systems run in ascending order at each stage.</summary>
    public T AddSystem<T>(T system) where T : RuntimeSystem
    {
        int at = _systems.FindIndex(s => s.Order > system.Order);
        _systems.Insert(at < 0 ? _systems.Count : at, system);
        return system;
    }

    /// <summary>The system of type T, or null.</summary>
    public T? GetSystem<T>() where T : RuntimeSystem
    {
        foreach (RuntimeSystem s in _systems)
            if (s is T match) return match;
        return null;
    }

    /// <summary>Each service type's place in every runtime's table, given out once per process.</summary>
    private static class ServiceSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _serviceTypes) - 1;
    }
}

namespace Engine.Animation;

/// <summary>
/// The shape of an animation: named parameters, states with their clips, events and transitions. Build
/// it once (in code, or in the resource store) and share it among any number of controllers; it is fixed
/// once a controller takes it. Mistakes in it (a condition naming no parameter, a duplicate name) are
/// listed in <see cref="Problems"/>, and each controller logs them as errors when it takes the graph.
/// </summary>
public sealed class AnimationGraph
{
    private readonly List<GraphParameter> _parameters = [];
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> _byHash = [];
    private readonly List<GraphState> _states = [];
    private readonly List<GraphTransition> _fromAny = [];
    private readonly List<string> _problems = [];
    private GraphState? _defaultState;

    public AnimationGraph(string name = "") => Name = name;

    public string Name { get; }

    public IReadOnlyList<GraphParameter> Parameters => _parameters;

    public IReadOnlyList<GraphState> States => _states;

    /// <summary>Transitions that may leave whatever state is playing; tried before the state's own.</summary>
    public IReadOnlyList<GraphTransition> AnyStateTransitions => _fromAny;

    /// <summary>The state a controller starts in: the first one added unless set.</summary>
    public GraphState? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0] : null);
        set
        {
            EnsureOpen();
            _defaultState = value;
        }
    }

    /// <summary>Whether a controller has taken the graph; it can no longer change.</summary>
    public bool IsSealed { get; private set; }

    public IReadOnlyList<string> Problems => _problems;

    public AnimationGraph AddBool(string name, bool value = false) => Add(name, ParameterKind.Bool, 0f, value ? 1 : 0);

    public AnimationGraph AddFloat(string name, float value = 0f) => Add(name, ParameterKind.Float, value, 0);

    public AnimationGraph AddInt(string name, int value = 0) => Add(name, ParameterKind.Int, 0f, value);

    public AnimationGraph AddTrigger(string name) => Add(name, ParameterKind.Trigger, 0f, 0);

    /// <summary>Adds a state whose clip lasts <paramref name="length"/> seconds.</summary>
    public GraphState AddState(string name, float length = 1f, bool loop = true)
    {
        EnsureOpen();
        if (FindState(name) is not null) _problems.Add($"The animation graph \"{Name}\" has two states named \"{name}\".");
        var state = new GraphState(this, _states.Count, name, length, loop);
        _states.Add(state);
        return state;
    }

    /// <summary>A transition from whatever state is playing to <paramref name="to"/>.</summary>
    public GraphTransition AddAnyStateTransition(GraphState to)
    {
        EnsureOpen();
        var transition = new GraphTransition(this, null, to);
        _fromAny.Add(transition);
        return transition;
    }

    /// <summary>The index of a parameter in <see cref="Parameters"/>, or -1.</summary>
    public int IndexOf(string name) => _byName.TryGetValue(name, out int index) ? index : -1;

    public int IndexOf(int hash) => _byHash.TryGetValue(hash, out int index) ? index : -1;

    public GraphState? FindState(string name)
    {
        foreach (GraphState s in _states)
            if (s.Name == name) return s;
        return null;
    }

    public GraphState? FindState(int hash)
    {
        foreach (GraphState s in _states)
            if (s.Hash == hash) return s;
        return null;
    }

    internal void EnsureOpen()
    {
        if (IsSealed) throw new InvalidOperationException($"The animation graph \"{Name}\" is in use by a controller and can no longer change.");
    }

    /// <summary>Fixes the graph and resolves every name it refers to.</summary>
    internal void Seal()
    {
        if (IsSealed) return;
        IsSealed = true;
        foreach (GraphState state in _states)
        {
            if (state.SpeedParameter is { } speed)
                state.SpeedParameterIndex = Resolve(speed, $"the speed of state \"{state.Name}\"", ParameterKind.Float);
            foreach (GraphTransition t in state.Transitions) ResolveConditions(t);
        }
        foreach (GraphTransition t in _fromAny) ResolveConditions(t);
    }

    private void ResolveConditions(GraphTransition transition)
    {
        var indices = new int[transition.Conditions.Count];
        for (int i = 0; i < indices.Length; i++)
        {
            TransitionCondition c = transition.Conditions[i];
            ParameterKind[] fits = c.Kind switch
            {
                ConditionKind.IsTrue or ConditionKind.IsFalse => [ParameterKind.Bool, ParameterKind.Trigger],
                ConditionKind.Greater or ConditionKind.Less => [ParameterKind.Float, ParameterKind.Int],
                _ => [ParameterKind.Int],
            };
            indices[i] = Resolve(c.Parameter, $"the transition {transition}", fits);
        }
        transition.ParameterIndices = indices;
    }

    private int Resolve(string parameter, string user, params ParameterKind[] fits)
    {
        int index = IndexOf(parameter);
        if (index < 0)
        {
            _problems.Add($"The animation graph \"{Name}\" has no parameter \"{parameter}\", used by {user}; it never holds.");
            return -1;
        }
        if (Array.IndexOf(fits, _parameters[index].Kind) < 0)
        {
            _problems.Add($"The parameter \"{parameter}\" of the animation graph \"{Name}\" is a {_parameters[index].Kind}, which {user} cannot test; it never holds.");
            return -1;
        }
        return index;
    }

    private AnimationGraph Add(string name, ParameterKind kind, float defaultFloat, int defaultInt)
    {
        EnsureOpen();
        var parameter = new GraphParameter(name, kind, defaultFloat, defaultInt);
        if (_byName.ContainsKey(name) || _byHash.ContainsKey(parameter.Hash))
        {
            _problems.Add($"The animation graph \"{Name}\" already has a parameter \"{name}\" (or one of the same hash); the second is left out.");
            return this;
        }
        _byName.Add(name, _parameters.Count);
        _byHash.Add(parameter.Hash, _parameters.Count);
        _parameters.Add(parameter);
        return this;
    }
}

using Engine.Core;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimationGraph"/> on its object: holds the parameter values, the state playing and
/// the one it blends into, advances their clips once a frame (after OnFrame, routines and delayed calls),
/// takes transitions, calls clip events by name on the object's components, then lets its
/// <see cref="PoseDriver"/>s set the model's pose. When switched off and on again it starts over from
/// the graph's defaults, unless <see cref="KeepStateWhenDisabled"/>.
/// </summary>
public sealed partial class AnimationController : Component
{
    private readonly MemberList<PoseDriver> _drivers = new();
    private AnimationGraph? _graph;
    private float[] _floats = [];
    private int[] _ints = [];
    private GraphState? _current;
    private GraphState? _next;
    private GraphTransition? _transition;
    private float _currentTime;
    private float _nextTime;
    private float _blendTime;
    private bool _currentFresh;
    private bool _nextFresh;
    private int _stateChanges;
    private bool _wasDisabled;
    private HashSet<string>? _warnedStates;

    /// <summary>The graph played; setting one starts it from its defaults.</summary>
    public AnimationGraph? Graph
    {
        get => _graph;
        set
        {
            if (ReferenceEquals(value, _graph)) return;
            _graph = value;
            if (value is not null)
            {
                value.Seal();
                foreach (string problem in value.Problems) Log.Error(problem);
                _floats = new float[value.Parameters.Count];
                _ints = new int[value.Parameters.Count];
            }
            else
            {
                _floats = [];
                _ints = [];
            }
            Reset();
        }
    }

    /// <summary>How fast every clip plays (1 = their own pace).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether the clips run on real time, on through a frozen game.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Whether parameters and state survive the controller being switched off and on.</summary>
    public bool KeepStateWhenDisabled { get; set; }

    /// <summary>The state playing (during a blend, the one being left); null without a graph.</summary>
    public GraphState? CurrentState => _current;

    /// <summary>The state being blended into, or null.</summary>
    public GraphState? NextState => _next;

    public bool IsInTransition => _next is not null;

    /// <summary>How far the blend into <see cref="NextState"/> has gone, 0 to 1; 0 outside a blend.</summary>
    public float TransitionProgress => _transition is { Duration: > 0f } t ? Math.Clamp(_blendTime / t.Duration, 0f, 1f) : 0f;

    /// <summary>Seconds the current state's clip has played (growing past its length as it loops).</summary>
    public float StateTime => _currentTime;

    /// <summary>The current state's time in clip lengths: 2.25 is a quarter into its third loop.</summary>
    public float NormalizedTime => _current is null ? 0f : _currentTime / _current.Length;

    public bool IsInState(string name) => _current?.Name == name;

    public bool IsInState(int hash) => _current?.Hash == hash;

    /// <summary>How much a state shows right now: 1 for the one playing, shared between the two of a blend, 0 otherwise.</summary>
    public float GetStateWeight(int stateHash)
    {
        float progress = TransitionProgress;
        float weight = 0f;
        if (_current?.Hash == stateHash) weight += _next is null ? 1f : 1f - progress;
        if (_next?.Hash == stateHash) weight += progress;
        return weight;
    }

    public float GetStateWeight(GraphState state) => GetStateWeight(state.Hash);

    /// <summary>The normalized clip time of a state that shows (current or next), or -1.</summary>
    public float GetStateNormalizedTime(int stateHash)
    {
        if (_next?.Hash == stateHash && _current?.Hash != stateHash) return _nextTime / _next.Length;
        if (_current?.Hash == stateHash) return _currentTime / _current.Length;
        return -1f;
    }

    /// <summary>Jumps to a state at once (ending any blend), at <paramref name="normalizedTime"/> of its clip.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        GraphState? target = _graph?.FindState(state);
        if (target is null)
        {
            _warnedStates ??= new HashSet<string>(StringComparer.Ordinal);
            if (_warnedStates.Add(state)) Log.Warning($"The animation controller on \"{Name}\" has no state \"{state}\".");
            return;
        }
        Enter(target, float.IsFinite(normalizedTime) ? normalizedTime * target.Length : 0f);
    }

    /// <summary>Every parameter back to its default and the graph's default state from its start.</summary>
    public void Reset()
    {
        if (_graph is not null)
        {
            for (int i = 0; i < _graph.Parameters.Count; i++)
            {
                _floats[i] = _graph.Parameters[i].DefaultFloat;
                _ints[i] = _graph.Parameters[i].DefaultInt;
            }
        }
        GraphState? start = _graph?.DefaultState;
        if (start is null)
        {
            _current = null;
            _next = null;
            _transition = null;
            return;
        }
        Enter(start, 0f);
    }

    internal void AddDriver(PoseDriver driver) => _drivers.Add(driver);

    internal void RemoveDriver(PoseDriver driver) => _drivers.Remove(driver);

    protected internal override void OnEnabled()
    {
        if (_wasDisabled && !KeepStateWhenDisabled) Reset();
        Runtime.Animation.Add(this);
    }

    protected internal override void OnDisabled()
    {
        _wasDisabled = true;
        Runtime.Animation.Remove(this);
    }

    private void Enter(GraphState state, float time)
    {
        _current = state;
        _currentTime = time;
        _currentFresh = true;
        _next = null;
        _transition = null;
        _blendTime = 0f;
        _stateChanges++;
    }
}

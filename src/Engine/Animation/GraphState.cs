using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// One state of an <see cref="AnimationGraph"/>: a clip of <see cref="Length"/> seconds, once or looping,
/// with events at clip times and transitions out. The clip's look is drawn by pose drivers.
/// </summary>
public sealed class GraphState
{
    private readonly AnimationGraph _graph;
    private readonly List<ClipEvent> _events = [];
    private readonly List<GraphTransition> _transitions = [];
    private string? _speedParameter;

    internal GraphState(AnimationGraph graph, int index, string name, float length, bool loop)
    {
        _graph = graph;
        Index = index;
        Name = name;
        Hash = NameHash.Of(name);
        Length = float.IsFinite(length) && length > 0f ? length : 1f;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary><see cref="NameHash.Of"/> of the name.</summary>
    public int Hash { get; }

    /// <summary>The state's place in <see cref="AnimationGraph.States"/>.</summary>
    public int Index { get; }

    /// <summary>The clip's length in seconds (positive).</summary>
    public float Length { get; }

    /// <summary>Whether the clip starts over at its end; otherwise it holds its last pose.</summary>
    public bool Loop { get; }

    /// <summary>How fast the clip plays (1 = its own pace).</summary>
    public float Speed { get; private set; } = 1f;

    /// <summary>A float parameter the speed is multiplied by, or null.</summary>
    public string? SpeedParameter => _speedParameter;

    internal int SpeedParameterIndex { get; set; } = -1;

    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>The transitions out of this state, tried in order.</summary>
    public IReadOnlyList<GraphTransition> Transitions => _transitions;

    /// <summary>Calls <paramref name="method"/> when the clip reaches <paramref name="seconds"/>.</summary>
    public GraphState AddEvent(float seconds, string method)
    {
        _graph.EnsureOpen();
        _events.Add(new ClipEvent(seconds, method));
        return this;
    }

    /// <summary>Plays at <paramref name="speed"/> times its pace, times the float parameter <paramref name="parameter"/> when given.</summary>
    public GraphState PlayAt(float speed, string? parameter = null)
    {
        _graph.EnsureOpen();
        Speed = float.IsFinite(speed) ? speed : 1f;
        _speedParameter = parameter;
        return this;
    }

    /// <summary>A transition from this state to <paramref name="to"/>; give it conditions, an exit time or a duration.</summary>
    public GraphTransition AddTransition(GraphState to)
    {
        _graph.EnsureOpen();
        var transition = new GraphTransition(_graph, this, to);
        _transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}

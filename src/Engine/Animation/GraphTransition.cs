namespace Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: taken on the first frame all its conditions
/// hold and, with an exit time, when the clip reaches it. It blends over <see cref="Duration"/> seconds.
/// </summary>
public sealed class GraphTransition
{
    private readonly AnimationGraph _graph;
    private readonly List<TransitionCondition> _conditions = [];

    internal GraphTransition(AnimationGraph graph, GraphState? from, GraphState to)
    {
        _graph = graph;
        From = from;
        To = to;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public GraphState? From { get; }

    public GraphState To { get; }

    public IReadOnlyList<TransitionCondition> Conditions => _conditions;

    /// <summary>
    /// When set, the normalized clip time the transition waits for: reached at least once for a clip that
    /// plays once, crossed in this frame (k + exit time, in any loop k) for a looping one.
    /// </summary>
    public float? ExitTime { get; private set; }

    /// <summary>The blend from the old state to the new, seconds; 0 switches at once.</summary>
    public float Duration { get; private set; }

    /// <summary>Whether a transition from any state may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    internal int[] ParameterIndices { get; set; } = [];

    public GraphTransition When(string parameter, ConditionKind kind, float threshold = 0f)
    {
        _graph.EnsureOpen();
        _conditions.Add(new TransitionCondition(parameter, kind, threshold));
        return this;
    }

    /// <summary>A bool is true, or a trigger is set (and then used up).</summary>
    public GraphTransition WhenTrue(string parameter) => When(parameter, ConditionKind.IsTrue);

    public GraphTransition WhenFalse(string parameter) => When(parameter, ConditionKind.IsFalse);

    public GraphTransition WhenGreater(string parameter, float threshold) => When(parameter, ConditionKind.Greater, threshold);

    public GraphTransition WhenLess(string parameter, float threshold) => When(parameter, ConditionKind.Less, threshold);

    public GraphTransition WhenEqual(string parameter, int value) => When(parameter, ConditionKind.Equal, value);

    public GraphTransition WhenNotEqual(string parameter, int value) => When(parameter, ConditionKind.NotEqual, value);

    /// <summary>Waits for the clip to reach <paramref name="normalizedTime"/> (1 = its end).</summary>
    public GraphTransition AfterExitTime(float normalizedTime)
    {
        _graph.EnsureOpen();
        ExitTime = float.IsFinite(normalizedTime) ? MathF.Max(0f, normalizedTime) : 1f;
        return this;
    }

    /// <summary>Blends over <paramref name="seconds"/>.</summary>
    public GraphTransition Over(float seconds)
    {
        _graph.EnsureOpen();
        Duration = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Lets a transition from any state restart its own target.</summary>
    public GraphTransition AllowingSelf()
    {
        _graph.EnsureOpen();
        CanTransitionToSelf = true;
        return this;
    }

    public override string ToString() => $"{From?.Name ?? "any state"} -> {To.Name}";
}

namespace Engine.Animation;

/// <summary>One test a transition needs to pass: a parameter by name, how it is tested and against what.</summary>
public readonly record struct TransitionCondition(string Parameter, ConditionKind Kind, float Threshold);

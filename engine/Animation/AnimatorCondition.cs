namespace Engine.Animation;

/// <summary>One test of a transition on a parameter; the threshold serves the numeric modes.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);

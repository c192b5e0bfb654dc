namespace Varnis.Shared;

/// <summary>What reaching one grade of a guardian skill costs: an amount of one item.</summary>
public readonly record struct GuardianGradeCost(int Grade, long ItemKey, long Amount);

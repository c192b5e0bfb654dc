namespace Engine.Animation;

/// <summary>
/// A move to <see cref="Destination"/> once every condition holds and, when <see cref="ExitTime"/> is set, once
/// the source state's normalized time has reached it (for a looping state: has passed it in this cycle).
/// </summary>
public sealed record AnimatorStateTransition(string Destination, IReadOnlyList<AnimatorCondition> Conditions)
{
    /// <summary>The normalized time of the source state from which the transition may fire; null when it may fire at any time.</summary>
    public float? ExitTime { get; init; }

    /// <summary>Seconds over which the two states blend; 0 switches at once.</summary>
    public float Duration { get; init; }

    /// <summary>Normalized time at which the destination starts.</summary>
    public float Offset { get; init; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; init; } = true;
}

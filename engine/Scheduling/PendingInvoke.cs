using Engine.Objects;

namespace Engine.Scheduling;

/// <summary>One delayed or repeating call of a behaviour's method, due at a game time.</summary>
internal sealed class PendingInvoke(Behaviour owner, string methodName, Action call, double dueAt, double interval)
{
    public Behaviour Owner { get; } = owner;

    public string MethodName { get; } = methodName;

    public Action Call { get; } = call;

    public double DueAt { get; set; } = dueAt;

    /// <summary>Zero for a single call.</summary>
    public double Interval { get; } = interval;

    public bool IsCancelled { get; set; }
}

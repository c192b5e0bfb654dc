using Engine.Objects;

namespace Engine.Scheduling;

/// <summary>
/// One delayed or repeating call of a behaviour's method, due at a game time. Once out of the schedule it may be
/// renewed for another call of the same method, with the delegate it made.
/// </summary>
internal sealed class PendingInvoke(Behaviour owner, string methodName, Action call, double dueAt, double interval)
{
    public Behaviour Owner { get; } = owner;

    public string MethodName { get; } = methodName;

    public Action Call { get; } = call;

    public double DueAt { get; set; } = dueAt;

    /// <summary>Zero for a single call.</summary>
    public double Interval { get; private set; } = interval;

    public bool IsCancelled { get; set; }

    public void Renew(double dueAt, double interval)
    {
        DueAt = dueAt;
        Interval = interval;
        IsCancelled = false;
    }
}

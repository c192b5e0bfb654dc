namespace Varnis.Platform.Tests.Support;

/// <summary>A main loop on a clock the test moves: posted callbacks run, in due order, when their time comes.</summary>
public sealed class ManualScheduler : IPlatformScheduler
{
    private readonly List<(TimeSpan Due, long Order, Action Callback)> _pending = [];
    private long _order;

    public TimeSpan Now { get; private set; }

    public int PendingCount => _pending.Count;

    public void Post(TimeSpan delay, Action callback) => _pending.Add((Now + delay, _order++, callback));

    /// <summary>Moves the clock on and runs what fell due, including what those callbacks post within the time.</summary>
    public void Advance(TimeSpan by)
    {
        var end = Now + by;
        while (_pending.Where(p => p.Due <= end).OrderBy(p => p.Due).ThenBy(p => p.Order).FirstOrDefault() is { Callback: not null } next)
        {
            _pending.Remove(next);
            Now = next.Due;
            next.Callback();
        }

        Now = end;
    }

    public void Advance(double milliseconds) => Advance(TimeSpan.FromMilliseconds(milliseconds));
}

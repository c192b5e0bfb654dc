using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// The publishing pass over the record managers in their fixed order, spread over frames when it is long: each call
/// goes on from the manager the last one stopped before, and stops once a manager's publishing has used up the
/// frame's budget, or before a manager whose last publishing would overrun what is left of it. Each manager publishes
/// and empties its own lists, so a change merged into a manager already passed waits for the next pass: every change
/// is published once, in the order of its manager's events.
/// </summary>
public sealed class SpreadPublishing(IReadOnlyList<IRecordManager> order)
{
    private readonly EngineStopwatch _spent = new();
    private readonly double[] _lastSeconds = new double[order.Count];
    private int _next;

    /// <summary>True while a pass has published some of the managers and not yet the others.</summary>
    public bool Midway => _next > 0;

    /// <summary>Publishes the next managers within <paramref name="budget"/>, at least one; true when the pass has reached its end.</summary>
    public bool Continue(TimeSpan budget)
    {
        // A manager with a heavy publishing (the alliance marks re-dress every castle's flags) came last in a share
        // that had nearly used its budget, and so tripled it; its last cost now sends it to the next share.
        // One reading of the clock a manager: each frame runs this over every manager, mostly with nothing to publish.
        var budgetSeconds = budget.TotalSeconds;
        _spent.Restart();
        var now = 0d;
        do
        {
            var startedAt = now;
            order[_next].Shout();
            now = _spent.ElapsedSeconds;
            _lastSeconds[_next] = now - startedAt;
            _next++;
        }
        while (_next < order.Count && now + _lastSeconds[_next] < budgetSeconds);

        if (_next < order.Count)
        {
            return false;
        }

        _next = 0;
        return true;
    }

    /// <summary>Forgets a pass left midway: the next call starts from the first manager.</summary>
    public void Restart() => _next = 0;
}

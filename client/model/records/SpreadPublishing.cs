using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// The publishing pass over the record managers in their fixed order, spread over frames when it is long: each call
/// goes on from the manager the last one stopped before, and stops once a manager's publishing has used up the
/// frame's budget, or before a manager whose last publishing would overrun what is left of it. Each manager publishes
/// and empties its own lists, so a change merged into a manager already passed waits for the next pass: every change
/// is published once, in the order of its manager's events. A manager that marks what it has pending is passed
/// without being asked while its mark is down.
/// </summary>
public sealed class SpreadPublishing
{
    private readonly EngineStopwatch _spent = new();
    private readonly IRecordManager[] _order;
    private readonly double[] _lastSeconds;

    // One a manager, in the order: raised while it may have something to announce. A manager that keeps no mark
    // stays raised, and so is asked at every pass.
    private readonly bool[] _due;
    private int _next;

    public SpreadPublishing(IReadOnlyList<IRecordManager> order)
    {
        _order = [.. order];
        _lastSeconds = new double[_order.Length];
        _due = new bool[_order.Length];
        for (var i = 0; i < _order.Length; i++)
        {
            _due[i] = true;
            if (_order[i] is IMarksPending marks)
            {
                marks.Take(new PendingMark(_due, i));
            }
        }
    }

    /// <summary>True while a pass has published some of the managers and not yet the others.</summary>
    public bool Midway => _next > 0;

    /// <summary>Publishes the next managers within <paramref name="budget"/>, at least one; true when the pass has reached its end.</summary>
    public bool Continue(TimeSpan budget)
    {
        // A manager with a heavy publishing (the alliance marks re-dress every castle's flags) came last in a share
        // that had nearly used its budget, and so tripled it; its last cost now sends it to the next share.
        // One reading of the clock a manager asked: each frame runs this over every manager, mostly with nothing to
        // publish, and one passed unasked costs nothing.
        var budgetSeconds = budget.TotalSeconds;
        _spent.Restart();
        var now = 0d;
        do
        {
            if (_due[_next])
            {
                var startedAt = now;
                _order[_next].Shout();
                now = _spent.ElapsedSeconds;
                _lastSeconds[_next] = now - startedAt;
            }
            else
            {
                _lastSeconds[_next] = 0d;
            }

            _next++;
        }
        while (_next < _order.Length && now + _lastSeconds[_next] < budgetSeconds);

        if (_next < _order.Length)
        {
            return false;
        }

        _next = 0;
        return true;
    }

    /// <summary>Forgets a pass left midway: the next call starts from the first manager.</summary>
    public void Restart() => _next = 0;
}

using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// The publishing pass over the record managers in their fixed order, spread over frames when it is long: each call
/// goes on from the manager the last one stopped before, and stops once a manager's publishing has used up the
/// frame's budget. Each manager publishes and empties its own lists, so a change merged into a manager already passed
/// waits for the next pass: every change is published once, in the order of its manager's events.
/// </summary>
public sealed class SpreadPublishing(IReadOnlyList<IRecordManager> order)
{
    private readonly EngineStopwatch _spent = new();
    private int _next;

    /// <summary>True while a pass has published some of the managers and not yet the others.</summary>
    public bool Midway => _next > 0;

    /// <summary>Publishes the next managers within <paramref name="budget"/>, at least one; true when the pass has reached its end.</summary>
    public bool Continue(TimeSpan budget)
    {
        _spent.Restart();
        do
        {
            order[_next++].Shout();
        }
        while (_next < order.Count && _spent.Elapsed < budget);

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

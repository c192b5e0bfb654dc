using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// Where a march stands on the current leg of its route, from its moving events: each event restarts the
/// interpolation from the position it names, and the march reaches the end of the leg exactly at the leg's end time.
/// </summary>
public static class HeroSquadRouteCalculator
{
    /// <summary>The states in which a march moves along its leg.</summary>
    public static bool Moves(HeroSquadStateType state) => state is HeroSquadStateType.Moving or HeroSquadStateType.Returning or HeroSquadStateType.BattleWaiting;

    /// <summary>
    /// The fraction of the leg reached at <paramref name="now"/>. A march that does not move is at 1. A moving leg
    /// without events runs from 0 at <paramref name="start"/>. Before the last event the value lies under its position.
    /// </summary>
    public static float Progress(HeroSquadStateType state, (float Position, DateTime Time, MovingEventType Type)[]? events, DateTime start, DateTime end, DateTime now)
    {
        if (!Moves(state))
        {
            return 1f;
        }

        var (p0, t0) = events is { Length: > 0 } ? (events[^1].Position, events[^1].Time) : (0f, start);
        if (end == t0)
        {
            return 1f;
        }

        var elapsed = ((now < end ? now : end) - t0).TotalSeconds;
        var duration = (end - t0).TotalSeconds;
        return p0 + (Math.Clamp(1f - p0, 0f, 1f) * (float)(elapsed / duration));
    }
}

/*
 * Checks how far along its leg a march is, as a fraction from 0 to 1. Progress runs in a straight
 * line from the position of the last event to 1 at the end of the leg, or from 0 at the start of
 * the state when there are no events.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.March;

public sealed class HeroSquadRouteCalculatorTests
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    // Seconds after the start; the leg ends 100 s after the start.
    [Theory]
    [InlineData(HeroSquadStateType.Moving, 0f, 0, 50, 0.5f)]
    [InlineData(HeroSquadStateType.Moving, 0f, 0, 100, 1f)]
    [InlineData(HeroSquadStateType.Moving, 0f, 0, 150, 1f)]
    [InlineData(HeroSquadStateType.Moving, 0.4f, 40, 70, 0.7f)]
    [InlineData(HeroSquadStateType.Returning, 0.4f, 40, 40, 0.4f)]
    [InlineData(HeroSquadStateType.BattleWaiting, 0.4f, 40, 10, 0.1f)]
    [InlineData(HeroSquadStateType.Moving, 0.5f, 100, 10, 1f)]
    [InlineData(HeroSquadStateType.Deploying, 0f, 0, 10, 1f)]
    [InlineData(HeroSquadStateType.Waiting, 0f, 0, 10, 1f)]
    public void A_march_moves_from_its_last_event_to_the_end_of_its_leg(HeroSquadStateType state, float position, int eventAt, int now, float progress)
    {
        (float, DateTime, MovingEventType)[] events = [(0f, Start, MovingEventType.Start), (position, Start.AddSeconds(eventAt), MovingEventType.Acceleration)];

        // With 0.4 reached at 40 s, at 70 s half of the remaining 60 s has passed: 0.4 + 0.6 * 0.5
        // = 0.7. Times past the end stay at 1. An event at the very end leaves no time to divide
        // by and gives 1, as do the deploying and waiting states.
        Assert.Equal(progress, HeroSquadRouteCalculator.Progress(state, events, Start, Start.AddSeconds(100), Start.AddSeconds(now)), 4);
    }

    /// <summary>
    /// A null event list is accepted: at 25 s of a 100 s leg the result is 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(25, 0.25f)]
    [InlineData(100, 1f)]
    public void A_moving_march_without_events_runs_from_the_start_of_its_state(int now, float progress) =>
        Assert.Equal(progress, HeroSquadRouteCalculator.Progress(HeroSquadStateType.Moving, null, Start, Start.AddSeconds(100), Start.AddSeconds(now)), 4);
}

/*
 * Checks the visits an ally pays without being asked, by moving a manual clock and reading the
 * squads in each UpdatingGameData answer. The intervals are set in Options, and the first request
 * starts the series with a reinforcement. Later answers may list that first march again, so new
 * visits are told apart by their InstanceId.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Marches;

/// <summary>
/// The ally's visits that come by themselves, as the game's own demonstration world has them: every 90 s a
/// reinforcement or a cart by turns, the reinforcement staying 60 s, on the server's clock.
/// </summary>
public sealed class AllyVisitTests : ServerSession
{
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider _clock = new(Morning);

    protected override StandInServerOptions Options => new()
    {
        TimeProvider = _clock,
        Seed = StandInServerOptions.DemoSeed,
        AllianceMember = true,
        AllyVisitEvery = TimeSpan.FromSeconds(90),
        AllyReinforcementStay = TimeSpan.FromSeconds(60),
    };

    [Fact]
    public async Task A_reinforcement_leaves_at_the_first_request_then_a_cart_and_then_another_reinforcement_only_once_the_first_is_gone()
    {
        var first = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        Assert.Equal(SchedulePlayPurposeType.ReinforcementCastle, first.HeroSquadPurpose);

        // One second short of the 90 s interval: nothing new may have left yet.
        _clock.Advance(TimeSpan.FromSeconds(89));
        Assert.DoesNotContain((await Exchange(new UpdatingGameData())).SquadDataRecords, m => m.InstanceId != first.InstanceId);

        _clock.Advance(TimeSpan.FromSeconds(1));
        var cart = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords, m => m.InstanceId != first.InstanceId);
        Assert.Equal(SchedulePlayPurposeType.Transport, cart.HeroSquadPurpose);

        // The first reinforcement is still on its way or staying: the next turn's is skipped.
        var stillOut = Server.World.Others.Marches.All.Any(m => m.InstanceId == first.InstanceId);
        // Reaches 180 s. The turns run reinforcement at 0 s, cart at 90 s, reinforcement at 180 s,
        // and stillOut was read at 90 s, before this step.
        _clock.Advance(TimeSpan.FromSeconds(90));
        var later = (await Exchange(new UpdatingGameData())).SquadDataRecords;
        Assert.True(stillOut);
        Assert.DoesNotContain(later, m => m.InstanceId != first.InstanceId && m.InstanceId != cart.InstanceId);
    }

    [Fact]
    public async Task The_reinforcement_stays_for_the_stay_chosen_and_outside_an_alliance_no_visit_comes()
    {
        var first = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        _clock.Advance(first.StateChangeEndTime - _clock.GetUtcNow().UtcDateTime);
        var staying = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords, m => m.InstanceId == first.InstanceId);
        // The stay is counted from the arrival: the old end time plus 60 s becomes the new end
        // time.
        Assert.Equal((HeroSquadStateType.Deploying, first.StateChangeEndTime + TimeSpan.FromSeconds(60)), (staying.HeroSquadState, staying.StateChangeEndTime));

        // Alliance id 0 stands for no alliance. The 90 s that follow carry the clock past the
        // cart's turn, so its absence is due to the missing alliance.
        Server.Player.Alliance = (0, null);
        _clock.Advance(TimeSpan.FromSeconds(90));
        var later = (await Exchange(new UpdatingGameData())).SquadDataRecords;
        Assert.DoesNotContain(later, m => m.InstanceId != first.InstanceId);
    }
}

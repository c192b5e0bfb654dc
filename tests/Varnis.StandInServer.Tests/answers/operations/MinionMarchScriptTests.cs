/*
 * Follows one scripted march of another player from departure to return by moving a manual clock
 * and polling with UpdatingGameData. The replies show the march's state, while the minion's record
 * in the server's world shows who holds it. The stages share one march and one minion and build on
 * each other, so their order matters.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Operations;

/// <summary>Another player's scripted march on a world boss minion, in the seeded kingdom on the server's clock.</summary>
public sealed class MinionMarchScriptTests : ServerSession
{
    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    [Fact]
    public async Task The_march_comes_to_the_nearest_free_minion_holds_it_for_a_while_and_frees_it_when_it_leaves()
    {
        Server.World.ScriptMarchToMinion();
        var coming = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords, m => m.HeroSquadPurpose == SchedulePlayPurposeType.BossMonsterAMinionBattle);
        // Later asserts reread this same object, so they rely on the world changing the minion's
        // record in place.
        var minion = Server.World.Bosses.MinionAt(coming.TargetEventHex)!;
        Assert.NotEqual(SamplePlayer.UserInstanceId, coming.UserInstanceId);
        // The holder id is still 0 here because the place is taken on arrival, not at departure.
        Assert.Equal((HeroSquadStateType.Moving, 0L), (coming.HeroSquadState, minion.Record.HeroSquadInstanceId));

        _clock.Advance(coming.StateChangeEndTime - Now);
        var arrived = await Exchange(new UpdatingGameData());

        Assert.Equal(HeroSquadStateType.Deploying, Assert.Single(arrived.SquadDataRecords, m => m.InstanceId == coming.InstanceId).HeroSquadState);
        Assert.Equal((coming.InstanceId, true), (minion.Record.HeroSquadInstanceId, minion.Record.Destroyed));

        // The stay is counted from the arrival just polled.
        _clock.Advance(OthersScript.GatheringStay);
        var left = await Exchange(new UpdatingGameData());

        Assert.Equal(HeroSquadStateType.Returning, Assert.Single(left.SquadDataRecords, m => m.InstanceId == coming.InstanceId).HeroSquadState);
        Assert.Equal(0, minion.Record.HeroSquadInstanceId);
    }
}

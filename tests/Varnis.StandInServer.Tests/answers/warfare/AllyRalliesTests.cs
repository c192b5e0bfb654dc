/*
 * Follows rallies that allies lead without any request of the player's to start them. Time moves
 * only through the manual clock, and an UpdatingGameData exchange brings the world up to it, so
 * each advance is followed by an exchange before marches are read. Allies' marches are kept in
 * World.Others.Marches and the player's in World.Marches; the rally record hangs on its leader's
 * march and names the joined marches by instance id. The joiner's timing is also checked directly,
 * through AllyRallies.JoinerLeg.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;
using static Varnis.StandInServer.Tests.Fixtures.SampleTroops;

namespace Varnis.StandInServer.Tests.Answers.Warfare;

/// <summary>
/// The rallies the sample player's allies lead by themselves in the seeded kingdom, gathering for 30 minutes: the
/// nearest ally leads, the next one's march comes to join, the player may join too, and a new rally is led once one
/// has ended.
/// </summary>
public sealed class AllyRalliesTests : ServerSession
{
    /// <summary>
    /// Serves both as the server's option and as the tests' expected value, so the two can't drift
    /// apart.
    /// </summary>
    private static readonly TimeSpan Gathering = TimeSpan.FromMinutes(30);

    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, AllianceMember = true, AllyRallyGathering = Gathering };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    private long MyAlliance => Server.Player.Alliance.InstanceId;

    [Fact]
    public async Task The_nearest_ally_leads_a_rally_on_a_castle_outside_the_alliance_and_the_next_allys_march_comes_to_join_it()
    {
        var reply = await Exchange(new UpdatingGameData());

        // The first request already brings the rally, with no clock advance before it.
        var rally = Assert.Single(reply.RallyDataRecords);
        // The clock has not moved, so the gathering runs its full 30 minutes from the time of this
        // request.
        Assert.Equal((MyAlliance, RallyType.UserAttack, Now + Gathering), (rally.AllianceInstanceId, rally.Type, rally.ExpiredTime));
        Assert.Equal(MyAlliance, Server.World.AllianceOf(rally.UserInstanceId));
        // For a rally on a castle, TargetInstanceId is looked up as the id of the castle's owner.
        Assert.NotEqual(MyAlliance, Server.World.AllianceOf(rally.TargetInstanceId));
        var leader = Assert.Single(reply.SquadDataRecords, m => m.InstanceId == rally.HeroSquadInstanceId);
        Assert.Equal((SchedulePlayPurposeType.RallyCastleBattle, HeroSquadStateType.Waiting, rally.ExpiredTime), (leader.HeroSquadPurpose, leader.HeroSquadState, leader.StateChangeEndTime));
        var joiner = Assert.Single(reply.SquadDataRecords, m => m.InstanceId == Assert.Single(rally.JoinedHeroSquadInstanceIds!));
        // The joiner heads for the leader's castle, where the rally gathers, and not for the
        // rally's target.
        Assert.Equal((SchedulePlayPurposeType.RallyCastleJoin, HeroSquadStateType.Moving, leader.LeaderCastleHex), (joiner.HeroSquadPurpose, joiner.HeroSquadState, joiner.TargetEventHex));
        Assert.Equal(MyAlliance, Server.World.AllianceOf(joiner.UserInstanceId));
        Assert.NotEqual(leader.UserInstanceId, joiner.UserInstanceId);

    }

    // The joiner's castle lies far beyond the player's view, the leader's inside it: the view brings each once.
    [Fact]
    public async Task The_view_that_shows_the_rallys_marches_brings_the_castles_they_came_from_each_once()
    {
        var rally = Assert.Single((await Exchange(new UpdatingGameData())).RallyDataRecords);
        var leader = Server.World.Others.Marches.All.Single(m => m.InstanceId == rally.HeroSquadInstanceId);
        var joiner = Server.World.Others.Marches.All.Single(m => m.InstanceId == Assert.Single(rally.JoinedHeroSquadInstanceIds!));
        // Makes sure the sample world still suits the test: if the joiner lived within view, its
        // castle would be shown anyway and the next request would prove nothing about marches.
        Assert.True(Varnis.Shared.HexLibrary.Hex.GetLineDistance(joiner.Home, Server.Player.CastleTile) > ViewportGameDataAnswer.Radius * 1.5);

        var view = await Exchange(new ViewportGameData { Hexes = [Server.Player.CastleTile] });

        // Assert.Single fails on a missing castle and on a repeated one alike.
        Assert.Equal(leader.Home, Assert.Single(view.CastleDataRecords, c => c.UserInstanceId == leader.OwnerUserInstanceId).Hex);
        Assert.Equal(joiner.Home, Assert.Single(view.CastleDataRecords, c => c.UserInstanceId == joiner.OwnerUserInstanceId).Hex);
    }

    // A route that brings the joiner in by the middle of the gathering starts now; a longer one is already on its way.
    [Theory]
    [InlineData(60, 20, 0, 20)]
    [InlineData(60, 30, 0, 30)]
    [InlineData(60, 31, -1, 30)]
    [InlineData(60, 647, -617, 30)]
    public void The_joining_allys_march_arrives_by_the_middle_of_the_gathering(int gatheringSeconds, int routeSeconds, int startSeconds, int arrivalSeconds)
    {
        var now = Start.UtcDateTime;

        // With 60 seconds of gathering the middle is at 30. A route of 20 starts now and arrives
        // at 20; one of 31 must have started at 30 - 31 = -1, and one of 647 at 30 - 647 = -617,
        // both arriving at 30.
        var (start, arrival) = AllyRallies.JoinerLeg(now, TimeSpan.FromSeconds(gatheringSeconds), TimeSpan.FromSeconds(routeSeconds));

        Assert.Equal((now.AddSeconds(startSeconds), now.AddSeconds(arrivalSeconds)), (start, arrival));
    }

    [Theory]
    // the marches the rally takes besides the leader's and its ally's, the troops it takes besides theirs (the player
    // brings 10), the refusal
    [InlineData(3, 10, null)]
    [InlineData(2, 10, "AlreadyMaxQuantity")]
    [InlineData(3, 9, "ExceedLimitQuantity")]
    public async Task The_players_march_fills_an_allys_rally_to_its_march_and_troop_limits_but_not_past_them(int marches, long troops, string? refusal)
    {
        var rally = Assert.Single((await Exchange(new UpdatingGameData())).RallyDataRecords);
        // Taken from the leader's march in the world, not from the reply, because the limits set
        // below must reach the record the server checks.
        var held = Server.World.Others.Marches.All.Single(m => m.InstanceId == rally.HeroSquadInstanceId).Rally!;
        // Adds up the troops of the leader's march and of the marches joined so far, to give the
        // troop limit a known base.
        var gathered = Server.World.Others.Marches.All
            .Where(m => m.InstanceId == rally.HeroSquadInstanceId || (held.JoinedHeroSquadInstanceIds ?? []).Contains(m.InstanceId))
            .SelectMany(static m => m.Troops).Sum(static t => (long)t.Count);
        Assert.Single(held.JoinedHeroSquadInstanceIds!);
        // The leader and its ally already fill two places, so a limit of 3 leaves one for the
        // player and a limit of 2 none.
        held.AssembleSquadCountMax = marches;
        // The player brings 10, so room for 10 is just enough and room for 9 is one short.
        held.AssembleTroopCountMax = gathered + troops;

        var joined = await Exchange(new RallyCastleJoinStart { RallyInstanceId = rally.InstanceId, TroopsArgument = Footmen(10) });

        Assert.Equal((refusal is not null, refusal ?? ""), (joined.Error, joined.Error ? joined.Result : ""));
        // Read again from the record: the ally alone after a refusal, the ally and the player
        // after a join.
        Assert.Equal(refusal is null ? 2 : 1, held.JoinedHeroSquadInstanceIds!.Length);
        // A refused join must not leave a march of the player's behind.
        Assert.Equal(refusal is null ? 1 : 0, Server.World.Marches.All.Count(static m => m.OwnerUserInstanceId == SamplePlayer.UserInstanceId));
    }

    [Fact]
    public async Task The_rally_marches_when_its_gathering_ends_ends_at_its_target_with_every_march_in_it_turned_home_and_the_next_request_leads_a_new_one()
    {
        var rally = Assert.Single((await Exchange(new UpdatingGameData())).RallyDataRecords);
        var joined = await Exchange(new RallyCastleJoinStart { RallyInstanceId = rally.InstanceId, TroopsArgument = Footmen(10) });
        Assert.False(joined.Error, joined.Result);
        var mine = Server.World.Marches.All.Single(static m => m.OwnerUserInstanceId == SamplePlayer.UserInstanceId);

        // Moves the clock exactly to the end of the gathering, which already counts as over.
        _clock.Advance(Gathering);
        await Exchange(new UpdatingGameData());
        var leader = Server.World.Others.Marches.All.Single(m => m.InstanceId == rally.HeroSquadInstanceId);
        Assert.Equal(HeroSquadStateType.Moving, leader.State);
        Assert.Equal(HeroSquadStateType.Waiting, mine.State);
        // The player's march waits on 7 seconds past the leader's arrival at the target, so that the leader fights first.
        Assert.Equal(leader.LegEnd + TimeSpan.FromSeconds(7), mine.LegEnd);

        // The leader's LegEnd became its arrival at the target only in the exchange above, so this
        // step depends on it.
        _clock.Advance(leader.LegEnd - Now);
        var after = await Exchange(new UpdatingGameData());

        // The finished rally is still sent, marked as deleted.
        var ended = Assert.Single(after.RallyDataRecords, r => r.InstanceId == rally.InstanceId);
        Assert.Equal((true, RallyEndType.RallyEnd), (ended.Deleted, ended.EndType));
        Assert.Equal(HeroSquadStateType.Returning, leader.State);
        Assert.Equal(HeroSquadStateType.Returning, mine.State);
        // Covers the ally's march only, as the player's is kept in World.Marches and was checked
        // just before.
        Assert.All(Server.World.Others.Marches.All.Where(m => (rally.JoinedHeroSquadInstanceIds ?? []).Contains(m.InstanceId)), m => Assert.Equal(HeroSquadStateType.Returning, m.State));
        // The clock stands still here: it takes another request, not more time, to bring the new
        // rally, which then gathers from this moment.
        var next = Assert.Single((await Exchange(new UpdatingGameData())).RallyDataRecords, r => r.InstanceId != rally.InstanceId);
        Assert.Equal((false, Now + Gathering), (next.Deleted, next.ExpiredTime));
    }
}

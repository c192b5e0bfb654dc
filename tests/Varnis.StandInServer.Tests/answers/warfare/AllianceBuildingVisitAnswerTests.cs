/*
 * Follows a march to an alliance building: it travels, stations there, raises the building during
 * its stay and goes home when called. Fortress must run first to put the building up; Stationed
 * then sends a march and moves the clock past its arrival. The server and the tests share one
 * manual clock, so time passes only when a test advances it. After each advance an
 * UpdatingGameData request fetches the records as they stand at the new time.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;
using static Varnis.StandInServer.Tests.Fixtures.SampleTroops;

namespace Varnis.StandInServer.Tests.Answers.Warfare;

/// <summary>
/// A march sent to station in an alliance building of the seeded kingdom, which it raises while the building is not
/// whole: the sample player a member of the alliance nearest its castle, leading it so that it may put the fortress
/// (row 1) up.
/// </summary>
public sealed class AllianceBuildingVisitAnswerTests : ServerSession
{

    /// <summary>
    /// Kept in a field so that the server and the tests use the same clock; with a new one made in
    /// Options, advancing this one would not move the server's time. A field initializer also runs
    /// before the base constructor, so Options can be read from there.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    [Fact]
    public async Task A_march_sent_to_a_building_of_the_alliance_stations_there_until_called_home()
    {
        var building = await Fortress();

        var sent = await Exchange(new SquadWorldAllianceBuildingVisit { TargetHex = building.Hex, TroopsArgument = Footmen(100) });
        Assert.False(sent.Error, sent.Result);
        var march = Assert.Single(sent.SquadDataRecords);
        Assert.Equal((SchedulePlayPurposeType.AllianceBuildingVisit, building.Hex), (march.HeroSquadPurpose, march.TargetEventHex));

        // The extra second puts the clock past the arrival and not right on it.
        _clock.Advance(march.StateChangeEndTime - Now + TimeSpan.FromSeconds(1));
        var arrived = await Exchange(new UpdatingGameData());

        var stationed = Assert.Single(arrived.SquadDataRecords);
        Assert.Equal((HeroSquadStateType.Deploying, building.Hex), (stationed.HeroSquadState, stationed.TargetEventHex));
    }

    // A case: whether the sender is in an alliance, and whether the tile named is one of the building's.
    [Theory]
    [InlineData(true, false, "NotExistTarget")]
    [InlineData(false, true, "NotAllianceMember")]
    public async Task A_visit_outside_an_alliance_or_to_a_tile_without_its_building_is_refused_and_sends_nothing(bool member, bool onBuilding, string code)
    {
        var building = await Fortress();
        if (!member)
        {
            // The player leaves the alliance only after the fortress is up, since building it
            // needs membership.
            Server.Player.Alliance = (0, string.Empty);
        }

        // The player's castle tile is a real tile of the map, but has no alliance building on it.
        var tile = onBuilding ? building.Hex : Server.Player.CastleTile;
        var reply = await Exchange(new SquadWorldAllianceBuildingVisit { TargetHex = tile, TroopsArgument = Footmen(100) });

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Empty(Server.World.Marches.All);
    }

    [Fact]
    public async Task The_first_march_stationed_raises_the_building_whole_by_the_end_of_its_stay_and_stays_on_to_garrison_it()
    {
        var building = await Fortress();
        var stationed = await Stationed(building, 100);
        var full = AllianceBuildingTables.Find(1)!.BaseDurability;

        // The end time of a stationed march is the end of its stay, by which the building must be
        // whole.
        _clock.Advance(stationed.StateChangeEndTime - Now + TimeSpan.FromSeconds(1));
        var reply = await Exchange(new UpdatingGameData());

        var raised = Assert.Single(reply.AllianceBuildingDataRecords);
        Assert.Equal((true, full), (raised.Built, raised.Durability));
        var garrison = Assert.Single(reply.SquadDataRecords);
        Assert.Equal(HeroSquadStateType.Deploying, garrison.HeroSquadState);
        // The march must have been given a new stay. The clock stands one second past the end of
        // the first, so a stay counted from that end has one second less than OccupationStay to
        // run; the two seconds of tolerance allow for this.
        Assert.True(garrison.StateChangeEndTime - Now >= MarchTimeline.OccupationStay - TimeSpan.FromSeconds(2), "the garrison did not stay on");
    }

    // A case: the march's size, which sets how long half the work takes.
    [Theory]
    [InlineData(20)]
    [InlineData(180)]
    public async Task A_march_called_home_halfway_keeps_half_the_building_raised_and_leaves_it_unbuilt(long footmen)
    {
        var building = await Fortress();
        var stationed = await Stationed(building, footmen);
        var full = AllianceBuildingTables.Find(1)!.BaseDurability;

        // Half the stay is added to a clock already about a second past the arrival, so the work
        // done is slightly more than half.
        _clock.Advance((stationed.StateChangeEndTime - stationed.StateChangeStartTime) / 2);
        var reply = await Exchange(new HeroSquadReturnInAllianceBuilding { AllianceBuildingInstanceId = building.InstanceId, HeroSquadInstanceId = stationed.InstanceId });

        Assert.False(reply.Error, reply.Result);
        var raised = Assert.Single(reply.AllianceBuildingDataRecords);
        Assert.False(raised.Built);
        // The range is 1% of the full durability either way, which absorbs that second and the
        // rounding. A full durability of 10,000, for example, would accept 4,900 to 5,100.
        Assert.InRange(raised.Durability, full / 2 - full / 100, full / 2 + full / 100);
        Assert.Equal(HeroSquadStateType.Returning, Assert.Single(reply.SquadDataRecords).HeroSquadState);
    }

    // A case: whose march is named, and whether the building named is the one it stands in.
    [Theory]
    [InlineData(false, true, "NotOwned")]
    [InlineData(true, false, "InvalidHeroSquadState")]
    public async Task A_call_home_of_anothers_march_or_from_another_building_is_refused_and_changes_nothing(bool own, bool sameBuilding, string code)
    {
        var building = await Fortress();
        var stationed = await Stationed(building, 100);

        var reply = await Exchange(new HeroSquadReturnInAllianceBuilding
        {
            AllianceBuildingInstanceId = sameBuilding ? building.InstanceId : building.InstanceId + 1,
            HeroSquadInstanceId = own ? stationed.InstanceId : stationed.InstanceId + 1000,
        });

        Assert.Equal((true, code), (reply.Error, reply.Result));
        // Read from the world and not from the reply, to show that the march is still stationed.
        Assert.Equal(HeroSquadStateType.Deploying, Assert.Single(Server.World.Marches.All).State);
    }

    // The march of so many footmen, sent to the building and arrived there.
    private async Task<HeroSquadDataRecord> Stationed(AllianceBuildingDataRecord building, long footmen)
    {
        // The building must belong to the player's alliance, so Fortress has to run before this.
        // The size of the march sets how long its work on the building takes.
        var sent = await Exchange(new SquadWorldAllianceBuildingVisit { TargetHex = building.Hex, TroopsArgument = Footmen(footmen) });
        Assert.False(sent.Error, sent.Result);
        _clock.Advance(Assert.Single(sent.SquadDataRecords).StateChangeEndTime - Now + TimeSpan.FromSeconds(1));
        // Returns the record fetched after the arrival, because the one in the first reply still
        // has the travel times; callers take the start and end of the stay from this one.
        var stationed = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        Assert.Equal(HeroSquadStateType.Deploying, stationed.HeroSquadState);
        return stationed;
    }

    /// <summary>
    /// Makes the sample player leader before building, as row 1 is refused to lower grades. It
    /// returns the new building, unbuilt and at durability 0, whose tile and instance id the tests
    /// then use. The asserts stop a test here if the set-up itself fails.
    /// </summary>
    private async Task<AllianceBuildingDataRecord> Fortress()
    {
        Server.World.AllianceMembers.Of(Server.World, Server.Player.Alliance.InstanceId).Single(static m => m.UserInstanceId == SamplePlayer.UserInstanceId)
            .AllianceMemberGrade = AllianceMemberGrade.R5;
        var place = CastleRelocation.RandomPlace(new AnswerContext(Server.World, Start.UtcDateTime, null))!.Value;
        var reply = await Exchange(new AllianceBuildingBuildStart { DataKey = 1, TargetHex = place });
        Assert.False(reply.Error, reply.Result);
        return Assert.Single(reply.AllianceBuildingDataRecords);
    }

}

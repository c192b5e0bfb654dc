/*
 * Puts up and pulls down alliance buildings in a seeded kingdom, checking who may do so and where.
 * The tests change the sample player's grade directly on the server's member record, then send
 * build or demolish requests and compare the reply with the world's list of buildings. Since the
 * fortress is what gives the alliance territory, cases that need it build it first as leader and
 * only then set the grade under test. The clock stays at the start, so a new building remains
 * unbuilt.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Warfare;

/// <summary>
/// Alliance buildings put up in the seeded kingdom with the sample rows (1 the fortress, leader only; 2 the tower, R4,
/// needing territory; 3 the granary, alliance level 2), the sample player a member of the alliance nearest its castle.
/// </summary>
public sealed class AllianceBuildingBuildStartAnswerTests : ServerSession
{
    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    /// <summary>
    /// Looked up again at each use. The tests set the grade through it, so it must yield the
    /// server's own record and not a copy.
    /// </summary>
    private AllianceMemberDataRecord Me => Server.World.AllianceMembers.Of(Server.World, Server.Player.Alliance.InstanceId).Single(static m => m.UserInstanceId == SamplePlayer.UserInstanceId);

    /// <summary>
    /// Picks a random free place with the same routine that castle relocation uses. A null result
    /// would throw here and stop the test before any request is sent.
    /// </summary>
    private Hex Free() => CastleRelocation.RandomPlace(new AnswerContext(Server.World, Start.UtcDateTime, null))!.Value;

    [Fact]
    public async Task The_leader_puts_up_the_fortress_at_a_free_place_not_built_yet_and_a_second_on_its_tiles_is_refused_as_taken()
    {
        Me.AllianceMemberGrade = AllianceMemberGrade.R5;
        var place = Free();

        var reply = await Exchange(new AllianceBuildingBuildStart { DataKey = 1, TargetHex = place });
        // The west neighbour is a different tile from the fortress's own, so the refusal shows
        // that a building covers tiles around its centre. Row 2 is otherwise allowed, as the
        // leader now holds the fortress.
        var again = await Exchange(new AllianceBuildingBuildStart { DataKey = 2, TargetHex = place.NeighborWest });

        var record = Assert.Single(reply.AllianceBuildingDataRecords);
        Assert.Equal((Server.Player.Alliance.InstanceId, 1L, place, false, 0, SampleAllianceBuildings.GarrisonCap), (record.AllianceInstanceId, record.DataKey, record.Hex, record.Built, record.Durability, record.MaxGarrisonCount));
        Assert.Equal((true, AllianceBuildingBuildStartAnswer.TakenTile), (again.Error, again.Result));
        Assert.Single(Server.World.AllianceBuildings.All);
        // The building must also reach a client that looks at its tile, under the same instance
        // id.
        var view = await Exchange(new ViewportGameData { Hexes = [place] });
        Assert.Equal(record.InstanceId, Assert.Single(view.AllianceBuildingDataRecords).InstanceId);
    }

    // A case: the sender's grade, whether the alliance (at level 1) holds its fortress, and the row asked for.
    [Theory]
    [InlineData(AllianceMemberGrade.R4, false, 1, "NotEnoughRequisite")]
    [InlineData(AllianceMemberGrade.R4, false, 2, "NotEnoughRequisite")]
    [InlineData(AllianceMemberGrade.R4, true, 2, null)]
    [InlineData(AllianceMemberGrade.R3, true, 2, "NotEnoughRequisite")]
    [InlineData(AllianceMemberGrade.R5, true, 3, "NotEnoughRequisite")]
    [InlineData(AllianceMemberGrade.R5, true, 77, "NotExistData")]
    public async Task The_grade_the_territory_and_the_alliance_level_are_checked_again_and_a_refusal_adds_nothing(AllianceMemberGrade grade, bool fortress, long row, string? refusal)
    {
        // Fixes the level, since the granary case is refused only while the alliance is below
        // level 2.
        Server.World.Map.People.FindAlliance(Server.Player.Alliance.InstanceId)!.Value.Alliance.Level = 1;
        if (fortress)
        {
            Me.AllianceMemberGrade = AllianceMemberGrade.R5;
            Assert.False((await Exchange(new AllianceBuildingBuildStart { DataKey = 1, TargetHex = Free() })).Error);
        }

        Me.AllianceMemberGrade = grade;
        // Counted after the optional fortress, so the comparison below covers only the request
        // under test.
        var count = Server.World.AllianceBuildings.All.Count;

        var reply = await Exchange(new AllianceBuildingBuildStart { DataKey = row, TargetHex = Free() });

        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Result));
        Assert.Equal(count + (refusal is null ? 1 : 0), Server.World.AllianceBuildings.All.Count);
    }

    // The sender's grade when he asks the fortress (leader only) down, and whether it goes.
    [Theory]
    [InlineData(AllianceMemberGrade.R5, true)]
    [InlineData(AllianceMemberGrade.R4, false)]
    public async Task The_fortress_is_pulled_down_only_by_a_member_of_its_grade_and_a_refusal_keeps_it(AllianceMemberGrade grade, bool demolished)
    {
        Me.AllianceMemberGrade = AllianceMemberGrade.R5;
        var built = Assert.Single((await Exchange(new AllianceBuildingBuildStart { DataKey = 1, TargetHex = Free() })).AllianceBuildingDataRecords);
        // Set after the fortress is up, because building it takes R5 as well.
        Me.AllianceMemberGrade = grade;

        var reply = await Exchange(new AllianceBuildingDemolish { InstanceId = built.InstanceId });
        var unknown = await Exchange(new AllianceBuildingDemolish { InstanceId = built.InstanceId + 1000 });

        Assert.Equal(!demolished, reply.Error);
        // When the request is refused, && stops before Assert.Single, so the missing record does
        // not fail the test.
        Assert.Equal(demolished, !reply.Error && Assert.Single(reply.AllianceBuildingDataRecords).Deleted);
        Assert.Equal(demolished ? 0 : 1, Server.World.AllianceBuildings.All.Count);
        Assert.True(unknown.Error);
    }
}

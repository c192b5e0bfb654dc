using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Warfare;

/// <summary>
/// A march sent to station in an alliance building of the seeded kingdom: the sample player a member of the alliance
/// nearest its castle, leading it so that it may put the fortress (row 1) up.
/// </summary>
public sealed class AllianceBuildingVisitAnswerTests : ServerSession
{
    private const long Footman = 1001;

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
            Server.Player.Alliance = (0, string.Empty);
        }

        var tile = onBuilding ? building.Hex : Server.Player.CastleTile;
        var reply = await Exchange(new SquadWorldAllianceBuildingVisit { TargetHex = tile, TroopsArgument = Footmen(100) });

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Empty(Server.World.Marches.All);
    }

    private async Task<AllianceBuildingDataRecord> Fortress()
    {
        Server.World.AllianceMembers.Of(Server.World, Server.Player.Alliance.InstanceId).Single(static m => m.UserInstanceId == SamplePlayer.UserInstanceId)
            .AllianceMemberGrade = AllianceMemberGrade.R5;
        var place = CastleRelocation.RandomPlace(new AnswerContext(Server.World, Start.UtcDateTime, null))!.Value;
        var reply = await Exchange(new AllianceBuildingBuildStart { DataKey = 1, TargetHex = place });
        Assert.False(reply.Error, reply.Result);
        return Assert.Single(reply.AllianceBuildingDataRecords);
    }

    private static TroopsArgument Footmen(long count) => new() { HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = Footman, TroopCount = count }] };
}

/*
 * Checks the secret operation requests that raise the difficulty, collect a reward, renew the set
 * and send a march on a mission. Requests go through Exchange, and the asserts compare the reply
 * with the state the server keeps for the player. Where a refusal is expected, a PlayerState
 * snapshot is taken just before the request and compared afterwards, so a refused request must
 * leave that state as it was. The clock starts at Start and stands still until a test advances it.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;
using static Varnis.StandInServer.Tests.Fixtures.SampleTroops;

namespace Varnis.StandInServer.Tests.Answers.Operations;

/// <summary>
/// The sample player's secret operations at difficulty 1 of 3: a monster mission (8811) and a rescue (8812) on offer,
/// a cleared monster mission (8813) whose reward waits, a rescue with a march on it (8814). Difficulty n's mission
/// monster is 71000n; each break-through gives 5 of item 200101, the cleared monster mission 3,000 wood and one 200101.
/// A new set may be asked an hour after the last.
/// </summary>
public sealed class SecretOperationAnswerTests : ServerSession
{
    private const long MonsterMission = 8811;
    private const long RescueMission = 8812;
    private const long ClearedMission = 8813;
    private const long EngagedMission = 8814;
    private const long RewardItem = 200101;
    private const long Wood = 10002;

    private readonly ManualTimeProvider _clock = new(Start);

    /// <summary>
    /// Seed is left out here, and Near depends on that: its tiles are counted from where the castle
    /// stands in an unseeded world.
    /// </summary>
    protected override StandInServerOptions Options => new() { TimeProvider = _clock };

    /// <summary>
    /// The state is asked for as of Start even after a test has advanced the clock. The tests also
    /// write through this property, so they need repeated calls to reach the same underlying state.
    /// </summary>
    private SampleSecretOperations Operations => Server.Player.SecretOperations.At(Start.UtcDateTime);

    [Theory]
    // difficulty, mission monster killed, refusal, difficulty after
    [InlineData(1, 710001L, null, 2)]
    [InlineData(2, 710002L, null, 3)]
    [InlineData(1, 0L, "NotKilledMissionMonster", 1)]
    [InlineData(2, 710001L, "NotKilledMissionMonster", 2)]
    [InlineData(3, 710003L, "MaxLevel", 3)]
    public async Task TheDifficultyRisesOnlyBelowTheLastLevel_AndOnlyOnceItsMissionMonsterIsKilled(int difficulty, long killed, string? refusal, int after)
    {
        Operations.Information.DifficultyLevel = difficulty;
        // The row with 0 stands for no kill, as 0 is the key of no mission monster.
        Operations.NoteKill(killed);
        var held = Server.Player.ItemHoldings.QuantityOf(RewardItem);
        // Taken after the level and the kill are set, so that this preparation is not mistaken for
        // a change made by the request.
        var before = await PlayerState.TakeAsync(Exchange);

        var reply = await Exchange(new SecretOperationDifficultyLevelUp());

        // A null refusal becomes (false, ""), so a success must also come with an empty result
        // text.
        Assert.Equal((refusal is not null, refusal ?? ""), (reply.Error, reply.Result));
        Assert.Equal(after, Operations.Information.DifficultyLevel);
        if (refusal is not null)
        {
            await PlayerState.AssertUnchangedAsync(before, Exchange);
            return;
        }
        Assert.Equal(after, Assert.Single(reply.SecretOperationInformationDataRecords).DifficultyLevel);
        // The break-through gift is measured against the quantity held before the request, so the
        // sample's starting stock does not matter.
        Assert.Equal(held + 5, Server.Player.ItemHoldings.QuantityOf(RewardItem));
    }

    [Fact]
    public async Task ACollectedMissionsRewardIsGivenOnce_TheMissionGoes_AndCountsTowardTheNextLevel()
    {
        // Wood is kept among the points and the reward item among the items, so the two halves of
        // the reward are read from different holdings.
        var (wood, items) = (Server.Player.PointHoldings.QuantityOf(Wood), Server.Player.ItemHoldings.QuantityOf(RewardItem));

        var reply = await Exchange(new SecretOperationMissionClearReward { SecretOperationMissionInstanceId = ClearedMission });

        Assert.False(reply.Error, reply.Result);
        // The reply reports the removal as a mission record marked deleted; the lookup further
        // down checks that the mission is gone from the server's state as well.
        Assert.True(Assert.Single(reply.SecretOperationMissionDataRecords).Deleted);
        Assert.Equal(1, Operations.Information.LevelClearCount);
        Assert.Equal((wood + 3_000, items + 1), (Server.Player.PointHoldings.QuantityOf(Wood), Server.Player.ItemHoldings.QuantityOf(RewardItem)));
        Assert.Null(Operations.Mission(ClearedMission));
        // This snapshot already includes the first reward, so the comparison at the end shows what
        // the second request did by itself.
        var before = await PlayerState.TakeAsync(Exchange);

        var again = await Exchange(new SecretOperationMissionClearReward { SecretOperationMissionInstanceId = ClearedMission });

        // The mission no longer exists by now, and asking for it gives the refusal for a mission
        // that is not cleared.
        Assert.Equal((true, "NotClearedSecretOperationMission"), (again.Error, again.Result));
        await PlayerState.AssertUnchangedAsync(before, Exchange);
    }

    [Theory]
    // minutes after the last renewal, refused
    [InlineData(59, true)]
    [InlineData(60, true)]
    [InlineData(61, false)]
    public async Task ANewSetComesOnlyOnceTheHourAfterTheLastHasPassed_ReplacingTheMissionsOnOffer(int minutes, bool refused)
    {
        // The result is dropped. The call makes the server answer once before the clock moves; the
        // snapshot used for comparison is the next one.
        await PlayerState.TakeAsync(Exchange);
        _clock.Advance(TimeSpan.FromMinutes(minutes));
        // Taken after the clock has moved, so changes that come from passing time alone are not
        // blamed on the refused renewal.
        var before = await PlayerState.TakeAsync(Exchange);

        var reply = await Exchange(new SecretOperationRenew());

        if (refused)
        {
            Assert.Equal((true, "NotYetRenewTime"), (reply.Error, reply.Result));
            await PlayerState.AssertUnchangedAsync(before, Exchange);
            return;
        }
        Assert.False(reply.Error, reply.Result);
        // The renewal is stamped with the server's present time, not with the moment the old hour
        // ran out.
        Assert.Equal(_clock.GetUtcNow().UtcDateTime, Operations.Information.LastOperationRenewTime);
        // Replacement reaches the two untouched missions, 8811 and 8812. The one with a reward
        // waiting and the one with a march on it must survive, or the player would lose a reward
        // or leave a march without its mission.
        Assert.Null(Operations.Mission(MonsterMission));
        Assert.Null(Operations.Mission(RescueMission));
        Assert.NotNull(Operations.Mission(ClearedMission));
        Assert.NotNull(Operations.Mission(EngagedMission));
    }

    /// <summary>
    /// Each row holds a description, the request and the expected refusal. Rows that test the
    /// mission use Near(2), a tile the accepted visits also use, so the tile cannot be the cause;
    /// rows that test the tile or the troops name a mission of the right kind. Eleven steps east or
    /// west is outside the block, and zero is the castle itself.
    /// </summary>
    public static TheoryData<string, Packet, string> RefusedVisits => new()
    {
        { "a monster march to the rescue", new SecretOperationMonsterSquadVisit { SecretOperationMissionInstanceId = RescueMission, TargetHex = Near(2), TroopsArgument = Footmen(10) }, "NotExistSecretOperationMission" },
        { "a monster march to a cleared mission", new SecretOperationMonsterSquadVisit { SecretOperationMissionInstanceId = ClearedMission, TargetHex = Near(2), TroopsArgument = Footmen(10) }, "NotExistSecretOperationMission" },
        { "a monster march outside the castle's block", new SecretOperationMonsterSquadVisit { SecretOperationMissionInstanceId = MonsterMission, TargetHex = Near(11), TroopsArgument = Footmen(10) }, "InvalidHex" },
        { "a monster march onto the castle", new SecretOperationMonsterSquadVisit { SecretOperationMissionInstanceId = MonsterMission, TargetHex = Near(0), TroopsArgument = Footmen(10) }, "AlreadyOccupiedHex" },
        { "a monster march without troops", new SecretOperationMonsterSquadVisit { SecretOperationMissionInstanceId = MonsterMission, TargetHex = Near(2), TroopsArgument = Footmen(0) }, "NotEnoughTroop" },
        { "a rescue to the monster", new SecretOperationRescueCampVisit { SecretOperationMissionInstanceId = MonsterMission, TargetHex = Near(2) }, "NotExistSecretOperationMission" },
        { "a rescue with a march on it", new SecretOperationRescueCampVisit { SecretOperationMissionInstanceId = EngagedMission, TargetHex = Near(2) }, "NotExistSecretOperationMission" },
        { "a rescue outside the castle's block", new SecretOperationRescueCampVisit { SecretOperationMissionInstanceId = RescueMission, TargetHex = Near(-11) }, "InvalidHex" },
    };

    [Theory]
    [MemberData(nameof(RefusedVisits))]
    public async Task AVisitToAnotherMissionOrTileIsRefused_AndChangesNothing(string visit, Packet request, string refusal)
    {
        var before = await PlayerState.TakeAsync(Exchange);

        var reply = await Exchange(request);

        // The row's description is passed as the failure message, so a failing case can be told
        // from its neighbours.
        Assert.True(reply.Error, visit);
        Assert.Equal(refusal, reply.Result);
        await PlayerState.AssertUnchangedAsync(before, Exchange);
    }

    /// <summary>
    /// Both rows use the same tile, and the rescue carries no troops argument while the monster
    /// battle does. The last two values are the purpose the march must have and the mission it must
    /// be tied to.
    /// </summary>
    public static TheoryData<Packet, SchedulePlayPurposeType, long> Visits => new()
    {
        { new SecretOperationMonsterSquadVisit { SecretOperationMissionInstanceId = MonsterMission, TargetHex = Near(2), TroopsArgument = Footmen(10) }, SchedulePlayPurposeType.SecretOperationMonsterBattle, MonsterMission },
        { new SecretOperationRescueCampVisit { SecretOperationMissionInstanceId = RescueMission, TargetHex = Near(2) }, SchedulePlayPurposeType.SecretOperationRescueCamp, RescueMission },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public async Task AVisitToTheMissionOnOffer_SendsAMarchOnIt_AndTakesItsActionPoints(Packet request, SchedulePlayPurposeType purpose, long mission)
    {
        // Action points are worked out for a moment in time and from the realm's table, so they
        // are read at Start, where the clock still stands.
        var points = Server.Player.LordState.ActionPointsAt(Start.UtcDateTime, SampleTables.Realm(SamplePlayer.RealmDataKey));

        var reply = await Exchange(request);

        Assert.False(reply.Error, reply.Result);
        var march = Assert.Single(reply.SquadDataRecords);
        Assert.Equal(purpose, march.HeroSquadPurpose);
        // The link is checked from the mission's side: its record must carry the id of the march
        // just sent, which is what marks the mission as engaged.
        Assert.Equal((mission, march.InstanceId), (Assert.Single(reply.SecretOperationMissionDataRecords).InstanceId, reply.SecretOperationMissionDataRecords[0].HeroSquadInstanceId));
        // This checks that points were taken, not how many, so a changed cost in the tables does
        // not break it.
        Assert.True(Assert.Single(reply.ActionPointDataRecords).ActionPoint < points);
    }

    // A tile that many steps east of the sample castle, which stands on its builder's tile in a world of no seed.
    private static Hex Near(int east) => new(500 + east, 500);
}

/*
 * Drives a server over HTTP with a PacketClient and checks what the sample player receives, from
 * the first login to the full first snapshot and the smaller state requests. The sign-in test is
 * one sequence: login, three initialization steps, then the first game data, each relying on the
 * state the one before left on the server. Other tests start their own server, some with a player
 * from SamplePlayerBuilder, so no state passes between them. Tests that depend on time set a
 * manual clock.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.World;

public sealed class SamplePlayerTests
{
    /// <summary>
    /// Used as the clock's start, so the times in replies can be compared exactly.
    /// </summary>
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 30, 0, TimeSpan.Zero);

    [Fact]
    public async Task ANewPlayerSignsInAndWalksTheInitializationStepsToTheFirstGameData()
    {
        var clock = new ManualTimeProvider(Morning);
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { TimeProvider = clock });
        using var client = new PacketClient();

        var login = await client.ExchangeAsync<LoginReply>(server.BaseAddress, new Login { DeviceHash = "d", MemberId = "someone" }, Bound.Token());
        var info = Assert.Single(login.LoginInfoDataRecords!);
        Assert.Equal(new DateTime(2026, 3, 4, 8, 30, 0, DateTimeKind.Utc), info.BaseTime);
        // Checked on its own because DateTime equality ignores the kind.
        Assert.Equal(DateTimeKind.Utc, info.BaseTime.Kind);
        // NewUser is true here because the player is still at Step1; a player already at Step3
        // gets false in the test below.
        Assert.Equal((1, true, 1001L), (info.KingdomNumber, info.NewUser, info.UserInstanceId));
        Assert.Equal(UserInitializeStepType.Step1, Assert.Single(login.UserDataRecords!).InitializeStep);

        var steps = new List<UserInitializeStepType>();
        // The order matters: each request moves the player on from the step the previous one
        // reached, Step1 to Step2, then Step3, then StepEnd.
        foreach (Packet step in new Packet[] { new UserInitialize(), new UserInitializeStep2(), new UserInitializeStep3() })
        {
            var reply = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, step, Bound.Token());
            steps.Add(Assert.Single(reply.UserDataRecords).InitializeStep);
        }
        Assert.Equal([UserInitializeStepType.Step2, UserInitializeStepType.Step3, UserInitializeStepType.StepEnd], steps);

        var first = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new FirstGameData(), Bound.Token());
        var user = Assert.Single(first.UserDataRecords);
        var castle = Assert.Single(first.CastleDataRecords);
        var kingdom = Assert.Single(first.KingdomDataRecords);
        var lord = Assert.Single(first.LordDataRecords);
        Assert.Equal(UserInitializeStepType.StepEnd, user.InitializeStep);
        Assert.Equal((1001L, 1L), (user.InstanceId, user.KingdomInstanceId));
        Assert.Equal((2001L, 1001L, new Hex(500, 500), 1), (castle.InstanceId, castle.UserInstanceId, castle.Hex, castle.Level));
        // The view has to open on the player's own castle, so the two positions must agree.
        Assert.Equal(user.IndicatedHex, castle.Hex);
        Assert.Equal(((short)1, 1L), (kingdom.Number, kingdom.InstanceId));
        Assert.Equal((3001L, 1001L, 1L), (lord.InstanceId, lord.UserInstanceId, lord.KingdomInstanceId));
        // Every kind once: the hall of alliance's plot empty, four kinds locked (the training ground can be unlocked at once).
        Assert.Equal(Enum.GetValues<BuildingLevelType>().Where(k => k != BuildingLevelType.None).Order(), first.BuildingDataRecord.Select(b => b.BuildingLevelType).Order());
        Assert.All(first.BuildingDataRecord, b => Assert.Equal(1001L, b.UserInstanceId));
        // Only the exceptions are listed, as buildings that are unlocked at level 1 are filtered
        // out. A level of 0 is the empty plot, and a building can be locked while it has a level
        // of 2. The string also fixes the order of the records.
        Assert.Equal(
            "InfantryBarracks 2, ArcherBarracks 2, CavalryBarracks 2, ArtilleryBarracks 2, Blacksmith 2, HallOfAlliance 0, TrainingGround 1 locked, HallOfWar 2 locked, HallOfGlory 2 locked, GamblingDen 2 locked",
            string.Join(", ", first.BuildingDataRecord.Where(b => b.Level != 1 || b.Locked).Select(b => b.BuildingLevelType + " " + b.Level + (b.Locked ? " locked" : string.Empty))));
        Assert.Equal(4, first.BarracksDataRecords.Length);
        Assert.Equal(13, first.TroopDataRecords.Length);
        // The exact keys in order, so a point added to or dropped from the sample player fails
        // here.
        Assert.Equal([10000L, 10001, 10002, 10003, 10004, 10006, 10007, 10008, 11001], first.PointDataRecords.Select(p => p.Key));
        Assert.All(first.PointDataRecords, p => Assert.Equal(1001L, p.UserInstanceId));
        Assert.NotEmpty(first.StackableDataRecords);
        Assert.All(first.StackableDataRecords, i => Assert.Equal(1001L, i.UserInstanceId));
        Assert.Equal([110001L], first.PremiumStackableDataRecords.Select(i => i.Key));
        Assert.Equal([RewardReasonType.LoginReward, RewardReasonType.DailyQuest, RewardReasonType.MainQuest], first.RewardDataRecords.Select(r => r.Reason));
        Assert.All(first.RewardDataRecords, r => Assert.Equal(1001L, r.UserInstanceId));
        // The step is also read from the server's player, to show that the requests changed the
        // state and not just the replies.
        Assert.Equal(UserInitializeStepType.StepEnd, server.Player.InitializeStep);
        var forge = Assert.Single(first.BlacksmithDataRecords);
        // The forge is at work on gear 600105, which is why its end lies after its start; an idle
        // forge has key 0 and default times.
        Assert.Equal((600105L, true), (forge.LordGearDataKey, forge.ForgeEndTime > forge.ForgeStartTime));
        // Four of the six pieces of gear are worn; the remaining two are covered by the count
        // alone.
        Assert.Equal([600101L, 600102, 600103, 600104], first.LordGearDataRecords.Where(g => g.Equipped).Select(g => g.Key));
        Assert.Equal(6, first.LordGearDataRecords.Length);
        Assert.Equal([0, 1], first.LordGearPresetDataRecords.Select(p => p.PresetIndex));
        // Two gems sit in the piece of gear with instance id 12103, and the other two carry 0,
        // meaning they are in none.
        Assert.Equal([12103L, 12103, 0, 0], first.GemDataRecords.Select(g => g.LordGearInstanceId));
        Assert.Equal(2, first.GemRecipeDataRecords.Length);
    }

    [Fact]
    public async Task AStepThatIsAlreadyDoneDoesNotMoveThePlayerOn()
    {
        // The player starts past the step that UserInitialize completes, so the request arrives as
        // a late repeat.
        var player = new SamplePlayerBuilder { InitializeStep = UserInitializeStepType.Step3 }.Build();
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { Player = player });
        using var client = new PacketClient();

        var repeated = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new UserInitialize(), Bound.Token());
        var login = await client.ExchangeAsync<LoginReply>(server.BaseAddress, new Login(), Bound.Token());

        // A repeat is answered with the current step: it neither goes back to Step2 nor on to
        // StepEnd.
        Assert.Equal(UserInitializeStepType.Step3, Assert.Single(repeated.UserDataRecords).InitializeStep);
        Assert.False(Assert.Single(login.LoginInfoDataRecords!).NewUser);
    }

    [Fact]
    public async Task TheAdminFlagGrantsNothing()
    {
        // The fixed clock keeps the time in both replies the same, leaving the flag as the one
        // difference between the two logins.
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { TimeProvider = new ManualTimeProvider(Morning) });
        using var client = new PacketClient();

        async Task<string> ReplyBytesAsync(bool admin)
        {
            // The body is compared as raw text, so a difference in a field that no typed reply
            // would show still fails the test.
            using var response = await client.PostAsync(server.BaseAddress, new Login { Admin = admin, MemberId = "m" }, Bound.Token());
            return await response.Content.ReadAsStringAsync();
        }

        Assert.Equal(await ReplyBytesAsync(admin: false), await ReplyBytesAsync(admin: true));
    }

    [Fact]
    public async Task TheStateSyncRequestsSucceedWithThePlayersMapRecords_AndAnUnknownCastleComesBackDeleted()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();

        var viewport = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new ViewportGameData { Hexes = [new Hex(500, 500)] }, Bound.Token());
        var updating = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new UpdatingGameData(), Bound.Token());
        // The player's castle is asked for together with a Hero entry; the reply must still
        // succeed and bring the castle back once.
        var known = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new VerifyingGameData { EntityInfomations = [("Castle", 2001), ("Hero", 9)] }, Bound.Token());
        var unknown = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new VerifyingGameData { EntityInfomations = [("Castle", 9)] }, Bound.Token());
        var kingdom = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new KingdomGameData(), Bound.Token());

        Assert.Equal(2001, Assert.Single(viewport.CastleDataRecords).InstanceId);
        Assert.All(new[] { viewport, updating, known, unknown, kingdom }, r => Assert.False(r.Error));
        // An update with nothing changed since the server started carries no castle, unlike the
        // viewport request above.
        Assert.Empty(updating.CastleDataRecords);
        Assert.Equal(2001, Assert.Single(known.CastleDataRecords).InstanceId);
        // An id the server doesn't know is answered with a record marked Deleted, not with an
        // error or silence, so the client can drop its copy.
        Assert.Equal((9L, true), (Assert.Single(unknown.CastleDataRecords).InstanceId, unknown.CastleDataRecords[0].Deleted));
        Assert.Equal(1, Assert.Single(kingdom.KingdomDataRecords).InstanceId);
    }

    /// <summary>
    /// Three request types stand for those with nothing to report for this player: they succeed
    /// with empty arrays instead of failing.
    /// </summary>
    [Theory]
    [InlineData(typeof(SecondGameData))]
    [InlineData(typeof(MailCount))]
    [InlineData(typeof(AllianceRankList))]
    public async Task AnyOtherRequestGetsAnEmptySuccessfulSnapshot(Type requestType)
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();

        // Activator needs a parameterless constructor, so a type added to the cases above must
        // have one.
        var reply = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, (Packet)Activator.CreateInstance(requestType)!, Bound.Token());

        Assert.False(reply.Error);
        Assert.Equal(string.Empty, reply.Result);
        Assert.Empty(reply.UserDataRecords);
        Assert.Empty(reply.CastleDataRecords);
    }

    [Fact]
    public async Task TheKeepAliveGetsItsOwnReplyClass()
    {
        await using var server = await StandInGameServer.StartAsync();
        using var client = new PacketClient();

        // The reply is read as PingReply, not as the snapshot class the other game requests use.
        Assert.False((await client.ExchangeAsync<PingReply>(server.BaseAddress, new Ping(), Bound.Token())).Error);
    }

    [Fact]
    public async Task ACitysOptions_UnlockASampleLockedBuilding_HoldItemsAtTheirQuantities_LeaveTheForgeIdle_CountTodaysRenewals_AndAddWounded()
    {
        // The city's options must be set before Build, which makes the player the server is
        // started with.
        var builder = new SamplePlayerBuilder();
        builder.City.Unlocked.Add(BuildingLevelType.HallOfWar);
        // A quantity of 0 keeps the item's record in the snapshot with nothing in it; it doesn't
        // remove the record.
        builder.City.Items[ItemKey.Stackable.Acceleration1] = 0;
        builder.City.ForgeCrafting = false;
        builder.City.TradingPostRenewals = 5;
        builder.City.Wounded[1001] = 100;
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { TimeProvider = new ManualTimeProvider(Morning), Player = builder.Build() });
        using var client = new PacketClient();

        var first = await client.ExchangeAsync<MyGameDataReply>(server.BaseAddress, new FirstGameData(), Bound.Token());

        // The filter lets HallOfWar through even when unlocked, so the text shows it losing its
        // lock but keeping level 2, while the other three stay locked.
        Assert.Equal(
            "TrainingGround 1 locked, HallOfWar 2, HallOfGlory 2 locked, GamblingDen 2 locked",
            string.Join(", ", first.BuildingDataRecord.Where(b => b.Locked || b.BuildingLevelType == BuildingLevelType.HallOfWar).Select(b => b.BuildingLevelType + " " + b.Level + (b.Locked ? " locked" : string.Empty))));
        Assert.Equal(0, first.StackableDataRecords.Single(i => i.Key == ItemKey.Stackable.Acceleration1).Quantity);
        // An item that was not set keeps its sample quantity.
        Assert.Equal(20, first.StackableDataRecords.Single(i => i.Key == 210001).Quantity);
        var forge = Assert.Single(first.BlacksmithDataRecords);
        // Idle means key 0 and a default end time; the blacksmith's record itself is still sent.
        Assert.Equal((0L, default(DateTime)), (forge.LordGearDataKey, forge.ForgeEndTime));
        Assert.Equal(5, Assert.Single(first.TradingPostDataRecords).TodayUpdateCount);
        // The 112 that can't be used include the 100 wounded set above, so 12 more are unavailable
        // for another reason.
        Assert.Equal((200L, 112L), first.TroopDataRecords.Where(t => t.DataKey == 1001).Select(t => (t.Count, t.UnableCount)).Single());
    }
}

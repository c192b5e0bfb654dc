/*
 * Checks joining castle, alliance building and stronghold rallies: the order of refusals, the
 * request sent, and the march shown until the server's own arrives. Stage builds rally 30 from
 * defaults that allow a join, changes one of them for the named case, and returns the rally, or
 * null for the case without one. The tests play the join command for the rally's type and read
 * three results: notices from the window recorder, sounds from the host and packets from the
 * server. Commands must be played after Stage, since they work on the records it leaves.
 */
using Varnis.Client.Tests.Features.Heroes;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Warfare.Commands;

/// <summary>
/// Joining rallies against a loopback server: the player (7001, alliance 55, a hall of war, ten footmen chosen) and
/// the leader (7002, alliance 55) whose castle stands at the leader's tile. Rally 30 is led by march 601 and takes
/// five marches and 1000 troops; the leader's march carries 600.
/// </summary>
public sealed class RallyJoinTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Leader = 7002;
    private const long MyAlliance = 55;
    private const long Footman = 1001;
    private const long LeaderMarch = 601;
    private const string ErrorSound = "audio/sfx/alert/error";
    private static readonly Hex Home = new(500, 500);
    private static readonly Hex LeaderHome = new(510, 500);
    private static readonly Hex Fort = new(530, 530);

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    public RallyJoinTests()
    {
        _game.EnterCity();
        ClientWindows.Current = _windows;
        TableRows.Import(DataManager.Instance!.DataCaches.Troop, MarchFixture.Troop(Footman, "Infantry", "InfantryLight", 1, power: 3, load: 10, speed: 10));
        TableRows.Import(DataManager.Instance!.DataCaches.Realm, TableRows.Row<RealmData>(1, "<BasePvPMoveSpeedRatio>1</BasePvPMoveSpeedRatio>"));
        MarchFixture.Settings(("BaseOperationCount", 3));
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 1, RealmDataKey = 1 }]);
        Managers.UserManager.Upsert([User(Me, MyAlliance), User(Leader, MyAlliance)]);
        Managers.CastleManager.Upsert(
        [
            new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = Home, Level = 5 },
            new CastleDataRecord { InstanceId = 22, UserInstanceId = Leader, Hex = LeaderHome, Level = 5 },
        ]);
        // Level 1 is what lets the player join; the case without a hall upserts the same record 12
        // with level 0.
        Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 12, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.HallOfWar, Level = 1 }]);
        Managers.TroopManager.Upsert([new TroopDataRecord { InstanceId = 40, DataKey = Footman, Count = 100_000, UserInstanceId = Me }]);
        Managers.StrongholdManager.Upsert([new StrongholdDataRecord { InstanceId = 80, Hex = Fort }]);
        Managers.Shout();
        // Ten troops are what the cap cases count on, since they set the leader's troops to 990 or
        // 991.
        Choose(10);
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    private IEnumerable<string> Messages => _windows.Calls.Where(static call => call.StartsWith("message", StringComparison.Ordinal));

    public void Dispose() => _game.Dispose();

    // The state staged, the one notice and the error sounds of a refusal; no notice with no sound is a silent refusal,
    // "sent" a join that went out.
    public static TheoryData<string, string?, int> CastleCases => new()
    {
        { "sent", null, 0 },
        { "no rally", RallyJoinCommand.ClosedKey, 1 },
        { "recruitment over", RallyJoinCommand.ClosedKey, 1 },
        { "leader unknown", RallyJoinCommand.ClosedKey, 1 },
        { "outside an alliance", RallyJoinCommand.ClosedKey, 1 },
        { "no hall of war", RallyJoinCommand.NoHallOfWarKey, 1 },
        { "leader's march unknown", RallyJoinCommand.ClosedKey, 1 },
        { "leader's march of an unknown owner", null, 0 },
        { "leader in another alliance", RallyJoinCommand.ClosedKey, 1 },
        { "already joined", RallyJoinCommand.AlreadyJoinedKey, 1 },
        { "no free march", "$str_ui_BattleError_NoWaitingKnights", 0 },
        { "full", RallyJoinCommand.FullKey, 1 },
        { "troops filling the cap", null, 0 },
        { "troops over the cap", RallyJoinCommand.OverTroopsKey, 1 },
        { "no troops", "$str_ui_ParticipationImpossible_TroopZero", 1 },
    };

    [Theory]
    [MemberData(nameof(CastleCases))]
    public void A_castle_rally_join_checks_in_order_and_refuses_with_one_notice(string staged, string? refusal, int errorSounds)
    {
        var rally = Stage(staged, RallyType.UserAttack);

        var ended = End(CommandSystem.Instance!.Play<RallyCastleJoin>(rally, My.User)!);

        // The loopback server's empty reply brings no march: a join sent ends cancelled as well.
        var sends = staged is "sent" or "troops filling the cap";
        // False both for a refusal and for a join that brought back no march, so the packet
        // checked below is what separates them.
        Assert.False(ended);
        Assert.Equal(refusal is null ? [] : ["message " + refusal], Messages);
        Assert.Equal(errorSounds, Played(ErrorSound));
        var sent = Sent<RallyCastleJoinStart>();
        // The packet's presence is compared with the case name and not with the notice, because a
        // march of an unknown owner is refused without one.
        Assert.Equal(sends, sent is not null);
        Assert.Equal(sends ? 30 : 0, sent?.RallyInstanceId ?? 0);
    }

    [Theory]
    [InlineData(RallyType.AllianceBuildingAttack, "troops over the cap", true)]
    [InlineData(RallyType.AllianceBuildingAttack, "full", false)]
    public void An_alliance_building_rally_takes_any_troops_and_checks_the_rest_as_a_castle_rally(RallyType type, string staged, bool sends)
    {
        // The leader's 991 troops and the player's 10 make 1001 against a cap of 1000. A castle
        // rally refuses that with OverTroopsKey; here the join goes out, while the limit on
        // marches still holds.
        var rally = Stage(staged, type);

        End(CommandSystem.Instance!.Play<RallyAllianceBuildingJoin>(rally, My.User)!);

        Assert.Equal(sends, Sent<RallyAllianceBuildingJoinStart>() is not null);
    }

    /// <summary>
    /// Two rows with a null refusal are sent; the one for lacking action points is not, and opens a
    /// dialog instead of a notice.
    /// </summary>
    public static TheoryData<string, string?> StrongholdCases => new()
    {
        { "sent", null },
        { "leader in another alliance", null },
        { "no stronghold", RallyStrongholdJoin.NoTargetKey },
        { "action points lacking", null },
        { "already joined", RallyJoinCommand.AlreadyJoinedKey },
        { "troops over the cap", RallyJoinCommand.OverTroopsKey },
    };

    [Theory]
    [MemberData(nameof(StrongholdCases))]
    public void A_stronghold_rally_join_needs_the_stronghold_and_its_action_points_but_not_the_leaders_alliance(string staged, string? refusal)
    {
        var rally = Stage(staged, RallyType.StrongholdAttack);
        // For the missing stronghold the id stays 80 and the tile alone points elsewhere, so the
        // target has to be looked up by its tile as well.
        var hex = staged == "no stronghold" ? new Hex(1, 1) : Fort;

        var ended = End(CommandSystem.Instance!.Play<RallyStrongholdJoin>(rally, My.User, 80L, hex)!);

        var sends = staged is "sent" or "leader in another alliance";
        Assert.False(ended);
        Assert.Equal(refusal is null ? [] : ["message " + refusal], Messages);
        Assert.Equal(sends, Sent<RallyStrongholdJoinStart>() is not null);
        // The dialog is a real window, so it is looked for in the UI system and not among the
        // recorder's messages.
        Assert.Equal(staged == "action points lacking", UiSystem.Instance!.All.OfType<OkCancelMessage>().Any());
    }

    [Fact]
    public void The_joining_march_runs_to_the_leaders_castle_and_the_march_the_reply_brought_takes_its_place()
    {
        var rally = Stage("sent", RallyType.UserAttack);
        // Scripted before Play so that the reply is ready for the request; it brings march 501
        // with the same purpose and target as the predicted one.
        _game.Server.Respond(request => LoopbackReply.Of(!request.Path.EndsWith(nameof(RallyCastleJoinStart), StringComparison.Ordinal)
            ? new NoReply()
            : new MyGameDataReply { SquadDataRecords = [March(501, Me, SchedulePlayPurposeType.RallyCastleJoin, LeaderHome)] }));

        var command = CommandSystem.Instance!.Play<RallyCastleJoin>(rally, My.User)!;
        // One step is enough for the predicted march to appear, and it is checked here because the
        // reply has yet to turn it into the server's march.
        _game.Host.Step();
        var predicted = Assert.Single(Managers.HeroSquadManager.All, static squad => squad.Record.Serverless);
        Assert.Equal((LeaderHome, SchedulePlayPurposeType.RallyCastleJoin), (predicted.Record.TargetEventHex, predicted.Record.HeroSquadPurpose));

        Assert.True(End(command));
        // Same object, not just the same id: whoever holds the predicted march keeps a valid
        // reference after the server's record takes over.
        Assert.Same(predicted, Managers.HeroSquadManager.FindByInstanceId(501));
        Assert.DoesNotContain(Managers.HeroSquadManager.All, static squad => squad.Record.Serverless);
    }

    private Rally? Stage(string staged, RallyType type)
    {
        // The defaults describe a join that succeeds: the leader alone in the rally, 300 seconds
        // left, and 600 + 10 troops under the cap of 1000. A case overrides just what it is about.
        var joined = new List<long>();
        var leader = Leader;
        var leaderMarchOwner = Leader;
        var expiresIn = 300.0;
        var leaderTroops = 600L;
        switch (staged)
        {
            case "no rally":
                return null;
            case "recruitment over":
                // The expiry becomes the moment of staging, which has passed by the time the
                // command checks it.
                expiresIn = 0;
                break;
            case "leader unknown":
                // Neither the rally's user nor the march's owner has a user record here, so the
                // leader cannot be found by either way.
                leader = 7998;
                leaderMarchOwner = 7998;
                break;
            case "outside an alliance":
                Managers.UserManager.Upsert([User(Me, 0)]);
                break;
            case "no hall of war":
                Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 12, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.HallOfWar, Level = 0 }]);
                break;
            case "leader's march unknown":
                // Zero skips the march and its division further down; the rally still names march
                // 601, which then leads nowhere.
                leaderMarchOwner = 0;
                break;
            case "leader's march of an unknown owner":
                // The rally keeps the known leader and only the march belongs to someone without a
                // user record. This is the silent refusal.
                leaderMarchOwner = 7999;
                break;
            case "leader in another alliance":
                Managers.UserManager.Upsert([User(Leader, 66)]);
                break;
            case "already joined":
                // Being joined takes both parts: a march owned by the player and its id in the
                // rally's list.
                Managers.HeroSquadManager.Upsert([March(602, Me, SchedulePlayPurposeType.RallyCastleJoin, LeaderHome)]);
                joined.Add(602);
                break;
            case "no free march":
                // Fills every march the player's centre reports; none of these ids is in the
                // rally, so the case is not mistaken for one already joined.
                Managers.HeroSquadManager.Upsert([.. Enumerable.Range(0, (int)My.User!.HeroSquadCenter.TotalCount).Select(i => March(700 + i, Me, SchedulePlayPurposeType.CastleBattle, new Hex(520 + i, 520)))]);
                break;
            case "full":
                // Four joined marches and the leader's make five, the maximum. No records exist
                // for these ids, so the list itself has to be counted.
                joined.AddRange([91, 92, 93, 94]);
                break;
            case "troops filling the cap":
                // 990 + 10 = 1000, which meets the cap and is accepted.
                leaderTroops = 990;
                break;
            case "troops over the cap":
                // 991 + 10 = 1001, one above the cap.
                leaderTroops = 991;
                break;
            case "no troops":
                Choose(0);
                break;
            case "action points lacking":
                // The player has 0 points and the stronghold costs 5. Both must be set, as the
                // stronghold staged in the constructor is given no data row.
                Managers.ActionPointManager.Upsert([new ActionPointDataRecord { InstanceId = 3, UserInstanceId = Me, Type = ActionPointType.LordAp, ActionPoint = 0 }]);
                Managers.StrongholdManager.FindByInstanceId(80)!.Data = new StrongholdData { ActionPointCost = 5 };
                break;
        }

        if (leaderMarchOwner != 0)
        {
            // Upserted before the rally that refers to it by id, and with the purpose that fits
            // the rally's type.
            Managers.HeroSquadManager.Upsert([March(LeaderMarch, leaderMarchOwner, type == RallyType.StrongholdAttack ? SchedulePlayPurposeType.RallyStrongholdBattle : SchedulePlayPurposeType.RallyCastleBattle, LeaderHome)]);
            Managers.DivisionManager.Upsert([new DivisionDataRecord
            {
                InstanceId = 900,
                UserInstanceId = leaderMarchOwner,
                OwnerType = DivisionOwnerType.HeroSquad,
                OwnerInstanceId = LeaderMarch,
                CurrentOwnerInstanceId = LeaderMarch,
                Troops = [new DivisionTroop { DataKey = Footman, Count = leaderTroops }],
            }]);
        }

        // The rally goes in last, after the march and division it depends on, and one Shout covers
        // the whole set, including the changes made in the switch.
        Managers.RallyManager.Upsert([new RallyDataRecord
        {
            InstanceId = 30,
            Type = type,
            UserInstanceId = leader,
            AllianceInstanceId = MyAlliance,
            HeroSquadInstanceId = LeaderMarch,
            JoinedHeroSquadInstanceIds = [.. joined],
            TargetHex = type == RallyType.StrongholdAttack ? Fort : new Hex(540, 540),
            AssembleSquadCountMax = 5,
            AssembleTroopCountMax = 1000,
            StartTime = TimeHelper.UtcNow.AddSeconds(-10),
            ExpiredTime = TimeHelper.UtcNow.AddSeconds(expiresIn),
        }]);
        Managers.Shout();
        return Managers.RallyManager.FindByInstanceId(30);
    }

    /// <summary>
    /// The packet type's name doubles as the last path segment, so T must be named like its
    /// request. Null means it was not sent; a second request of the same type makes SingleOrDefault
    /// throw.
    /// </summary>
    private T? Sent<T>() where T : Packet => _game.Server.Requests.Where(static r => r.Path.EndsWith("/" + typeof(T).Name, StringComparison.Ordinal))
        .Select(static r => r.Packet).OfType<T>().SingleOrDefault();




    private static UserDataRecord User(long id, long alliance) => new() { InstanceId = id, KingdomInstanceId = 1, AllianceInstanceId = alliance, NickName = "Lord " + id };

    /// <summary>
    /// Serves both as the staged marches and as the server's reply. The end of the state lies 100
    /// seconds ahead, so a march does not run out while a test is under way.
    /// </summary>
    private static HeroSquadDataRecord March(long id, long owner, SchedulePlayPurposeType purpose, Hex target) => new()
    {
        InstanceId = id,
        UserInstanceId = owner,
        HeroSquadPurpose = purpose,
        HeroSquadState = HeroSquadStateType.Waiting,
        LastHex = Home,
        TargetEventHex = target,
        StateChangeStartTime = TimeHelper.UtcNow,
        StateChangeEndTime = TimeHelper.UtcNow.AddSeconds(100),
        MovingEvents = [(0f, TimeHelper.UtcNow, MovingEventType.Start)],
    };

    private int Played(string sound) => MarchRuns.Played(_game, sound);

    private bool End(Command command) => MarchRuns.End(_game, command);

    private static void Choose(long count) => MarchRuns.Choose(Footman, count, 1000);
}

/*
 * Plays the monster attack and the rescue visit as commands and checks what the player gets back:
 * a notice, sounds and a request to the server. The constructor builds a state in which both
 * marches are allowed; a case then spoils one condition, publishes the change with Shout and plays
 * the command. End pumps the game until the command is over, and only then do AssertRefusal and
 * Sent read the recorded windows, sounds and requests. The managers are reached through the static
 * GameManager.Instance, so the helpers depend on the GameHost being alive.
 */
using Engine.Audio;
using Varnis.Client.Tests.Features.Heroes;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Operations;

/// <summary>
/// The two operation marches against a loopback server: the player (castle at 200,200, three march slots, ten
/// footmen chosen, 10 action points) with the operation monster 1 placed at 204,203 (costing 10) and the rescue camp
/// 2 at 196,198 (costing 5). Each case changes one thing; no notice means the request went out.
/// </summary>
public sealed class SecretOperationMarchChecksTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Footman = 1001;
    private const string ErrorSound = "audio/sfx/alert/error";
    private const string TroopSound = "audio/sfx/troop/troop_spawn";
    private static readonly Hex Home = new(200, 200);
    private static readonly Hex MonsterTile = new(204, 203);
    private static readonly Hex CampTile = new(196, 198);

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    public SecretOperationMarchChecksTests()
    {
        // Comes before the imports and upserts, which reach DataManager.Instance and
        // GameManager.Instance without a null check.
        _game.EnterCity();
        // Puts the recorder in place of the current windows, so that notices end up in its list of
        // calls, where Messages reads them.
        ClientWindows.Current = _windows;
        OperationTables.Load();
        TableRows.Import(DataManager.Instance!.DataCaches.Troop, MarchFixture.Troop(Footman, "Infantry", "InfantryLight", 1, power: 3, load: 10, speed: 10));
        // The user names kingdom 1 and the kingdom names realm row 1, so the move speed ratio can
        // be reached from the user.
        TableRows.Import(DataManager.Instance!.DataCaches.Realm, TableRows.Row<RealmData>(1, "<BasePvPMoveSpeedRatio>1</BasePvPMoveSpeedRatio>"));
        // Gives the three march slots that the cases without a free march fill up.
        MarchFixture.Settings(("BaseOperationCount", 3));
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 1, RealmDataKey = 1 }]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 1, NickName = "Me" }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = Home, Level = 5 }]);
        // The castle holds 100 footmen, more than the 10 chosen, so the stock is not what limits a
        // march.
        Managers.TroopManager.Upsert([new TroopDataRecord { InstanceId = 40, DataKey = Footman, Count = 100, UserInstanceId = Me }]);
        Managers.SecretOperationInformationManager.Upsert([new SecretOperationInformationDataRecord { InstanceId = 50, UserInstanceId = Me, DifficultyLevel = 1, OperationLevel = 1 }]);
        ActionPoints(10);
        // Publishes the records before the troops are chosen.
        Managers.Shout();
        ChooseFootmen(10);
    }

    public void Dispose() => _game.Dispose();

    private static Managers Managers => GameManager.Instance!.Managers;

    /// <summary>
    /// Keeps only the calls that begin with "message", so other window calls do not disturb the
    /// comparison.
    /// </summary>
    private IEnumerable<string> Messages => _windows.Calls.Where(static call => call.StartsWith("message", StringComparison.Ordinal));

    // The change, the one notice, and the error sounds it comes with.
    public static TheoryData<string, string?, int> AttackCases => new()
    {
        { "nothing", null, 0 },
        { "action points equal to the cost", null, 0 },
        { "no mission", "", 0 },
        { "an expired mission", "", 0 },
        { "no monster placed", "", 0 },
        { "no free march", "$str_ui_BattleError_NoWaitingKnights", 0 },
        { "the monster cleared", SecretOperationMonsterAttack.NoTargetKey, 1 },
        { "the monster no longer tied to the mission", SecretOperationMonsterAttack.ChangedKey, 1 },
        { "another monster than the one seen", SecretOperationMonsterAttack.NoTargetKey, 1 },
        { "a tile seen without the monster", SecretOperationMonsterAttack.NoTargetKey, 1 },
        { "one action point short", SecretOperationMonsterAttack.LackApKey, 1 },
        { "no troops chosen", "$str_ui_ParticipationImpossible_TroopZero", 1 },
        { "a march already bound for the tile", SecretOperationMonsterAttack.InActionKey, 1 },
    };

    /// <summary>
    /// Null means the march goes out, an empty string a silent refusal, and other text the key of
    /// the notice. A full set of marches gives a notice without the error sound here, while the
    /// rescue visit plays it for the same notice.
    /// </summary>
    [Theory]
    [MemberData(nameof(AttackCases))]
    public void The_monster_attack_refuses_at_its_first_failing_check_with_its_notice_and_sound(string change, string? refusal, int errorSounds)
    {
        var mission = Mission(1, OperationTables.MonsterMission);
        // The monster is created from the mission, then linked back to it by hand. The case of the
        // untied monster breaks just this second link.
        var monster = mission.MonsterSquadCenter.CreateSecretOperationMonster(mission.Record.ExpireTime, MonsterTile)!;
        monster.SecretOperationMissionCenter.SetSecretOperationMission(mission);
        Managers.Shout();
        // The command is told which monster and tile the player saw, so that it can notice when
        // the map has changed since.
        var (seenId, seenHex) = (monster.Record.InstanceId, MonsterTile);
        switch (change)
        {
            case "action points equal to the cost":
                ActionPoints(10);
                break;
            case "an expired mission":
                Expire(mission);
                break;
            case "no monster placed":
                // A fresh mission 3 is played instead; the monster of mission 1 stays where it is.
                mission = Mission(3, OperationTables.MonsterMission);
                break;
            case "no free march":
                // Fills the three slots with marches bound for tiles other than the monster's.
                MarchesTo(3);
                break;
            case "the monster cleared":
                // Written straight into the held record, with no upsert, so the monster is still
                // found but counts as cleared.
                monster.Record.Cleared = true;
                break;
            case "the monster no longer tied to the mission":
                monster.SecretOperationMissionCenter.SetSecretOperationMission(null);
                break;
            case "another monster than the one seen":
                // The next id differs from the placed monster's, as if another one had been on the
                // tile.
                seenId++;
                break;
            case "a tile seen without the monster":
                seenHex = new Hex(210, 210);
                break;
            case "one action point short":
                // The cost is 10: 10 points are enough and 9 are refused, which pins the check at
                // its edge.
                ActionPoints(9);
                break;
            case "no troops chosen":
                ChooseFootmen(0);
                break;
            case "a march already bound for the tile":
                // One march leaves two slots free, so the refusal can only come from the shared
                // target tile.
                MarchesTo(1, MonsterTile);
                break;
        }

        Managers.Shout();
        var target = change == "no mission" ? null : mission;

        // The user, seen id and seen tile go in as arguments, and the command is run to its end
        // before anything is asserted.
        End(CommandSystem.Instance!.Play<SecretOperationMonsterAttack>(target, My.User, seenId, seenHex)!);

        // The troop sound is expected only when the attack goes out.
        AssertRefusal(refusal, errorSounds, troopSounds: refusal is null ? 1 : 0);
        var sent = Sent<SecretOperationMonsterSquadVisit>();
        // An empty refusal counts as a refusal too: nothing may be sent then, though no notice
        // appears.
        Assert.Equal(refusal is null, sent is not null);
        if (sent is not null)
        {
            // The request must carry mission 1, the monster's tile and the 10 footmen chosen in
            // the constructor.
            Assert.Equal((1L, MonsterTile, 10L), (sent.SecretOperationMissionInstanceId, sent.TargetHex, sent.TroopsArgument.HeroSquadTroops!.Sum(static t => t.TroopCount)));
        }
    }

    public static TheoryData<string, string?, int> VisitCases => new()
    {
        { "nothing", null, 0 },
        { "no troops chosen", null, 0 },
        { "action points equal to the cost", null, 0 },
        { "an expired mission", "", 0 },
        { "no camp placed", "", 0 },
        { "the camp deleted", SecretOperationRescueCampStart.NoTargetKey, 1 },
        { "another camp than the one seen", SecretOperationRescueCampStart.NoTargetKey, 1 },
        { "the camp no longer tied to the mission", SecretOperationMonsterAttack.ChangedKey, 1 },
        { "one action point short", SecretOperationMonsterAttack.LackApKey, 1 },
        { "no free march", "$str_ui_BattleError_NoWaitingKnights", 1 },
        { "a march already bound for the tile", SecretOperationMonsterAttack.InActionKey, 1 },
    };

    /// <summary>
    /// Choosing no troops is a passing case here, unlike in the attack. The seen tile stays the
    /// same throughout, so only the seen id is varied.
    /// </summary>
    [Theory]
    [MemberData(nameof(VisitCases))]
    public void The_rescue_visit_needs_no_troops_and_refuses_every_other_failing_check_with_the_error_sound(string change, string? refusal, int errorSounds)
    {
        var mission = Mission(2, OperationTables.RescueMission);
        var camp = mission.RescueCampCenter.CreateSecretOperationRescueCamp(mission.Record.ExpireTime, CampTile)!;
        camp.SecretOperationMissionCenter.SetSecretOperationMission(mission);
        Managers.Shout();
        var seenId = camp.Record.InstanceId;
        switch (change)
        {
            case "no troops chosen":
                ChooseFootmen(0);
                break;
            case "action points equal to the cost":
                // The camp costs 5, so 5 points pass and the 4 of the later case fall one short.
                ActionPoints(5);
                break;
            case "an expired mission":
                Expire(mission);
                break;
            case "no camp placed":
                // Mission 3 is played without a camp of its own, while camp and mission 2 remain.
                mission = Mission(3, OperationTables.RescueMission);
                break;
            case "the camp deleted":
                // Only the held record is marked; the camp is not taken out through its manager.
                camp.Record.Deleted = true;
                break;
            case "another camp than the one seen":
                seenId++;
                break;
            case "the camp no longer tied to the mission":
                camp.SecretOperationMissionCenter.SetSecretOperationMission(null);
                break;
            case "one action point short":
                ActionPoints(4);
                break;
            case "no free march":
                MarchesTo(3);
                break;
            case "a march already bound for the tile":
                MarchesTo(1, CampTile);
                break;
        }

        Managers.Shout();

        End(CommandSystem.Instance!.Play<SecretOperationRescueCampStart>(mission, My.User, seenId, CampTile)!);

        // The visit plays no troop sound, not even when it goes out.
        AssertRefusal(refusal, errorSounds, troopSounds: 0);
        var sent = Sent<SecretOperationRescueCampVisit>();
        Assert.Equal(refusal is null, sent is not null);
        if (sent is not null)
        {
            Assert.Equal((2L, CampTile), (sent.SecretOperationMissionInstanceId, sent.TargetHex));
        }
    }

    // An empty refusal is a silent one: no notice at all.
    private void AssertRefusal(string? refusal, int errorSounds, int troopSounds)
    {
        // Comparing the whole list also catches a second notice or one that should not be there.
        Assert.Equal(string.IsNullOrEmpty(refusal) ? [] : ["message " + refusal], Messages);
        // Counts are compared exactly, so a sound played twice fails the case as well.
        Assert.Equal((errorSounds, troopSounds), (Played(ErrorSound), Played(TroopSound)));

        // The loopback server's empty reply brings no march: the prediction goes with the command.
        Assert.DoesNotContain(Managers.HeroSquadManager.All, static squad => squad.Record.Serverless);
    }

    /// <summary>
    /// Matches the last part of the request path against the packet's type name. Gives null when
    /// nothing was sent and throws when the packet went out twice, so a doubled request fails the
    /// test.
    /// </summary>
    private T? Sent<T>()
        where T : Packet =>
        _game.Server.Requests.Where(static r => r.Path.EndsWith("/" + typeof(T).Name, StringComparison.Ordinal)).Select(static r => r.Packet).OfType<T>().SingleOrDefault();

    // Sounds load before they play: a few frames let every sound asked for reach the device.
    private int Played(string sound)
    {
        _game.Host.StepFrames(5);
        // Looks for the name anywhere in the path, so a folder prefix or file extension does not
        // matter.
        return ((RecordingAudioDevice)AudioDevice.Current).Played.Count(path => path.Contains(sound, StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs the game until the command reports either outcome; OK and cancel both count, because a
    /// refusal is an expected end. Fails the test if neither comes.
    /// </summary>
    private void End(Command command)
    {
        var ended = false;
        command.OnOk += _ => ended = true;
        command.OnCancel += _ => ended = true;
        Assert.True(_game.RunUntil(() =>
        {
            // Shouts on each poll, so that changes made while waiting are published and code
            // listening for them can go on.
            Managers.Shout();
            return ended;
        }));
        // Publishes what the last step changed before the assertions read it.
        Managers.Shout();
    }

    /// <summary>
    /// Adds a mission with an hour left, so it is expired only if a case makes it so, and returns
    /// the model the manager holds.
    /// </summary>
    private static SecretOperationMission Mission(long id, long key)
    {
        Managers.SecretOperationMissionManager.Upsert([new SecretOperationMissionDataRecord { InstanceId = id, UserInstanceId = Me, SecretOperationMissionDataKey = key, ExpireTime = TimeHelper.UtcNow.AddHours(1) }]);
        return Managers.SecretOperationMissionManager.FindByInstanceId(id)!;
    }

    private static void Expire(SecretOperationMission mission)
    {
        // One second in the past is clearly beyond the limit; the assertion makes sure that the
        // case really tests an expired mission.
        mission.Record.ExpireTime = TimeHelper.UtcNow.AddSeconds(-1);
        Assert.True(mission.IsExpired);
    }

    /// <summary>
    /// Uses the same instance id on each call, so a case replaces the 10 points from the
    /// constructor and does not add to them.
    /// </summary>
    private static void ActionPoints(long points) =>
        Managers.ActionPointManager.Upsert([new ActionPointDataRecord { InstanceId = 3, UserInstanceId = Me, Type = ActionPointType.LordAp, ActionPoint = points }]);

    /// <summary>
    /// Makes marches with ids from 700 upwards, on the road for 100 seconds and so still under way
    /// when the command checks. Without a target each gets a tile of its own: 220,220, then
    /// 221,220, then 222,220.
    /// </summary>
    private static void MarchesTo(int count, Hex? target = null) =>
        Managers.HeroSquadManager.Upsert([.. Enumerable.Range(0, count).Select(i => new HeroSquadDataRecord
        {
            InstanceId = 700 + i,
            UserInstanceId = Me,
            HeroSquadPurpose = SchedulePlayPurposeType.Occupation,
            HeroSquadState = HeroSquadStateType.Moving,
            LastHex = Home,
            TargetEventHex = target ?? new Hex(220 + i, 220),
            StateChangeStartTime = TimeHelper.UtcNow,
            StateChangeEndTime = TimeHelper.UtcNow.AddSeconds(100),
        })]);

    /// <summary>
    /// Refreshes the owned count and raises the limit before choosing, then asserts the total, so a
    /// case cannot run with fewer troops than it names. A count of 0 gives an empty choice, not an
    /// entry with zero troops.
    /// </summary>
    private static void ChooseFootmen(long count)
    {
        var builder = My.User!.HeroSquadBuilderCenter;
        builder.UpdateHaveCount();
        builder.MarchLimit = 1000;
        builder.SetSquadTroops(count == 0 ? [] : [new HeroSquadTroop { TroopDataKey = Footman, TroopCount = count }]);
        Assert.Equal(count, builder.TotalCurrentTroopCount);
    }
}

/*
 * Checks which castle reinforcements go out and which are refused, and with what notice and
 * sounds. The constructor stages an accepted reinforcement; Stage then changes one thing for the
 * named case and returns the tile, castle id and alliance the player is said to have seen. The
 * command compares those seen values with the current records, so a case can differ in either.
 * Windows are replaced by a recorder whose calls supply the notices, and the requests kept by the
 * server tell whether a march was sent.
 */
using Varnis.Client.Tests.Features.Heroes;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Warfare.Commands;

/// <summary>
/// Reinforcing an ally's castle against a loopback server: the player (7001, alliance 55) sends 2000 footmen to the
/// castle 22 of the ally 7002 (alliance 55), which takes 5000 reinforcing troops and holds 3000 of the ally 7003.
/// </summary>
public sealed class CastleReinforcementTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Owner = 7002;
    private const long Helper = 7003;
    private const long MyAlliance = 55;
    private const long Footman = 1001;
    private static readonly Hex Home = new(500, 500);
    private static readonly Hex AllyHome = new(510, 500);

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    public CastleReinforcementTests()
    {
        _game.EnterCity();
        // Set after the city is entered and before any command plays, so that notices end up in
        // the recorder the assertions read.
        ClientWindows.Current = _windows;
        TableRows.Import(DataManager.Instance!.DataCaches.Troop, MarchFixture.Troop(Footman, "Infantry", "InfantryLight", 1, power: 3, load: 10, speed: 10));
        TableRows.Import(DataManager.Instance!.DataCaches.Realm, TableRows.Row<RealmData>(1, "<BasePvPMoveSpeedRatio>1</BasePvPMoveSpeedRatio>"));
        MarchFixture.Settings(("BaseOperationCount", 3));
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 1, RealmDataKey = 1 }]);
        Managers.UserManager.Upsert([User(Me, MyAlliance), User(Owner, MyAlliance), User(Helper, MyAlliance)]);
        Managers.CastleManager.Upsert(
        [
            new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = Home, Level = 5 },
            new CastleDataRecord { InstanceId = 22, UserInstanceId = Owner, Hex = AllyHome, Level = 5 },
        ]);
        Managers.TroopManager.Upsert([new TroopDataRecord { InstanceId = 40, DataKey = Footman, Count = 100_000, UserInstanceId = Me }]);
        // Leaves room for 5000 - 3000 = 2000 troops, just the number chosen below.
        Reinforcing(601, Helper, 3000);
        Managers.Shout();
        Choose(2000);
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    private IEnumerable<string> Messages => _windows.Calls.Where(static call => call.StartsWith("message", StringComparison.Ordinal));

    public void Dispose() => _game.Dispose();

    // The state staged, the one notice and the error sounds; no notice means the march was sent.
    public static TheoryData<string, string?, int> Cases => new()
    {
        { "an ally's castle", null, 0 },
        { "an ally's castle filled exactly", null, 0 },
        { "no castle on the tile", CastleReinforcement.NoTargetKey, 1 },
        { "a castle whose owner is unknown", CastleReinforcement.NoTargetKey, 1 },
        { "no free march", "$str_ui_BattleError_NoWaitingKnights", 1 },
        { "another castle than the one seen", CastleReinforcement.NoTargetKey, 1 },
        { "an owner who left the alliance", CastleReinforcement.NotAllyKey, 1 },
        { "an owner who joined the alliance", null, 1 },
        { "a castle the player already reinforces", CastleReinforcement.AlreadyReinforcedKey, 1 },
        { "one troop over the capacity", CastleReinforcement.OverCapacityKey, 1 },
        { "no troops chosen", "$str_ui_ParticipationImpossible_TroopZero", 1 },
        { "an enemy's castle", CastleReinforcement.NotAllyKey, 1 },
        { "a player outside an alliance", null, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reinforcement_checks_the_castle_and_its_capacity_in_order_and_refuses_with_one_notice(string staged, string? refusal, int errorSounds)
    {
        // Stage has to run before Play, as the castle and the user passed to the command are
        // looked up from the staged records.
        var (hex, seenId, seenAlliance) = Stage(staged);

        End(CommandSystem.Instance!.Play<CastleReinforcement>(Managers.CastleManager.FindByInstanceId(22), My.User, seenId, seenAlliance, hex)!);

        Assert.Equal(refusal is null ? [] : ["message " + refusal], Messages);
        Assert.Equal(errorSounds, Played("audio/sfx/alert/error"));
        // SingleOrDefault gives null when nothing was sent and throws on a second request, so a
        // march sent twice fails as well.
        var sent = _game.Server.Requests.Where(static r => r.Path.EndsWith("/" + nameof(SquadWorldReinforcementCastle), StringComparison.Ordinal)).Select(static r => r.Packet).OfType<SquadWorldReinforcementCastle>().SingleOrDefault();
        Assert.Equal(refusal is null, sent is not null);
        // A march predicted by the client carries Serverless; none may be left over once the
        // command has ended, whether it was sent or refused.
        Assert.DoesNotContain(Managers.HeroSquadManager.All, static squad => squad.Record.Serverless);
    }

    [Fact]
    public void Reinforcing_troops_that_pass_the_range_saturate_instead_of_wrapping()
    {
        // Added to the 3000 already staged, long.MaxValue passes the range of long; a plain sum
        // would wrap to a negative count and make the castle look empty.
        Reinforcing(602, Owner + 10, long.MaxValue);
        Managers.Shout();

        Assert.Equal(long.MaxValue, Managers.CastleManager.FindByInstanceId(22)!.HeroSquadCenter.ReinforcementTroopCount);
    }

    private (Hex Hex, long SeenId, long SeenAlliance) Stage(string staged)
    {
        switch (staged)
        {
            case "an ally's castle filled exactly":
                // 3000 + 2000 = 5000 equals the capacity, which is still accepted.
                Choose(2000);
                break;
            case "no castle on the tile":
                // The seen id and alliance are right, so the tile alone causes the refusal.
                // Nothing was upserted, hence the return without a Shout.
                return (new Hex(1, 1), 22, MyAlliance);
            case "a castle whose owner is unknown":
                // No user record exists for 7999, so the castle is found but its owner is not.
                Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 22, UserInstanceId = 7999, Hex = AllyHome }]);
                break;
            case "no free march":
                // Uses up as many marches as the player's centre reports, instead of assuming the
                // 3 set in the constructor.
                Managers.HeroSquadManager.Upsert([.. Enumerable.Range(0, (int)My.User!.HeroSquadCenter.TotalCount).Select(i => March(700 + i, Me, SchedulePlayPurposeType.CastleBattle, new Hex(520 + i, 520)))]);
                break;
            case "another castle than the one seen":
                // The tile still holds castle 22 while the player is said to have seen 23.
                return (AllyHome, 23, MyAlliance);
            case "an owner who left the alliance":
                // The owner is now in alliance 66 while the player saw 55; the current record
                // decides.
                Managers.UserManager.Upsert([User(Owner, 66)]);
                break;
            case "an owner who joined the alliance":
                // The reverse: the player saw alliance 66, but the owner's record says 55, so the
                // march may go.
                return (AllyHome, 22, 66);
            case "a castle the player already reinforces":
                Reinforcing(602, Me, 10);
                break;
            case "one troop over the capacity":
                // 3000 + 2001 = 5001, one above the capacity.
                Choose(2001);
                break;
            case "no troops chosen":
                Choose(0);
                break;
            case "an enemy's castle":
                Managers.UserManager.Upsert([User(Owner, 66)]);
                // This case returns early but has changed a record, so it needs its own Shout.
                Managers.Shout();
                return (AllyHome, 22, 66);
            case "a player outside an alliance":
                Managers.UserManager.Upsert([User(Me, 0)]);
                break;
        }

        Managers.Shout();
        return (AllyHome, 22, MyAlliance);
    }

    /// <summary>
    /// A reinforcement takes two records: the march that targets the castle and the division that
    /// holds its troops, joined by the march's id. The division gets 100 + id, so marches 601 and
    /// 602 own divisions 701 and 702. The caller does the Shout.
    /// </summary>
    private static void Reinforcing(long id, long owner, long troops)
    {
        Managers.HeroSquadManager.Upsert([March(id, owner, SchedulePlayPurposeType.ReinforcementCastle, AllyHome)]);
        Managers.DivisionManager.Upsert([new DivisionDataRecord
        {
            InstanceId = 100 + id,
            UserInstanceId = owner,
            OwnerType = DivisionOwnerType.HeroSquad,
            OwnerInstanceId = id,
            CurrentOwnerInstanceId = id,
            Troops = [new DivisionTroop { DataKey = Footman, Count = troops }],
        }]);
    }




    /// <summary>
    /// Only the owner gets a capacity; with 0 for the others, a check against the wrong player's
    /// record would refuse the accepted cases.
    /// </summary>
    private static UserDataRecord User(long id, long alliance) => new() { InstanceId = id, KingdomInstanceId = 1, AllianceInstanceId = alliance, NickName = "Lord " + id, ReinforcementMaxQuantity = id == Owner ? 5000 : 0 };

    private static HeroSquadDataRecord March(long id, long owner, SchedulePlayPurposeType purpose, Hex target) => new()
    {
        InstanceId = id,
        UserInstanceId = owner,
        HeroSquadPurpose = purpose,
        HeroSquadState = HeroSquadStateType.Deploying,
        LastHex = Home,
        TargetEventHex = target,
        StateChangeStartTime = TimeHelper.UtcNow,
        StateChangeEndTime = TimeHelper.UtcNow.AddSeconds(100),
        MovingEvents = [(0f, TimeHelper.UtcNow, MovingEventType.Start)],
    };

    private int Played(string sound) => MarchRuns.Played(_game, sound);

    private bool End(Command command) => MarchRuns.End(_game, command);

    private static void Choose(long count) => MarchRuns.Choose(Footman, count, 100_000);
}

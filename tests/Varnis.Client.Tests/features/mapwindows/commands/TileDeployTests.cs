/*
 * Checks the command that sends a march to occupy a tile, by comparing the tile's present state
 * with the camp id and alliance its window saw. The constructor builds the world, the player's
 * troops and a choice of ten footmen. Stage then changes that world for one named case and returns
 * what the window is supposed to have seen. One test plays the command directly and checks notice,
 * sounds and request; the other starts it from the march window and checks whether that window
 * closes. End drives frames until the command reports its result.
 */
using Engine.Audio;
using Varnis.Client.Tests.Features.Heroes;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows.Commands;

/// <summary>
/// Occupying a tile against a loopback server: the player (7001, alliance 55, ten footmen chosen) beside an ally
/// (7002, alliance 55), an enemy (7003, alliance 66) and a lone player (7004). The camp seen by the window is 51 of
/// the enemy, on the camp tile; the bare tile has nothing on it.
/// </summary>
public sealed class TileDeployTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Ally = 7002;
    private const long Enemy = 7003;
    private const long Lone = 7004;
    private const long MyAlliance = 55;
    private const long EnemyAlliance = 66;
    /// <summary>
    /// The camp placed by Stage has this id in each case; cases with another seen id change only
    /// what the window claims.
    /// </summary>
    private const long Seen = 51;
    private const long Footman = 1001;
    private const string ErrorSound = "audio/sfx/alert/error";
    private const string TroopSound = "audio/sfx/troop/troop_spawn";
    private static readonly Hex Home = new(500, 500);
    private static readonly Hex CampTile = new(507, 493);
    private static readonly Hex BareTile = new(505, 495);

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    public TileDeployTests()
    {
        _game.EnterCity();
        ClientWindows.Current = _windows;
        // The keys imported here are the ones the records below refer to: Footman for the troop
        // stack and realm 1 for the kingdom.
        TableRows.Import(DataManager.Instance!.DataCaches.Troop, MarchFixture.Troop(Footman, "Infantry", "InfantryLight", 1, power: 3, load: 10, speed: 10));
        TableRows.Import(DataManager.Instance!.DataCaches.Realm, TableRows.Row<RealmData>(1, "<BasePvPMoveSpeedRatio>1</BasePvPMoveSpeedRatio>"));
        MarchFixture.Settings(("BaseOperationCount", 3));
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 1, RealmDataKey = 1 }]);
        // Alliance 0 stands for a player without one, as with Lone.
        Managers.UserManager.Upsert([User(Me, MyAlliance), User(Ally, MyAlliance), User(Enemy, EnemyAlliance), User(Lone, 0)]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = Home, Level = 5 }]);
        Managers.TroopManager.Upsert([new TroopDataRecord { InstanceId = 40, DataKey = Footman, Count = 100, UserInstanceId = Me }]);
        Managers.Shout();
        // Comes after the records and Shout, so the builder counts its troops when the 100 footmen
        // are already stored.
        ChooseFootmen(10);
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    private static UiSystem Windows => UiSystem.Instance!;

    /// <summary>
    /// Window calls other than messages are filtered out, so opening or closing a window does not
    /// disturb the notice checks.
    /// </summary>
    private IEnumerable<string> Messages => _windows.Calls.Where(static call => call.StartsWith("message", StringComparison.Ordinal));

    // Sounds load before they play: a few frames let every sound asked for reach the device.
    private int Played(string sound)
    {
        for (var frame = 0; frame < 5; frame++)
        {
            _game.Host.Step();
        }

        // Counts over all the device has played since it was made, matching by part of the path,
        // so each test must expect totals.
        return ((RecordingAudioDevice)AudioDevice.Current).Played.Count(path => path.Contains(sound, StringComparison.Ordinal));
    }

    public void Dispose() => _game.Dispose();

    // What stands on the tile now, what the window saw (the camp's id and its owner's alliance), and the one notice
    // and error sounds of a refusal; no notice means the march was sent.
    public static TheoryData<string, string?, int> Cases => new()
    {
        { "an enemy's camp", null, 0 },
        { "a lone player's camp", null, 0 },
        { "a bare tile", null, 0 },
        { "no tile", TileDeploy.NoTargetKey, 1 },
        { "no free march", "$str_ui_BattleError_NoWaitingKnights", 0 },
        { "another camp than the one seen", TileDeploy.InfoChangeKey, 1 },
        { "a camp whose owner is unknown", TileDeploy.InfoChangeKey, 1 },
        { "a camp on a tile seen bare", TileDeploy.InfoChangeKey, 1 },
        { "an owner who joined the player's alliance", TileDeploy.MyAllianceKey, 1 },
        { "an owner who moved to a third alliance", null, 1 },
        { "a camp with no troops chosen", "$str_ui_ParticipationImpossible_TroopZero", 1 },
        { "an ally's camp", TileDeploy.MyAllianceKey, 1 },
        { "the player's own camp", TileDeploy.MyAllianceKey, 1 },
        { "the player's own camp, outside an alliance", TileDeploy.MyAllianceKey, 1 },
        { "a castle on the tile", TileDeploy.UnableKey, 1 },
        { "a bare tile seen held", TileDeploy.InfoChangeKey, 1 },
        { "a bare tile with no troops chosen", "$str_ui_ParticipationImpossible_TroopZero", 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_occupation_checks_the_tile_against_what_its_window_saw_and_refuses_with_one_notice(string standing, string? refusal, int errorSounds)
    {
        // Stage must run before the tile is looked up, because it may put a camp or castle there.
        var (hex, seenId, seenAlliance) = Stage(standing);
        // The "no tile" case still has a hex from Stage, but the command receives null in place of
        // the tile.
        var tile = standing == "no tile" ? null : Managers.TileManager.FindByHex(hex);

        var ended = End(CommandSystem.Instance!.Play<TileDeploy>(tile, My.User, seenId, seenAlliance)!);

        // False even when the march was sent, since the unscripted server reply confirms no march.
        // Sending is therefore judged by the request, not by the ending.
        Assert.False(ended);
        Assert.Equal(refusal is null ? [] : ["message " + refusal], Messages);
        // Notice and error sound are separate: "no free march" is refused without the sound, while
        // "an owner who moved to a third alliance" plays it once and still sends the march.
        Assert.Equal((errorSounds, refusal is null ? 1 : 0), (Played(ErrorSound), Played(TroopSound)));
        // SingleOrDefault gives null for a refusal and throws if the command sent more than one
        // request.
        var sent = _game.Server.Requests.Where(static r => r.Path.EndsWith("/" + nameof(SquadWorldTileDeployStart), StringComparison.Ordinal))
            .Select(static r => r.Packet).Cast<SquadWorldTileDeployStart>().SingleOrDefault();
        Assert.Equal(refusal is null, sent is not null);
        if (sent is not null)
        {
            // The 10 is the number of footmen chosen in the constructor, summed over the squad's
            // troop entries.
            Assert.Equal((hex, 10L), (sent.TargetHex, sent.TroopsArgument.HeroSquadTroops!.Sum(static t => t.TroopCount)));
        }

        // The loopback server's empty reply brings no march: the prediction goes with the command.
        Assert.DoesNotContain(Managers.HeroSquadManager.All, static squad => squad.Record.Serverless);
    }

    /// <summary>
    /// "refused" fails in the client for lack of troops, "failed" is turned down by the server, and
    /// "succeeded" gets a march back.
    /// </summary>
    public static TheoryData<string> Endings => new() { "refused", "failed", "succeeded" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_march_window_closes_once_the_occupation_left_and_stays_open_under_a_refusal(string ending)
    {
        var tile = Managers.TileManager.FindByHex(BareTile);
        // The window's target is passed through static state, so it must be set before Open.
        UiParameterContainer.HeroSqaudBuilderDisplayInfo = new TileMarchTarget(tile).GetHeroSqaudBuilderDisplayInfo();
        Windows.Open<HeroSquadBuilderPopup>();
        Assert.True(_game.RunUntil(() => Windows.IsVisible<HeroSquadBuilderPopup>()), "no march window");

        // The window takes up its own choice of troops as it opens.
        ChooseFootmen(ending == "refused" ? 0 : 10);

        // In the "refused" case this would answer with march 501 as well, so the empty march list
        // expected at the end also shows that no request got through.
        _game.Server.Respond(request => LoopbackReply.Of(!request.Path.EndsWith(nameof(SquadWorldTileDeployStart), StringComparison.Ordinal)
            ? new NoReply()
            : ending == "failed" ? new MyGameDataReply { Error = true, Result = "AlreadyOccupiedHex" } : new MyGameDataReply { SquadDataRecords = [March(501, BareTile)] }));

        Windows.All.OfType<HeroSquadBuilderPopup>().Single().OnClick_Attack();
        // The button starts the command itself, so the test has to fetch it from ActiveCommand,
        // before any frame can finish it.
        var ended = End(Assert.IsType<TileDeploy>(CommandSystem.Instance!.ActiveCommand));

        Assert.Equal(ending == "succeeded", ended);
        // Closing may take effect only in a later frame; the same two steps also give a wrongly
        // closing window time to disappear in the other cases.
        _game.Host.Step();
        _game.Host.Step();
        Assert.Equal(ending != "succeeded", Windows.IsVisible<HeroSquadBuilderPopup>());
        // The server's "AlreadyOccupiedHex" reaches the player as the notice that the target has
        // changed, not as its own text.
        Assert.Equal(
            ending switch
            {
                "refused" => ["message $str_ui_ParticipationImpossible_TroopZero"],
                "failed" => ["message $str_ui_target_info_change"],
                _ => ["message " + TileDeploy.SuccessKey],
            },
            Messages);
        // March 501 exists only in the server's reply, so finding just that id shows that no
        // predicted march remains beside it; after a failure nothing remains.
        Assert.Equal(ending == "succeeded" ? [501L] : [], Managers.HeroSquadManager.All.Select(static squad => squad.Record.InstanceId));
    }

    /// <summary>
    /// Sets up one named case and returns the tile's hex with the camp id and alliance the window
    /// saw, 0 and 0 for a tile seen bare. The first switch covers cases without a camp and returns
    /// early; the others go on to place camp 51. An unknown name falls to the default, an enemy's
    /// camp seen correctly.
    /// </summary>
    private (Hex Hex, long SeenId, long SeenAlliance) Stage(string standing)
    {
        switch (standing)
        {
            case "a bare tile" or "no tile":
                return (BareTile, 0, 0);
            case "no free march":
                // Uses up each march slot: with a TotalCount of 3, marches 700 to 702 go to hexes
                // (520, 520) to (522, 520), away from the tiles under test.
                Managers.HeroSquadManager.Upsert([.. Enumerable.Range(0, (int)My.User!.HeroSquadCenter.TotalCount).Select(i => March(700 + i, new Hex(520 + i, 520)))]);
                Managers.Shout();
                return (BareTile, 0, 0);
            case "a castle on the tile":
                // The castle is there now while the window saw a bare tile, yet the expected
                // notice is UnableKey, not the one for changed information.
                Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 23, UserInstanceId = Enemy, Hex = BareTile }]);
                Managers.Shout();
                return (BareTile, 0, 0);
            case "a bare tile seen held":
                // Nothing is placed, so the window's camp 51 is gone by the time the command
                // looks.
                return (BareTile, Seen, EnemyAlliance);
            case "a bare tile with no troops chosen":
                ChooseFootmen(0);
                return (BareTile, 0, 0);
        }

        // The owner is who holds the camp now; the other two values are what the window saw. For
        // example, Ally is in alliance 55 but was seen with 66, and Enemy is in 66 but was seen
        // with 77. Owner 7999 has no user record, and Seen + 1 makes the window expect camp 52.
        var (owner, seenId, seenAlliance) = standing switch
        {
            "a lone player's camp" => (Lone, Seen, 0L),
            "another camp than the one seen" => (Enemy, Seen + 1, EnemyAlliance),
            "a camp whose owner is unknown" => (7999L, Seen, 0L),
            "a camp on a tile seen bare" => (Enemy, 0L, 0L),
            "an owner who joined the player's alliance" => (Ally, Seen, EnemyAlliance),
            "an owner who moved to a third alliance" => (Enemy, Seen, 77L),
            "an ally's camp" => (Ally, Seen, MyAlliance),
            "the player's own camp" => (Me, Seen, MyAlliance),
            "the player's own camp, outside an alliance" => (Me, Seen, 0L),
            _ => (Enemy, Seen, EnemyAlliance),
        };
        if (standing == "a camp with no troops chosen")
        {
            // Replaces the constructor's choice of ten, while the camp itself still matches what
            // the window saw.
            ChooseFootmen(0);
        }

        if (standing == "the player's own camp, outside an alliance")
        {
            // Replaces the player's record with one in alliance 0, so no shared alliance is left
            // to explain the refusal; owning the camp must be enough.
            Managers.UserManager.Upsert([User(Me, 0)]);
        }

        // Placed after the user change above, so the single Shout that follows covers both.
        Managers.OutpostManager.Upsert([new OutpostDataRecord { InstanceId = Seen, Hex = CampTile, UserInstanceId = owner, HeroSquadInstanceId = 91 }]);
        Managers.Shout();
        return (CampTile, seenId, seenAlliance);
    }

    /// <summary>
    /// Sets the player's troop choice and checks that the builder kept it. Zero is passed as an
    /// empty list, not as an entry with count 0.
    /// </summary>
    private static void ChooseFootmen(long count)
    {
        var builder = My.User!.HeroSquadBuilderCenter;
        builder.UpdateHaveCount();
        // Well above the 10 used here, so the limit cannot cut the choice.
        builder.MarchLimit = 1000;
        builder.SetSquadTroops(count == 0 ? [] : [new HeroSquadTroop { TroopDataKey = Footman, TroopCount = count }]);
        Assert.Equal(count, builder.TotalCurrentTroopCount);
    }

    /// <summary>
    /// Runs frames until the command ends, calling Managers.Shout before each check and once more
    /// afterwards, as the setup does after its own upserts. Returns true for OK and false for
    /// cancel; a command that does not end fails the assertion.
    /// </summary>
    private bool End(Command command)
    {
        bool? ok = null;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        Assert.True(_game.RunUntil(() =>
        {
            Managers.Shout();
            return ok is not null;
        }));
        Managers.Shout();
        return ok!.Value;
    }

    /// <summary>
    /// The kingdom id must match the kingdom stored in the constructor.
    /// </summary>
    private static UserDataRecord User(long id, long alliance) => new() { InstanceId = id, KingdomInstanceId = 1, AllianceInstanceId = alliance, NickName = "Lord " + id };

    /// <summary>
    /// Builds a march of the player under way from Home, ending 100 seconds from now, so it should
    /// still be moving while the test runs.
    /// </summary>
    private static HeroSquadDataRecord March(long id, Hex target) => new()
    {
        InstanceId = id,
        UserInstanceId = Me,
        HeroSquadPurpose = SchedulePlayPurposeType.Occupation,
        HeroSquadState = HeroSquadStateType.Moving,
        LastHex = Home,
        TargetEventHex = target,
        StateChangeStartTime = TimeHelper.UtcNow,
        StateChangeEndTime = TimeHelper.UtcNow.AddSeconds(100),
        MovingEvents = [(0f, TimeHelper.UtcNow, MovingEventType.Start)],
    };
}

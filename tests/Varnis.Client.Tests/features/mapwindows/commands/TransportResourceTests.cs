/*
 * Plays the transport command in a hosted game and checks both ends of it: the messages that the
 * recording windows caught and the packet that reached the loopback server. The constructor
 * prepares a world from which a cart may leave, except for the auction house building, which each
 * test adds itself before playing. The refusal cases each spoil one condition, run the command to
 * its end through Play and End, and expect no packet. The good case plays the command directly and
 * waits until Sent finds one.
 */
using Varnis.Client.Tests.Features.Heroes;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows.Commands;

/// <summary>
/// The cart's checks against a loopback server: the player (alliance 55, 5,000 food in balance 5002, an auction house
/// whose cart carries 20,000) sends to an ally's castle (22, alliance 55) at (510, 500).
/// </summary>
public sealed class TransportResourceTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Ally = 7002;
    private static readonly Hex AllyHome = new(510, 500);

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    public TransportResourceTests()
    {
        _game.EnterCity();
        // The recorder stands in for the real windows, so a notice becomes an entry in Calls,
        // "message " followed by its key.
        ClientWindows.Current = _windows;
        TableRows.Import(DataManager.Instance!.DataCaches.AuctionHouse, "<AuctionHouseData><Key>2001</Key><Level>1</Level><TransportFeeRate>0.24</TransportFeeRate><TransportVolume>20000</TransportVolume></AuctionHouseData>");
        TableRows.Import(DataManager.Instance!.DataCaches.Realm, TableRows.Row<RealmData>(1, "<BaseCartMoveSpeed>1</BaseCartMoveSpeed><BasePvPMoveSpeedRatio>1</BasePvPMoveSpeedRatio>"));
        MarchFixture.Settings(("BaseOperationCount", 3));
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 1, RealmDataKey = 1 }]);
        Managers.UserManager.Upsert([User(Me, 55), User(Ally, 55), User(7003, 66)]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = new Hex(500, 500), Level = 5 }, new CastleDataRecord { InstanceId = 22, UserInstanceId = Ally, Hex = AllyHome, Level = 5 }]);
        Managers.PointManager.Upsert([new PointDataRecord { InstanceId = 5002, Key = ItemKey.Point.Food, Quantity = 5_000, UserInstanceId = Me }]);
        Managers.Shout();
    }

    public void Dispose() => _game.Dispose();

    private static Managers Managers => GameManager.Instance!.Managers;

    /// <summary>
    /// The names in the first column are matched as plain strings in the test body; a name that
    /// matches nothing there would leave the cart valid.
    /// </summary>
    public static TheoryData<string, string?> Refusals => new()
    {
        // what is wrong, the notice (none: nothing told)
        { "replaced", "$str_ui_toast_no_target" },
        { "no auction house", "$str_ui_toast_no_my_auction_house" },
        { "left the alliance", "$str_ui_toast_unable_transport_enemy" },
        { "over the volume", null },
        { "nothing", "$str_ui_toast_unable_transport_resource_zero" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_cart_is_refused_before_anything_is_sent(string wrong, string? notice)
    {
        // Level 0 stands for having no auction house: the building's record is there, but nothing
        // is built.
        Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 32, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.AuctionHouse, Level = wrong == "no auction house" ? 0 : 1 }]);
        if (wrong == "left the alliance")
        {
            // The same id goes in again with alliance 66, while Play still hands over 55 as the
            // alliance seen, so the two disagree.
            Managers.UserManager.Upsert([User(Ally, 66)]);
        }

        var castle = Managers.CastleManager.FindByInstanceId(22)!;
        var carried = wrong == "nothing" ? 0L : 1_000L;
        // One unit above the 20,000 the cart holds, with the carried amount left at 1,000, so only
        // the weight can cause the refusal.
        var weight = wrong == "over the volume" ? 20_001f : 1_000f;
        Assert.False(End(Play(castle, wrong == "replaced" ? 99 : 22, carried, weight)));

        // Only message calls are compared, so other window calls do not matter; a null notice
        // demands that no message was shown.
        Assert.Equal(notice is null ? [] : ["message " + notice], _windows.Calls.Where(static call => call.StartsWith("message", StringComparison.Ordinal)));
        Assert.Null(Sent());
    }

    [Fact]
    public void A_cart_carries_the_balances_with_something_to_carry_to_the_allys_castle()
    {
        Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 32, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.AuctionHouse, Level = 1 }]);

        // Balance 5003 goes in with nothing to carry and must be left out of the packet, which may
        // list 5002 alone.
        CommandSystem.Instance!.Play<TransportResource>(Managers.CastleManager.FindByInstanceId(22), My.User, 22L, 55L,
            (IReadOnlyDictionary<long, (long, long)>)new Dictionary<long, (long, long)> { [5002] = (5002, 1_000), [5003] = (5003, 0) }, 1_000f, AllyHome);

        Assert.True(_game.RunUntil(() => Sent() is not null));
        Assert.Equal([(5002L, 1_000L)], Sent()!.PointInfos!);
        Assert.Equal((22L, AllyHome), (Sent()!.TargetCastleInstanceId, Sent()!.TargetHex));
    }

    private static UserDataRecord User(long id, long alliance) => new() { InstanceId = id, KingdomInstanceId = 1, AllianceInstanceId = alliance, NickName = "Lord " + id };

    /// <summary>
    /// The castle is the one found now, while seenId is the id the player chose; "replaced" passes
    /// 99 against castle 22 to make them differ.
    /// </summary>
    private static TransportResource Play(Castle castle, long seenId, long carried, float weight) =>
        CommandSystem.Instance!.Play<TransportResource>(castle, My.User, seenId, 55L, (IReadOnlyDictionary<long, (long, long)>)new Dictionary<long, (long, long)> { [5002] = (5002, carried) }, weight, AllyHome)!;

    private SquadWorldTransport? Sent() =>
        _game.Server.Requests.Where(static r => r.Path.EndsWith("/" + nameof(SquadWorldTransport), StringComparison.Ordinal)).Select(static r => r.Packet).OfType<SquadWorldTransport>().LastOrDefault();

    /// <summary>
    /// Runs the host until the command succeeds, cancels or is destroyed. A command destroyed with
    /// neither event heard leaves ok null, which counts as refused.
    /// </summary>
    private bool End(Command command)
    {
        bool? ok = null;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        Assert.True(_game.RunUntil(() => ok is not null || command.IsDestroyed));
        return ok ?? false;
    }
}

/*
 * Plays the four commands that spend an item on a march, HeroSquadAccelerate, HeroSquadWithdraw
 * and their Immediately forms, and checks the packet sent, the messages shown and the run effect
 * on the squad. The constructor installs a returning march and a stack of two items and publishes
 * them. Each test writes the server's reply before it plays a command, then End steps the game
 * until OK or cancel is reported. Packets are read back from the loopback server, messages from
 * the RecordingWindows placed in ClientWindows.Current.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches.Commands;

/// <summary>The speed-up and recall commands of a march against a loopback server whose reply the test writes.</summary>
public sealed class MarchItemCommandsTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long March = 501;
    /// <summary>
    /// The instance id and the row key differ on purpose for the checks: the plain commands must
    /// send 601, the Immediately forms 210101, and a mix-up shows in the packet.
    /// </summary>
    private const long Item = 601;
    private const long ItemKey = 210101;

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    public MarchItemCommandsTests()
    {
        _game.EnterCity();
        // Set after EnterCity, so windows opened on the way into the city are not recorded.
        ClientWindows.Current = _windows;
        // The state Returning is what the speed-up packets must carry as their TargetState.
        Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = March,
            UserInstanceId = Me,
            HeroSquadPurpose = SchedulePlayPurposeType.Harvest,
            HeroSquadState = HeroSquadStateType.Returning,
            LastHex = new Hex(310, 300),
            TargetEventHex = new Hex(300, 300),
            StateChangeStartTime = TimeHelper.UtcNow,
            StateChangeEndTime = TimeHelper.UtcNow.AddSeconds(100),
            MovingEvents = [(0f, TimeHelper.UtcNow, MovingEventType.Start)],
        }]);
        Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = Item, Key = ItemKey, Quantity = 2, UserInstanceId = Me }]);
        Managers.Shout();
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    /// <summary>
    /// Looked up on each access, so a test works with the squad the manager holds at that moment.
    /// </summary>
    private static HeroSquad Squad => Managers.HeroSquadManager.FindByInstanceId(March)!;

    private static Stackable Stackable => Managers.StackableManager.FindByInstanceId(Item)!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Command names rather than types, so that Play can switch on them and the tests can tell the
    /// two kinds apart by "Withdraw" or "Accelerate" in the name.
    /// </summary>
    public static TheoryData<string> Commands => [nameof(HeroSquadAccelerate), nameof(HeroSquadAccelerateImmediately), nameof(HeroSquadWithdraw), nameof(HeroSquadWithdrawImmediately)];

    [Theory]
    [MemberData(nameof(Commands))]
    public void Each_asks_for_one_item_on_the_march_as_the_client_sees_it_and_a_recall_names_no_rally(string command)
    {
        // Only march requests get a game data reply; whatever else the client sends meanwhile gets
        // NoReply. Set before Play, or the request could be answered differently.
        _game.Server.Respond(request => LoopbackReply.Of(IsMarchItem(request) ? new MyGameDataReply() : new NoReply()));

        Assert.True(End(Play(command)));

        // Single fails on no packet and on two, so a command that sends its request twice is
        // caught as well.
        var sent = Assert.Single(_game.Server.Requests.Where(IsMarchItem).Select(static r => r.Packet));
        // The Packets prefix is needed because the recall packets share their names with the
        // commands. Each arm boxes a tuple, and boxed tuples are equal only with the same element
        // types, which is why the wanted rally id is written 0L and not 0.
        object expected = sent switch
        {
            HeroSquadSpeedUp p => (p.HeroSquadInstanceId, p.StackableInstanceId, p.TargetState, p.UseStackableQuantity),
            HeroSquadSpeedUpImmediately p => (p.HeroSquadInstanceId, p.StackableDataKey, p.TargetState, p.UseQuantity),
            Packets.HeroSquadWithdraw p => (p.SquadInstanceId, p.StackableInstanceId, p.RallyInstanceId),
            Packets.HeroSquadWithdrawImmediately p => (p.SquadInstanceId, p.StackableDataKey, p.RallyInstanceId),
            _ => throw new InvalidOperationException(),
        };
        object wanted = command switch
        {
            nameof(HeroSquadAccelerate) => (March, Item, HeroSquadStateType.Returning, 1),
            nameof(HeroSquadAccelerateImmediately) => (March, ItemKey, HeroSquadStateType.Returning, 1),
            nameof(HeroSquadWithdraw) => (March, Item, 0L),
            _ => (March, ItemKey, 0L),
        };
        Assert.Equal(wanted, expected);
        // A recall shows one success message; a speed-up shows none, so its expected list is
        // empty.
        string[] told = command.Contains("Withdraw", StringComparison.Ordinal) ? ["message " + MarchWithdrawCommand.SuccessKey] : [];
        Assert.Equal(told, Messages);
    }

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_refusal_is_told_and_a_speed_ups_trail_is_taken_away(string command)
    {
        var trail = new List<string>();
        // Both handlers write to one list, so the order is checked too: the effect starts before
        // the reply arrives and is stopped by the refusal.
        Squad.OnPlayRunEffect += _ => trail.Add("shown");
        Squad.OnStopRunEffect += _ => trail.Add("taken away");
        _game.Server.Respond(request => LoopbackReply.Of(IsMarchItem(request) ? new MyGameDataReply { Error = true, Result = "NotEnoughStackable" } : new NoReply()));

        Assert.False(End(Play(command)));

        // The reply's reason, NotEnoughStackable, does not reach the player; all four commands
        // show the same general key.
        Assert.Equal(["message $str_msg_error_request_failed"], Messages);
        string[] expected = command.Contains("Accelerate", StringComparison.Ordinal) ? ["shown", "taken away"] : [];
        Assert.Equal(expected, trail);
    }

    [Theory]
    [InlineData(nameof(HeroSquadAccelerateImmediately), 311002)]
    [InlineData(nameof(HeroSquadWithdrawImmediately), 210201)]
    public void An_item_bought_on_the_spot_is_named_by_its_row_when_the_player_holds_none(string command, long rowKey)
    {
        _game.Server.Respond(request => LoopbackReply.Of(IsMarchItem(request) ? new MyGameDataReply() : new NoReply()));
        // Imports a row for the key under test only, typed Withdraw for 210201 and Acceleration
        // for 311002.
        DataManager.Instance!.DataCaches.Stackable.Import(System.Text.Encoding.UTF8.GetBytes(
            $"<ArrayOfStackableData><StackableData><Key>{rowKey}</Key><Type>{(rowKey == 210201 ? "Withdraw" : "Acceleration")}</Type></StackableData></ArrayOfStackableData>"));
        // The record is left at its defaults, so its Key is 0. A packet carrying 311002 can
        // therefore only have taken the key from the data row.
        var none = new Stackable(DataManager.Instance.DataCaches.Stackable.Find(rowKey), new StackableDataRecord(), null);
        Assert.Equal(0, none.Quantity);

        Assert.True(End(command == nameof(HeroSquadWithdrawImmediately)
            ? CommandSystem.Instance!.Play<HeroSquadWithdrawImmediately>(Squad, none)!
            : CommandSystem.Instance!.Play<HeroSquadAccelerateImmediately>(Squad, none)!));

        var sent = Assert.Single(_game.Server.Requests.Where(IsMarchItem).Select(static r => r.Packet));
        // Any other packet gives 0, which matches neither row key, so a wrong request fails as a
        // plain mismatch.
        Assert.Equal(rowKey, sent switch
        {
            HeroSquadSpeedUpImmediately p => p.StackableDataKey,
            Packets.HeroSquadWithdrawImmediately p => p.StackableDataKey,
            _ => 0,
        });
    }

    /// <summary>
    /// Matches by a part of the path that all four requests share. Another request with
    /// "/HeroSquad" in its path would match too and break the Single checks.
    /// </summary>
    private static bool IsMarchItem(LoopbackRequest request) => request.Path.Contains("/HeroSquad", StringComparison.Ordinal);

    /// <summary>
    /// Keeps only the calls recorded as messages, so other windows do not disturb the comparison.
    /// </summary>
    private IEnumerable<string> Messages => _windows.Calls.Where(static call => call.StartsWith("message", StringComparison.Ordinal));

    /// <summary>
    /// The last arm catches every other name: one added to Commands without an arm of its own would
    /// play HeroSquadWithdrawImmediately.
    /// </summary>
    private static Command Play(string command) => command switch
    {
        nameof(HeroSquadAccelerate) => CommandSystem.Instance!.Play<HeroSquadAccelerate>(Squad, Stackable)!,
        nameof(HeroSquadAccelerateImmediately) => CommandSystem.Instance!.Play<HeroSquadAccelerateImmediately>(Squad, Stackable)!,
        nameof(HeroSquadWithdraw) => CommandSystem.Instance!.Play<HeroSquadWithdraw>(Squad, Stackable)!,
        _ => CommandSystem.Instance!.Play<HeroSquadWithdrawImmediately>(Squad, Stackable)!,
    };

    private bool End(Command command)
    {
        bool? ok = null;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        Assert.True(_game.RunUntil(() =>
        {
            // Publishes on each check, so changes upserted from the reply are announced while the
            // command is still being waited for.
            Managers.Shout();
            return ok is not null;
        }));
        return ok!.Value;
    }
}

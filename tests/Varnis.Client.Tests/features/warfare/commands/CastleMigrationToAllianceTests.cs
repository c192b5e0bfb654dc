/*
 * Runs the alliance castle move from the request to the accepted or declined seat, with a loopback
 * server playing the part that reserves the seat. Begin plays the first command, which sends the
 * request; when the reply moves the player's indicated tile away from the castle, a second command
 * shows that tile as the seat. ShowSeat carries a test up to that point. From there the tests
 * confirm, press, scroll or change the records, and count the accept and cancel requests the
 * server received.
 */
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Warfare.Commands;

/// <summary>
/// The castle moved into the alliance's territory against a loopback server: the player holds one alliance move
/// item (6040); the server's answer to the request points the player's indicated tile at the seat it reserved (or
/// leaves it on the castle), and the seat is shown with its confirmation.
/// </summary>
public sealed class CastleMigrationToAllianceTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long ItemId = 6040;
    private const long ItemKey = 860002;

    private readonly GameHost _game = new();
    private readonly Hex _castle;
    private readonly Hex _seat;

    public CastleMigrationToAllianceTests()
    {
        _game.EnterCity();
        TableRows.Import(DataManager.Instance!.DataCaches.Stackable, TableRows.Row<StackableData>(ItemKey, "<Category>Special</Category><DisplayName>Alliance Move</DisplayName><Type>AllianceCastleMove</Type>"));
        // The seat is searched first and the castle is put thirty tiles west of it, so the
        // castle's footprint cannot overlap the seat's.
        _seat = FreePlace(600);
        _castle = new Hex(_seat.X - 30, _seat.Y);
        // IndicatedHex starts on the castle, which is how the player's record looks when no seat
        // has been reserved.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 1, AllianceInstanceId = 55, IndicatedHex = _castle }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = _castle, Level = 5 }]);
        Items(1);
    }

    public void Dispose() => _game.Dispose();

    private static Managers Managers => GameManager.Instance!.Managers;

    private static UiSystem Windows => UiSystem.Instance!;

    [Fact]
    public void A_refused_request_says_there_is_no_seat_and_sends_nothing_more()
    {
        // The suffix with its slash matches the opening request but not AllianceCastleMoveAccept
        // or AllianceCastleMoveCancel, which get the empty reply.
        _game.Server.Respond(static request => LoopbackReply.Of(request.Path.EndsWith("/AllianceCastleMove", StringComparison.Ordinal)
            ? new MyGameDataReply { Error = true, Result = "AlreadyOccupiedHex" }
            : new NoReply()));

        var begin = Begin();

        Assert.True(_game.RunUntil(() => begin.IsDestroyed));
        Assert.Equal(CastleMigrationToAllianceBegin.NoSeatsKey, UiParameterContainer.LocaleStringKey);
        // A refusal reserved nothing, so there is no seat to give back and a cancel request would
        // be wrong.
        Assert.Equal(0, Asked("AllianceCastleMoveCancel"));
        Assert.Null(Windows.Find<CastleLocationConfirmPopup>(null));
    }

    [Fact]
    public void A_reply_that_leaves_the_indicated_tile_on_the_castle_ends_without_declining_any_seat()
    {
        // No reply is scripted, so the indicated tile stays where the constructor put it, on the
        // castle.
        var begin = Begin();

        Assert.True(_game.RunUntil(() => begin.IsDestroyed && !AnyEnd()));
        // Runs on for its full limit of 5 after the command has ended, so that a late cancel
        // request would still be counted below.
        _game.RunUntil(static () => false, 5);
        Assert.Equal(CastleMigrationToAllianceBegin.NoSeatsKey, UiParameterContainer.LocaleStringKey);
        Assert.Equal(0, Asked("AllianceCastleMoveCancel"));
    }

    [Fact]
    public void The_seat_is_shown_with_its_four_marks_and_ok_accepts_it_with_the_item_notice_on_the_servers_yes()
    {
        var end = ShowSeat();
        Assert.Equal(CastleMigrationToAllianceEnd.PositionFlag.All, end.Flag);
        // The test began in the city, so showing the seat must also have brought up the field.
        Assert.IsType<FieldSubScene>(_game.Scenes.Current!.ActiveSubScene);

        Popup().Click(CastleLocationPopup.OkButton);

        Assert.True(_game.RunUntil(() => end.IsDestroyed));
        var accept = Assert.IsType<AllianceCastleMoveAccept>(_game.Server.Requests.Single(r => r.Path.EndsWith("/AllianceCastleMoveAccept", StringComparison.Ordinal)).Packet);
        Assert.Equal((ItemId, _seat), (accept.StackableInstanceId, accept.TargetHex));
        var title = Managers.StackableManager.FindByInstanceId(ItemId)!.Title;
        // The expected notice is built from the same locale text with the item's title and the
        // quantity 1, so it holds whatever the wording.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, LocaleStringSystem.Text(ItemUseNotice.Key), title, 1), UiParameterContainer.LocaleStringKey);
        Assert.Equal(0, Asked("AllianceCastleMoveCancel"));
    }

    [Fact]
    public void Ok_after_the_item_is_gone_sends_no_accept_and_frees_the_seat()
    {
        var end = ShowSeat();
        // The quantity drops to 0 after the seat is shown, so the item has to be checked again at
        // the confirmation. The seat is already reserved by then, hence the one cancel expected.
        Items(0);

        end.Confirm();

        Assert.True(_game.RunUntil(() => end.IsDestroyed && Asked("AllianceCastleMoveCancel") == 1));
        Assert.Equal(0, Asked("AllianceCastleMoveAccept"));
        Assert.Equal(CastleMigrationToAllianceEnd.NoItemKey, UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void Pressing_the_map_only_says_the_seat_is_fixed_and_a_scroll_declines_the_move()
    {
        var end = ShowSeat();

        // A press leaves the command running and the seat unmoved, unlike the scroll below, which
        // ends the command and sends the cancel.
        InputStateMachine.ClickPointer(new PointerSample(default, default, default, default), onField: true, null);
        Assert.Equal(CastleMigrationToAllianceEnd.OnlySeatKey, UiParameterContainer.LocaleStringKey);
        Assert.False(end.IsDestroyed);

        InputStateMachine.Scroll(new PointerSample(default, default, default, new System.Numerics.Vector2(0f, 1f)), onField: true, null);
        Assert.True(_game.RunUntil(() => end.IsDestroyed && Asked("AllianceCastleMoveCancel") == 1));
        Assert.True(_game.RunUntil(() => !Windows.IsVisible<CastleLocationConfirmPopup>()));
    }

    [Fact]
    public void A_castle_arriving_on_the_seat_disables_the_popups_ok_at_once()
    {
        var end = ShowSeat();

        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 22, UserInstanceId = 7009, Hex = _seat, Level = 3 }]);
        Managers.Shout();

        // The anchor of the new castle is the seat itself. Possible and the button are awaited
        // together because the popup has to follow the command without any input.
        Assert.True(_game.RunUntil(() => !end.Possible && !Popup().Find<Button>(CastleLocationPopup.OkButton)!.Interactable));
    }

    private static bool AnyEnd() => CommandSystem.Instance!.IsActive<CastleMigrationToAllianceEnd>();

    private CastleMigrationToAllianceBegin Begin() =>
        CommandSystem.Instance!.ForcedPlay<CastleMigrationToAllianceBegin>(Managers.UserManager.FindByInstanceId(Me), Managers.StackableManager.FindByInstanceId(ItemId));

    // The server reserves the seat: its reply points the indicated tile there.
    private CastleMigrationToAllianceEnd ShowSeat()
    {
        // Has to be scripted before Begin, since the request goes out once the command plays. The
        // reply repeats the user's kingdom and alliance and changes only the indicated tile.
        _game.Server.Respond(request => LoopbackReply.Of(request.Path.EndsWith("/AllianceCastleMove", StringComparison.Ordinal)
            ? new MyGameDataReply { UserDataRecords = [new UserDataRecord { InstanceId = Me, KingdomInstanceId = 1, AllianceInstanceId = 55, IndicatedHex = _seat }] }
            : new NoReply()));
        Begin();
        CastleMigrationToAllianceEnd? end = null;
        // The condition also assigns: end is fetched anew on each check and stays null while
        // another command is active. Success therefore means end is set, marked and accompanied by
        // its popup, which makes the non-null return valid.
        Assert.True(_game.RunUntil(() => (end = CommandSystem.Instance!.ActiveCommand as CastleMigrationToAllianceEnd) is { Marked: true } && Windows.IsVisible<CastleLocationConfirmPopup>()), "no seat shown");
        return end!;
    }

    private static CastleLocationConfirmPopup Popup() => Windows.All.OfType<CastleLocationConfirmPopup>().Single(w => w.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Counts requests by the full last path segment; the leading slash keeps a name from matching
    /// the tail of a longer one.
    /// </summary>
    private int Asked(string name) => _game.Server.Requests.Count(request => request.Path.EndsWith("/" + name, StringComparison.Ordinal));

    private static void Items(long quantity)
    {
        // The same InstanceId is used each time, so a later call changes the held quantity instead
        // of adding a second item.
        Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = ItemId, Key = ItemKey, Quantity = quantity, UserInstanceId = Me }]);
        Managers.Shout();
    }

    private static Hex FreePlace(int from)
    {
        for (var x = from; ; x++)
        {
            var anchor = new Hex(x, 620);
            // One clear footprint is enough here, because the seat is fixed and no test moves it.
            if (CastleMigration.Footprint(anchor).All(UserTileCenter.IsPlaceableHex))
            {
                return anchor;
            }
        }
    }
}

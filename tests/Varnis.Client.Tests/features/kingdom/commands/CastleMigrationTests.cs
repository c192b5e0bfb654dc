/*
 * Exercises the placement of a castle on the field, from the marks under its footprint to the
 * packet that moves it. The constructor fills the data tables and records, finds free ground and
 * enters the field; a test then adjusts charters, gold, claims or marches and calls Start. Start
 * returns once the marks and one of the two confirmations are up, so a test can act on the popup
 * at once. Outcomes are read from the command, the windows and the requests that Sent picks out.
 * Waits go through RunUntil, because windows, marks and requests may change some time after the
 * call that causes them.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom.Commands;

/// <summary>
/// The castle placed on the map against a loopback server: the player (7001, alliance 55 of kingdom 1) holds a
/// relocation charter or none (the charter sells for 300 gold), another castle and alliance buildings stand near the
/// free place the footprint starts on, and the confirmation of the way it is paid sends the move.
/// </summary>
public sealed class CastleMigrationTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long MyAlliance = 55;
    private const long Neighbour = 66;
    private const long Foreign = 77;
    private const long CharterId = 6032;
    /// <summary>
    /// A fixed moment for the building claims, so that which of two is older depends on the offsets
    /// in the test alone.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    private readonly GameHost _game = new();
    /// <summary>
    /// The anchor on which Start puts the footprint; castles, claims and marches are placed
    /// relative to it.
    /// </summary>
    private readonly Hex _free;

    public CastleMigrationTests()
    {
        // Entering the city comes first, because the tables and managers used below belong to the
        // running game.
        _game.EnterCity();
        var tables = DataManager.Instance!.DataCaches;
        Import(tables.Stackable, "<StackableData><Key>860001</Key><Category>Special</Category><DisplayName>Charter</DisplayName><Type>MoveCastle</Type><SingleUse>true</SingleUse></StackableData>");
        // The shop row names the charter's data key, 860001, and this link is where the gold
        // confirmation gets its price of 300.
        Import(tables.Shop, "<ShopData><Key>11</Key><GoodsDataKey>860001</GoodsDataKey><PurchasePrice>300</PurchasePrice><ShopType>GoldShop</ShopType></ShopData>");
        Import(tables.AllianceBuilding, "<AllianceBuildingData><Key>1</Key><Scale>Small</Scale><TerritoryLength>10</TerritoryLength></AllianceBuildingData>");
        _free = FreePlace();
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 1, RealmDataKey = 1 }, new KingdomDataRecord { InstanceId = 2, RealmDataKey = 1 }]);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 1, AllianceInstanceId = MyAlliance, NickName = "Me" }]);
        Managers.AllianceManager.Upsert(
        [
            new AllianceDataRecord { AllianceInstanceId = MyAlliance, KingdomInstanceId = 1, Name = "Mine" },
            new AllianceDataRecord { AllianceInstanceId = Neighbour, KingdomInstanceId = 1, Name = "Neighbours" },
            new AllianceDataRecord { AllianceInstanceId = Foreign, KingdomInstanceId = 2, Name = "Foreigners" },
        ]);
        // The player's own castle stands 20 tiles west, clear of the footprint and of the place 5
        // tiles east that the drag test uses.
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = new Hex(_free.X - 20, _free.Y), Level = 5 }]);
        Managers.PointManager.Upsert([new PointDataRecord { InstanceId = 5001, Key = ItemKey.Point.Gold, Quantity = 500, UserInstanceId = Me }]);
        Charters(1);
        // The placement is played on the field, so the constructor returns only when that
        // sub-scene is the active one.
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// The flag holds one bit for each of the four footprint tiles, set while the tile can be built
    /// on. A castle on one tile clears just its bit, 0b1111 to 0b0111, whereas a blocking territory
    /// covers all four and gives 0. Where two claims overlap the older one decides, and an alliance
    /// of another kingdom does not block.
    /// </summary>
    public static TheoryData<string, int> Neighbourhoods => new()
    {
        { "nothing", 0b1111 },
        { "castle on the west tile", 0b0111 },
        { "own territory", 0b1111 },
        { "neighbours' territory", 0 },
        { "foreign kingdom's territory", 0b1111 },
        { "neighbours' older claim over own", 0 },
        { "own older claim over neighbours'", 0b1111 },
    };

    [Theory]
    [MemberData(nameof(Neighbourhoods))]
    public void Each_footprint_tile_is_marked_by_what_stands_there_and_whose_territory_it_is(string around, int flag)
    {
        switch (around)
        {
            case "castle on the west tile":
                // This castle's anchor is a neighbour of the free place, so it takes only one of
                // the four tiles.
                Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 22, UserInstanceId = 7009, Hex = _free.NeighborSouthWest, Level = 3 }]);
                break;
            case "own territory":
                Claim(1, MyAlliance, Noon);
                break;
            case "neighbours' territory":
                Claim(1, Neighbour, Noon);
                break;
            case "foreign kingdom's territory":
                Claim(1, Foreign, Noon);
                break;
            case "neighbours' older claim over own":
                Claim(1, MyAlliance, Noon);
                // One hour older than the player's own claim, so the neighbours hold the ground
                // and all four bits fall.
                Claim(2, Neighbour, Noon.AddHours(-1));
                break;
            case "own older claim over neighbours'":
                Claim(1, MyAlliance, Noon.AddHours(-1));
                Claim(2, Neighbour, Noon);
                break;
        }

        Managers.Shout();
        // Starting after the records are in means that the first marks already count them; the two
        // tests that follow change the records under a running placement instead.
        var migration = Start();

        Assert.Equal(flag, migration.Flag);
        Assert.Equal(flag == CastleMigration.AllPlaceable, migration.Possible);
        // The button must follow the flag: three free tiles out of four are not enough to confirm.
        Assert.Equal(flag == CastleMigration.AllPlaceable, Popup<CastleLocationConfirmPopup>().Find<Button>(CastleLocationPopup.OkButton)!.Interactable);
    }

    [Fact]
    public void A_castle_arriving_on_the_footprint_clears_its_marks_at_once()
    {
        var migration = Start();

        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 22, UserInstanceId = 7009, Hex = _free, Level = 3 }]);
        Managers.Shout();

        Assert.True(_game.RunUntil(() => !migration.Possible), "the footprint stayed placeable");
    }

    [Fact]
    public void A_building_of_the_neighbours_raised_over_the_footprint_takes_its_tiles()
    {
        var migration = Start();
        // Proves that the ground was free before the claim, so a flag of 0 afterwards can only
        // come from the new building.
        Assert.True(migration.Possible);

        Claim(1, Neighbour, Noon);
        Managers.Shout();

        Assert.True(_game.RunUntil(() => migration.Flag == 0), "the footprint stayed placeable");
    }

    [Fact]
    public void The_placement_brings_its_place_to_the_middle_of_the_view()
    {
        Start();

        Assert.True(_game.RunUntil(() => FieldCameraBehaviour.ScreenCenter == _free), "the view stayed at " + FieldCameraBehaviour.ScreenCenter);
    }

    [Fact]
    public void A_press_moves_the_footprint_and_a_drag_takes_it_along_only_from_one_of_its_tiles()
    {
        var migration = Start();
        var east = new Hex(_free.X + 5, _free.Y);

        // Three tiles east of the anchor is outside the footprint, so this drag must be ignored
        // and the anchor stays.
        migration.BeginDragAt(new Hex(_free.X + 3, _free.Y));
        migration.DragTo(east);
        migration.EndDragAt(east);
        Assert.Equal(_free, migration.Hex);

        // The drag starts on the footprint's west tile, yet the anchor lands exactly on the tile
        // dragged to: the offset between grabbed tile and anchor is not kept.
        migration.BeginDragAt(_free.NeighborWest);
        migration.DragTo(east);
        Assert.Equal(east, migration.Hex);
        migration.EndDragAt(east);
        Assert.False(migration.Dragging);

        // A press needs no hold on the footprint; it moves the anchor straight to the pressed
        // tile.
        migration.PressAt(_free);
        Assert.Equal(_free, migration.Hex);
    }

    [Fact]
    public void A_scroll_cancels_the_placement_closes_its_confirmation_and_lets_taps_select_again()
    {
        var migration = Start();
        // FieldActing is on while the placement runs, and it must be off again afterwards or taps
        // on the field would stay blocked.
        Assert.True(GameStateHelper.FieldActing);

        InputStateMachine.Scroll(new PointerSample(default, default, default, new System.Numerics.Vector2(0f, 1f)), onField: true, null);

        Assert.True(_game.RunUntil(() => migration.IsDestroyed));
        Assert.False(GameStateHelper.FieldActing);
        // The popup gets a wait of its own, since it may still be closing when the command is
        // already destroyed.
        Assert.True(_game.RunUntil(() => !Windows.IsVisible<CastleLocationConfirmPopup>()));
    }

    [Fact]
    public void Closing_the_confirmation_cancels_the_placement()
    {
        var migration = Start();

        Popup<CastleLocationConfirmPopup>().Click("close_button");

        Assert.True(_game.RunUntil(() => migration.IsDestroyed));
        // Cancelling must not leave a move request behind.
        Assert.Empty(Sent());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void The_charter_pays_while_one_is_held_else_gold_and_the_move_is_sent_for_the_footprints_place(long charters, bool gold)
    {
        // Replaces the single charter from the constructor; with zero held, the gold confirmation
        // must open instead.
        Charters(charters);
        var migration = Start();

        UiBehaviour popup = gold ? Popup<CastleLocationCashConfirmPopup>() : Popup<CastleLocationConfirmPopup>();
        Assert.False(gold ? Windows.IsVisible<CastleLocationConfirmPopup>() : Windows.IsVisible<CastleLocationCashConfirmPopup>());
        var cost = gold ? CastleLocationCashConfirmPopup.GoldText : CastleLocationConfirmPopup.CountText;
        // The charter popup shows how many charters are used, 1, and the gold popup the shop
        // price, 300.
        Assert.Equal(gold ? "300" : "1", Label(popup, cost).Text);
        Assert.Equal(UiLook.Text, Label(popup, cost).Color);
        popup.Click(CastleLocationPopup.OkButton);

        Assert.True(_game.RunUntil(() => Sent().Count > 0));
        // Single also guards against one click sending the move twice.
        var sent = Assert.Single(Sent());
        if (gold)
        {
            Assert.Equal(_free, Assert.IsType<CastleMigrationImmediately>(sent).TargetHex);
        }
        else
        {
            // The packet is qualified because the command under test has the same name. It carries
            // the instance id of the held charter, 6032, not the data key 860001.
            Assert.Equal((CharterId, _free), (Assert.IsType<Packets.CastleMigration>(sent).StackableInstanceId, ((Packets.CastleMigration)sent).TargetHex));
        }

        Assert.True(_game.RunUntil(() => migration.IsDestroyed));
        Assert.Equal(CastleMigration.MovedKey, UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void A_refused_move_is_told_and_ends_the_placement()
    {
        // The path check ends in the packet's full name, so only the move is refused and other
        // traffic gets NoReply.
        _game.Server.Respond(request => LoopbackReply.Of(request.Path.EndsWith("/CastleMigration", StringComparison.Ordinal)
            ? new MyGameDataReply { Error = true, Result = "AlreadyOccupiedHex" }
            : new NoReply()));
        var migration = Start();

        Popup<CastleLocationConfirmPopup>().Click(CastleLocationPopup.OkButton);

        Assert.True(_game.RunUntil(() => migration.IsDestroyed));
        // The player is shown the general failure text, not the server's own result word.
        Assert.Equal("$str_msg_error_request_failed", UiParameterContainer.LocaleStringKey);
        Assert.False(Windows.IsVisible<CastleLocationConfirmPopup>());
    }

    /// <summary>
    /// Two ways to be unable to pay. With 100 gold against 300 the button still works but leads to
    /// the shortage popup. With 500 gold and no shop row there is no price, so the label shows 0
    /// and the button is dead.
    /// </summary>
    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 500)]
    public void Gold_short_of_the_price_or_a_charter_no_shop_sells_sends_nothing(bool sold, long held)
    {
        Charters(0);
        Managers.PointManager.Upsert([new PointDataRecord { InstanceId = 5001, Key = ItemKey.Point.Gold, Quantity = held, UserInstanceId = Me }]);
        if (!sold)
        {
            // An import without rows leaves the shop table empty, so nothing sells the charter.
            Import(DataManager.Instance!.DataCaches.Shop);
        }

        Managers.Shout();
        Start();
        var popup = Popup<CastleLocationCashConfirmPopup>();
        Assert.Equal(sold ? "300" : "0", Label(popup, CastleLocationCashConfirmPopup.GoldText).Text);
        Assert.Equal(UiLook.Danger, Label(popup, CastleLocationCashConfirmPopup.GoldText).Color);
        Assert.Equal(sold, popup.Find<Button>(CastleLocationPopup.OkButton)!.Interactable);

        popup.Click(CastleLocationPopup.OkButton);

        // The limit is 600 where the popup is expected and only 10 where it must stay away, so
        // that the negative case does not run the full wait.
        Assert.Equal(sold, _game.RunUntil(() => Windows.IsVisible<GoldShortagePopup>(), sold ? 600 : 10));
        Assert.Empty(Sent());
        Assert.True(Windows.IsVisible<CastleLocationCashConfirmPopup>());
    }

    /// <summary>
    /// The warning needs all three conditions at once: an owner outside the player's alliance, a
    /// castle battle as purpose, and a march still moving. Each later row breaks exactly one of
    /// them and must send without asking.
    /// </summary>
    [Theory]
    [InlineData(7009L, 0L, SchedulePlayPurposeType.CastleBattle, HeroSquadStateType.Moving, true)]
    [InlineData(7010L, MyAlliance, SchedulePlayPurposeType.CastleBattle, HeroSquadStateType.Moving, false)]
    [InlineData(7009L, 0L, SchedulePlayPurposeType.CastleBattle, HeroSquadStateType.Deploying, false)]
    [InlineData(7009L, 0L, SchedulePlayPurposeType.Harvest, HeroSquadStateType.Moving, false)]
    public void A_hostile_march_still_on_its_way_to_the_place_asks_before_the_move_is_sent(long owner, long alliance, SchedulePlayPurposeType purpose, HeroSquadStateType state, bool asked)
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = owner, KingdomInstanceId = 1, AllianceInstanceId = alliance, NickName = "Other" }]);
        // The target is the free place itself, so the march threatens the new position and not the
        // castle's present one.
        Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = 90,
            UserInstanceId = owner,
            HeroSquadPurpose = purpose,
            HeroSquadState = state,
            LastHex = new Hex(_free.X + 30, _free.Y),
            TargetEventHex = _free,
            StateChangeStartTime = Noon,
            StateChangeEndTime = Noon.AddHours(1),
        }]);
        Managers.Shout();
        Start();

        Popup<CastleLocationConfirmPopup>().Click(CastleLocationPopup.OkButton);

        Assert.Equal(asked, _game.RunUntil(() => Windows.IsVisible<NoticePopup>(), asked ? 600 : 10));
        if (!asked)
        {
            Assert.True(_game.RunUntil(() => Sent().Count > 0));
            return;
        }

        Assert.Equal(CastleLocationPopup.ThreatKey, UiParameterContainer.LocaleStringKey);
        // Nothing may leave before the warning is answered; pressing its OK button is what
        // releases the move.
        Assert.Empty(Sent());
        Windows.All.OfType<NoticePopup>().Single(w => w.SceneObject.ActiveInHierarchy).Click(NoticePopup.OkButton);
        Assert.True(_game.RunUntil(() => Sent().Count > 0));
    }

    /// <summary>
    /// Wraps the rows in a root element named after the row type, such as ArrayOfShopData, so T
    /// must be the exact type that the rows describe.
    /// </summary>
    private static void Import<T>(DataCache<T> cache, params string[] rows)
        where T : BaseData =>
        cache.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOf" + typeof(T).Name + ">" + string.Concat(rows) + "</ArrayOf" + typeof(T).Name + ">"));

    private static TextLabel Label(UiBehaviour popup, string name) => popup.Find<TextLabel>(name)!;

    /// <summary>
    /// The instance id stays the same, so a second call changes the quantity of the one stack
    /// instead of adding another.
    /// </summary>
    private void Charters(long quantity)
    {
        Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = CharterId, Key = ItemKey.Stackable.CastleMigration, Quantity = quantity, UserInstanceId = Me }]);
        Managers.Shout();
    }

    // A building of the alliance beside the free place: its square of territory covers the whole footprint.
    private void Claim(long id, long alliance, DateTime built) => Managers.AllianceBuildingManager.Upsert(
        [new AllianceBuildingDataRecord { InstanceId = 400 + id, AllianceInstanceId = alliance, DataKey = 1, Hex = new Hex(_free.X + 3, _free.Y + 3 + (int)id), CreateTime = built }]);

    // Starts the placement and waits until its marks are shown and its confirmation is open.
    private CastleMigration Start()
    {
        var migration = CommandSystem.Instance!.ForcedPlay<CastleMigration>(_free);
        // Either confirmation ends the wait, since the charters held decide which one opens.
        Assert.True(_game.RunUntil(() => migration.Marked && (Windows.IsVisible<CastleLocationConfirmPopup>() || Windows.IsVisible<CastleLocationCashConfirmPopup>())), "no marks or confirmation");
        return migration;
    }

    /// <summary>
    /// Hidden windows of the type are passed over; Single throws if none or more than one is
    /// active, so call it only once the popup is open.
    /// </summary>
    private T Popup<T>()
        where T : UiBehaviour => Windows.All.OfType<T>().Single(w => w.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Both endings are needed: a path ending in "/CastleMigrationImmediately" does not end in
    /// "/CastleMigration".
    /// </summary>
    private List<Packet> Sent() => [.. _game.Server.Requests.Where(static r => r.Path.EndsWith("/CastleMigration", StringComparison.Ordinal) || r.Path.EndsWith("/CastleMigrationImmediately", StringComparison.Ordinal)).Select(static r => r.Packet!)];

    // The first anchor from (600, 620) eastward whose four tiles are free buildable ground of the kingdom.
    private static Hex FreePlace()
    {
        for (var x = 600; ; x++)
        {
            var anchor = new Hex(x, 620);
            // The footprint 5 tiles further east must be free too, because the drag test moves the
            // castle there.
            if (CastleMigration.Footprint(anchor).All(UserTileCenter.IsPlaceableHex) && CastleMigration.Footprint(new Hex(x + 5, 620)).All(UserTileCenter.IsPlaceableHex))
            {
                return anchor;
            }
        }
    }
}

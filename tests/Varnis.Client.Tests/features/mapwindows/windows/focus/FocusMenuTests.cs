/*
 * Checks the map's focus menus for castles, resource sites and bare tiles by clicking their ring
 * buttons and reading which windows open. The constructor places users, castles and the player's
 * buildings, then waits for the map. A menu takes its subject from static UiParameterContainer
 * values such as Castle, HeroSquad, Treasure or Tile, so these are set before the window opens;
 * the Open helpers do that for enemy castles and resource sites. Changes made while a menu is open
 * are upserted, announced with Shout and followed by frames in which the menu can react.
 */
using System.Numerics;
using Engine.UI;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows.Focus;

/// <summary>
/// The map's focus menus against a loopback server: the player (7001, alliance 55, hall of war and auction house at
/// level 1) beside an ally (7002, alliance 55), an enemy (7003, alliance 66) and a lone player (7004); a resource site
/// of 150,000 wood that a march gathers.
/// </summary>
public sealed class FocusMenuTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Ally = 7002;
    private const long Enemy = 7003;
    private const long Lone = 7004;
    /// <summary>
    /// An id of a castle, not of a user as in the constants above; its owner is Enemy.
    /// </summary>
    private const long EnemyCastle = 23;
    private static readonly Hex Home = new(500, 500);
    private static readonly Hex EnemyHome = new(520, 510);
    private static readonly Hex SiteHex = new(505, 505);

    private readonly GameHost _game = new();

    public FocusMenuTests()
    {
        _game.EnterCity();
        // Alliance 0 stands for having none, both for the lone player here and where a test takes
        // the player out of his.
        Managers.UserManager.Upsert([User(Me, 55), User(Ally, 55), User(Enemy, 66), User(Lone, 0)]);
        // Castle ids 21, 22 and 23 belong to the player, the ally and the enemy. Tests upsert them
        // again under the same id to shield or move them.
        Managers.CastleManager.Upsert([Castle(21, Me, Home), Castle(22, Ally, new Hex(510, 500)), Castle(EnemyCastle, Enemy, EnemyHome)]);
        // Building 32 is upserted again with another level by the resource help test, so its id
        // must stay the same in both places.
        Managers.BuildingManager.Upsert(
        [
            new BuildingDataRecord { InstanceId = 33, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.HallOfWar, Level = 1 },
            new BuildingDataRecord { InstanceId = 32, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.AuctionHouse, Level = 1 },
        ]);
        Managers.Shout();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    [Fact]
    public void The_enemy_castle_menu_shows_four_named_buttons_with_the_owner_and_tile()
    {
        var menu = OpenEnemyMenu();

        // All six slots are compared, so the two unused ones must be hidden as well.
        Assert.Equal([true, true, true, true, false, false], Enumerable.Range(1, 6).Select(n => Shown(menu, FocusMenuRing.Slot(n))));
        // The expected names come from the same string table as the labels, so the check doesn't
        // depend on the language loaded.
        Assert.Equal(
            [Text("$str_ui_focus_btn_profile"), Text("$str_common_action_scout"), Text("$str_ui_focus_btn_rally"), Text("$str_ui_focus_btn_attack")],
            Enumerable.Range(1, 4).Select(n => Label(menu, FocusMenuRing.Name(n))));
        Assert.Equal(("Lord 7003", "X:520 Y:510"), (Label(menu, FocusMenuRing.ObjectNameText), Label(menu, FocusMenuRing.PositionText)));
    }

    // Without an alliance the rally button leads to joining one; joining while the menu is open makes it the rally.
    [Fact]
    public void The_rally_button_asks_to_join_an_alliance_until_the_player_has_one()
    {
        // Changed before the menu opens, so the menu starts without an alliance. The change
        // further down meets an open menu and is therefore followed by Shout and two frames.
        Managers.UserManager.Upsert([User(Me, 0)]);
        var menu = OpenEnemyMenu();

        menu.Click(FocusMenuRing.Clickable(3));
        Assert.True(Windows.IsVisible<AllianceJoinNoticePopup>());
        // These hold string keys, not finished texts, and the popup's message and button are given
        // through them.
        Assert.Equal(("$str_ui_notice_rally_need_alliance", "$str_ui_move_alliance_list"), (UiParameterContainer.LocaleStringKey, UiParameterContainer.OkLocaleStringKey));
        Assert.False(menu.IsOpen);

        Windows.CloseAll<AllianceJoinNoticePopup>();
        // A second menu is opened while the player is still without an alliance, so the rally it
        // leads to below can only come from the change made while it was open.
        menu = OpenEnemyMenu();
        Managers.UserManager.Upsert([User(Me, 55)]);
        Managers.Shout();
        _game.RunUntil(static () => false, 2);

        menu.Click(FocusMenuRing.Clickable(3));
        Assert.True(Windows.IsVisible<RallyPopup>());
    }

    /// <summary>
    /// The own castle is unshielded in these rows, so no notice comes between the click and its
    /// result; the player's own shield has a test of its own. A null refusal means the action goes
    /// ahead.
    /// </summary>
    public static TheoryData<string, bool, bool, string?, bool?> ShieldCases => new()
    {
        // button, target shielded, own castle shielded, refusal shown, then whether the window opened and its warning flag
        { "scout", true, false, "$str_ui_msg_protect_effect_impossible_scout", null },
        { "rally", true, false, "$str_ui_msg_protect_effect_impossible_rally", null },
        { "attack", true, false, "$str_ui_msg_protect_effect_impossible_attack", null },
        { "scout", false, false, null, true },
        { "rally", false, false, null, true },
        { "attack", false, false, null, true },
    };

    [Theory]
    [MemberData(nameof(ShieldCases))]
    public void A_shielded_target_refuses_the_hostile_actions_and_an_unshielded_one_proceeds_with_the_penalty_warning(string button, bool targetShielded, bool ownShielded, string? refusal, bool? warning)
    {
        // Both castles are rewritten before the menu opens, so the menu starts from these shields.
        Shield(EnemyCastle, Enemy, EnemyHome, targetShielded);
        Shield(21, Me, Home, ownShielded);
        // Both flags are static, so they are cleared first; a true value afterwards was set by the
        // click.
        UiParameterContainer.ShowCastleShieldPenaltyPopup = false;
        UiParameterContainer.AttackPreparePresetInit = false;
        var menu = OpenEnemyMenu();

        menu.Click(FocusMenuRing.Clickable(Slot(button)));

        // A refused action leaves the menu open and only gives a message, whereas one that
        // proceeds closes the menu. The warning column is null in these rows and isn't compared.
        if (refusal is not null)
        {
            Assert.Equal(refusal, UiParameterContainer.LocaleStringKey);
            Assert.True(menu.IsOpen);
            Assert.False(Windows.IsVisible<ScoutConfirmPopupEnemyCastle>() || Windows.IsVisible<RallyPopup>());
            return;
        }

        Assert.Equal(warning, UiParameterContainer.ShowCastleShieldPenaltyPopup);
        Assert.False(menu.IsOpen);
        // The next window takes its target from here, so it must still be the enemy castle, id 23.
        Assert.Equal(EnemyCastle, UiParameterContainer.Castle?.Record.InstanceId);
        switch (button)
        {
            case "scout":
                Assert.True(Windows.IsVisible<ScoutConfirmPopupEnemyCastle>());
                break;
            case "rally":
                Assert.True(Windows.IsVisible<RallyPopup>());
                break;
            // The attack is recognised by the flag cleared above, which its click must have set,
            // and not by a window.
            default:
                Assert.True(UiParameterContainer.AttackPreparePresetInit);
                break;
        }
    }

    // With the own castle shielded the notice asks first; declining closes the menu without acting.
    [Theory]
    [InlineData(NoticePopup.OkButton, true)]
    [InlineData(NoticePopup.CancelButton, false)]
    public void The_players_own_shield_is_given_up_only_once_confirmed(string answer, bool scouted)
    {
        // The enemy castle keeps no shield, so the notice can come from the player's own shield
        // alone.
        Shield(21, Me, Home, shielded: true);
        var menu = OpenEnemyMenu();

        menu.Click(FocusMenuRing.Clickable(2));
        var notice = Windows.All.OfType<NoticePopup>().Single(static w => w.IsOpen);
        // Here LocaleStringKey carries the finished text, already formatted with 5, and not a key
        // as in the shield cases above.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, Text("$str_ui_msg_unprotect_effect"), 5), UiParameterContainer.LocaleStringKey);
        notice.Click(answer);
        _game.RunUntil(static () => false, 2);

        // Declining ends in the same closed menu as confirming, so the scout window is what tells
        // the two answers apart.
        Assert.Equal(scouted, Windows.IsVisible<ScoutConfirmPopupEnemyCastle>());
        Assert.False(menu.IsOpen);
        // After the player has agreed to give up the shield the penalty flag is off, while the
        // unshielded path above turns it on.
        if (scouted)
        {
            Assert.False(UiParameterContainer.ShowCastleShieldPenaltyPopup);
        }
    }

    [Fact]
    public void An_enemy_castle_whose_owner_joins_the_players_alliance_turns_into_the_ally_menu_and_back()
    {
        // The buddy is kept in a variable because the enemy menu and the ally menu that replaces
        // it are both looked up by it.
        var buddy = new CastleBuddy();
        UiParameterContainer.Castle = Managers.CastleManager.FindByInstanceId(EnemyCastle);
        var enemyMenu = Windows.Open<FocusMenuEnemyCastle>(buddy)!;

        Managers.UserManager.Upsert([User(Enemy, 55)]);
        Managers.Shout();
        // Find may give null until the ally menu exists, and comparing with true makes that count
        // as not open.
        Assert.True(_game.RunUntil(() => Windows.Find<FocusMenuAllyCastle>(buddy)?.IsOpen == true));
        Assert.False(enemyMenu.IsOpen);

        Managers.UserManager.Upsert([User(Enemy, 66)]);
        Managers.Shout();
        Assert.True(_game.RunUntil(() => Windows.Find<FocusMenuEnemyCastle>(buddy)?.IsOpen == true));
        // Passes whether the ally menu is gone or merely closed.
        Assert.False(Windows.Find<FocusMenuAllyCastle>(buddy)?.IsOpen == true);
    }

    [Fact]
    public void A_castle_that_moves_while_its_menu_is_open_closes_the_menu()
    {
        var menu = OpenEnemyMenu();

        // The id and owner stay the same and only the hex changes, from (520, 510) to (540, 530),
        // so the move alone must close the menu.
        Managers.CastleManager.Upsert([Castle(EnemyCastle, Enemy, new Hex(540, 530))]);
        Managers.Shout();

        Assert.True(_game.RunUntil(() => !menu.IsOpen));
    }

    public static TheoryData<int, string?, bool> HelpCases => new()
    {
        // the player's auction house level, message shown, transport window opened
        { 1, null, true },
        { 0, "$str_ui_toast_no_my_auction_house", false },
    };

    [Theory]
    [MemberData(nameof(HelpCases))]
    public void Resource_help_needs_the_players_auction_house_and_always_closes_the_menu(int auctionHouse, string? message, bool transport)
    {
        // Overwrites the auction house from the constructor through its id 32; level 0 stands for
        // a player without one.
        Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 32, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.AuctionHouse, Level = auctionHouse }]);
        // Cleared so that the key read after the click can't be one left from earlier.
        UiParameterContainer.LocaleStringKey = null;
        UiParameterContainer.Castle = Managers.CastleManager.FindByInstanceId(22);
        var menu = Windows.Open<FocusMenuAllyCastle>(new CastleBuddy())!;

        menu.Click(FocusMenuRing.Clickable(3));

        // Where no message is expected the key isn't looked at and null is compared with null. The
        // transport window and the closed menu are checked in both cases.
        Assert.Equal((message, transport, false), (message is null ? null : UiParameterContainer.LocaleStringKey, Windows.IsVisible<TransportPopup>(), menu.IsOpen));
    }

    /// <summary>
    /// The estimate is the quantity less seconds times rate: 150,000 - 10 x 5 = 149,950, while 100
    /// - 60 x 5 = -200 isn't held at zero. With no time passed the quantity comes back unchanged.
    /// </summary>
    public static TheoryData<long, double, float, long> Estimates => new()
    {
        // what the site held, seconds gathered, gathering rate, what it is estimated to hold
        { 150_000, 10d, 5f, 149_950 },
        { 1_000, 0d, 5f, 1_000 },
        // The estimate may fall below zero and is shown as it comes.
        { 100, 60d, 5f, -200 },
    };

    [Theory]
    [MemberData(nameof(Estimates))]
    public void The_ally_resource_menu_estimates_what_is_left_from_the_gathering_rate(long quantity, double seconds, float perSecond, long expected)
    {
        // Both ends of the time span are passed in, so the result doesn't depend on the clock.
        var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(expected, FocusMenuAllyResource.EstimatedQuantity(quantity, start, start.AddSeconds(seconds), perSecond));
    }

    [Fact]
    public void The_own_resource_menu_recalls_through_the_gathering_recall_and_opens_the_sites_detail_strip()
    {
        var menu = OpenResourceMenu<FocusMenuOwnResource>(Me);

        // The strip is found with the menu as its buddy, as it belongs to the menu and not to the
        // map object.
        var detail = Windows.Find<FocusMenuDetailDepotElse>(menu)!;
        Assert.True(detail.IsOpen);
        Assert.Equal(Text("$str_ui_focus_resource_amount") + " : 150,000", Label(detail, FocusMenuDetail.DetailText));
        Assert.Equal((true, Text("$str_ui_my_castle")), (Shown(detail, FocusMenuDetail.GatheringBackground), Label(detail, FocusMenuDetail.UserNameText)));
        Assert.Equal([Text("$str_ui_common_information"), Text("$str_ui_focus_btn_callback")], Enumerable.Range(1, 2).Select(n => Label(menu, FocusMenuRing.Name(n))));

        menu.Click(FocusMenuRing.Clickable(2));

        Assert.True(Windows.IsVisible<GatheringWithdrawPopup>());
        // The recall works on the march left in UiParameterContainer, which must be number 61. A
        // missing march gives 0, so the comparison fails with both values shown instead of
        // throwing.
        Assert.Equal((61L, "$str_ui_finish_popup"), (UiParameterContainer.HeroSquad?.Record.InstanceId ?? 0, UiParameterContainer.LocaleStringKey));
        Assert.False(menu.IsOpen);
        // The strip follows its menu within some frames, while the menu is closed straight after
        // the click.
        Assert.True(_game.RunUntil(() => !detail.IsOpen));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resource_menu_closes_when_its_march_starts_home(bool own)
    {
        UiBehaviour menu = own ? OpenResourceMenu<FocusMenuOwnResource>(Me) : OpenResourceMenu<FocusMenuAllyResource>(Ally);

        // Upserts march 61 again under the same owner with a new state, so the open menu sees its
        // own march turn back and not a second one.
        Gatherer(own ? Me : Ally, HeroSquadStateType.Returning);
        Managers.Shout();

        Assert.True(_game.RunUntil(() => !menu.IsOpen));
    }

    [Fact]
    public void The_ally_resource_menu_shows_what_the_site_holds()
    {
        var menu = OpenResourceMenu<FocusMenuAllyResource>(Ally);

        // The amount is expected with a thousands separator, put into the localized pattern just
        // as the label shows it.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, Text("$str_ui_resource_amount"), "150,000"), Label(menu, FocusMenuRing.ObjectInfoText));
    }

    [Fact]
    public void The_bare_tiles_strip_bookmarks_the_tile_as_a_blank()
    {
        UiParameterContainer.Tile = new Tile(new Hex(490, 495));
        // Cleared so that the name checked below must come from the bookmark click.
        UiParameterContainer.SelectedBookmarkName = null;
        var strip = Windows.Open<FocusMenuDetailEmptyTile>(new CastleBuddy())!;
        Assert.Equal("X:490 Y:495", Label(strip, FocusMenuDetail.DestinationText));

        strip.Click(FocusMenuDetail.BookmarkButton);

        // The name and the coordinate are handed over together; the hex (490, 495) arrives as a
        // Vector2 with the same numbers.
        Assert.Equal((Text("$str_ui_focus_name_blank"), new Vector2(490, 495)), (UiParameterContainer.SelectedBookmarkName, UiParameterContainer.SelectedBookmarkCoordinate2D));
        Assert.False(strip.IsOpen);
    }

    private static string Text(string key) => LocaleStringSystem.Text(key);

    /// <summary>
    /// Reads the element's own flag, so an element switched on under a hidden parent still counts
    /// as shown. A name that doesn't exist throws.
    /// </summary>
    private static bool Shown(UiBehaviour window, string name) => window.Find<RectTransform>(name)!.SceneObject.ActiveSelf;

    private static string Label(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Gives the ring slot of a hostile action in the enemy castle menu, in the order its button
    /// names are checked above. Any name but "scout" and "rally" falls to 4, so a misspelt one
    /// would click attack.
    /// </summary>
    private static int Slot(string button) => button switch
    {
        "scout" => 2,
        "rally" => 3,
        _ => 4,
    };

    private static UserDataRecord User(long id, long alliance) => new() { InstanceId = id, KingdomInstanceId = 1, AllianceInstanceId = alliance, NickName = "Lord " + id };

    /// <summary>
    /// Every castle gets level 5, so a castle upserted again through this helper differs just in
    /// what the caller passes.
    /// </summary>
    private static CastleDataRecord Castle(long id, long owner, Hex hex) => new() { InstanceId = id, UserInstanceId = owner, Hex = hex, Level = 5 };

    /// <summary>
    /// Replaces the whole castle record, so owner and hex must be those the castle already has, or
    /// it would change hands or move. Without a shield the expiry is the default DateTime, which
    /// lies in the past. It makes no Shout, so it is called before a menu opens.
    /// </summary>
    private void Shield(long id, long owner, Hex hex, bool shielded)
    {
        var record = Castle(id, owner, hex);
        record.ShieldExpireTime = shielded ? TimeHelper.UtcNow.AddHours(1) : default;
        Managers.CastleManager.Upsert([record]);
    }

    /// <summary>
    /// Castle is set first because the menu reads its target from there. Each call uses a new
    /// buddy, so a second call asks for a menu beside another object.
    /// </summary>
    private FocusMenuEnemyCastle OpenEnemyMenu()
    {
        UiParameterContainer.Castle = Managers.CastleManager.FindByInstanceId(EnemyCastle);
        return Windows.Open<FocusMenuEnemyCastle>(new CastleBuddy())!;
    }

    /// <summary>
    /// Sets up the march, then the site whose OwnerHeroSquadInstanceId of 61 points to it, and
    /// announces both. The march and the site are put into UiParameterContainer before the window
    /// opens, as the menu takes them from there. The caller must pick a gatherer that suits T: the
    /// player for the own menu, the ally for the other.
    /// </summary>
    private T OpenResourceMenu<T>(long gatherer)
        where T : UiBehaviour
    {
        var march = Gatherer(gatherer, HeroSquadStateType.Deploying);
        Managers.TreasureManager.Upsert([new TreasureDataRecord { InstanceId = 71, Hex = SiteHex, Quantity = 150_000, OwnerHeroSquadInstanceId = 61, ExpireTime = TimeHelper.UtcNow.AddDays(1) }]);
        Managers.Shout();
        UiParameterContainer.HeroSquad = march;
        UiParameterContainer.Treasure = Managers.TreasureManager.FindByInstanceId(71);
        return Windows.Open<T>(new CastleBuddy())!;
    }

    /// <summary>
    /// Upserts the march under the fixed id 61, so a second call changes the existing march. It
    /// gathers at SiteHex with an hour left, long enough not to end during a test. It makes no
    /// Shout; callers do that once their changes are complete.
    /// </summary>
    private HeroSquad Gatherer(long owner, HeroSquadStateType state)
    {
        Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = 61,
            UserInstanceId = owner,
            HeroSquadPurpose = SchedulePlayPurposeType.Harvest,
            HeroSquadState = state,
            LastHex = SiteHex,
            TargetEventHex = SiteHex,
            StateChangeStartTime = TimeHelper.UtcNow,
            StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
            MovingEvents = [(1f, TimeHelper.UtcNow, MovingEventType.Deploy)],
        }]);
        return Managers.HeroSquadManager.FindByInstanceId(61)!;
    }

    // A world object the menus stand beside; it never goes away.
    private sealed class CastleBuddy : IBuddy
    {
        /// <summary>
        /// Stays true, so a menu that closes does so because of a click or a changed record.
        /// </summary>
        public bool Valid => true;

        public Vector3 BuddyPosition => Vector3.Zero;
    }
}

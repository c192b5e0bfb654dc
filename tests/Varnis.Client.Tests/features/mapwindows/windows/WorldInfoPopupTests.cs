/*
 * Places castles around a camera centred on 500,500 and checks which of them the popup lists, in
 * what order, and where the move button takes the map. The ordering and row limit are tested on
 * WorldInfoListing.Pick directly, the rest through the popup's buttons and rows. Place writes
 * owners and castles into the managers, and Far measures distance with the listing's own function,
 * so the tests and the listing agree on what is near. The popup fills its rows over frames, so
 * tests wait for the expected row count before they touch a row.
 */
using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>
/// The nearby-objects popup on the map, its camera centred on the player's castle: castles of other players around
/// it at chosen levels and distances; which are listed, in what order, and what the move button does.
/// </summary>
public sealed class WorldInfoPopupTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private static readonly Hex Home = new(500, 500);

    private readonly GameHost _game = new();

    public WorldInfoPopupTests()
    {
        _game.EnterCity();
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
        // The camera can only be placed once the map is active, so this follows the wait. It moves
        // at once, without a glide that tests would have to wait out.
        FieldCameraBehaviour.MoveImmediately(Home.World3D.ToEngineForm());
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Windows => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// Levels are 2 for castle 31, 5 for 33 and 34, and 8 for 32. Flipping the direction swaps 31
    /// and 32 but leaves 34 before 33, because distance does not follow the sort direction.
    /// </summary>
    public static TheoryData<bool, long[]> OrderCases => new()
    {
        // Castle 33 (level 5, farther) and 34 (level 5, nearer): nearest first in both directions.
        { true, [31, 34, 33, 32] },
        { false, [32, 34, 33, 31] },
    };

    [Theory]
    [MemberData(nameof(OrderCases))]
    public void Castles_are_listed_by_level_then_nearest_first_leaving_out_the_players_own_and_those_out_of_range(bool ascending, long[] expected)
    {
        // The two castles to be left out would each lead one of the lists: number 35 at level 1
        // when ascending, and the player's own at level 9 when descending.
        Place((21, Me, Home, 9), (31, 8001, new Hex(503, 500), 2), (32, 8002, new Hex(497, 497), 8), (33, 8003, new Hex(506, 500), 5), (34, 8004, new Hex(500, 503), 5), (35, 8005, new Hex(520, 520), 1));
        // Confirms that 33 really is the farther of the two castles at level 5, on which the
        // expected order rests.
        Assert.True(Far(new Hex(506, 500)) > Far(new Hex(500, 503)));

        var listed = WorldInfoListing.Pick(Managers, WorldInfoPopup.ItemType.Castle, Home, ascending);

        Assert.Equal(expected, listed.Cast<Castle>().Select(static c => c.Record.InstanceId));
    }

    [Fact]
    public void More_castles_in_range_than_rows_give_the_row_limit()
    {
        // The five by five grid gives 25 hexes. Distance zero drops home itself, and the radius
        // drops those the listing would not count.
        var spots = (from x in Spread from y in Spread where Far(new Hex(x, y)) is > 0 and <= WorldInfoListing.Radius select new Hex(x, y)).ToList();
        // Without more castles than the limit, the final count would not show that the list had
        // been cut.
        Assert.True(spots.Count > WorldInfoListing.RowLimit);
        // The index gives each castle its own id and owner, from 100 and 9000 upwards, so no
        // record overwrites another.
        Place([.. spots.Select(static (hex, i) => (100L + i, 9000L + i, hex, 1))]);

        Assert.Equal(WorldInfoListing.RowLimit, WorldInfoListing.Pick(Managers, WorldInfoPopup.ItemType.Castle, Home, true).Count);
    }

    [Fact]
    public void The_popup_opens_on_monsters_with_none_found_and_a_castle_row_moves_the_map_to_it_and_closes()
    {
        Place((21, Me, Home, 9), (31, 8001, new Hex(502, 500), 3));
        var popup = Windows.Open<WorldInfoPopup>()!;
        // No monsters are placed, so the first selection must show the not-found mark even though
        // a castle is in range.
        Assert.True(_game.RunUntil(() => popup.IsActive<object>(WorldInfoPopup.NotFound)));
        Assert.Equal((WorldInfoPopup.MainTabs.War, WorldInfoPopup.ItemType.Monster), (popup.CurrentTab, popup.SelectType));

        popup.Click("sys_ground_btn");

        Assert.True(_game.RunUntil(() => popup.Rows.Count == 1));
        var row = Assert.IsType<WorldCastleInfoItem>(popup.Rows.Single());
        Assert.False(popup.IsActive<object>(WorldInfoPopup.NotFound));
        Assert.True(popup.IsActive<object>("sys_ground_selected_btn"));
        Assert.StartsWith("Lord 8001 (", row.NameLine, StringComparison.Ordinal);

        row.Click(WorldInfoItem.MoveButton);

        Assert.True(_game.RunUntil(() => !Windows.IsVisible<WorldInfoPopup>()));
        // Compares references: the focused castle must be the manager's own object, not a copy
        // with the same id.
        Assert.Same(Managers.CastleManager.FindByInstanceId(31), KingdomObjectSelectionHelper.LastFocusedCastle);
    }

    [Theory]
    [MemberData(nameof(HostileText.Names), MemberType = typeof(HostileText))]
    public void A_castle_row_shows_the_owners_nickname_as_written(string nickName)
    {
        Place((21, Me, Home, 9), (31, 8001, new Hex(502, 500), 3));
        // Writes over the name that Place gave to owner 8001, so this must come after Place.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 8001, KingdomInstanceId = 1, NickName = nickName }]);
        Managers.Shout();
        var popup = Windows.Open<WorldInfoPopup>()!;
        popup.Click("sys_ground_btn");
        Assert.True(_game.RunUntil(() => popup.Rows.Count == 1));

        var shown = popup.Rows.Single().Find<Engine.UI.TextLabel>(WorldInfoItem.NameText)!.Text;
        // The castle lies two hexes from the centre, at 502 against 500, which the row gives as 2
        // km after the name.
        HostileText.ShownAsWritten(nickName + " (2 km)", nickName, shown);
    }

    // Go puts the castle's focus tile, the north-west one of its four, where the camera centres a tile it is moved to
    // (home's place at the start), from home and again from the first castle to the second.
    [Fact]
    public void A_castle_rows_move_button_centres_the_map_on_the_focus_tile_of_the_castle_it_names()
    {
        Place((21, Me, Home, 9), (31, 8001, new Hex(502, 500), 3), (32, 8002, new Hex(497, 503), 3));
        _game.RunUntil(static () => true);
        var centre = FieldCameraBehaviour.GetWorldToScreenPosition(Home.World3D.ToEngineForm());

        // The second pass begins with the map on castle 31, so it catches a move that is only
        // right when started from home.
        foreach (var id in new long[] { 31, 32 })
        {
            var popup = Windows.Open<WorldInfoPopup>()!;
            popup.Click("sys_ground_btn");
            Assert.True(_game.RunUntil(() => popup.Rows.Count == 2));
            // The row is found by its castle's id, so the test does not depend on the order of the
            // two rows.
            popup.Rows.OfType<WorldCastleInfoItem>().Single(row => row.Castle!.Record.InstanceId == id).Click(WorldInfoItem.MoveButton);
            Assert.True(_game.RunUntil(() => !Windows.IsVisible<WorldInfoPopup>()));

            var seen = FieldCameraBehaviour.GetWorldToScreenPosition(Managers.CastleManager.FindByInstanceId(id)!.FocusHex.World3D.ToEngineForm());
            // Screen positions come from floating-point projection, so a difference of up to 0.5
            // is accepted.
            Assert.Equal(centre.X, seen.X, 0.5f);
            Assert.Equal(centre.Y, seen.Y, 0.5f);
        }
    }

    /// <summary>
    /// Pressing the category already selected must keep the row objects, while the sort button must
    /// replace them, even though the one castle listed stays the same.
    /// </summary>
    [Theory]
    [InlineData("sys_ground_btn", false)]
    [InlineData(WorldInfoPopup.UpButton, true)]
    public void The_rows_are_made_again_only_when_the_sort_flips_or_the_list_changes(string pressed, bool remade)
    {
        Place((21, Me, Home, 9), (31, 8001, new Hex(502, 500), 3));
        var popup = Windows.Open<WorldInfoPopup>()!;
        popup.Click("sys_ground_btn");
        Assert.True(_game.RunUntil(() => popup.Rows.Count == 1));
        var before = popup.Rows.Single();

        popup.Click(pressed);
        // The new castle changes the model but stands at 520,520, out of range, so the list still
        // holds one castle and this change alone must not rebuild the row.
        Place((32, 8002, new Hex(520, 520), 1));
        _game.RunUntil(() => false, 3);

        // Row identity is compared, since a rebuilt row would show the same content as the old
        // one.
        Assert.Equal(remade, !ReferenceEquals(before, popup.Rows.Single()));
    }

    [Fact]
    public void The_collection_tab_selects_food_and_closing_starts_the_next_opening_on_the_war_tab()
    {
        var popup = Windows.Open<WorldInfoPopup>()!;
        popup.Click(WorldInfoPopup.CollectionTabButton);
        Assert.Equal((WorldInfoPopup.MainTabs.Collection, WorldInfoPopup.ItemType.Food), (popup.CurrentTab, popup.SelectType));
        Assert.True(popup.IsActive<object>("sys_food_selected"));

        Windows.Close<WorldInfoPopup>();
        Assert.True(_game.RunUntil(() => !Windows.IsVisible<WorldInfoPopup>()));
        // The window is fetched again on reopening, and the tab chosen before closing must not
        // carry over to it.
        popup = Windows.Open<WorldInfoPopup>()!;

        Assert.Equal((WorldInfoPopup.MainTabs.War, WorldInfoPopup.ItemType.Monster), (popup.CurrentTab, popup.SelectType));
    }

    /// <summary>
    /// Coordinates up to six steps either side of home, used for both axes.
    /// </summary>
    private static int[] Spread => [494, 497, 500, 503, 506];

    private static int Far(Hex hex) => WorldInfoListing.Distance(Home.World3D.ToEngineForm(), hex.World3D.ToEngineForm());

    /// <summary>
    /// Owners are written before their castles, and Shout follows both. Each owner is named Lord
    /// and the owner's id, as in Lord 8001, which the row tests rely on. A later call adds to the
    /// castles already placed unless it repeats an id.
    /// </summary>
    private void Place(params (long Id, long Owner, Hex Hex, int Level)[] castles)
    {
        Managers.UserManager.Upsert(castles.Select(static c => new UserDataRecord { InstanceId = c.Owner, KingdomInstanceId = 1, NickName = "Lord " + c.Owner }));
        Managers.CastleManager.Upsert(castles.Select(static c => new CastleDataRecord { InstanceId = c.Id, UserInstanceId = c.Owner, Hex = c.Hex, Level = c.Level }));
        Managers.Shout();
    }
}

/*
 * Checks the inventory window: which held items it lists and in what order, what selecting, using,
 * synthesizing and exchanging them offers, and how its rows follow a changing list. The
 * constructor fills the item tables and signs a player in. A test may add tables or balances, then
 * calls Open, which stores the held items, opens the window and steps the host; the test then
 * acts, steps again where the window has to catch up, and asserts. Some results are read from
 * static state such as UiParameterContainer. Two theories check the quantity arithmetic alone,
 * without a window.
 */
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Inventory;

public sealed class InventoryPopupTests : IDisposable
{
    /// <summary>
    /// The numbers matter as well as the names: the list sorts by key, so Banner, Food, Chest, Ore,
    /// Vip, Locked is the plain order in the expected arrays. Changing a value can reorder them.
    /// </summary>
    private const long Banner = 100;
    private const long Food = 200;
    private const long Chest = 300;
    private const long Ore = 400;
    private const long Vip = 500;
    private const long Helm = 600;
    private const long Spent = 700;
    private const long Locked = 800;
    private const long Ingot = 900;
    private const long Steel = 901;
    private const long FoodPoint = 10001;
    private const long Voucher = 950;
    private const long ApPotion = 960;
    private const long ShieldItem = 970;

    /// <summary>
    /// Pinned because the slider texts are compared in N0 format, whose group separator depends on
    /// the culture. It is declared before the host, so it is already in force when the host is
    /// built.
    /// </summary>
    private readonly CultureScope _culture = new("en-US");
    /// <summary>
    /// Food has no display name among the item rows and no text here, which is why its name is
    /// expected to be empty in the box contents.
    /// </summary>
    private readonly BlocksHost _host = new(
        ("$str_ui_possession_num", "Owned: {0}"),
        ("$str_ui_value_level", "Lv. {0}"),
        ("$str_banner", "Banner"),
        ("$str_chest", "Chest"),
        ("$str_ui_shield_penalty_time", "The shield is barred for {0} min."));

    /// <summary>
    /// xUnit builds a new instance for each test case, so rows that one test imports are set up
    /// again from here for the next.
    /// </summary>
    public InventoryPopupTests()
    {
        // The rows differ in what should keep them out of the bag or limit them: Helm belongs to
        // the Armory page, Locked needs level 10, and Ore is not marked usable but is still
        // listed. Spent is an ordinary kind that Bag holds in a count of zero.
        Import(_host.Tables.Stackable,
            Row<StackableData>(("Key", Banner), ("Category", "Special"), ("Type", "Buff"), ("DisplayName", "$str_banner"), ("InventoryUsable", "true"), ("SingleUse", "true")),
            Row<StackableData>(("Key", Food), ("Category", "Resource"), ("Type", "GiveResources"), ("InventoryUsable", "true"), ("Value1", 1000)),
            Row<StackableData>(("Key", Chest), ("Category", "Chest"), ("Type", "Box"), ("DisplayName", "$str_chest"), ("InventoryUsable", "true")),
            Row<StackableData>(("Key", Ore), ("Category", "Material"), ("Type", "None")),
            Row<StackableData>(("Key", Vip), ("Category", "Special"), ("Type", "Vip"), ("InventoryUsable", "true"), ("Value1", 100)),
            Row<StackableData>(("Key", Helm), ("Category", "Battle"), ("PageCode", "Armory")),
            Row<StackableData>(("Key", Spent), ("Category", "Battle")),
            Row<StackableData>(("Key", Locked), ("Category", "Special"), ("UseLevel", 10), ("InventoryUsable", "true")),
            Row<StackableData>(("Key", Ingot), ("Category", "Material"), ("Type", "Synthesize"), ("Value1", 1)),
            Row<StackableData>(("Key", Steel), ("Category", "Material"), ("DisplayName", "$str_banner")),
            Row<StackableData>(("Key", Voucher), ("Category", "Special"), ("Type", "Exchange"), ("Value1", 3)),
            Row<StackableData>(("Key", ApPotion), ("Category", "Special"), ("Type", "GainAp"), ("InventoryUsable", "true"), ("Value1", 20)),
            Row<StackableData>(("Key", ShieldItem), ("Category", "Special"), ("Type", "ShieldCastle"), ("InventoryUsable", "true"), ("SingleUse", "true")));
        // Voucher's Value1 of 3 picks group 3, so rows 31 and 32 are its targets. Row 41 in group
        // 4 is there to be left out.
        Import(_host.Tables.Exchange,
            Row<ExchangeData>(("Key", 31), ("GroupId", 3), ("ItemType", "Stackable"), ("ItemKey", Steel), ("ItemAmount", 5)),
            Row<ExchangeData>(("Key", 32), ("GroupId", 3), ("ItemType", "Point"), ("ItemKey", FoodPoint), ("ItemAmount", 1000)),
            Row<ExchangeData>(("Key", 41), ("GroupId", 4), ("ItemType", "Stackable"), ("ItemKey", Ingot), ("ItemAmount", 1)));
        Import(_host.Tables.Point, Row<PointData>(("Key", FoodPoint), ("Type", "Resource")));
        // Ingot's Value1 of 1 leads to this recipe. The three material lists are matched by
        // position: one Steel takes 10 Ingot and 500 of FoodPoint.
        Import(_host.Tables.Synthesize, Row<SynthesizeData>(
            ("Key", 1),
            ("CompleteItemKey", Steel),
            ("MaterialTypes", "<MaterialType>Stackable</MaterialType><MaterialType>Point</MaterialType>"),
            ("MaterialKeys", $"<long>{Ingot}</long><long>{FoodPoint}</long>"),
            ("MaterialAmount", "<int>10</int><int>500</int>")));
        _host.Items.SignIn();
    }

    /// <summary>
    /// Runs after each test case. The host goes first, so the culture it was built under is still
    /// set while it is torn down.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _culture.Dispose();
    }

    /// <summary>
    /// With a profile on the stack, Back has to show it again and take its entry off. Without one,
    /// Back just closes the bag and must not open a profile.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_ReturnsToTheLordProfileThatOpenedTheInventory_AndLeavesTheStackEmpty(bool fromProfile)
    {
        if (fromProfile)
        {
            // The opener has to be on the stack before the bag opens. The stack is static, so an
            // entry left behind would still be there for later tests, which is why the test ends
            // by checking that it is empty.
            UiParameterContainer.PreviousUI.Push(_host.Registry.Open<LordProfile>()!);
        }

        var window = Open((Banner, 1));
        window.Back();

        Assert.False(window.IsOpen);
        Assert.Equal(fromProfile, _host.Registry.IsVisible<LordProfile>());
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    /// <summary>
    /// Instance ids follow the position in the arguments: the first item gets 5000, the second
    /// 5001. Tests that change a held item later rely on this to hit the same instance. The items
    /// are stored before the window opens, so its first list already has them, and the three steps
    /// let the rows be built before a test reads them.
    /// </summary>
    private InventoryPopup Open(params (long Key, long Quantity)[] items)
    {
        _host.Items.Managers.StackableManager.Upsert([.. items.Select((item, i) => Item(5000 + i, item.Key, item.Quantity))]);
        var window = _host.Registry.Open<InventoryPopup>()!;
        _host.Step(3);
        return window;
    }

    /// <summary>
    /// Listed out of key order on purpose, so a list that kept the stored order would fail the
    /// order checks. Chest is first and therefore has instance id 5000. Helm and Spent must not
    /// appear in the window.
    /// </summary>
    private static (long Key, long Quantity)[] Bag => [(Chest, 5), (Vip, 2), (Banner, 1), (Food, 7), (Ore, 3), (Helm, 1), (Spent, 0), (Locked, 4)];

    /// <summary>
    /// Reads the item list and not the rows, because a long list has rows just for the part in
    /// view.
    /// </summary>
    private static long[] Shown(InventoryPopup window) => [.. window.ShownItems.Select(static item => item.DataKey)];

    /// <summary>
    /// The quest asks for Chest. While the guide's step is the bag, Chest moves ahead of Banner and
    /// Food and the rest keep key order; when the step is HeroInfo, the order is plain and the row
    /// has no mark.
    /// </summary>
    [Theory]
    [InlineData("InventoryPopup", new[] { Chest, Banner, Food, Ore, Vip, Locked }, true)]
    [InlineData("HeroInfo", new[] { Banner, Food, Chest, Ore, Vip, Locked }, false)]
    public void The_quest_guide_puts_its_item_first_and_marks_it_only_while_the_bag_is_its_step(string step, long[] shown, bool marked)
    {
        Import(_host.Tables.MainQuest, Row<MainQuestData>(
            ("Key", 1), ("ObjectiveUri", $"quest://stackableused?Key={Chest}"), ("Indicator", $"<string>{step}</string>")));
        var guide = IndicatorSystem.Instance!;
        // The guide is created before the bag opens, so the first list is already built with the
        // quest in place.
        guide.CreateIndicator(new MainQuest(new Varnis.Shared.DataRecords.MainQuestDataRecord { InstanceId = 9, DataKey = 1 }, null));

        var window = Open(Bag);

        Assert.Equal(shown, Shown(window));
        Assert.Equal(marked, window.AllItems.Single(r => r.SortKey == Chest).QuestStackable);
    }

    /// <summary>
    /// The guide has two steps here. Using an item in the bag completes the first, so the guide
    /// moves on to HeroInfo, and the Chest row loses its mark although Ore was used and not the
    /// quest's own item.
    /// </summary>
    [Fact]
    public void Using_an_item_confirms_the_bags_step_of_the_quest_guide_and_drops_its_mark()
    {
        Import(_host.Tables.MainQuest, Row<MainQuestData>(
            ("Key", 1), ("ObjectiveUri", $"quest://stackableused?Key={Chest}"), ("Indicator", "<string>InventoryPopup</string><string>HeroInfo</string>")));
        var guide = IndicatorSystem.Instance!;
        guide.CreateIndicator(new MainQuest(new Varnis.Shared.DataRecords.MainQuestDataRecord { InstanceId = 9, DataKey = 1 }, null));
        var window = Open(Bag);
        // An item with no request of its own: this host has no request channel.
        window.AllItems.Single(r => r.SortKey == Ore).Select = true;
        _host.Step();

        window.Click(InventoryPopup.UseButton);
        _host.Step();

        // Both steps are checked together: the bag's step must be over and the next one showing,
        // so a guide that merely vanished would fail.
        Assert.Equal((false, true), (guide.IsShowIndicator(InventoryPopup.IndicatorStep), guide.IsShowIndicator("HeroInfo")));
        Assert.False(window.AllItems.Single(r => r.SortKey == Chest).QuestStackable);
    }

    /// <summary>
    /// Three potions of 20 points are used, yet the message must read +20, the gain of one potion,
    /// and not +60.
    /// </summary>
    [Fact]
    public void Using_action_point_potions_shows_the_points_one_potion_gives()
    {
        var window = Open((ApPotion, 3));
        window.AllItems.Single(r => r.SortKey == ApPotion).Select = true;
        _host.Step();

        // Calls TryUse directly with a count of 3, so the result does not depend on what the
        // quantity slider holds.
        window.TryUse(window.ActiveStackableSlotItem!.Stackable!, 3);
        _host.Step();

        Assert.True(UiSystem.Instance!.IsVisible<ActionPointGainMessage>());
        Assert.Equal("+20", UiParameterContainer.Message);
    }

    /// <summary>
    /// The penalty ends in 9 minutes 30 seconds, and the text must say 10, so the minutes are
    /// rounded up. The half minute also leaves room for the time the test itself takes: the result
    /// stays 10 until less than 9 minutes remain.
    /// </summary>
    [Fact]
    public void A_shield_item_used_while_the_shield_penalty_runs_says_how_many_minutes_are_left_in_the_common_dialog()
    {
        // The castle carries the signed-in player's id as its user, which ties the penalty to the
        // player who uses the item.
        _host.Items.Managers.CastleManager.Upsert([new Varnis.Shared.DataRecords.CastleDataRecord
        {
            InstanceId = 9000 + Me,
            UserInstanceId = Me,
            Hex = new Varnis.Shared.HexLibrary.Hex(500, 500),
            ShieldPenaltyEndTime = TimeHelper.UtcNow.AddMinutes(10).AddSeconds(-30),
        }]);
        var window = Open((ShieldItem, 1));
        window.AllItems.Single(r => r.SortKey == ShieldItem).Select = true;
        _host.Step();

        window.TryUse(window.ActiveStackableSlotItem!.Stackable!);
        _host.Step();

        Assert.True(UiSystem.Instance!.IsVisible<CommonPopup>());
        Assert.False(UiSystem.Instance.IsVisible<OkMessage>());
        // LocaleStringKey holds the finished sentence here, with the minutes already filled in,
        // while the button text is still a key.
        Assert.Equal(("The shield is barred for 10 min.", ShieldChecks.ConfirmKey), (UiParameterContainer.LocaleStringKey, UiParameterContainer.OkLocaleStringKey));
    }

    /// <summary>
    /// Six of the eight held kinds are expected: Helm is on another page and Spent has a count of
    /// zero. Locked is listed although the player's level is too low, since the level limits use
    /// and not display.
    /// </summary>
    [Fact]
    public void The_bag_lists_held_items_of_the_inventory_page_by_key_and_selects_the_first()
    {
        var window = Open(Bag);

        Assert.Equal([Banner, Food, Chest, Ore, Vip, Locked], Shown(window));
        Assert.Equal(Banner, window.ActiveStackableSlotItem!.SortKey);
        Assert.True(window.IsActive<object>(InventoryPopup.ItemInfo));
        Assert.Equal("Banner", window.Find<Engine.UI.TextLabel>(InventoryPopup.NameText)!.Text);
        Assert.Equal("Owned: 1", window.Find<Engine.UI.TextLabel>(InventoryPopup.CountText)!.Text);
        Assert.False(window.IsActive<object>(InventoryPopup.NoMatchingCategory));
    }

    /// <summary>
    /// The battle tab is empty although Helm and Spent are battle kinds, as neither is listed in
    /// the bag at all. Ore is a material and shows under the all tab but not under the etc tab.
    /// </summary>
    [Theory]
    [InlineData("sys_special_tab", new[] { Banner, Vip, Locked })]
    [InlineData("sys_resource_tab", new[] { Food })]
    [InlineData("sys_chest_tab", new[] { Chest })]
    [InlineData("sys_etc_tab", new long[0])]
    [InlineData("sys_battle_tab", new long[0])]
    [InlineData("sys_all_tab", new[] { Banner, Food, Chest, Ore, Vip, Locked })]
    public void A_tab_shows_its_category_and_selects_its_first_row_or_says_it_is_empty(string tab, long[] shown)
    {
        var window = Open(Bag);
        // Another tab is switched on first, so that the case for the all tab tests a real change
        // and not the state the window opened in.
        window.SetToggle("sys_battle_tab", true);

        window.SetToggle(tab, true);

        Assert.Equal(shown, Shown(window));
        Assert.Equal(shown.Length == 0, window.IsActive<object>(InventoryPopup.NoMatchingCategory));
        Assert.Equal(shown.Length > 0, window.IsActive<object>(InventoryPopup.ItemInfo));
        // An empty tab has no first row, so the selection is checked just where a row is expected.
        if (shown.Length > 0)
        {
            Assert.Equal(shown[0], window.ActiveStackableSlotItem!.SortKey);
        }
    }

    /// <summary>
    /// Open without arguments stores nothing. The notice is the same one an empty tab shows, and
    /// the details stay hidden because there is no item to describe.
    /// </summary>
    [Fact]
    public void A_player_without_items_sees_the_empty_notice_and_no_details()
    {
        var window = Open();

        Assert.Empty(Shown(window));
        Assert.True(window.IsActive<object>(InventoryPopup.NoMatchingCategory));
        Assert.False(window.IsActive<object>(InventoryPopup.ItemInfo));
    }

    /// <summary>
    /// 1500 chests are cut to 999 for one use, and a chest starts at its maximum while Food starts
    /// at 1. A single Banner hides the quantity area. Locked still gets the range 1 to 4, but its
    /// area and use button are hidden and its row shows the block image.
    /// </summary>
    [Theory]
    [InlineData(Chest, 1500, 1f, 999f, 999f, true)]
    [InlineData(Chest, 5, 1f, 5f, 5f, true)]
    [InlineData(Food, 7, 1f, 7f, 1f, true)]
    [InlineData(Banner, 1, 0f, 1f, 1f, false)]
    [InlineData(Locked, 4, 1f, 4f, 1f, false)]
    public void Selecting_a_row_sets_the_use_range_and_the_actions_it_allows(long key, long quantity, float min, float max, float value, bool quantityArea)
    {
        var window = Open((key, quantity), (Ore, 1));

        var row = window.AllItems.Single(r => r.SortKey == key);
        // Ore is held as a second row. Locked (800) sorts after Ore (400), so this moves the
        // selection; Banner, Food and Chest sort before it and are already selected when the bag
        // opens.
        row.Select = true;
        _host.Step();

        // A range of one unit leaves nothing to choose, so the slider shows 0 to 1.
        var slider = window.UseQuantity!.Slider!;
        Assert.Equal((min, max, value), (slider.MinValue, slider.MaxValue, slider.Value));
        // The field shows the chosen count and the label beside it the maximum after a slash, such
        // as 999 and /999 for the 1500 chests.
        Assert.Equal((value.ToString("N0"), "/" + max.ToString("N0")), (window.UseQuantity.InputField!.Text, window.UseQuantity.MaxQuantity!.Text));
        Assert.Equal(quantityArea, window.IsActive<object>(InventoryPopup.UseQuantityArea));
        Assert.Equal(key != Locked, window.IsActive<object>(InventoryPopup.UseButton));
        Assert.Equal(key == Chest, window.IsActive<object>(InventoryPopup.RandomBoxButton));
        Assert.Equal(key == Locked, row.IsActive<object>(StackableSlotItem.BlockImage));
    }

    /// <summary>
    /// The used-up row is the selected one, so the selection has nothing to stay on and falls back
    /// to the first row, Banner.
    /// </summary>
    [Fact]
    public void A_used_up_item_loses_its_row_at_the_next_rebuild_and_the_first_row_is_selected()
    {
        var window = Open(Bag);
        window.AllItems.Single(r => r.SortKey == Chest).Select = true;
        _host.Step();

        // 5000 is the id Open gave Chest as the first entry of Bag, so this changes the held stack
        // instead of adding another. Shout follows the Upsert, so whoever it reaches finds the new
        // count already stored.
        _host.Items.Managers.StackableManager.Upsert([Item(5000, Chest, 0)]);
        _host.Items.Managers.StackableManager.Shout();
        _host.Step(3);

        Assert.Equal([Banner, Food, Ore, Vip, Locked], Shown(window));
        Assert.Equal(Banner, window.ActiveStackableSlotItem!.SortKey);
    }

    /// <summary>
    /// Food (200) sorts before Chest (300), so Vip moves from the second place to the third. The
    /// selection has to follow the item and not the position.
    /// </summary>
    [Fact]
    public void A_new_item_gets_a_row_in_key_order_and_the_selection_stays()
    {
        var window = Open((Chest, 5), (Vip, 2));
        window.AllItems.Single(r => r.SortKey == Vip).Select = true;
        _host.Step();

        // The id 5010 is clear of 5000 and 5001, which Open gave to the two held items, so this is
        // a new stack.
        _host.Items.Managers.StackableManager.Upsert([Item(5010, Food, 3)]);
        _host.Items.Managers.StackableManager.Shout();
        _host.Step(3);

        Assert.Equal([Food, Chest, Vip], Shown(window));
        Assert.Equal(Vip, window.ActiveStackableSlotItem!.SortKey);
    }

    /// <summary>
    /// The stored number is the sum of the quantities, 23, and not the number of rows. Helm counts
    /// with its 1 although the bag does not list it.
    /// </summary>
    [Fact]
    public void Opening_stores_how_many_items_the_player_holds()
    {
        Open(Bag);

        Assert.Equal(5 + 2 + 1 + 7 + 3 + 1 + 4, Configuration.InventoryCount);
    }

    /// <summary>
    /// Starts well above the item keys of the constructor, so the generated kinds do not collide
    /// with them.
    /// </summary>
    private const long FirstKind = 2000;

    /// <summary>A bag of <paramref name="kinds"/> battle item kinds, keys from <see cref="FirstKind"/>, each named after its key.</summary>
    private InventoryPopup OpenLong(int kinds)
    {
        Import(_host.Tables.Stackable, [.. Enumerable.Range(0, kinds).Select(static i => Row<StackableData>(("Key", FirstKind + i), ("Category", "Battle"), ("DisplayName", "kind " + i)))]);
        // The kind at index i is held in a count of i + 1. Starting from 1 matters because an item
        // with a count of zero gets no row. Its instance id is 5000 + i.
        return Open([.. Enumerable.Range(0, kinds).Select(static i => (FirstKind + i, 1L + i))]);
    }

    /// <summary>Each row in view: the key of its item, checked against the item its slot stands for and the name it draws.</summary>
    private static long[] RowsInView(InventoryPopup window) => [.. window.AllItems.Select(row =>
    {
        // Rows are laid downwards from the top, so their Y is zero or negative. Negated and
        // divided by the distance from one row to the next it gives the place in the list: a row
        // two distances down has index 2. Rounding takes out the float error.
        var index = (int)Math.Round(-row.SceneObject.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.Y / (InventoryTemplates.RowHeight + InventoryTemplates.RowSpacing));
        Assert.Same(window.ShownItems[index], row.Stackable);
        // Compares the drawn text with the title of the current item, which catches a reused row
        // that still shows the name of its former item.
        Assert.Equal(row.Title, row.Find<Engine.UI.TextLabel>(StackableSlotItem.NameText)!.Text);
        return row.SortKey;
    })];

    [Fact]
    public void A_long_bag_has_rows_only_for_the_items_in_view_and_a_row_scrolled_in_shows_its_item_after_the_list_changed()
    {
        var window = OpenLong(40);

        Assert.Equal(40, window.ShownItems.Count);
        // Right after opening, the rows must stand for the first kinds in order without a gap,
        // however many rows fit the view.
        Assert.Equal([.. Enumerable.Range(0, window.AllItems.Count).Select(static i => FirstKind + i)], RowsInView(window));
        // A range and not an exact number, as the count follows from the size of the view. What
        // matters is that it stays far below the 40 items.
        Assert.InRange(window.AllItems.Count, 3, 10);

        // At the end of the list two kinds in view are used up: the rows there stand for the kinds that moved up.
        Assert.Equal(FirstKind + 39, window.ScrollToRow(FirstKind + 39)!.SortKey);
        _host.Step();
        // Makes sure that kind 37 is on screen before it is used up, so that the change has to
        // replace a visible row.
        Assert.Contains(FirstKind + 37, RowsInView(window));
        // Open gave the kind at index i the id 5000 + i, so these are the held stacks of kinds 36
        // and 37.
        _host.Items.Managers.StackableManager.Upsert([Item(5000 + 36, FirstKind + 36, 0), Item(5000 + 37, FirstKind + 37, 0)]);
        _host.Items.Managers.StackableManager.Shout();
        _host.Step(3);

        // Of the 40 items 38 are left, and the last kind must still be in view although its place
        // in the list moved up by two.
        Assert.Equal(38, window.ShownItems.Count);
        Assert.Contains(FirstKind + 39, RowsInView(window));
        Assert.DoesNotContain(FirstKind + 37, RowsInView(window));
        Assert.InRange(window.AllItems.Count, 3, 10);

        // Back at the top, a row taken from the end shows the first kinds again, and selecting it shows its item.
        window.ScrollToRow(FirstKind)!.Select = true;
        _host.Step();

        Assert.Equal(FirstKind, RowsInView(window)[0]);
        Assert.Equal(FirstKind, window.SelectedItem!.DataKey);
        Assert.Equal(window.AllItems[0].Title, window.Find<Engine.UI.TextLabel>(InventoryPopup.NameText)!.Text);
    }

    /// <summary>
    /// The selection belongs to the item and not to the row. With the row out of view there is no
    /// active row, yet SelectedItem still names the item, and scrolling back gives a row that is
    /// selected again.
    /// </summary>
    [Fact]
    public void The_selected_item_stays_selected_while_its_row_is_out_of_view()
    {
        var window = OpenLong(40);
        window.AllItems.Single(r => r.SortKey == FirstKind + 1).Select = true;
        _host.Step();

        window.ScrollToRow(FirstKind + 39);
        _host.Step();

        Assert.Null(window.ActiveStackableSlotItem);
        Assert.Equal(FirstKind + 1, window.SelectedItem!.DataKey);
        // A row taken over by another item must not bring the old selection with it.
        Assert.DoesNotContain(window.AllItems, static row => row.Selected);
        Assert.True(window.ScrollToRow(FirstKind + 1)!.Selected);
    }

    [Fact]
    public void Closing_destroys_the_rows_so_the_next_opening_builds_the_list_again()
    {
        var window = Open(Bag);
        // Copied into a list of its own, so the old rows can still be compared after the window
        // has closed.
        var first = window.AllItems.ToList();

        window.Close();
        _host.Step(2);
        // Opened through the registry and not through Open, because the held items are still
        // stored and need no second Upsert.
        var again = _host.Registry.Open<InventoryPopup>()!;
        _host.Step(3);

        Assert.Equal([Banner, Food, Chest, Ore, Vip, Locked], Shown(again));
        Assert.DoesNotContain(again.AllItems, first.Contains);
    }

    /// <summary>
    /// Chest is the one item held, so it is selected on opening and the button can be clicked at
    /// once.
    /// </summary>
    [Fact]
    public void The_box_button_lists_what_the_selected_box_can_contain()
    {
        // The module points to random set 10, and both rows below carry that SetId, so both belong
        // to the contents of the box.
        Import(_host.Tables.RewardModule, Row<RewardModuleData>(("Key", 1), ("SetId", 0), ("RewardRandomSetId", 10)));
        Import(_host.Tables.RewardRandom,
            Row<RewardRandomData>(("Key", 1), ("SetId", 10), ("Type", "Stackable"), ("RewardId", Banner), ("Ratio", 1), ("Quantity", 2)),
            Row<RewardRandomData>(("Key", 2), ("SetId", 10), ("Type", "Stackable"), ("RewardId", Food), ("Ratio", 3), ("Quantity", 4)));
        var window = Open((Chest, 5));

        window.Click(InventoryPopup.RandomBoxButton);
        _host.Step();

        var list = _host.Registry.All.OfType<RandomBoxProductList>().Single(w => w.IsOpen);
        var rows = list.List.GetAllEntries<RandomBoxProduct>(RandomBoxProductList.ProductList).Where(static r => r.IsActiveAndEnabled).ToList();
        // The count comes from Quantity, 2 and 4, and not from Ratio. The second name is empty
        // because Food has no display name.
        Assert.Equal(
            [("Banner", "x 2"), (string.Empty, "x 4")],
            rows.Select(r => (r.Find<Engine.UI.TextLabel>(RandomBoxProduct.NameText)!.Text, r.Find<Engine.UI.TextLabel>(RandomBoxProduct.CountText)!.Text)));
        Assert.Equal("Chest", list.Find<Engine.UI.TextLabel>(RandomBoxProductList.TitleText)!.Text);
    }

    /// <summary>
    /// The scarcest material sets the maximum. 35 ingots allow 3 and 1200 food allows 2, so the
    /// maximum is 2 and the materials read 20 and 1000. With 300 food nothing can be made: the
    /// range is 0 to 0, but the materials show the need of one piece, 10 and 500.
    /// </summary>
    [Theory]
    [InlineData(35, 1200, 1f, 2f, new[] { 20, 1000 })]
    [InlineData(35, 300, 0f, 0f, new[] { 10, 500 })]
    [InlineData(100, 100_000, 1f, 10f, new[] { 100, 5000 })]
    public void Synthesis_offers_what_every_material_allows(long ingots, long food, float min, float max, int[] neededAtMax)
    {
        _host.Items.Managers.PointManager.Upsert([Balance(7001, FoodPoint, food)]);
        var window = Open((Ingot, ingots), (Steel, 1));
        window.AllItems.Single(r => r.SortKey == Ingot).Select = true;
        _host.Step();

        window.Click(InventoryPopup.SynthesizeButton);
        // Set to the expected maximum, since the material amounts follow the chosen quantity and
        // are checked at that end.
        window.Find<BaseQuantitySlider>(SynthesizeContent.QuantityArea)!.Quantity = (long)max;
        _host.Step();

        var slider = window.Find<BaseQuantitySlider>(SynthesizeContent.QuantityArea)!.Slider!;
        Assert.True(window.IsActive<object>(SynthesizeContent.Panel));
        Assert.Equal((min, max), (slider.MinValue, slider.MaxValue));
        Assert.Equal(neededAtMax, window.List.GetAllEntries<SynthesizeMaterial>(SynthesizeContent.MaterialList).Where(static r => r.IsActiveAndEnabled).Select(static r => r.MaterialAmount));
    }

    /// <summary>
    /// Each amount divides what is held, rounded down, and the smallest result counts: 35 / 10 = 3
    /// and 1200 / 500 = 2 give 2. Too little of one material gives 0 whatever the other allows, and
    /// an amount of 0 gives 0 as well, with no division error.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 500 }, 35L, 1200L, 2L)]
    [InlineData(new[] { 10, 500 }, 100L, 100_000L, 10L)]
    [InlineData(new[] { 10, 500 }, 5L, 100_000L, 0L)]
    [InlineData(new[] { 0, 500 }, 35L, 1200L, 0L)]
    public void The_possible_count_is_the_smallest_over_the_materials(int[] amounts, long ingots, long food, long expected)
    {
        var recipe = new SynthesizeData { MaterialTypes = [MaterialType.Stackable, MaterialType.Point], MaterialKeys = [Ingot, FoodPoint], MaterialAmount = amounts };

        // The held counts come through a callback with the material's type and key. The key can be
        // ignored here because the recipe has one material of each type.
        Assert.Equal(expected, SynthesisRecipe.PossibleCount(recipe, (type, _) => type == MaterialType.Stackable ? ingots : food));
    }

    /// <summary>
    /// The yield is the target's amount times the chosen count: 3 vouchers give 3 x 5 = 15 Steel or
    /// 3 x 1000 = 3000 points. The upper end of the slider is the 7 vouchers held.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "x 5", "x 1000" })]
    [InlineData(3, new[] { "x 15", "x 3000" })]
    [InlineData(7, new[] { "x 35", "x 7000" })]
    public void Exchange_offers_the_group_targets_up_to_the_held_count_with_what_they_yield(int quantity, string[] yields)
    {
        _host.Items.Managers.PointManager.Upsert([Balance(7001, FoodPoint, 10)]);
        var window = Open((Voucher, 7), (Steel, 1));
        window.AllItems.Single(r => r.SortKey == Voucher).Select = true;
        _host.Step();

        window.Click(InventoryPopup.ExchangeButton);
        window.Find<BaseQuantitySlider>(ItemExchangeContent.QuantityArea)!.Quantity = quantity;
        _host.Step();

        var chooser = window.Find<BaseQuantitySlider>(ItemExchangeContent.QuantityArea)!;
        var slider = chooser.Slider!;
        var rows = window.List.GetAllEntries<ItemExchangeSlot>(ItemExchangeContent.TargetList).Where(static r => r.IsActiveAndEnabled).ToList();
        Assert.True(window.IsActive<object>(ItemExchangeContent.Panel));
        Assert.Equal((1f, 7f), (slider.MinValue, slider.MaxValue));
        Assert.Equal((quantity.ToString(), "/7"), (chooser.InputField!.Text, chooser.MaxQuantity!.Text));
        // Row 41 belongs to group 4 and must not be offered for a voucher of group 3.
        Assert.Equal([31L, 32L], rows.Select(static r => r.Key));
        Assert.Equal(yields, rows.Select(static r => r.Find<Engine.UI.TextLabel>(ItemExchangeSlot.CountText)!.Text));
        // No target has been chosen yet, so the request stays disabled whatever the quantity is.
        Assert.False(window.Find<Button>(ItemExchangeContent.RequestButton)!.Interactable);
    }

    [Fact]
    public void Exchanging_without_a_target_asks_for_one_and_choosing_one_enables_the_request()
    {
        var window = Open((Voucher, 7), (Steel, 1));
        window.AllItems.Single(r => r.SortKey == Voucher).Select = true;
        _host.Step();
        window.Click(InventoryPopup.ExchangeButton);
        _host.Step();

        // The button is not interactable at this point, but the click must still be answered, with
        // the prompt to choose a target.
        window.Click(ItemExchangeContent.RequestButton);
        _host.Step();
        Assert.Equal(ItemExchangeContent.SelectKey, UiParameterContainer.LocaleStringKey);

        window.List.GetAllEntries<ItemExchangeSlot>(ItemExchangeContent.TargetList).First(static r => r.IsActiveAndEnabled).Find<Toggle>(ItemExchangeSlot.SelectToggle)!.IsOn = true;
        _host.Step();
        Assert.True(window.Find<Button>(ItemExchangeContent.RequestButton)!.Interactable);
    }

    // The VIP table tops out at 300 points; each VIP item gives 100.
    [Theory]
    [InlineData(150L, 5L, 2L)]
    [InlineData(150L, 1L, 1L)]
    [InlineData(0L, 8L, 3L)]
    [InlineData(250L, 3L, 1L)]
    public void The_bag_keeps_the_use_quantity_of_a_vip_item_at_what_still_takes_effect(long vipPoints, long asked, long kept)
    {
        Import(_host.Tables.Point, Row<PointData>(("Key", FoodPoint), ("Type", "Resource")), Row<PointData>(("Key", ItemKey.Point.VipPoint), ("Type", "Etc")));
        // The needs are steps from level to level and add up: 0 + 100 + 200 = 300. From 150 points
        // 150 are missing, which takes two items of 100, the second used in part; from 250 a
        // single item is enough.
        Import(_host.Tables.Vip,
            Row<VipData>(("Key", 1), ("Vip", 0), ("NeedPoint", 0)),
            Row<VipData>(("Key", 2), ("Vip", 1), ("NeedPoint", 100)),
            Row<VipData>(("Key", 3), ("Vip", 2), ("NeedPoint", 200)));
        _host.Items.Managers.PointManager.Upsert([Balance(7002, ItemKey.Point.VipPoint, vipPoints)]);
        var window = Open((Vip, 10), (Ore, 1));
        window.AllItems.Single(r => r.SortKey == Vip).Select = true;
        _host.Step();

        // More than the useful count is asked for in most cases, and the window must lower it by
        // the next step. Ten items are held, so the stock is not what limits it.
        window.UseQuantity!.Quantity = asked;
        _host.Step();

        Assert.Equal(kept, window.UseQuantity.Quantity);
    }

    /// <summary>
    /// At 150 experience 150 are missing, so two scrolls of 100 still take effect. At 300 the top
    /// level is reached: the max mark replaces the use button, and the quantity is not checked.
    /// </summary>
    [Theory]
    [InlineData(150L, 5L, 2L, false)]
    [InlineData(0L, 9L, 3L, false)]
    [InlineData(300L, 1L, 1L, true)]
    public void A_lord_experience_item_is_capped_by_the_experience_left_to_the_top_level_and_shows_the_max_mark_there(long exp, long asked, long kept, bool top)
    {
        // This is the same number as ApPotion, so the two cannot be told apart by key and must not
        // be held together in this test.
        const long Scroll = 960;
        Import(_host.Tables.Stackable, Row<StackableData>(("Key", Scroll), ("Category", "Special"), ("Type", "GainExp"), ("SubType", "Lord"), ("InventoryUsable", "true"), ("Value1", 100)));
        // Here the experience values are totals and not steps as in the VIP table: level 3 starts
        // at 300 in all, not at 100 + 300.
        Features.Lord.LordHost.ImportLordExp(("exp", [0, 100, 300]), ("level", [1, 2, 3]));
        _host.Items.Managers.LordManager.Upsert([new Varnis.Shared.DataRecords.LordDataRecord { InstanceId = 3, UserInstanceId = Features.Items.ItemsHost.Me, Exp = exp }]);
        var window = Open((Scroll, 10), (Ore, 1));
        window.AllItems.Single(r => r.SortKey == Scroll).Select = true;
        _host.Step();

        Assert.Equal((top, !top), (window.IsActive<object>(InventoryPopup.MaxDescription), window.IsActive<object>(InventoryPopup.UseButton)));
        if (!top)
        {
            window.UseQuantity!.Quantity = asked;
            _host.Step();
            Assert.Equal(kept, window.UseQuantity.Quantity);
        }
    }

    /// <summary>
    /// Food is not a VIP item, so the asked 5 of the 7 held must stay 5 even with a balance of 300
    /// VIP points.
    /// </summary>
    [Fact]
    public void The_vip_cap_leaves_other_items_alone()
    {
        _host.Items.Managers.PointManager.Upsert([Balance(7002, ItemKey.Point.VipPoint, 300)]);
        var window = Open((Food, 7), (Ore, 1));
        window.AllItems.Single(r => r.SortKey == Food).Select = true;
        _host.Step();

        window.UseQuantity!.Quantity = 5;
        _host.Step();

        Assert.Equal(5L, window.UseQuantity.Quantity);
    }

    /// <summary>
    /// Nothing missing gives a cap of 0, and 150 missing at 100 per unit gives 2, as the part unit
    /// is rounded up. A unit worth 0 must not limit the asked 5.
    /// </summary>
    [Theory]
    [InlineData(100, 0f, 5f, 0f)]
    [InlineData(100, 150f, 5f, 2f)]
    [InlineData(0, 150f, 5f, 5f)]
    public void Use_quantity_caps_at_what_still_takes_effect(int valuePerUnit, float missing, float asked, float kept)
    {
        var cap = UseQuantityCap.OfSingle(missing, valuePerUnit);

        // A null cap means no limit, so the asked count is kept as it is.
        Assert.Equal(kept, cap is { } c ? Math.Min(c, asked) : asked);
    }
}

/*
 * Covers two popups about reinforcements: the one that recalls a march for an item or for gold,
 * and the one that sums the troops of several marches by tier. The constructor imports the table
 * rows both depend on, and each test then stores its own holdings or marches and announces them
 * with Shout before a popup opens. The popups take their marches from UiParameterContainer, so
 * that has to be set before opening as well. March and Record build the squads with their troops,
 * while OpenRecall and Text open the recall popup and read labels.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Warfare.Windows;

/// <summary>
/// The recall popup of a reinforcement march with the recall item 820001 (200 gold), and the troop total popup over
/// footmen 101 and riders 102 of tier 3 and archers 103 of tier 1.
/// </summary>
public sealed class ReinforcementPopupsTests : IDisposable
{
    private const long RecallItem = 820001;
    /// <summary>
    /// The key ties the imported Point row to the balance stored in each test. Both must use it, or
    /// the balance would not count as gold.
    /// </summary>
    private const long GoldKey = 10000;

    private readonly BlocksHost _host = new(("$str_ui_possession_num", "Owned: {0}"), ("$str_ui_use", "Use"), ("$str_ui_button_label_purchase_to_use", "Buy and use"));

    public ReinforcementPopupsTests()
    {
        _host.Items.SignIn();
        // The price of 200 gold is what the tests measure balances against: 500 covers it, 100 and
        // 10 do not.
        Import(_host.Tables.Stackable, Row<StackableData>(("Key", RecallItem), ("PurchaseGold", 200), ("IsPurchaseByGold", "true"), ("Type", "Withdraw"), ("DisplayName", "Recall")));
        Import(_host.Tables.Point, Row<PointData>(("Key", GoldKey), ("ResourceType", "Gold")));
        // Two kinds share tier 3 and one has tier 1, so the total popup has both something to
        // merge and something to keep apart.
        TableRows.Import(
            _host.Tables.Troop,
            TableRows.Row<TroopData>(101, "<Tier>3</Tier><TroopCategory>Infantry</TroopCategory><TroopType>InfantryLight</TroopType>"),
            TableRows.Row<TroopData>(102, "<Tier>3</Tier><TroopCategory>Rider</TroopCategory><TroopType>RiderCavalry</TroopType>"),
            TableRows.Row<TroopData>(103, "<Tier>1</Tier><TroopCategory>Ranged</TroopCategory><TroopType>RangedArcher</TroopType>"));
    }

    private Managers Managers => _host.Items.Managers;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With three items held the cost is one item. With none held the count turns red and the cost
    /// becomes the price of 200 gold, shown with the gold picture in place of the item's.
    /// </summary>
    [Theory]
    [InlineData(3L, 0L, "Owned: 3", "1", "Use")]
    [InlineData(0L, 500L, "Owned: <color=#FF0000>0</color>", "200", "Buy and use")]
    public void The_recall_popup_shows_the_held_item_or_its_gold_price(long held, long gold, string quantity, string cost, string button)
    {
        Managers.StackableManager.Upsert([Item(700, RecallItem, held)]);
        Managers.PointManager.Upsert([Balance(600, GoldKey, gold)]);
        Managers.Shout();

        var popup = OpenRecall();

        Assert.Equal((quantity, button, held >= 1, held < 1), (Text(popup, ReinforcementSquadReturningPopup.QuantityText), Text(popup, ReinforcementSquadReturningPopup.UseButtonText),
            popup.IsActive<Image>(ReinforcementSquadReturningPopup.NeedItemIcon), popup.IsActive<Image>(ReinforcementSquadReturningPopup.GoldImage)));
        Assert.Contains(cost, Text(popup, ReinforcementSquadReturningPopup.NeedQuantityText), StringComparison.Ordinal);
    }

    /// <summary>
    /// The two flags are worked out independently. Three items and no gold still report gold as
    /// lacking, although the item alone is enough for the recall; 0 items with 100 gold lack both,
    /// as 100 is below 200.
    /// </summary>
    [Theory]
    [InlineData(3L, 0L, false, true)]
    [InlineData(0L, 500L, true, false)]
    [InlineData(0L, 100L, true, true)]
    public void Item_and_gold_lacking_decide_the_recall(long held, long gold, bool itemLacking, bool goldLacking)
    {
        Managers.StackableManager.Upsert([Item(700, RecallItem, held)]);
        Managers.PointManager.Upsert([Balance(600, GoldKey, gold)]);
        Managers.Shout();

        var popup = OpenRecall();

        Assert.Equal((itemLacking, goldLacking), (popup.ItemLacking, popup.GoldLacking));
    }

    [Fact]
    public void Without_a_gold_price_to_pay_the_shortage_dialog_opens_and_the_popup_stays()
    {
        // A stack with quantity 0 counts as no item, and 10 gold is below the price of 200, so
        // neither way of paying is open.
        Managers.StackableManager.Upsert([Item(700, RecallItem, 0)]);
        Managers.PointManager.Upsert([Balance(600, GoldKey, 10)]);
        Managers.Shout();
        UiParameterContainer.HeroSquad = March(81);
        var popup = OpenRecall();

        popup.Find<Engine.UI.Controls.Button>(ReinforcementSquadReturningPopup.ResetButton)!.OnClick.Invoke();
        _host.Step(2);

        Assert.True(_host.Registry.IsVisible<GoldShortagePopup>());
        Assert.True(popup.IsOpen);
    }

    [Fact]
    public void Marches_troops_are_summed_by_kind_into_a_row_per_tier_highest_first_and_the_list_empties_with_them()
    {
        var first = March(81, (101, 100), (103, 30));
        var second = March(82, (101, 50), (102, 20));
        UiParameterContainer.HeroSquads = [first, second];

        // Kind 101 is in both marches and adds up to 100 + 50 = 150, while 103 and 102 come from
        // one march each.
        Assert.Equal(new Dictionary<long, long> { [101] = 150, [103] = 30, [102] = 20 }, ReinforcementTotalPopup.AllTroop([first, second]));

        var popup = _host.Registry.Open<ReinforcementTotalPopup>()!;
        _host.Step(2);
        // Three kinds give two rows, because 101 and 102 share tier 3.
        Assert.Equal([3, 1], popup.Rows.Select(static row => row.Tier));
        Assert.False(popup.IsActive<TextLabel>(ReinforcementTotalPopup.EmptyText));

        // The list is emptied first, and the upsert and shout then give the open popup a change to
        // react to. When it redraws it finds no marches and shows the empty text.
        UiParameterContainer.HeroSquads = [];
        Managers.HeroSquadManager.Upsert([Record(81)]);
        Managers.Shout();
        _host.Step(3);

        Assert.Empty(popup.Rows);
        Assert.True(popup.IsActive<TextLabel>(ReinforcementTotalPopup.EmptyText));
    }

    [Fact]
    public void A_tier_row_marks_the_categories_present_and_totals_them()
    {
        var popup = _host.Registry.Open<ReinforcementTotalPopup>()!;
        // The row is filled in by hand through the setup callback and opened afterwards, so no
        // marches are needed. Its total is the sum of the category counts, here 5 + 2 = 7.
        var row = popup.List.Add<ReinforcementTroopByTierEntry>(ReinforcementTotalPopup.TroopList, static r =>
        {
            r.Tier = 3;
            r.RiderCount = 5;
            r.SiegeWeaponCount = 2;
        })!;
        row.Open();
        _host.Step();

        Assert.Equal(7, row.TotalTroopCount);
        // Each category has a pair of objects of which one is active: footmen were left at zero
        // and show the "not exist" label, riders have 5 and show the other.
        Assert.Equal(("T3", false, true, true, false), (Text(row, ReinforcementTroopByTierEntry.TierText),
            row.IsActive<RectTransform>("sys_exist_footman"), row.IsActive<TextLabel>("sys_not_exist_footman"),
            row.IsActive<RectTransform>("sys_exist_rider"), row.IsActive<TextLabel>("sys_not_exist_rider")));
        Assert.Equal("5", Text(row, "sys_total_rider_num"));
    }

    [Fact]
    public void A_subtype_row_shows_its_count_only_when_opened_again()
    {
        var popup = _host.Registry.Open<ReinforcementTotalPopup>()!;
        var row = popup.List.Add<AllianceSupportSubtypeEntry>(ReinforcementTotalPopup.TroopList, static r =>
        {
            r.TroopCategory = TroopCategory.Rider;
            r.Tier = 2;
            r.TotalCount = 1200;
        })!;
        row.Open();
        // Setting the count does not redraw the label, so it still reads 1,200 here. The second
        // Open writes the 5.
        row.TotalCount = 5;
        var before = Text(row, AllianceSupportSubtypeEntry.CountText);
        row.Open();

        Assert.Equal(("1,200", "5"), (before, Text(row, AllianceSupportSubtypeEntry.CountText)));
    }

    private static string Text(UiControlBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;

    private ReinforcementSquadReturningPopup OpenRecall()
    {
        var popup = _host.Registry.Open<ReinforcementSquadReturningPopup>()!;
        _host.Step(2);
        return popup;
    }

    /// <summary>
    /// Stores a march and a division that holds its troops, linked by the owner's id and type. The
    /// division's id is the march's plus 100, so 81 gets 181 and 82 gets 182 without clashing.
    /// Without troops the division is stored with an empty list.
    /// </summary>
    private HeroSquad March(long id, params (long Key, long Count)[] troops)
    {
        Managers.HeroSquadManager.Upsert([Record(id)]);
        Managers.DivisionManager.Upsert([new DivisionDataRecord
        {
            InstanceId = id + 100,
            OwnerInstanceId = id,
            OwnerType = DivisionOwnerType.HeroSquad,
            UserInstanceId = Other,
            Troops = [.. troops.Select(static t => new DivisionTroop { DataKey = t.Key, Count = t.Count })],
        }]);
        Managers.Shout();
        return Managers.HeroSquadManager.FindByInstanceId(id)!;
    }

    /// <summary>
    /// The march belongs to another player and is already deploying, with an hour to go, so its
    /// state does not run out during a test.
    /// </summary>
    private static HeroSquadDataRecord Record(long id) => new()
    {
        InstanceId = id,
        UserInstanceId = Other,
        HeroSquadPurpose = SchedulePlayPurposeType.ReinforcementCastle,
        HeroSquadState = HeroSquadStateType.Deploying,
        LastHex = new Hex(500, 500),
        TargetEventHex = new Hex(505, 505),
        StateChangeStartTime = TimeHelper.UtcNow,
        StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
    };
}

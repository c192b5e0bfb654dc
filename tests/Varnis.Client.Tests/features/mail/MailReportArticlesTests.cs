/*
 * Checks the small rows of the mail report one at a time, without opening the report window. The
 * constructor signs in and imports the troop and option tables that the rows look their data up
 * in, so this precedes any row. Make then copies a row's template onto the popup canvas and
 * initialises it; the test hands it data through a property or SetData, calls Open where it does
 * so, and reads the named children back. Expected texts come partly from UiHelper, which ties a
 * row to the shared formatting and not to a fixed string.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Mail;

/// <summary>The report's small rows: scouted troops by tier and category, bonus groups, traps, a compared bonus, the gauge pair and a reward.</summary>
public sealed class MailReportArticlesTests : IDisposable
{
    private readonly BlocksHost _host = new(("$str_troop_foot", "Footman"), ("$str_opt_wall", "Wall defence"), ("$str_point_food", "Food"));

    public MailReportArticlesTests()
    {
        _host.Items.SignIn();
        // Keys 1001 and 1002 share tier and category, so they compete for one place in a tier row.
        // Key 5001 is a trap, which has no place there but feeds the trap row.
        Import(_host.Tables.Troop,
            Row<TroopData>(("Key", 1001), ("Tier", 1), ("DisplayName", "$str_troop_foot"), ("TroopCategory", TroopCategory.Infantry), ("TroopType", TroopType.InfantryLight)),
            Row<TroopData>(("Key", 1002), ("Tier", 1), ("DisplayName", "$str_troop_foot"), ("TroopCategory", TroopCategory.Infantry), ("TroopType", TroopType.InfantryLight)),
            Row<TroopData>(("Key", 1101), ("Tier", 1), ("TroopCategory", TroopCategory.Rider), ("TroopType", TroopType.RiderCavalry)),
            Row<TroopData>(("Key", 1201), ("Tier", 1), ("TroopCategory", TroopCategory.Ranged), ("TroopType", TroopType.RangedArcher)),
            Row<TroopData>(("Key", 1301), ("Tier", 1), ("TroopCategory", TroopCategory.SiegeWeapon), ("TroopType", TroopType.SiegeWeaponWarMachine)),
            Row<TroopData>(("Key", 5001), ("Tier", 1), ("TroopCategory", TroopCategory.Trap), ("TroopType", TroopType.AntiPersonnelTrap)));
        // The two options differ in IsPositive, so a higher value is better for key 1 and a lower
        // one for key 2. They share a display name, which is why the comparison test expects one
        // title for both.
        Import(_host.Tables.Option,
            Row<OptionEnumData>(("Key", 1), ("Type", OptionType.CityWallDefensePower), ("DisplayName", "$str_opt_wall"), ("IsPositive", "true"), ("NumberFormat", NumberFormatType.NumberOnly)),
            Row<OptionEnumData>(("Key", 2), ("Type", OptionType.ArmyMaintenanceCostPercent), ("DisplayName", "$str_opt_wall"), ("IsPositive", "false"), ("NumberFormat", NumberFormatType.NumberOnly)));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The four places are infantry, rider, ranged and siege weapon, in that order whatever the
    /// order of the keys. Of 1002 and 1001 the higher key is shown. Key 9999 is in no imported row
    /// and is passed over, and the trap 5001 leaves all four places empty.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 1101, 1301 }, new long[] { 0, 1101, 0, 1301 })]
    [InlineData(new long[] { 1002, 1001 }, new long[] { 1002, 0, 0, 0 })]
    [InlineData(new long[] { 1201, 1001, 9999 }, new long[] { 1001, 0, 1201, 0 })]
    [InlineData(new long[] { 5001 }, new long[] { 0, 0, 0, 0 })]
    public void A_tier_row_puts_each_troop_in_its_categorys_place_the_higher_key_winning(long[] keys, long[] places)
    {
        var row = Make<ArticleScoutTroopByTier>();

        // The counts are derived from the keys, 110 for key 1101, so a count drawn in the wrong
        // place is noticed. Grouping by a constant makes the single group that the property takes;
        // an empty key list would make Single throw.
        row.TroopDataByTierGroup = keys.Select(k => UiHelper.ConvertTroopKeyToTroopDisplayElement(k, k / 10)).GroupBy(static _ => 1).Single();

        // Zero stands for a place whose icon is hidden, so this compares what is visible and not
        // merely what data the entry holds.
        Assert.Equal(places, row.Entries.Select(static e => e.Find(ArticleScoutTroopEntry.IconArea)!.ActiveSelf ? e.TroopInfo!.TroopData!.Key : 0));
        Assert.All(row.Entries.Where(static e => e.TroopInfo?.TroopData is not null), e =>
            Assert.Equal((e.TroopInfo!.TroopCount).ToString(CultureInfo.CurrentCulture), e.Find<TextLabel>(ArticleScoutTroopEntry.CountText)!.Text));
    }

    /// <summary>
    /// Null and an empty list are different: null shows neither grid nor notice, while zero bonuses
    /// show the notice that there are none.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(0, false, true)]
    [InlineData(2, true, false)]
    public void An_option_group_lists_its_bonuses_or_says_it_has_none_and_shows_nothing_without_a_value(int? count, bool grid, bool empty)
    {
        var row = Make<ArticleScoutOptionGroup>();
        row.Title = "$str_opt_wall";
        // Title and Value are given before Open, and the bonuses get the values 100 and 200 so
        // that the texts compared below also prove their order.
        row.Value = count is null ? null : [.. Enumerable.Range(0, count.Value).Select(static i => new MailOptionContext { OptionType = OptionType.CityWallDefensePower, Value = 100 * (i + 1) })];

        row.Open();

        Assert.Equal((grid, empty), (row.Find(ArticleScoutOptionGroup.OptionGrid)!.ActiveSelf, row.Find(ArticleScoutOptionGroup.EmptyText)!.ActiveSelf));
        Assert.Equal(
            [.. Enumerable.Range(0, count ?? 0).Select(static i => UiHelper.GetOptionTypeFullText(OptionType.CityWallDefensePower, 100 * (i + 1)))],
            row.List.GetAllEntries<ArticleScoutOptionEntry>(ArticleScoutOptionGroup.OptionGrid).Select(static e => e.Find<TextLabel>(ArticleScoutOptionEntry.NameText)!.Text));
    }

    /// <summary>
    /// The expected text is the bare number, 12500, with no group separator and no shortened form.
    /// </summary>
    [Fact]
    public void A_trap_row_shows_its_slot_and_plain_count()
    {
        var row = Make<ArticleScoutTrap>();

        row.TrapInfo = UiHelper.ConvertTroopKeyToTroopDisplayElement(5001, 12500);

        Assert.True(row.Find(ArticleScoutTrap.IconArea)!.ActiveSelf);
        Assert.Equal(12500L.ToString(CultureInfo.CurrentCulture), row.Find<TextLabel>(ArticleScoutTrap.AmountText)!.Text);
    }

    /// <summary>
    /// Better is decided by the option, not by size: for key 2, 100 against 200 marks my side as
    /// increased. Equal values show the two normal texts and no arrow.
    /// </summary>
    [Theory]
    [InlineData(1, 300f, 200f, new[] { ArticleBuffInformation.MyArrowUp, ArticleBuffInformation.EnemyArrowDown, ArticleBuffInformation.MyIncreaseText, ArticleBuffInformation.EnemyDecreaseText })]
    [InlineData(1, 100f, 200f, new[] { ArticleBuffInformation.MyArrowDown, ArticleBuffInformation.EnemyArrowUp, ArticleBuffInformation.MyDecreaseText, ArticleBuffInformation.EnemyIncreaseText })]
    [InlineData(2, 100f, 200f, new[] { ArticleBuffInformation.MyArrowUp, ArticleBuffInformation.EnemyArrowDown, ArticleBuffInformation.MyIncreaseText, ArticleBuffInformation.EnemyDecreaseText })]
    [InlineData(2, 150f, 150f, new[] { ArticleBuffInformation.MyNormalText, ArticleBuffInformation.EnemyNormalText })]
    public void A_compared_bonus_marks_the_better_side_by_the_options_direction_and_equal_values_plainly(long optionKey, float mine, float theirs, string[] shown)
    {
        var row = Make<ArticleBuffInformation>();
        var option = _host.Tables.Option.Find(optionKey)!;

        row.SetData(option, mine, theirs);

        // These are all ten marks the row can show. Comparing the active ones with the expected
        // set also catches a mark that should have been hidden, and sorting both sides keeps the
        // order of the lists out of it.
        string[] marks = [ArticleBuffInformation.MyArrowUp, ArticleBuffInformation.MyArrowDown, ArticleBuffInformation.EnemyArrowUp, ArticleBuffInformation.EnemyArrowDown,
            ArticleBuffInformation.MyIncreaseText, ArticleBuffInformation.MyDecreaseText, ArticleBuffInformation.MyNormalText,
            ArticleBuffInformation.EnemyIncreaseText, ArticleBuffInformation.EnemyDecreaseText, ArticleBuffInformation.EnemyNormalText];
        Assert.Equal(shown.Order(), marks.Where(m => row.Find(m)!.ActiveSelf).Order());
        Assert.Equal("Wall defence", row.Find<TextLabel>(ArticleBuffInformation.TitleText)!.Text);
        // My value can stand in one of three labels, so the visible one is picked from the
        // expected names by its prefix and suffix. Renaming those children breaks this lookup.
        Assert.Equal(UiHelper.GetOptionTypeValueString(option.Type, mine), row.Find<TextLabel>(shown.First(static s => s.StartsWith("sys_my_", StringComparison.Ordinal) && s.EndsWith("_txt", StringComparison.Ordinal)))!.Text);
    }

    /// <summary>
    /// This form of SetData has a single value: it is drawn in the enemy side's normal text, and my
    /// side's items are hidden.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "25%")]
    [InlineData(12.5f, "12.50")]
    public void A_bonus_by_title_shows_a_ratio_below_ten_as_a_percentage(float value, string expected)
    {
        var row = Make<ArticleBuffInformation>();

        row.SetData("Morale", value);

        Assert.Equal(expected, row.Find<TextLabel>(ArticleBuffInformation.EnemyNormalText)!.Text);
        Assert.False(row.Find(ArticleBuffInformation.MyTroopBuffItems)!.ActiveSelf);
        Assert.Equal("Morale", row.Find<TextLabel>(ArticleBuffInformation.TitleText)!.Text);
    }

    /// <summary>
    /// From 0 to 100 an eighth is 12.5, giving 13; from 13 the gap of 87 gives 10.875, so 11 more
    /// makes 24. From 99 the minimum step of two would overshoot, so the result stops at 100. A
    /// frame of no length still moves by two, and a value already past its target, 50 against 20,
    /// goes straight to it.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1f / 60f, 13)]
    [InlineData(13, 100, 1f / 60f, 24)]
    [InlineData(98, 100, 1f / 60f, 100)]
    [InlineData(99, 100, 1f / 60f, 100)]
    [InlineData(0, 1000, 0f, 2)]
    [InlineData(50, 20, 1f / 60f, 20)]
    public void A_gauge_steps_an_eighth_of_its_gap_each_sixtieth_at_least_two_and_lands_when_close(long current, long target, float frame, long next) =>
        Assert.Equal(next, ArticleWarResultListGaugeItem.Step(current, target, frame));

    [Fact]
    public void The_gauges_start_empty_grow_toward_their_share_of_the_maximum_and_a_zero_maximum_draws_nothing()
    {
        var row = Make<ArticleWarResultListGaugeItem>();
        row.Open();

        row.SetData("Kills", Color.Red, Color.Blue, 50, 100, 100);
        // Read before any frame has passed: SetData alone must not start the drawing.
        Assert.Equal((false, Color.Black), (row.DrawStarted, row.SubColor));
        _host.Step(120);

        Assert.True(row.DrawStarted);
        Assert.Equal((50L, 100L), (row.MyCurrentValue, row.EnemyCurrentValue));
        // A full gauge is 90 wide, so 50 of a maximum of 100 gives 45 and 100 gives the whole 90.
        Assert.Equal((45f, 90f), (Width(row, ArticleWarResultListGaugeItem.MyGauge), Width(row, ArticleWarResultListGaugeItem.EnemyGauge)));
        Assert.Equal("50", row.Find<TextLabel>(ArticleWarResultListGaugeItem.MyInText)!.Text);
        Assert.False(row.Find(ArticleWarResultListGaugeItem.MyOutText)!.ActiveSelf);
        Assert.Equal(Color.Blue, row.Find<Image>(ArticleWarResultListGaugeItem.EnemyGauge)!.Color);

        // The same row is used again, so the gauge must go from 45 back to 0. With a maximum of 0
        // there is no share to work out, and the width has to be 0 and not the result of a
        // division by zero.
        row.SetData("Kills", Color.Red, 40, 10, 0);
        _host.Step(60);
        Assert.Equal((0f, 0f), (Width(row, ArticleWarResultListGaugeItem.MyGauge), Width(row, ArticleWarResultListGaugeItem.MySubGauge)));
    }

    /// <summary>
    /// A negative quantity means there is none to show; zero is a real quantity and is drawn. The
    /// name is passed as a string key and must come out translated.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(2500, true)]
    public void A_battle_reward_shows_its_quantity_only_when_it_has_one(long quantity, bool shown)
    {
        var row = Make<ArticleWarRewardItemEntity>();
        row.Open();

        row.SetData("icon/wood", "$str_troop_foot", quantity);

        Assert.Equal("Footman", row.Find<TextLabel>(ArticleWarRewardItemEntity.NameText)!.Text);
        Assert.Equal(shown, row.Find(ArticleWarRewardItemEntity.QuantityText)!.ActiveSelf);
        if (shown)
        {
            Assert.Equal(UiHelper.ConvertQuantityToString(quantity), row.Find<TextLabel>(ArticleWarRewardItemEntity.QuantityText)!.Text);
        }
    }

    [Fact]
    public void A_summed_up_resource_has_the_common_frame_that_a_mails_reward_row_shows_for_it()
    {
        var row = Make<MailRewardItem>();
        row.Reward = new RewardResultManipulator(new Varnis.Shared.DataRecords.RewardResult { Type = RewardResultType.Point, DataKey = 10002, PreviousQuantity = 0, Quantity = 1000 });

        row.Open();

        Assert.Equal(UiHelper.GetItemBackgroundImageName(RarityType.Common), row.Find<Image>(MailRewardItem.RarityImage)!.SpritePath);
    }

    [Fact]
    public void A_collected_resource_row_names_the_resource_and_its_gain()
    {
        // The name is looked up by the reward's DataKey, so the point row has to be imported
        // before the row opens.
        Import(_host.Tables.Point, Row<PointData>(("Key", 10001), ("Type", "Resource"), ("ResourceType", "Food"), ("IconPath", "icon/point/food"), ("DisplayName", "$str_point_food")));
        var row = Make<MailRewardItem>();
        row.Reward = new RewardResultManipulator(new Varnis.Shared.DataRecords.RewardResult { Type = RewardResultType.Point, DataKey = 10001, PreviousQuantity = 500, Quantity = 1500 });

        row.Open();

        // The count is the gain, 1500 − 500 = 1000, and not the new total.
        Assert.Equal(("Food", "x 1000"), (row.Find<TextLabel>(MailRewardItem.NameText)!.Text, row.Find<TextLabel>(MailRewardItem.CountText)!.Text));
    }

    [Fact]
    public void A_compared_line_shows_its_title_and_both_values()
    {
        var row = Make<ArticleMailBenefitCompareItem>();

        row.SetData("Power", Color.Red, 1200, 900);

        // Group separators are stripped before comparing, so 1,200 and 1200 both pass; the values
        // matter here, not their grouping.
        Assert.Equal(["Power", "1200", "900"], new[] { ArticleMailBenefitCompareItem.TitleText, ArticleMailBenefitCompareItem.MyValueText, ArticleMailBenefitCompareItem.EnemyValueText }
            .Select(n => row.Find<TextLabel>(n)!.Text.Replace(CultureInfo.CurrentCulture.NumberFormat.NumberGroupSeparator, string.Empty, StringComparison.Ordinal)));
    }

    private static float Width(UiControlBehaviour row, string name) => row.Find<RectTransform>(name)!.SizeDelta.X;

    /// <summary>
    /// The template is found by the type's name, so a row class and its template must be named
    /// alike, or the lookup fails before the test gets a row. The row comes back initialised but
    /// not opened, because several tests must set its data before calling Open.
    /// </summary>
    private T Make<T>()
        where T : SubUiBehaviour
    {
        var copy = TemplateRegistry.Instantiate(MailWindowTemplates.Row(typeof(T).Name), _host.Registry.GetLayerCanvas(UiLayers.Popup)!.SceneObject)!;
        var row = copy.GetComponent<T>()!;
        row.Initialize(null);
        return row;
    }
}

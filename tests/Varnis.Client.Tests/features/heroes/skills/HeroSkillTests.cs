/*
 * Checks two values that the skill window displays: HeroSkillLevelView, built from a skill and its
 * points, and HeroSkillResetOffer, built from the player's items and gold. The level view is
 * computed from its arguments and the imported texts, while the offer also needs the records a
 * test stores. The constructor therefore imports the tables and texts and signs in before any test
 * runs.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Heroes.Skills;

/// <summary>
/// A skill row's level view and the price of a reset. The skill "Attack" takes 10% a point up to level 3 and unlocks at
/// two stars; the reset scroll 880001 costs 300 gold, a second reset row 880002 (400) comes after it in the table.
/// </summary>
public sealed class HeroSkillTests : IDisposable
{
    private const long Scroll = 880001;
    private const long OtherScroll = 880002;

    private static readonly HeroAbilityData Attack = new() { Key = 1, OptionType = OptionType.FootmanAttackPower, FormulaType = 3, Value1 = 0.1f, MaxLevel = 3, StarClass = 2 };

    private readonly ItemsHost _host = new();

    public HeroSkillTests()
    {
        Import(_host.Tables.Option, Row<OptionEnumData>(("Key", 1), ("Type", "FootmanAttackPower"), ("DisplayName", "$str_option_footman_attack")));
        Import(_host.Tables.Point, Row<PointData>(("Key", ItemKey.Point.Gold), ("Type", "Cash")));
        // The first row is of another type and costs 20, so a price of 300 shows that the offer
        // goes by the reset type and not by the first row of the table.
        Import(_host.Tables.Stackable,
            Row<StackableData>(("Key", 261001), ("Type", "GainExp"), ("PurchaseGold", 20)),
            Row<StackableData>(("Key", Scroll), ("Type", "HeroSkillPointReset"), ("PurchaseGold", 300)),
            Row<StackableData>(("Key", OtherScroll), ("Type", "HeroSkillPointReset"), ("PurchaseGold", 400)));
        _host.WithTexts(("$str_option_footman_attack", "Attack"), ("$str_ui_level_txt", "Lv. {0}"), ("$str_ui_hero_star_attainment", "Unlocks at {0} stars"));
        _host.SignIn();
    }

    public void Dispose() => _host.Dispose();

    // The values count the title's bonus levels; the bar and the caption count the stored points.
    [Theory]
    [InlineData(true, 1, 3, 0, "Lv. 2", "Attack + 10.00%", true, "<color=green>+ 20.00%</color>", true, true, true, 1f / 3)]
    [InlineData(true, 1, 0, 0, "Lv. 2", "Attack + 10.00%", true, "<color=green>+ 20.00%</color>", true, false, false, 1f / 3)] // no point left
    [InlineData(true, 1, 3, 2, "Lv. 2", "Attack + 30.00%", true, "<color=green>+ 40.00%</color>", true, true, true, 1f / 3)]
    [InlineData(false, 0, 3, 0, "Unlocks at 2 stars", "Attack - 0.00%", true, "", false, false, false, 0f)]
    [InlineData(true, 3, 3, 0, "Max", "Attack + 30.00%", false, "Attack <color=green>+ 30.00%</color>", false, false, true, 1f)] // the top still takes clicks
    [InlineData(true, 3, 3, 1, "Max", "Attack + 40.00%", false, "Attack <color=green>+ 40.00%</color>", false, false, true, 1f)]
    public void ARowsLevelView_FollowsItsPoints_TheLock_AndThePointsLeft(
        bool unlocked, int sp, int remain, int bonus, string level, string before, bool beforeShown, string after, bool arrow, bool plus, bool enabled, float fill)
    {
        // With 1 point and 2 bonus levels, the value before is (1 + 2) * 10% = 30% and the one
        // after is 40%, yet the caption stays "Lv. 2" and the bar 1/3. At 3 points the skill is at
        // its top; a bonus level still lifts the value to 40%, past MaxLevel.
        var view = HeroSkillLevelView.Of(Attack, unlocked, sp, sp + 1, remain, bonus);

        Assert.Equal(
            (level, before, beforeShown, after, arrow, plus, enabled),
            (view.LevelText, view.BeforeText, view.BeforeShown, view.AfterText, view.ArrowShown, view.PlusMarkShown, view.ButtonEnabled));
        Assert.Equal(fill, view.Fill, 3);
        Assert.Equal(after.Length > 0, view.AfterShown);
    }

    [Fact]
    public void ASkillWithNoTopLevel_ShowsAnEmptyBar()
    {
        // MaxLevel is left at 0, so a skill with no points already reads "Max" and offers no plus
        // mark, even with 5 points left. The bar must give 0 here, where points divided by the top
        // level would be 0 / 0.
        var view = HeroSkillLevelView.Of(new HeroAbilityData { Key = 2, OptionType = OptionType.FootmanAttackPower, FormulaType = 1, Value1 = 0.1f }, true, 0, 1, 5, 0);

        Assert.Equal((0f, "Max", false), (view.Fill, view.LevelText, view.PlusMarkShown));
    }

    [Theory]
    [InlineData(1, 0, false, "1", false)]
    [InlineData(0, 300, true, "300", false)] // exactly the price
    [InlineData(0, 299, true, "<color=red>300</color>", true)]
    [InlineData(0, 5000, true, "300", false)] // the first reset row sets the price
    public void AReset_TakesAHeldScroll_ElseTheFirstScrollRowsGoldPrice(long scrolls, long gold, bool usesGold, string button, bool lacks)
    {
        // The item record is stored even when the count is 0, so those rows show that a record
        // alone is not enough: the offer turns to gold and its Item is null.
        _host.Managers.StackableManager.Upsert([Item(8, Scroll, scrolls)]);
        _host.Managers.PointManager.Upsert([Balance(9, ItemKey.Point.Gold, gold)]);

        var offer = HeroSkillResetOffer.For(My.User, _host.Tables.Stackable.Values);

        // The price turns red only when the gold is below it: 299 is short of 300, and 300 is
        // enough.
        Assert.Equal((usesGold, button, lacks), (offer.UsesGold, offer.ButtonText, offer.GoldLacks));
        Assert.Equal(usesGold ? null : 8L, offer.Item?.Record.InstanceId);
    }
}

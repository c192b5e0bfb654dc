/*
 * Pins the research rules: requisites, discounted cost, research time, and the gold to finish at
 * once. SkillCondition and BuildingCondition are worked out first, and their results go with the
 * row into Acquirable and RequisiteMet, which combine them by requisite type. On the gold side,
 * the prices of time, items and resources meet in ImmediateGold, where null means that no price
 * can be given.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Rules;

/// <summary>The research rules on small requisite rows: skills 1 and 2 of the levels given, a building level given.</summary>
public sealed class ResearchRulesTests
{
    private static ResearchSkillRequisiteData Row(RequisiteType type, int building, long[] keys, int[] levels) =>
        new() { RequisiteType = type, RequisiteBuildingLevel = building, RequisiteResearchSkillkeys = keys, RequisiteResearchSkillLevels = levels };

    // Skill 1 at level 2, skill 2 at level 0, skill 3 unknown.
    private static int? LevelOf(long key) => key switch { 1 => 2, 2 => 0, _ => null };

    /// <summary>
    /// AND needs both conditions. OR needs one, but when no building level is asked, a met building
    /// condition does not make the skill acquirable, although it may level up. None passes the
    /// skills whatever they ask, yet levelling up still needs the building. An unknown skill fails
    /// even at level 0 asked, unlike an unheld alliance topic.
    /// </summary>
    [Theory]
    // type, building asked, building held, keys, levels asked, skills met, building met, acquirable, may level up
    [InlineData(RequisiteType.AND, 0, 0, new long[] { 1 }, new[] { 2 }, true, true, true, true)]
    [InlineData(RequisiteType.AND, 0, 0, new long[] { 1, 2 }, new[] { 2, 1 }, false, true, false, false)]
    [InlineData(RequisiteType.AND, 3, 2, new long[] { 1 }, new[] { 1 }, true, false, false, false)]
    [InlineData(RequisiteType.AND, 3, 3, new long[0], new int[0], true, true, true, true)]
    [InlineData(RequisiteType.OR, 0, 0, new long[] { 1, 2 }, new[] { 3, 1 }, false, true, false, true)]
    [InlineData(RequisiteType.OR, 0, 0, new long[] { 1, 2 }, new[] { 3, 0 }, true, true, true, true)]
    [InlineData(RequisiteType.OR, 2, 2, new long[] { 2 }, new[] { 1 }, false, true, true, true)]
    [InlineData(RequisiteType.OR, 2, 1, new long[] { 2 }, new[] { 1 }, false, false, false, false)]
    [InlineData(RequisiteType.None, 2, 1, new long[] { 2 }, new[] { 5 }, true, false, true, false)]
    [InlineData(RequisiteType.AND, 0, 0, new long[] { 3 }, new[] { 0 }, false, true, false, false)]
    [InlineData(RequisiteType.AND, 0, 0, new long[] { 1, 2, 2 }, new[] { 2 }, true, true, true, true)]
    public void The_requisites_of_a_row_combine_by_its_type(RequisiteType type, int askedBuilding, int heldBuilding, long[] keys, int[] levels, bool skills, bool building, bool acquirable, bool mayLevelUp)
    {
        var row = Row(type, askedBuilding, keys, levels);

        var skillMet = ResearchRules.SkillCondition(row, LevelOf);
        var buildingMet = ResearchRules.BuildingCondition(row, heldBuilding);

        Assert.Equal((skills, building), (skillMet, buildingMet));
        Assert.Equal((acquirable, mayLevelUp), (ResearchRules.Acquirable(row, skillMet, buildingMet), ResearchRules.RequisiteMet(row, skillMet, buildingMet)));
    }

    [Fact]
    public void Prior_skills_pair_keys_and_levels_by_position_and_leave_out_keys_below_1()
    {
        var row = Row(RequisiteType.AND, 0, [0, 7, 8, 9], [1, 2, 3]);

        // Key 0 goes together with its level 1, so 7 keeps 2 and 8 keeps 3; key 9 has no level and
        // is left out.
        Assert.Equal([(7L, 2), (8L, 3)], ResearchRules.PriorSkills(row));
    }

    /// <summary>
    /// 1000 less 10% is 900, less 50 is 850. Half of 999 is 499.5 and is rounded down to 499.
    /// </summary>
    [Theory]
    [InlineData(1000, 0f, 0f, 1000)]
    [InlineData(1000, 0.1f, 0f, 900)]
    [InlineData(1000, 0.1f, 50f, 850)]
    [InlineData(999, 0.5f, 0f, 499)]
    [InlineData(100, 0f, 150f, 0)]
    [InlineData(0, 0.2f, 0f, 0)]
    public void A_discount_takes_its_rate_then_its_amount_off_never_below_0(int cost, float rate, float amount, long discounted) =>
        Assert.Equal(discounted, ResearchRules.DiscountedCost(cost, rate, amount));

    /// <summary>
    /// The speed is base × (1 + bonus): 420 s / (2 × 1.5) = 140 s, and 60 / 1.3 = 46.2 becomes 47.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 1.0, 60f)]
    [InlineData(10, 0.25f, 1.0, 480f)]
    [InlineData(7, 0.5f, 2.0, 140f)]
    [InlineData(1, 0.3f, 1.0, 47f)]
    public void Research_takes_its_minutes_at_the_speed_in_whole_seconds_rounded_up(int minutes, float bonus, double speed, float seconds) =>
        Assert.Equal(seconds, ResearchRules.ResearchSeconds(minutes, bonus, speed));

    /// <summary>
    /// Null keeps a missing speed apart from a time of 0 seconds; the alliance rule returns 0 in
    /// this case.
    /// </summary>
    [Fact]
    public void A_realm_research_speed_of_0_gives_no_time() => Assert.Null(ResearchRules.ResearchSeconds(5, 0f, 0.0));

    /// <summary>
    /// Two short at 20 each cost 40. Holding 9 where 5 are needed costs 0 and gives nothing back.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 20, 40)]
    [InlineData(5, 5, 20, 0)]
    [InlineData(0, 1, 1, 1)]
    [InlineData(9, 5, 20, 0)]
    public void Items_short_cost_their_gold_price_each(long held, int needed, int price, long gold) =>
        Assert.Equal(gold, ResearchRules.ItemGold([(held, needed, price)]));

    /// <summary>
    /// 700 short at 300 per gold is 2.33, so 3. A negative holding counts as 0, which gives 10 and
    /// not 11. A rate of 0 gives null only when something is short.
    /// </summary>
    [Theory]
    [InlineData(1000, 300, 300, 3L)]
    [InlineData(1000, 400, 300, 2L)]
    [InlineData(1000, 1000, 300, 0L)]
    [InlineData(1000, -50, 100, 10L)]
    [InlineData(0, 0, 0, 0L)]
    [InlineData(1000, 300, 0, null)]
    public void Resources_short_are_bought_at_the_realms_rate_rounded_up(long needed, long held, int perGold, long? gold) =>
        Assert.Equal(gold, ResearchRules.ResourceGold([(needed, held, perGold)]));

    /// <summary>
    /// 90 s + 5 + 3 = 98, and 3 × 3 / 2 = 4.5 becomes 5. A factor of 0 leaves no price at all.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0, 90.0, 5, 3L, 98L)]
    [InlineData(1, 1.0, 0.5, 0, 0L, 1L)]
    [InlineData(3, 2.0, 3.0, 0, 0L, 5L)]
    [InlineData(1, 0.0, 90.0, 0, 0L, null)]
    public void Researching_at_once_pays_the_time_the_items_and_the_resources(int perSecond, double factor, double seconds, long items, long resources, long? gold)
    {
        var realm = new RealmData { ImmediatelyNeedGoldForSecond = perSecond, NeedGoldForSecondFactor = factor };

        Assert.Equal(gold, ResearchRules.ImmediateGold(seconds, items, resources, realm));
        // A null resource price makes the whole sum null, so a purchase that cannot be priced is
        // not sold for its other parts.
        Assert.Null(ResearchRules.ImmediateGold(seconds, items, null, realm));
    }
}

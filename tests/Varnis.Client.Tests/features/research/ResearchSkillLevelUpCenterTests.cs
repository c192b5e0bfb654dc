/*
 * Checks what a skill's level-up center offers and charges: requisites, discounted costs, missing
 * resources, the gold price of research at once, and the end and mastery signals. Each test sets
 * levels, balances or the academy's record through ResearchHost and reads the center, which works
 * its answers out from published records and the clock. A change made by Upsert alone therefore
 * needs a Publish, or a host call that publishes, before it is read.
 */
using Varnis.Client.Tests.Features.Items;
using static Varnis.Client.Tests.Features.Research.ResearchHost;

namespace Varnis.Client.Tests.Features.Research;

public sealed class ResearchSkillLevelUpCenterTests : IDisposable
{
    private readonly ResearchHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Acquirable and the two Possible flags are separate answers: Or with Root at 1 is not
    /// acquirable but reads true for both others. And needs both priors and academy level 2, so
    /// missing either one turns all three off.
    /// </summary>
    [Theory]
    // skill, Root's level, Other's level, academy level, acquirable, may research, may research at once
    [InlineData(Root, 0, 0, 1, true, false, true)]
    [InlineData(And, 1, 1, 2, true, true, true)]
    [InlineData(And, 1, 0, 2, false, false, false)]
    [InlineData(And, 1, 1, 1, false, false, false)]
    [InlineData(Or, 1, 0, 1, false, true, true)]
    [InlineData(Or, 2, 0, 1, true, true, true)]
    [InlineData(NoRow, 0, 0, 1, false, false, false)]
    [InlineData(Ghost, 0, 0, 1, false, false, false)]
    public void The_requisites_of_a_skills_row_decide_what_it_offers(long key, int root, int other, int academy, bool acquirable, bool mayResearch, bool atOnce)
    {
        // Root at level 0 lacks food (1,000 asked, 300 held), so it may only be researched at once.
        _host.Levels((Root, root), (OtherSkill, other));
        _host.SetAcademyLevel(academy);
        var skill = _host.Skill(key);

        Assert.Equal((acquirable, mayResearch, atOnce), (skill.Acquirable, skill.LevelUpCenter.PossibleLevelup, skill.LevelUpCenter.PossibleImmediatelyLevelup));
    }

    [Fact]
    public void A_missing_requisite_row_is_logged_once_and_offers_nothing()
    {
        var center = _host.Skill(NoRow).LevelUpCenter;

        Assert.Null(center.CurrentRequisiteData);
        Assert.False(center.PossibleLevelup || center.PossibleImmediatelyLevelup || center.Acquirable);
        // The row is looked up by several reads above, yet one line is logged.
        Assert.Single(_host.Items.Log.Lines, line => line.Contains("No requisite row for research skill 5", StringComparison.Ordinal));
    }

    [Fact]
    public void Costs_take_the_research_discounts_and_a_cost_held_is_not_lacking()
    {
        // Other at level 1 takes 10 % off research food: 900 of Root's 1,000.
        _host.Levels((OtherSkill, 1));
        var center = _host.Skill(Root).LevelUpCenter;

        Assert.Equal((900L, 500L, 0L, 0L), (center.DiscountedFoodCost, center.DiscountedWoodCost, center.DiscountedStoneCost, center.DiscountedIronCost));
        // The 300 food held is below 900, while 5,000 wood covers 500; stone and iron cost 0, so
        // holding none is not lacking.
        Assert.Equal((true, false, false, false), (center.FoodLacking, center.WoodLacking, center.StoneLacking, center.IronLacking));
        Assert.True(center.ResourceLacking);
    }

    [Theory]
    // food held, wood held, food lacking, wood lacking
    [InlineData(0, 0, true, true)]
    [InlineData(1, 0, false, true)]
    [InlineData(1, 1, false, false)]
    [InlineData(2, 5000, false, false)]
    public void A_cost_of_one_lacks_until_one_is_held(long food, long wood, bool foodLacking, bool woodLacking)
    {
        _host.Managers.PointManager.Upsert([ItemsHost.Balance(9101, 10001, food), ItemsHost.Balance(9102, 10002, wood)]);
        // Hidden is not built from the tables, so this record is what makes it findable; the call
        // also publishes the balances above.
        _host.Levels((Hidden, 0));
        var center = _host.Skill(Hidden).LevelUpCenter;

        Assert.Equal((1L, 1L), (center.DiscountedFoodCost, center.DiscountedWoodCost));
        Assert.Equal((foodLacking, woodLacking, foodLacking || woodLacking), (center.FoodLacking, center.WoodLacking, center.ResourceLacking));
    }

    [Theory]
    // gold held against the 103 that research at once costs, lacking
    [InlineData(103, false)]
    [InlineData(102, true)]
    [InlineData(0, true)]
    public void Exactly_the_gold_to_research_at_once_is_enough(long gold, bool lacking)
    {
        _host.Managers.PointManager.Upsert([ItemsHost.Balance(9100, 10000, gold)]);
        _host.Publish();
        var root = _host.Skill(Root).LevelUpCenter;

        // The price is 96 s at 1 gold a second plus 7 for the missing food, 103 in all; holding
        // exactly that is enough.
        Assert.Equal((103L, lacking), (root.RequireGoldCost, root.GoldLacking));
    }

    [Fact]
    public void The_gold_to_research_at_once_pays_the_time_at_the_research_speed_the_items_and_the_resources_short()
    {
        // Level 0: 2 minutes at 1 + 0.25 (academy) = 96 s; 700 food short at 100 a gold = 7.
        var root = _host.Skill(Root).LevelUpCenter;
        Assert.Equal(96f, root.RequireProgressTime);
        // 96 for the time, 0 for items and 7 for food add up to 103.
        Assert.Equal((0L, 7L, 103L), (root.StackableGoldCost, root.ResourceGoldCost, root.RequireGoldCost));
        Assert.False(root.GoldLacking);

        // Level 1: 3 minutes at 1 + 0.25 + 0.1 (Root itself) = 134 s, rounded up; 2 tomes short at 20 gold; 700 food short.
        _host.Levels((Root, 1));
        // 180 s / 1.35 = 133.3, which rounds up to 134.
        Assert.Equal(134f, root.RequireProgressTime);
        // 134 + 40 + 7 = 181; the 2 missing tomes make the 40.
        Assert.Equal((40L, 7L, 181L), (root.StackableGoldCost, root.ResourceGoldCost, root.RequireGoldCost));
        Assert.False(root.StackableCondition);
    }

    [Fact]
    public void The_running_research_costs_its_time_left_alone_and_nothing_once_its_end_has_passed()
    {
        // 50 s are left, so the price is 50. The 700 food Root would otherwise lack adds nothing,
        // as a running research is not charged for resources again.
        _host.Researching(Root, _host.Now.AddSeconds(-10), _host.Now.AddSeconds(50));
        var center = _host.Skill(Root).LevelUpCenter;

        Assert.True(center.Progressing);
        Assert.Equal(50L, center.RequireGoldCost);
        Assert.False(center.PossibleLevelup);

        // No new record arrives; the clock alone, now 10 s past the end, brings the price to 0 and
        // frees the academy.
        _host.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal(0L, center.RequireGoldCost);
        Assert.Null(_host.Academy.WorkCenter.ResearchingSkill);
    }

    [Fact]
    public void A_mastered_skill_offers_nothing_and_its_next_row_is_its_last()
    {
        _host.Levels((Root, 3));
        var center = _host.Skill(Root).LevelUpCenter;

        Assert.True(center.Master);
        Assert.False(center.PossibleLevelup || center.PossibleImmediatelyLevelup);
        // There is no row for level 4, so the next row falls back to the one for level 3.
        Assert.Same(center.MaxRequisiteData, center.NextRequisiteData);
    }

    [Fact]
    public void Level_changes_announce_each_end_and_the_mastering_is_read_once()
    {
        var ends = new List<int>();
        GameStateHelper.OnResearchSkillEnd += skill => ends.Add(skill!.Record.Level);

        // Root is already at level 0, so this raises no end. Going from 0 to 2 raises one end, not
        // two, and repeating level 2 raises none.
        _host.Levels((Root, 0));
        _host.Levels((Root, 2));
        _host.Levels((Root, 2));
        _host.Levels((Root, 3));

        Assert.Equal([2, 3], ends);
        var center = _host.Skill(Root).LevelUpCenter;
        Assert.True(center.LatestMasterSkill);
        // Reading the flag clears it, so a second reader would miss the mastering.
        Assert.False(center.LatestMasterSkill);
    }
}

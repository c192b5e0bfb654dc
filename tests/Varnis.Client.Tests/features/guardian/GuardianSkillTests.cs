/*
 * Checks a guardian's skills through the client's own managers: how level, grade, runes and stones
 * decide what a skill gives, what it can buy next and which lists it appears in. Each test puts
 * records and table rows into a GuardianHost, then reads the skill or one of its centers. Lookups
 * see a new record at once, while change events wait until Publish is called, so event tests
 * publish once to clear the setup and again after the change. Tests on incomplete tables also
 * count log lines, because missing data must give an empty result and a single warning.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Guardian;

public sealed class GuardianSkillTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with its
    /// own host and Dispose ends it.
    /// </summary>
    private readonly GuardianHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ASkillsCategory_IsTheRowListingIt_AmongEveryCategoryRow()
    {
        var skill = _host.Skill(1, 201, 1);

        Assert.Equal((2L, GuardianSkillType.Wings), (skill.CategoryData!.Key, skill.Type));
        Assert.Equal([1L, 2L], skill.CategoryDataList.Select(static row => row.Key).Order());
    }

    /// <summary>
    /// The grade bonus multiplies the level's value: level 3 gives 0.06, and grade 2 adds 20
    /// percent, so 0.06 * 1.2 = 0.072. Grade 10 is outside the bonus list and leaves 0.02
    /// unchanged, and level 0 has no value to raise.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0.072f)]
    [InlineData(3, 0, 0.06f)]
    [InlineData(1, 10, 0.02f)]
    [InlineData(0, 1, 0f)]
    public void TheShownValue_IsTheLevelsValueRaisedByTheClientsGradeBonus(int level, int grade, float ability) =>
        Assert.Equal(ability, _host.Skill(1, 101, level, grade).Ability, 5);

    // Skill 101 needs guardian level L for its level L and costs L head runes (554002).
    [Theory]
    [InlineData(0, 1, 1, true, true)]
    [InlineData(1, 1, 5, false, true)]
    [InlineData(1, 2, 1, true, false)]
    [InlineData(2, 3, 3, true, true)]
    [InlineData(3, 3, 9, false, false)]
    [InlineData(4, 3, 9, false, false)]
    public void TheNextLevel_NeedsTheGuardiansLevelAndTheRunes_AndNothingIsOfferedAtOrAboveTheTop(int level, int guardianLevel, long runes, bool guardianReady, bool itemsReady)
    {
        _host.Guardian(guardianLevel);
        _host.Hold(554002, runes);
        var skill = _host.Skill(1, 101, level);

        // The two conditions are reported separately, and Acquirable is true only when both hold.
        // At level 1 with guardian level 1 and 5 runes, the 2 runes are covered but guardian level
        // 2 is not reached, giving false, true, false.
        Assert.Equal((guardianReady, itemsReady, guardianReady && itemsReady), (skill.LevelUpCenter.GuardianCondition, skill.LevelUpCenter.StackableCondition, skill.Acquirable));
        // Level 4 is above the top of 3 and must still count as mastered, so the comparison is "at
        // or above", not equality.
        Assert.Equal(level >= 3, skill.MasterLevelState);
    }

    [Fact]
    public void ASkillBelowTheTopWithoutItsNextRow_OffersNothing_AndIsWarnedOnce()
    {
        _host.Guardian(3);
        // Only the first two level rows are kept while the skill's top level stays 3. Level 2 is
        // therefore below the top but has no row to move on to.
        ItemsHost.Import(_host.Items.Tables.GuardianSkillLevel, [.. GuardianHost.SkillLevels(101, 554002, 1).Take(2)]);
        var skill = _host.Skill(1, 101, 2);

        Assert.False(skill.LevelUpCenter.GuardianCondition);
        // The repeated read is deliberate: together with the condition after it, it proves that
        // asking again does not log the warning again.
        Assert.False(skill.LevelUpCenter.GuardianCondition);
        Assert.False(skill.LevelUpCenter.StackableCondition);
        Assert.Single(_host.Log.Containing("CurrentRequireSkillData is null guardianSkill Level = 2"));
    }

    [Fact]
    public void TheLevelRows_FollowATopLevelLoweredInTheTable()
    {
        var skill = _host.Skill(1, 101, 1);
        Assert.Equal(3, skill.LevelUpCenter.LevelList.Count);

        // The skill object is kept while its table row is replaced. The level list has to follow
        // the row's current MaxLevel, so a list stored at the first read would still hold three
        // entries and fail here.
        ItemsHost.Import(_host.Items.Tables.GuardianSkill, ItemsHost.Row<GuardianSkillData>(("Key", 101), ("MaxLevel", 2)));

        Assert.Equal([1, 2], skill.LevelUpCenter.LevelList.Select(row => row.Level));
    }

    [Fact]
    public void ABodyPart_CountsOnlyItsGuardiansSkills_InDataKeyOrder()
    {
        var guardian = _host.Guardian(1);
        _host.Skill(1, 102, 0);
        _host.Skill(2, 101, 2);
        _host.Skill(3, 201, 1);
        // Same data key as the second skill but held by guardian 777, so it must not reach this
        // guardian's head part, acquired list or power.
        _host.Skill(4, 101, 3, guardian: 777);
        var head = guardian.SkillCategoryCenter.Head!;

        // Skill 102 was added before 101, so this order can only come from sorting by data key.
        Assert.Equal([101L, 102L], head.All.Select(skill => skill.Record.DataKey));
        // The applied level is the sum over the part's skills, 2 + 0 = 2, and the maximum is the
        // sum of their top levels, 6. One skill above level 0 is enough to make the part acquired.
        Assert.Equal((2, 6, true), (head.AppliedLevel, head.MaxAppliableLevel, head.Acquired));
        Assert.Equal([2L, 3L], guardian.SkillCenter.AllAcquire.Select(skill => skill.Record.InstanceId));
        Assert.Equal(150L, guardian.SkillCenter.TotalPower);
        Assert.Null(guardian.SkillCategoryCenter.Talon);
        Assert.Equal((11L, 12L), (head.IconKey, guardian.SkillCategoryCenter.Wings!.IconKey));
    }

    [Fact]
    public void ThePlayersSkills_AreItsGuardians_WhileABodyPartsListsHoldEveryKnownSkillOfThePart()
    {
        _host.Guardian(2);
        // These runes pay for skill 201. The head skills stay out of the acquirable list in any
        // case, because 102 at level 0 and 101 at level 2 both need guardian level 3 and this
        // guardian has level 2.
        _host.Hold(554003, 5);
        _host.Skill(1, 102, 0);
        _host.Skill(2, 101, 2);
        _host.Skill(3, 201, 1);
        // Another player's guardian, shown by a mail.
        _host.Skill(4, 101, 3, guardian: 777);
        var skills = _host.User.GuardianSkillCenter;

        static string Ids(IEnumerable<GuardianSkill> list) => string.Join(",", list.Select(static skill => skill.Record.InstanceId));
        Assert.Equal(("1,2,3", "3", "2,3"), (Ids(skills.All), Ids(skills.AllAcquirables), Ids(skills.AllAcquires)));
        // The lists by body part do not filter by owner, so skill 4 of guardian 777 appears here
        // although it is missing from All.
        Assert.Equal(("1,2,4", "3", "", ""), (Ids(skills.AllHeads), Ids(skills.AllWings), Ids(skills.AllSkins), Ids(skills.AllTalons)));
        // The apply lists drop skills at level 0, which removes skill 1 but keeps the foreign
        // skill 4.
        Assert.Equal(("2,4", "3", "", ""), (Ids(skills.AllApplyHeads), Ids(skills.AllApplyWings), Ids(skills.AllApplySkins), Ids(skills.AllApplyTalons)));
    }

    [Fact]
    public void WithoutAGuardian_ThePlayerHasNoSkills()
    {
        _host.Skill(4, 101, 3, guardian: 777);

        Assert.Empty(_host.User.GuardianSkillCenter.All);
        Assert.Single(_host.User.GuardianSkillCenter.AllHeads);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void ABodyPartWhoseSkillsAllOpenLater_IsClosedUntilTheGuardianReachesTheirLevel(int guardianLevel, bool enabled)
    {
        var guardian = _host.Guardian(guardianLevel);
        // The head part is narrowed to skill 102, whose first level needs guardian level 3. With
        // 101 still listed, the part would already be open at level 2.
        ItemsHost.Import(_host.Items.Tables.GuardianSkillCategory,
            ItemsHost.Row<GuardianSkillCategoryData>(("Key", 1), ("GuardianSkillKeys", "<long>102</long>"), ("GuardianVisualKey", 1), ("Type", "Head")));
        _host.Skill(1, 102, 0);

        // The category is built directly from the row just imported, so the result depends on that
        // row and the guardian's level.
        Assert.Equal(enabled, new GuardianSkillCategory(guardian, _host.Items.Tables.GuardianSkillCategory.Find(1)!).EnableState);
    }

    /// <summary>
    /// The list covers grades 1 to 9 at 0.1 per grade. A neighbour outside it becomes grade 0 with
    /// bonus 0: grade 9 has no next entry, while grade 10 has neither an applied nor a next entry
    /// but still finds grade 9 as its previous one.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0.3f, 4, 0.4f, 2, 0.2f)]
    [InlineData(0, 0, 0f, 1, 0.1f, 0, 0f)]
    [InlineData(9, 9, 0.9f, 0, 0f, 8, 0.8f)]
    [InlineData(10, 0, 0f, 0, 0f, 9, 0.9f)]
    public void TheGradeBonuses_AreTheClientsList_AndNoneOutsideIt(int grade, int apply, float applyBonus, int next, float nextBonus, int previous, float previousBonus)
    {
        var grades = _host.Skill(1, 101, 1, grade).GradeUpCenter;

        Assert.Equal(new GuardianGradeBonus(apply, applyBonus), grades.Apply);
        Assert.Equal(new GuardianGradeBonus(next, nextBonus), grades.Next);
        Assert.Equal(new GuardianGradeBonus(previous, previousBonus), grades.Previous);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 250)]
    [InlineData(4, 0)]
    public void TheGradePower_IsThePowerArraysEntry(int grade, long power) => Assert.Equal(power, _host.Skill(1, 101, 1, grade).GradeUpCenter.Power);

    /// <summary>
    /// The cost belongs to the grade being bought, not the one held: a skill at grade 1 looks up
    /// grade 2, which costs 2 stones, so 1 stone is not enough. At top grade 3 the cost is empty
    /// and not payable, even with 9 stones in hand.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1L, 1, true)]
    [InlineData(1, 2, 2L, 1, false)]
    [InlineData(2, 3, 3L, 3, true)]
    [InlineData(3, 0, 0L, 9, false)]
    public void TheNextGrade_CostsItsEntry_AndTheTopGradeCostsNothingThoughTheArraysGoOn(int grade, int costGrade, long amount, long stones, bool payable)
    {
        _host.Hold(GuardianHost.Stone, stones);
        var grades = _host.Skill(1, 101, 1, grade).GradeUpCenter;

        var need = grades.CurrentRequireItem;
        Assert.Equal((costGrade, amount, payable), (need.Grade, need.Amount, grades.StackableCondition));
        Assert.Equal(costGrade == 0 ? null : GuardianHost.Stone, need.Item?.DataKey);
    }

    [Fact]
    public void CostArraysOfDifferentLengths_GiveEntriesUpToTheShorter_AndAGradeBeyondHasNoCost_WarnedOnce()
    {
        // One key stands against two amounts, so only grade 1 has a complete entry. The top grade
        // stays 3 so that the skill at grade 1 lacks a cost because of the arrays, not because it
        // is finished.
        GuardianHost.LordSettings(
            "<Name>GuardianSkillGradeMax</Name><Value>3</Value>",
            $"<Name>GuardianSkillGradeCostKeyArray</Name><LongArray><long>{GuardianHost.Stone}</long></LongArray>",
            "<Name>GuardianSkillGradeCostAmountArray</Name><IntArray><int>1</int><int>2</int></IntArray>");
        _host.Hold(GuardianHost.Stone, 50);
        var grades = _host.Skill(1, 101, 1, 1).GradeUpCenter;

        Assert.Equal([1], grades.RequireItemList.Select(entry => entry.Grade));
        Assert.Equal((null, false), (grades.CurrentRequireItem.Item, grades.StackableCondition));
        // These settings have no power array, and a grade without an entry must count as zero
        // power.
        Assert.Equal(0L, grades.Power);
        _ = grades.CurrentRequireItem;
        Assert.Single(_host.Log.Containing("NOT EXIST : GuardianSkillGradeCost of grade 2"));
    }

    [Fact]
    public void WithoutTheTopGradeRow_NothingCanBeGraded_AndItIsWarnedOnce()
    {
        // Called without rows, this leaves the settings without a top grade. It then reads as 0,
        // which makes a skill at grade 0 count as mastered.
        GuardianHost.LordSettings();
        var skill = _host.Skill(1, 101, 1);

        Assert.Equal((0, true, false), (skill.GradeUpCenter.MaxGrade, skill.MasterGradeState, skill.Gradable));
        _ = skill.GradeUpCenter.MaxGrade;
        Assert.Single(_host.Log.Containing("NOT EXIST : BaseLordSettings GuardianSkillGradeMax"));
    }

    [Theory]
    [InlineData(2, new[] { 1, 2 }, new long[] { 1, 2 })]
    [InlineData(3, new[] { 1, 2, 3 }, new long[] { 1, 2, 3 })]
    [InlineData(0, new int[0], new long[0])]
    public void AReset_GivesBackTheCostsOfEveryGradeReached(int grade, int[] grades, long[] amounts)
    {
        var center = _host.Skill(1, 101, 1, grade).GradeUpCenter;

        // A reset returns the cost of each step taken, so grade 2 gives back entries 1 and 2, not
        // just the last one paid. At grade 0 the list is empty.
        Assert.Equal(grades, center.ResetCollectionItemList.Select(entry => entry.Grade));
        Assert.Equal(amounts, center.ResetedCollectionItemList(grade).Select(entry => entry.Amount));
    }

    [Theory]
    [InlineData(4, 3, 0, "reset 4")]
    [InlineData(0, 3, 1, "grade 1")]
    [InlineData(2, 3, 2, "")]
    [InlineData(1, 1, 1, "")]
    public void GradeChangesAreToldAtPublishing_AResetWithTheGradeBefore(int from, int level, int to, string told)
    {
        var skill = _host.Skill(1, 101, 1, from);
        var events = new List<string>();
        skill.GradeUpCenter.OnGradeChanged += s => events.Add("grade " + s.Record.Grade);
        // By the time this is raised the record already holds grade 0, so the earlier grade has to
        // come as an argument.
        skill.GradeUpCenter.OnGradeReseted += (_, previous) => events.Add("reset " + previous);
        // Publishing the first record must raise neither event, although both handlers are already
        // attached: a new skill has no earlier grade to differ from.
        _host.Publish();
        Assert.Empty(events);

        _host.Skill(1, 101, level, to);
        _host.Publish();

        Assert.Equal(told.Length == 0 ? [] : [told], events);
    }

    [Fact]
    public void ASkillsFirstRecord_MakesItAndListsItInTheNextPublishing()
    {
        var told = new List<long>();
        _host.Managers.GuardianSkillManager.OnUpsert += skills => told.AddRange(skills.Select(s => s.Record.InstanceId));
        _host.Skill(1, 101, 1);
        // A second record for the same instance before publishing updates the skill in place. It
        // must be listed once, with level 2 as its final level.
        _host.Skill(1, 101, 2);
        _host.Skill(2, 201, 0);

        _host.Publish();

        Assert.Equal([1L, 2L], told);
        Assert.Equal(2, _host.Managers.GuardianSkillManager.FindByInstanceId(1)!.Record.Level);
    }

    [Fact]
    public void ASkillWithoutItsRow_HasNoDataAndNoLevels_WarnedOnce()
    {
        var skill = _host.Skill(1, 999, 1);

        Assert.Null(skill.Data);
        // Without a row the top level is 0, so level 1 is already at or above it and the skill
        // counts as mastered, which keeps it from being offered a next level.
        Assert.Equal((0, true), (skill.LevelUpCenter.MaxLevel, skill.MasterLevelState));
        Assert.Single(_host.Log.Containing("NOT EXIST : GuardianSkill 999"));
    }
}

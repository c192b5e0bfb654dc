/*
 * Checks how DefaultBattleAbilityCalculator adds up hero bonuses for one division. Heroes are
 * added one by one as hero, aide or captain, and SumAll then follows each unit to its ability
 * groups and on to the ability rows, plus any leadership set the heroes complete. The static
 * tables below hold this small chain of keys and are shared by the tests, so changing a value
 * there can alter several expected sums.
 */
using Varnis.Data;
using Varnis.Shared.Battle;

namespace Varnis.Shared.Tests.Battle;

public sealed class DefaultBattleAbilityCalculatorTests
{
    private const OptionType Option = OptionType.FootmanAttackPower;

    /// <summary>
    /// Values differ in size so that a sum shows which rows took part: 106.25 is 6 + 100 + 0.25,
    /// while 1000, 2000 and 3000 mark the three leadership grades.
    /// </summary>
    private static readonly HeroAbilityData[] Abilities =
    [
        new() { Key = 1, OptionType = Option, FormulaType = 2, Value1 = 1, Value2 = 0.5f, VariableType = "level" },
        new() { Key = 2, OptionType = Option, FormulaType = 3, Value1 = 0.25f, VariableType = "sp" },
        new() { Key = 3, OptionType = Option, FormulaType = 1, Value1 = 100, VariableType = "other", StarClass = 4 },
        new() { Key = 4, OptionType = Option, FormulaType = 1, Value1 = 1000 },
        new() { Key = 5, OptionType = Option, FormulaType = 1, Value1 = 2000 },
        new() { Key = 6, OptionType = Option, FormulaType = 1, Value1 = 3000 },
        new() { Key = 7, OptionType = OptionType.RiderVitality, FormulaType = 1, Value1 = 5 },
    ];

    /// <summary>
    /// Group 12 is empty, so units that point to it add nothing of their own and leave only the
    /// leadership bonus in the sum.
    /// </summary>
    private static readonly HeroAbilityGroupData[] Groups =
    [
        new() { Key = 10, AbilityKeys = [1] },
        new() { Key = 11, AbilityKeys = [3, 2] },
        new() { Key = 12, AbilityKeys = [] },
    ];

    private static readonly UnitData[] Units =
    [
        new() { Key = 100, LvSkill = 10, CaptainSkill = 11 },
        new() { Key = 101, LvSkill = 12, CaptainSkill = 12 },
        new() { Key = 102, LvSkill = 12, CaptainSkill = 12 },
    ];

    [Fact]
    public void NoHeroesNoBonusEvenForAnEmptySet()
    {
        // A set with no hero keys counts as complete once any hero is present, so only the lack of
        // heroes keeps its 1000 out.
        var calculator = New([new HeroLeadershipBonusData { HeroKeys = [], Grade1Abilities = [4] }]);

        Assert.Equal(0f, calculator.SumAll(Option));
        Assert.Empty(calculator.GetAllOptions());
    }

    [Fact]
    public void LevelAbilityFollowsItsFormula()
    {
        var calculator = New([]);
        // Gives 1 + 10 x 0.5 = 6. A plain hero uses only LvSkill, so the captain group adds
        // nothing.
        calculator.AddHero(100, 1, 10);

        Assert.Equal(6f, calculator.SumAll(Option));
    }

    /// <summary>
    /// Ability 3 needs star class 4, so its 100 drops out at 3. The captain still gets the level
    /// ability, 6, and ability 2, 0.25.
    /// </summary>
    [Theory]
    [InlineData(4, 6f + 100 + 0.25f)]
    [InlineData(3, 6f + 0.25f)]
    public void CaptainAbilityNeedsItsStarClass(int starClass, float expected)
    {
        var calculator = New([]);
        calculator.AddCaptine(100, starClass, 10);

        Assert.Equal(expected, calculator.SumAll(Option));
    }

    [Fact]
    public void HeroAddedTwiceKeepsItsFirstLevel()
    {
        var calculator = New([]);
        calculator.AddAide(100, 1, 10);
        // The second call makes the hero captain but keeps the first entry, so level 20 is
        // ignored.
        calculator.AddCaptine(100, 5, 20);

        Assert.Single(calculator.HeroInfos);
        Assert.Equal(10, calculator.Captine!.Level);
    }

    /// <summary>
    /// The lowest star class decides: 2 or less picks grade 1, 3 picks grade 2, and 5 picks grade
    /// 3. In the first row two heroes at 5 cannot make up for one at 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5, 2 }, 1000f)]
    [InlineData(new[] { 1 }, 1000f)]
    [InlineData(new[] { 3, 4 }, 2000f)]
    [InlineData(new[] { 5, 6 }, 3000f)]
    public void LeadershipGradeFollowsTheWeakestHero(int[] starClasses, float expected)
    {
        var calculator = New([new HeroLeadershipBonusData { HeroKeys = [101], Grade1Abilities = [4], Grade2Abilities = [5], Grade3Abilities = [6] }]);
        // Hero 103 has no unit row, yet its star class still lowers the grade.
        long[] keys = [101, 102, 103];
        for (var i = 0; i < starClasses.Length; i++)
        {
            calculator.AddHero(keys[i], starClasses[i], 1);
        }

        Assert.Equal(expected, calculator.SumAll(Option));
    }

    [Fact]
    public void SetMayNameFewerHeroesThanTheDivisionHasButNotOthers()
    {
        var complete = new HeroLeadershipBonusData { HeroKeys = [101, 102] };
        var other = new HeroLeadershipBonusData { HeroKeys = [101, 104] };
        // The incomplete set comes first, so the search must go on past it to find the match.
        var calculator = New([other, complete]);

        Assert.True(calculator.IsSetComplete([101, 102, 103]));
        Assert.Same(complete, calculator.GetHeroLeadershipBonusData([101, 102, 103]));
        Assert.False(DefaultBattleAbilityCalculator.IsAllContains([101, 104], [101, 102, 103]));
    }

    [Fact]
    public void MissingAbilityKeysAreSkipped()
    {
        // Key 999 has no row and is passed over, while the keys after it still count, each for its
        // own option.
        var calculator = New([new HeroLeadershipBonusData { HeroKeys = [], Grade1Abilities = [999, 7, 4] }]);
        calculator.AddHero(101, 1, 1);

        Assert.Equal(1000f, calculator.SumAll(Option));
        Assert.Equal(5f, calculator.SumAll(OptionType.RiderVitality));
    }

    private static DefaultBattleAbilityCalculator New(HeroLeadershipBonusData[] sets) => new(Units, Groups, Abilities, sets);
}

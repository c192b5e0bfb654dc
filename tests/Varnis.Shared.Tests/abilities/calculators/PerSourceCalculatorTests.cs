/*
 * Checks the calculators that each turn one source of bonuses, such as gear, talents or titles,
 * into option values. Each test builds a calculator from in-memory rows and player records, then
 * reads it through SumAll, the total for one option, or GetAllOptions, the list of option and
 * value pairs. The two views do not treat zeros, missing rows and bad names alike in every
 * calculator, so several tests pin both. The tests share no state, and float results are compared
 * exactly, which makes the order and width of the arithmetic matter.
 */
using Varnis.Data;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.Tests.Abilities.Calculators;

public sealed class PerSourceCalculatorTests
{
    [Fact]
    public void AcademyWithoutRowListsItsOptionAtZero()
    {
        // With no row the sum is 0, yet the listing still holds ResearchSpeedPercent at 0, so a
        // listed option here is no proof of a bonus.
        var academy = new Academy(null);

        Assert.Equal(0f, academy.SumAll(OptionType.ResearchSpeedPercent));
        Assert.Equal([new KeyValuePair<OptionType, float>(OptionType.ResearchSpeedPercent, 0)], academy.GetAllOptions());
    }

    [Fact]
    public void AcademyGivesOnlyResearchSpeed()
    {
        var academy = new Academy(new AcademyData { ResearchSpeedPercent = 0.2f });

        Assert.Equal(0.2f, academy.SumAll(OptionType.ResearchSpeedPercent));
        Assert.Equal(0f, academy.SumAll(OptionType.TrainSpeedPercent));
    }

    /// <summary>
    /// Types 1 and 2 both give Value1, 0.5, while types 3 and 0 give 0. Value2 is 9, so any use of
    /// it would show in the result. The values agree with a level of 0: 0.5 + 0 x 9 for type 2 and
    /// 0.5 x 0 for type 3.
    /// </summary>
    [Theory]
    [InlineData(3, 0f)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.5f)]
    [InlineData(0, 0f)]
    public void LordGearSetUsesTheTwoArgumentFormula(int formulaType, float expected)
    {
        var set = new LordGearSet(new LordGearAbilityData { FormulaType = formulaType, OptionType = OptionType.RiderVitality, Value1 = 0.5f, Value2 = 9 });

        Assert.Equal(expected, set.SumAll(OptionType.RiderVitality));
        // The set's option stays in the listing even when its value is 0, as it is for types 3 and
        // 0.
        Assert.Equal([new KeyValuePair<OptionType, float>(OptionType.RiderVitality, expected)], set.GetAllOptions());
    }

    [Fact]
    public void AGearRowWithAnUnknownFormula_IsWorthNothing_WithoutSpoilingTheOtherRows()
    {
        var set = new LordGearSet(new LordGearAbilityData { FormulaType = 5, OptionType = OptionType.RiderVitality, Value1 = 1 });
        // Both rows share one piece at level 2. The type 5 row adds 0 and does not throw, and the
        // type 3 row still gives 4 x 2 = 8.
        var gear = new LordGear([(new LordGearDataRecord { EnhancedLevel = 2 }, [
            new LordGearAbilityData { FormulaType = 5, OptionType = OptionType.RiderVitality, Value1 = 1 },
            new LordGearAbilityData { FormulaType = 3, OptionType = OptionType.RiderVitality, Value1 = 4 }])]);

        Assert.Equal((0f, 8f), (set.SumAll(OptionType.RiderVitality), gear.SumAll(OptionType.RiderVitality)));
    }

    [Fact]
    public void TwoGearPiecesOfOneOptionListOnce()
    {
        // Entries are merged by option across pieces: 1 + 2 gives a single entry of 3, not two
        // entries with the same key.
        var gear = new LordGear([
            (new LordGearDataRecord { EnhancedLevel = 0 }, [new LordGearAbilityData { FormulaType = 1, OptionType = OptionType.FootmanAttackPower, Value1 = 1 }]),
            (new LordGearDataRecord { EnhancedLevel = 0 }, [new LordGearAbilityData { FormulaType = 1, OptionType = OptionType.FootmanAttackPower, Value1 = 2 }]),
        ]);

        Assert.Equal([new KeyValuePair<OptionType, float>(OptionType.FootmanAttackPower, 3)], gear.GetAllOptions());
    }

    [Fact]
    public void LordGearFormulaTakesTheEnhancementLevel()
    {
        // Type 2 gives Value1 + level x Value2, here 1 + 4 x 0.5 = 3. The second piece has no
        // record, so its 100 is left out without an error.
        var gear = new LordGear([
            (new LordGearDataRecord { EnhancedLevel = 4 }, [new LordGearAbilityData { FormulaType = 2, OptionType = OptionType.RiderAttackPower, Value1 = 1, Value2 = 0.5f }]),
            (null, [new LordGearAbilityData { FormulaType = 1, OptionType = OptionType.RiderAttackPower, Value1 = 100 }]),
        ]);

        Assert.Equal(3f, gear.SumAll(OptionType.RiderAttackPower));
    }

    [Fact]
    public void GuardianSlotsOfOneOptionAddUp()
    {
        // Slots 1 and 2 name the same option and merge to 5 + 3 = 8. Slot 3 has the value 0, so
        // its option is missing from the listing.
        var level = new GuardianLevelData
        {
            OptionType1 = OptionType.TroopsVitality,
            OptionType2 = OptionType.TroopsVitality,
            OptionType3 = OptionType.RiderVitality,
            Value1 = 5,
            Value2 = 3,
            Value3 = 0,
        };
        var guardian = new Guardian(new GuardianDataRecord(), level);

        Assert.Equal(8f, guardian.SumAll(OptionType.TroopsVitality));
        Assert.Equal([new KeyValuePair<OptionType, float>(OptionType.TroopsVitality, 8)], guardian.GetAllOptions());
        // The level row alone is not enough: without the guardian's record the sum is 0, and
        // without the level row nothing is listed.
        Assert.Equal(0f, new Guardian(null, level).SumAll(OptionType.TroopsVitality));
        Assert.Empty(new Guardian(new GuardianDataRecord(), null).GetAllOptions());
    }

    /// <summary>
    /// Grades count from 1 into the bonus list: grade 2 takes the second entry, 0.2, and turns the
    /// value 1 into 1.2. Grade 0 and grade 3, which lies past the two entries, leave the value at 1
    /// and do not index out of range.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(2, 1.2f)]
    [InlineData(3, 1f)]
    public void GuardianSkillGradeBonusWithinTheList(int grade, float expected)
    {
        var skill = new GuardianSkill(
            [(new GuardianSkillDataRecord { Grade = grade }, new GuardianSkillLevelData { OptionType = OptionType.DefenderVitality, Value = 1 })],
            [0.1f, 0.2f]);

        Assert.Equal(expected, skill.SumAll(OptionType.DefenderVitality));
    }

    [Fact]
    public void UserTitleCountsExtraCopies()
    {
        // Both rows name the same option, but only the row of passive type Option may count. The 9
        // on the other row would show at once in a sum.
        UserTitlePassiveData[] rows =
        [
            new() { PassiveType = UserTitlePassiveType.Option, ValueType = nameof(OptionType.TroopsAttackPower), Value = 0.1f, StackAdditionalValue = 0.05f },
            new() { PassiveType = UserTitlePassiveType.ResourceByCastleShield, ValueType = nameof(OptionType.TroopsAttackPower), Value = 9 },
        ];

        // StackAdditionalValue is paid for copies after the first: 3 copies give 0.1 + 2 x 0.05 =
        // 0.2. A count of 0 still gives the base 0.1, the same as a count of 1, so the extra part
        // must not go negative.
        Assert.Equal(0.1f, new UserTitle(rows, 0).SumAll(OptionType.TroopsAttackPower));
        Assert.Equal(0.1f, new UserTitle(rows, 1).SumAll(OptionType.TroopsAttackPower));
        Assert.Equal(0.1f + 2 * 0.05f, new UserTitle(rows, 3).SumAll(OptionType.TroopsAttackPower));
        Assert.Equal([new KeyValuePair<OptionType, float>(OptionType.TroopsAttackPower, 0.1f)], new UserTitle(rows, 1).GetAllOptions());
    }

    [Fact]
    public void UserTitleWithAnUnknownOptionNameFailsOnlyInTheListing()
    {
        UserTitlePassiveData[] rows = [new() { PassiveType = UserTitlePassiveType.Option, ValueType = "NoSuchOption", Value = 1 }];
        var title = new UserTitle(rows, 1);

        // SumAll passes over a name that matches no option, but GetAllOptions has to turn the name
        // into an option and throws a FormatException. A single bad row therefore breaks the whole
        // listing.
        Assert.Equal(0f, title.SumAll(OptionType.TroopsAttackPower));
        Assert.Throws<FormatException>(() => title.GetAllOptions());
    }

    [Fact]
    public void HeroAbilitiesNeedTheHerosStarClass()
    {
        // The hero has star class 3, so the ability that needs 2 counts and the one that needs 4
        // does not. The first gives 0.01 x 10, its own level from HeroAbilityInfo.
        var reached = new HeroAbilityData { FormulaType = 3, OptionType = OptionType.RiderAttackPower, Value1 = 0.01f, StarClass = 2 };
        var tooHigh = new HeroAbilityData { FormulaType = 1, OptionType = OptionType.RiderAttackPower, Value1 = 5, StarClass = 4 };
        var hero = new Hero([(new HeroDataRecord { StarClass = 3 }, [new HeroAbilityInfo(reached, 10), new HeroAbilityInfo(tooHigh, 1)])], null);

        // The product is taken in double and narrowed once at the end, since the comparison is
        // exact.
        Assert.Equal((float)(0.01f * 10.0), hero.SumAll(OptionType.RiderAttackPower));
    }

    [Fact]
    public void HeroBonusRowsCountButAreNotListedWithoutHeroes()
    {
        // The bonus row has no FormulaType, yet its Value1 counts in full. The sum works without
        // heroes, while the listing is empty, so the two views disagree here by design of this
        // test.
        var hero = new Hero([], [new HeroAbilityData { OptionType = OptionType.TroopsVitality, Value1 = 0.1f }]);

        Assert.Equal(0.1f, hero.SumAll(OptionType.TroopsVitality));
        Assert.Empty(hero.GetAllOptions());
    }

    [Fact]
    public void GemCountsPairsUpToTheShorterArray()
    {
        // The first gem has three options but two formulas, so its third option has no value and
        // is neither summed nor listed.
        var gem = new Gem([
            new GemData { OptionTypes = [OptionType.RiderAttackPower, OptionType.RiderVitality, OptionType.RiderDefensePower], Formulas = [0.1f, 0.2f] },
            new GemData { OptionTypes = [OptionType.RiderAttackPower], Formulas = [0.3f] },
        ]);

        Assert.Equal(0f, gem.SumAll(OptionType.RiderDefensePower));
        // The addition runs in double before the cast to float, and the listing names a repeated
        // option once, in order of first appearance.
        Assert.Equal((float)((double)0.1f + 0.3f), gem.SumAll(OptionType.RiderAttackPower));
        Assert.Equal([OptionType.RiderAttackPower, OptionType.RiderVitality], gem.GetAllOptions().Select(entry => entry.Key));
    }

    [Fact]
    public void LordTalentCachesPerLevelAndSeesNewPoints()
    {
        // The record is changed after the first sum, and the same calculator must then follow it:
        // 4 x 0.5 = 2, then 5 x 0.5 = 2.5. A stored result may be reused only while Point is
        // unchanged.
        var record = new LordTalentDataRecord { Point = 4 };
        var row = new LordTalentData { Key = 7, FormulaType1 = 3, OptionType1 = OptionType.TroopsAttackPower, Value1 = 0.5f };
        var talent = new LordTalent([(record, row)]);

        Assert.Equal(2f, talent.SumAll(OptionType.TroopsAttackPower));
        record.Point = 5;
        Assert.Equal(2.5f, talent.SumAll(OptionType.TroopsAttackPower));
    }

    [Fact]
    public void LordTalentListsFirstSlotsBeforeSecondSlotsAndDropsZeros()
    {
        var first = new LordTalentData { Key = 1, FormulaType1 = 1, OptionType1 = OptionType.RiderVitality, Value1 = 1, FormulaType2 = 1, OptionType2 = OptionType.RiderAttackPower, Value2 = 2 };
        // This row's only filled slot has Value1 = 0, so FootmanVitality must not be listed.
        var second = new LordTalentData { Key = 2, FormulaType1 = 1, OptionType1 = OptionType.FootmanVitality, Value1 = 0 };
        var talent = new LordTalent([(new LordTalentDataRecord { Point = 1 }, first), (new LordTalentDataRecord { Point = 1 }, second)]);

        Assert.Equal([OptionType.RiderVitality, OptionType.RiderAttackPower], talent.GetAllOptions().Select(entry => entry.Key));
    }

    [Fact]
    public void LordTalentWithoutItsRecordFails()
    {
        // A missing record is an error here, unlike in LordGear or AllianceResearch, where such an
        // entry is skipped.
        var talent = new LordTalent([(null, new LordTalentData { Key = 1 })]);

        Assert.Throws<ArgumentException>(() => talent.SumAll(OptionType.RiderVitality));
    }

    [Fact]
    public void ResearchSkillStepTimesLevel()
    {
        // The value grows by PlusValue1 for each level: 3 x 0.5 = 1.5.
        var research = new ResearchSkill([(new ResearchSkillDataRecord { Level = 3 }, new ResearchSkillData { Key = 1, OptionType1 = OptionType.TrainSpeedPercent, PlusValue1 = 0.5f })]);

        Assert.Equal(1.5f, research.SumAll(OptionType.TrainSpeedPercent));
    }

    [Fact]
    public void RowListsSumTheirOption()
    {
        Assert.Equal(0.75f, new Buff([new BuffData { OptionType = OptionType.TroopsVitality, OptionValue = 0.5f }, new BuffData { OptionType = OptionType.TroopsVitality, OptionValue = 0.25f }]).SumAll(OptionType.TroopsVitality));
        Assert.Equal(0.5f, new Vip([new VipAbilityData { OptionType = OptionType.TroopsVitality, Value = 0.5f }]).SumAll(OptionType.TroopsVitality));
        Assert.Equal(0.5f, new Stronghold([new StrongholdAbilityData { OptionType = OptionType.TroopsVitality, Value = 0.5f }]).SumAll(OptionType.TroopsVitality));
        // An entry counts only when both its record and its level row are present, so the 9
        // without a record is left out and the null level row causes no error.
        Assert.Equal(
            0.5f,
            new AllianceResearch([
                (new AllianceResearchDataRecord(), new AllianceResearchLevelData { OptionType = OptionType.TroopsVitality, OptionValue = 0.5f }),
                (null, new AllianceResearchLevelData { OptionType = OptionType.TroopsVitality, OptionValue = 9 }),
                (new AllianceResearchDataRecord(), null),
            ]).SumAll(OptionType.TroopsVitality));
    }
}

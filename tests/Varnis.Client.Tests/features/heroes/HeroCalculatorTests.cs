/*
 * Checks hero power, skill points, ability texts, set bonuses and the combined calculator against
 * small tables whose numbers can be worked out by hand. The constructor imports those tables for
 * each test; a test then makes heroes through the march fixture, sets their records and asks the
 * hero logic for a result. The expected values follow from the constructor's rows, so changing a
 * row there changes the sums in several tests.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Heroes.MarchFixture;

namespace Varnis.Client.Tests.Features.Heroes;

/// <summary>Hero power and skill points, ability values and texts, hero sets and the march heroes' calculator.</summary>
public sealed class HeroCalculatorTests : IDisposable
{
    private const long Selina = 11;
    private const long Rowan = 12;
    private const long Tara = 13;
    private const long Captain = 8100;
    private const long Levels = 8200;
    private const long AttackSkill = 8001;
    private const long HighSkill = 8002;
    private const long LevelSkill = 8003;
    /// <summary>
    /// The abilities of the first set at grades 1, 2 and 3, worth 0.1, 0.2 and 0.3, so a sum tells
    /// which grade was reached.
    /// </summary>
    private const long SetAttack = 8501;
    private const long SetAttack2 = 8502;
    private const long SetAttack3 = 8503;
    /// <summary>
    /// Worth 9 at every grade, far more than all the rest, so the second set could not slip into a
    /// sum unnoticed.
    /// </summary>
    private const long OtherSet = 8504;

    /// <summary>
    /// A field initialiser runs before the constructor's body, so the fixture exists before any
    /// table is imported.
    /// </summary>
    private readonly MarchFixture _march = new();

    public HeroCalculatorTests()
    {
        TableRows.Import(
            Tables.Unit,
            Unit(Selina, 1000),
            Unit(Rowan, 800),
            Unit(Tara, 600));
        // The skill point bonuses add up over the star classes: class 3 brings 1 + 2 + 3 = 6.
        TableRows.Import(
            Tables.HeroRarity,
            TableRows.Row<HeroRarityData>(1, "<Rarity>Rare</Rarity><MaxStarQuantity>5</MaxStarQuantity><HeroSpBonus><int>1</int><int>2</int><int>3</int><int>4</int><int>5</int></HeroSpBonus>"));
        TableRows.Import(
            Tables.HeroAbilityGroup,
            TableRows.Row<HeroAbilityGroupData>(Captain, $"<AbilityKeys><long>{AttackSkill}</long><long>{HighSkill}</long></AbilityKeys>"),
            TableRows.Row<HeroAbilityGroupData>(Levels, $"<AbilityKeys><long>{LevelSkill}</long></AbilityKeys>"));
        // Formula 1 gives Value1 as it is, formula 2 adds Value2 for each point spent, and formula
        // 3 multiplies Value1 by the hero's level. StarClass is the class from which a captain
        // ability counts.
        TableRows.Import(
            Tables.HeroAbility,
            Ability(AttackSkill, "FootmanAttackPower", formula: 2, value1: 0.01f, value2: 0.01f, starClass: 1),
            Ability(HighSkill, "FootmanAttackPower", formula: 1, value1: 0.5f, value2: 0, starClass: 4),
            Ability(LevelSkill, "SquadTroopLimitPlus", formula: 3, value1: 10f, value2: 0, starClass: 0),
            Ability(SetAttack, "FootmanAttackPower", formula: 1, value1: 0.1f, value2: 0, starClass: 0),
            Ability(SetAttack2, "FootmanAttackPower", formula: 1, value1: 0.2f, value2: 0, starClass: 0),
            Ability(SetAttack3, "FootmanAttackPower", formula: 1, value1: 0.3f, value2: 0, starClass: 0),
            Ability(OtherSet, "FootmanAttackPower", formula: 1, value1: 9f, value2: 0, starClass: 0));
        // The second set needs Selina alone, so it is complete whenever the first one is; the
        // tests rely on this overlap.
        TableRows.Import(
            Tables.HeroLeadershipBonus,
            Set(1, [Selina, Rowan], SetAttack, SetAttack2, SetAttack3),
            Set(2, [Selina], OtherSet, OtherSet, OtherSet));
        // Only the footman option gets a row, which leaves the rider option without a name to
        // show.
        TableRows.Import(Tables.Option, "<OptionEnumData><Key>1</Key><Type>FootmanAttackPower</Type><DisplayName>$str_option_footman_attack</DisplayName></OptionEnumData>");
    }

    public void Dispose() => _march.Dispose();

    private static string Unit(long key, long basePower) =>
        TableRows.Row<UnitData>(key, $"<UnitCategory>Hero</UnitCategory><Rarity>Rare</Rarity><BasePower>{basePower}</BasePower><CaptainSkill>{Captain}</CaptainSkill><LvSkill>{Levels}</LvSkill>");

    private static string Ability(long key, string option, int formula, float value1, float value2, int starClass) =>
        TableRows.Row<HeroAbilityData>(key, $"<OptionType>{option}</OptionType><FormulaType>{formula}</FormulaType><Value1>{value1}</Value1><Value2>{value2}</Value2><StarClass>{starClass}</StarClass><MaxLevel>5</MaxLevel>");

    private static string Set(long key, long[] heroes, long grade1, long grade2, long grade3) =>
        TableRows.Row<HeroLeadershipBonusData>(key, "<HeroKeys>" + string.Concat(heroes.Select(hero => $"<long>{hero}</long>")) + "</HeroKeys>"
            + $"<Grade1Abilities><long>{grade1}</long></Grade1Abilities><Grade2Abilities><long>{grade2}</long></Grade2Abilities><Grade3Abilities><long>{grade3}</long></Grade3Abilities>");

    /// <summary>
    /// Power is 1000 + 500 for each star class above the first + 20 for each level above the first:
    /// class 3 at level 10 gives 1000 + 1000 + 180 = 2180. The power before is one star step lower,
    /// 1680. Points are the level plus the star bonuses, 10 + 6 = 16, less those spent and not
    /// below 0. Class 9 gets only the five bonuses listed: 2 + 15 = 17.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 0, 2180, 1680, 16)]
    [InlineData(0, 0, 0, 1000, 500, 0)]
    [InlineData(1, 1, 0, 1000, 500, 2)]
    [InlineData(9, 2, 0, 5020, 4520, 17)]
    [InlineData(3, 10, 99, 2180, 1680, 0)]
    public void Power_CountsStarClassesAndLevelsAboveTheFirst_AndSkillPointsAreEarnedLessSpent(int starClass, int level, int consumed, long power, long beforePower, int remainSp)
    {
        MarchFixture.Settings(("HeroPowerBaseStarPoint", 500), ("HeroPowerBaseLvPoint", 20));
        var hero = _march.Hero(Selina, starClass, level);
        hero.Record.ConsumedSp = consumed;

        Assert.Equal((power, beforePower, remainSp), (hero.Power, hero.BeforePower, hero.RemainSp));
    }

    /// <summary>
    /// The border of 10 is taken on the raw value, so 9.99 still reads as 999.00% while 10 is a
    /// plain number. Zero is not above zero and so gets the minus sign.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "+ 5.00%")]
    [InlineData(-0.1f, "- 10.00%")]
    [InlineData(0f, "- 0.00%")]
    [InlineData(150f, "+ 150")]
    [InlineData(10f, "+ 10")]
    [InlineData(9.99f, "+ 999.00%")]
    public void AnAbilitysText_IsAShareBelow10_AndANumberFrom10On(float value, string text)
    {
        var row = new HeroAbilityData { Key = 1, OptionType = OptionType.FootmanAttackPower, FormulaType = 1, Value1 = value };

        Assert.Equal(text, HeroHeroAbilityCenter.GetAbilityStringByData(row, 0));
    }

    /// <summary>
    /// Only the footman option has a row, so the rider option must give an empty text and not an
    /// exception.
    /// </summary>
    [Fact]
    public void AnAbilityWithoutAnOptionRow_HasNoText() =>
        Assert.Equal("", HeroHeroAbilityCenter.GetAbilityStringByData(new HeroAbilityData { OptionType = OptionType.RiderAttackPower, FormulaType = 1, Value1 = 1 }, 0));

    /// <summary>
    /// Grades begin at star classes 1, 3 and 5. With 4 and 6 the lower one, 4, reaches the second
    /// grade, worth 0.2; with 0 and 5 not even the first is reached.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 0.2f)]
    [InlineData(5, 6, 0.3f)]
    [InlineData(2, 2, 0.1f)]
    [InlineData(0, 5, 0f)]
    public void ASet_IsGradedByTheLowestStarClass_AndAHeroOfStarClass0EarnsNoGrade(int first, int second, float bonus)
    {
        var heroes = new[] { _march.Hero(Selina, first), _march.Hero(Rowan, second) };

        Assert.Equal(bonus, TempHeroLogic.GetActivedLeadershipBonus(heroes).Sum(static row => row.Value1));
    }

    [Fact]
    public void OfTwoCompletedSets_OnlyTheFirstInTableOrderCounts()
    {
        // At class 5 both sets are complete at their third grade, yet only the first set's ability
        // may come back.
        var heroes = new[] { _march.Hero(Selina, 5), _march.Hero(Rowan, 5) };

        Assert.True(TempHeroLogic.TryGetAllLeadershipBonus(heroes, out var grades));
        Assert.Equal([SetAttack3], TempHeroLogic.GetActivedLeadershipBonus(heroes).Select(static row => row.Key));
        // The keys are the star classes at which the three grades begin.
        Assert.Equal([1, 3, 5], grades!.Keys);
    }

    [Fact]
    public void TheHeroesCalculator_SumsUnlockedCaptainAbilitiesAtTheirPoints_LevelAbilitiesAtTheLevel_AndTheSetBonus()
    {
        var selina = _march.Hero(Selina, starClass: 3, level: 4);
        var rowan = _march.Hero(Rowan, starClass: 3, level: 2);
        _march.Ability(selina, AttackSkill, sp: 2);
        // Five points are spent here, but the ability needs star class 4 and Selina has 3, so it
        // must add nothing yet.
        _march.Ability(selina, HighSkill, sp: 5);
        // Level abilities have no points; they count by the hero's level.
        _march.Ability(selina, LevelSkill, sp: 0);
        _march.Ability(rowan, LevelSkill, sp: 0);

        // Rowan is both the first argument and a member of the group, and one slot is empty: he
        // must count once and the null must be passed over.
        var calculator = TempHeroLogic.GetAbilityCalculator(rowan, [selina, null, rowan]);

        // 0.01 + 0.01 × 2 for the unlocked skill, nothing for the star-4 one, 0.2 for the set at grade 2.
        Assert.Equal(0.23f, calculator.SumAll(OptionType.FootmanAttackPower), 5);
        // 10 × level 4 + 10 × level 2 = 60; counting Rowan twice would give 80.
        Assert.Equal(60f, calculator.SumAll(OptionType.SquadTroopLimitPlus));
        // With Selina alone in the builder, only her 10 × 4 = 40 is added to the limit of 1000.
        Assert.Equal(40 + 1000, TroopLimitWith(selina));

        // The calculator is not rebuilt: its sums follow the record. Class 4 opens the second
        // captain ability, adding 0.5 to 0.23, while the set stays at grade 2 because Rowan is
        // still at class 3.
        selina.Record.StarClass = 4;
        Assert.Equal(0.73f, calculator.SumAll(OptionType.FootmanAttackPower), 5);
    }

    [Fact]
    public void AnEmptyGroup_GivesNothing()
    {
        // Neither a leader nor any members: the calculator must still be usable and report zero
        // and no options.
        var calculator = TempHeroLogic.GetAbilityCalculator(null, []);

        Assert.Equal((0f, 0), (calculator.SumAll(OptionType.FootmanAttackPower), calculator.GetAllOptions().Length));
    }

    [Fact]
    public void ADecksTroopCount_IsRaisedOnlyByACompletedSet()
    {
        // The first set's grade 1 ability now raises the troop limit by 200; both its heroes are
        // at star class 1 below, so this is the grade that applies.
        TableRows.Import(Tables.HeroAbility, Ability(SetAttack, "SquadTroopLimitPlus", formula: 1, value1: 200f, value2: 0, starClass: 0));
        var selina = _march.Hero(Selina, 1);

        // Tara belongs to no set, so the count comes back unchanged; the completed set then adds
        // 200 to 1000.
        Assert.Equal(1000, TempHeroLogic.GetSetOptionPlusTroopValue([_march.Hero(Tara, 1)], 1000));
        Assert.Equal(1200, TempHeroLogic.GetSetOptionPlusTroopValue([selina, _march.Hero(Rowan, 1)], 1000));
    }

    /// <summary>
    /// Sets the builder up with this hero alone and reads the limit that results; the list has to
    /// be initialised before the limit is read.
    /// </summary>
    private long TroopLimitWith(Hero hero)
    {
        _march.Builder.InitializeHeroList([hero]);
        return _march.Builder.MarchTroopLimitQuantity;
    }
}

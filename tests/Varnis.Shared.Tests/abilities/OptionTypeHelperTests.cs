/*
 * Checks OptionTypeHelper, which maps troop categories to option types and supplies fixed lists of
 * options. The lookup tests take one category, or an attacker and a target, and expect one exact
 * option or the "Not Handled Type" error. The list tests go from loose to strict: count, ends and
 * one position first, then how the lists are composed, then the full contents in order. The list
 * tests that take their cases from data choose a list by a short name, which the List helper turns
 * into the matching call. Changing an option list therefore means updating several expectations
 * together.
 */
using Varnis.Client;
using Varnis.Data;

namespace Varnis.Shared.Tests.Abilities;

public sealed class OptionTypeHelperTests
{
    /// <summary>
    /// The names don't match word for word: Infantry maps to the Footman options, and CombatTroops
    /// to the Troops options.
    /// </summary>
    [Theory]
    [InlineData(TroopCategory.Infantry, OptionType.FootmanAttackPower, OptionType.FootmanDefensePower, OptionType.FootmanVitality)]
    [InlineData(TroopCategory.Rider, OptionType.RiderAttackPower, OptionType.RiderDefensePower, OptionType.RiderVitality)]
    [InlineData(TroopCategory.Ranged, OptionType.RangedAttackPower, OptionType.RangedDefensePower, OptionType.RangedVitality)]
    [InlineData(TroopCategory.SiegeWeapon, OptionType.SiegeWeaponAttackPower, OptionType.SiegeWeaponDefensePower, OptionType.SiegeWeaponVitality)]
    [InlineData(TroopCategory.CombatTroops, OptionType.TroopsAttackPower, OptionType.TroopsDefensePower, OptionType.TroopsVitality)]
    public void OneCategoryLookups(TroopCategory category, OptionType attack, OptionType defense, OptionType vitality)
    {
        // The three lookups are checked with the same category, so a row fails if any one of them
        // strays into another troop kind.
        Assert.Equal(attack, OptionTypeHelper.GetAttackPowerType(category));
        Assert.Equal(defense, OptionTypeHelper.GetDefensePowerType(category));
        Assert.Equal(vitality, OptionTypeHelper.GetVitalityType(category));
    }

    /// <summary>
    /// Each row gives a troop category, its target, and the increase and reduction options expected
    /// for the pair. Infantry, Rider and Ranged have an option of their own for each other category
    /// and for Army. CombatTroops and SiegeWeapon have only AgainstArmy options, so CombatTroops
    /// against Infantry gives the same result as CombatTroops against Army.
    /// </summary>
    [Theory]
    [InlineData(TroopCategory.Infantry, TroopCategory.Rider, OptionType.FootmanDamageIncreaseAgainstRider, OptionType.FootmanDamageReduceAgainstRider)]
    [InlineData(TroopCategory.Infantry, TroopCategory.Ranged, OptionType.FootmanDamageIncreaseAgainstRanged, OptionType.FootmanDamageReduceAgainstRanged)]
    [InlineData(TroopCategory.Infantry, TroopCategory.SiegeWeapon, OptionType.FootmanDamageIncreaseAgainstSiegeWeapon, OptionType.FootmanDamageReduceAgainstSiegeWeapon)]
    [InlineData(TroopCategory.Infantry, TroopCategory.Army, OptionType.FootmanDamageIncreaseAgainstArmy, OptionType.FootmanDamageReduceAgainstArmy)]
    [InlineData(TroopCategory.Rider, TroopCategory.Infantry, OptionType.RiderDamageIncreaseAgainstFootman, OptionType.RiderDamageReduceAgainstFootman)]
    [InlineData(TroopCategory.Rider, TroopCategory.Ranged, OptionType.RiderDamageIncreaseAgainstRanged, OptionType.RiderDamageReduceAgainstRanged)]
    [InlineData(TroopCategory.Rider, TroopCategory.SiegeWeapon, OptionType.RiderDamageIncreaseAgainstSiegeWeapon, OptionType.RiderDamageReduceAgainstSiegeWeapon)]
    [InlineData(TroopCategory.Rider, TroopCategory.Army, OptionType.RiderDamageIncreaseAgainstArmy, OptionType.RiderDamageReduceAgainstArmy)]
    [InlineData(TroopCategory.Ranged, TroopCategory.Infantry, OptionType.RangedDamageIncreaseAgainstFootman, OptionType.RangedDamageReduceAgainstFootman)]
    [InlineData(TroopCategory.Ranged, TroopCategory.Rider, OptionType.RangedDamageIncreaseAgainstRider, OptionType.RangedDamageReduceAgainstRider)]
    [InlineData(TroopCategory.Ranged, TroopCategory.SiegeWeapon, OptionType.RangedDamageIncreaseAgainstSiegeWeapon, OptionType.RangedDamageReduceAgainstSiegeWeapon)]
    [InlineData(TroopCategory.Ranged, TroopCategory.Army, OptionType.RangedDamageIncreaseAgainstArmy, OptionType.RangedDamageReduceAgainstArmy)]
    [InlineData(TroopCategory.CombatTroops, TroopCategory.Infantry, OptionType.TroopsDamageIncreaseAgainstArmy, OptionType.TroopsDamageReduceAgainstArmy)]
    [InlineData(TroopCategory.CombatTroops, TroopCategory.Army, OptionType.TroopsDamageIncreaseAgainstArmy, OptionType.TroopsDamageReduceAgainstArmy)]
    [InlineData(TroopCategory.SiegeWeapon, TroopCategory.SiegeWeapon, OptionType.SiegeWeaponDamageIncreaseAgainstArmy, OptionType.SiegeWeaponDamageReduceAgainstArmy)]
    public void DamageLookups(TroopCategory type, TroopCategory target, OptionType increase, OptionType reduce)
    {
        // In both lookups the first argument is the category that owns the option and the second
        // is the opponent, so the reduction belongs to the same troops as the increase.
        Assert.Equal(increase, OptionTypeHelper.GetDamageIncreaseRateType(type, target));
        Assert.Equal(reduce, OptionTypeHelper.GetDamageReduceRateType(type, target));
    }

    /// <summary>
    /// These pairs must fail and not fall back to a nearby option. Infantry has no option against
    /// itself. SiegeWeapon against Army fails even though SiegeWeapon against SiegeWeapon yields
    /// the AgainstArmy option, so a general fallback to AgainstArmy would break this test.
    /// </summary>
    [Theory]
    [InlineData(TroopCategory.Infantry, TroopCategory.Infantry)]
    [InlineData(TroopCategory.Rider, TroopCategory.CombatTroops)]
    [InlineData(TroopCategory.Ranged, TroopCategory.Trap)]
    [InlineData(TroopCategory.Army, TroopCategory.Infantry)]
    [InlineData(TroopCategory.SiegeWeapon, TroopCategory.Army)]
    [InlineData(TroopCategory.None, TroopCategory.Infantry)]
    public void UnnamedCombinationsFail(TroopCategory type, TroopCategory target)
    {
        // ThrowsAny accepts Exception and any type derived from it, so the message is what
        // identifies the failure. Changing its text breaks this test and the next.
        Assert.Equal("Not Handled Type", Assert.ThrowsAny<Exception>(() => OptionTypeHelper.GetDamageIncreaseRateType(type, target)).Message);
        Assert.Equal("Not Handled Type", Assert.ThrowsAny<Exception>(() => OptionTypeHelper.GetDamageReduceRateType(type, target)).Message);
    }

    /// <summary>
    /// Trap fails here although trap options such as TrapAttackPower exist and stand in the battle
    /// list: the lookup by category doesn't cover them.
    /// </summary>
    [Theory]
    [InlineData(TroopCategory.Army)]
    [InlineData(TroopCategory.Trap)]
    [InlineData(TroopCategory.None)]
    public void UnnamedCategoriesFail(TroopCategory category)
    {
        Assert.Equal("Not Handled Type", Assert.ThrowsAny<Exception>(() => OptionTypeHelper.GetAttackPowerType(category)).Message);
        Assert.Equal("Not Handled Type", Assert.ThrowsAny<Exception>(() => OptionTypeHelper.GetVitalityType(category)).Message);
    }

    /// <summary>
    /// Columns are the list name, its length, its first and last options, then a zero-based index
    /// and the option expected there. In the battle list, five campaign options, five troops
    /// options and the three footman powers fill indexes 0 to 12, so index 13 is the first footman
    /// damage option. In the total list, 60 battle options come first, so index 61 is the second
    /// gathering speed.
    /// </summary>
    public static TheoryData<string, int, OptionType, OptionType, int, OptionType> Lists => new()
    {
        { "attack", 24, OptionType.CampaignArmyAttackPower, OptionType.SkyRiderBreakthroughRate, 9, OptionType.SiegeWeaponAttackPower },
        { "defence", 37, OptionType.CampaignArmyDamageReduceAgainstArmy, OptionType.ArcherStoppingRate, 17, OptionType.CampaignArmyDefensePower },
        { "gathering", 4, OptionType.GatheringSpeedFoodPercent, OptionType.GatheringSpeedWoodPercent, 1, OptionType.GatheringSpeedIronPercent },
        { "battle", 60, OptionType.CampaignArmyAttackPower, OptionType.ArcherStoppingRate, 13, OptionType.FootmanDamageIncreaseAgainstArmy },
        { "total", 64, OptionType.CampaignArmyAttackPower, OptionType.GatheringSpeedStonePercent, 61, OptionType.GatheringSpeedWoodPercent },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void EveryOptionList_HasItsOptionsOnceInItsOrder_AndCanBeWalkedAgain(string list, int count, OptionType first, OptionType last, int index, OptionType atIndex)
    {
        // The same sequence is walked again by each call below: Count, Distinct, First, Last and
        // ElementAt. A sequence that could be read only once would fail here.
        var options = List(list);

        Assert.Equal(count, options.Count());
        // A distinct count equal to the full count means that no option is repeated, so a caller
        // adding up the list counts nothing twice.
        Assert.Equal(count, options.Distinct().Count());
        Assert.Equal((first, last, atIndex), (options.First(), options.Last(), options.ElementAt(index)));
    }

    [Fact]
    public void TheTotalList_IsTheBattleListThenTheGatheringSpeedsInResourceOrder()
    {
        var total = OptionTypeHelper.GetTotalOptionTypes().ToList();

        // The first 60 entries must equal the battle list, order included, so an option added to
        // the battle list has to appear in the total list too, and the 60 used here must grow with
        // it.
        Assert.Equal(OptionTypeHelper.GetBattleOptionTypes(), total.Take(60));
        // The order here is food, wood, iron, stone, whereas the separate gathering list runs
        // food, iron, stone, wood. The total list therefore isn't simply the two other lists
        // joined.
        Assert.Equal(
            [OptionType.GatheringSpeedFoodPercent, OptionType.GatheringSpeedWoodPercent, OptionType.GatheringSpeedIronPercent, OptionType.GatheringSpeedStonePercent],
            total.Skip(60));
        // The option for all resources together stays out of the gathering list, which names only
        // the four single resources.
        Assert.DoesNotContain(OptionType.GatheringSpeedAllPercent, OptionTypeHelper.GetGatheringSpeedPerformenceTypes());
    }

    [Fact]
    public void TheBattleList_NamesEachGroupsDamageAgainstTheArmyBeforeSingleCategories()
    {
        // Skipping 21 passes the campaign group (5), the troops group (5) and the footman group
        // (11), and the next 11 are the rider group. It holds three powers, four increases and
        // four reductions, and each run of four starts with the army.
        Assert.Equal(
            [
                OptionType.RiderAttackPower, OptionType.RiderDefensePower, OptionType.RiderVitality,
                OptionType.RiderDamageIncreaseAgainstArmy, OptionType.RiderDamageIncreaseAgainstFootman, OptionType.RiderDamageIncreaseAgainstSiegeWeapon, OptionType.RiderDamageIncreaseAgainstRanged,
                OptionType.RiderDamageReduceAgainstArmy, OptionType.RiderDamageReduceAgainstFootman, OptionType.RiderDamageReduceAgainstSiegeWeapon, OptionType.RiderDamageReduceAgainstRanged,
            ],
            OptionTypeHelper.GetBattleOptionTypes().Skip(21).Take(11));
    }

    /// <summary>
    /// Expected contents, compared in order. The attack list has 24 options and the defence list
    /// 37, with none in common, which makes 61. The battle list holds the same options except
    /// SkyRiderBreakthroughRate, hence 60. The defender's attack power and damage increase stand in
    /// the defence list, not the attack list. An option added to the battle list therefore normally
    /// needs a place in one of the other two.
    /// </summary>
    public static TheoryData<string, OptionType[]> WholeLists => new()
    {
        {
            "attack",
            [
                OptionType.CampaignArmyAttackPower, OptionType.CampaignArmyDamageIncreaseAgainstArmy, OptionType.TroopsAttackPower,
                OptionType.TroopsDamageIncreaseAgainstArmy, OptionType.RangedAttackPower, OptionType.RangedDamageIncreaseAgainstArmy,
                OptionType.RangedDamageIncreaseAgainstSiegeWeapon, OptionType.RangedDamageIncreaseAgainstFootman, OptionType.RangedDamageIncreaseAgainstRider,
                OptionType.SiegeWeaponAttackPower, OptionType.SiegeWeaponDamageIncreaseAgainstArmy, OptionType.FootmanAttackPower,
                OptionType.FootmanDamageIncreaseAgainstArmy, OptionType.FootmanDamageIncreaseAgainstRanged, OptionType.FootmanDamageIncreaseAgainstSiegeWeapon,
                OptionType.FootmanDamageIncreaseAgainstRider, OptionType.RiderAttackPower, OptionType.RiderDamageIncreaseAgainstArmy,
                OptionType.RiderDamageIncreaseAgainstRanged, OptionType.RiderDamageIncreaseAgainstSiegeWeapon, OptionType.RiderDamageIncreaseAgainstFootman,
                OptionType.TrapAttackPower, OptionType.TrapDamageIncreaseAgainstArmy, OptionType.SkyRiderBreakthroughRate,
            ]
        },
        {
            "defence",
            [
                OptionType.CampaignArmyDamageReduceAgainstArmy, OptionType.TroopsDamageReduceAgainstArmy, OptionType.RangedDamageReduceAgainstArmy,
                OptionType.RangedDamageReduceAgainstSiegeWeapon, OptionType.RangedDamageReduceAgainstFootman, OptionType.RangedDamageReduceAgainstRider,
                OptionType.SiegeWeaponDamageReduceAgainstArmy, OptionType.DefenderDamageReduceAgainstArmy, OptionType.FootmanDamageReduceAgainstArmy,
                OptionType.FootmanDamageReduceAgainstRanged, OptionType.FootmanDamageReduceAgainstSiegeWeapon, OptionType.FootmanDamageReduceAgainstRider,
                OptionType.RiderDamageReduceAgainstArmy, OptionType.RiderDamageReduceAgainstRanged, OptionType.RiderDamageReduceAgainstSiegeWeapon,
                OptionType.RiderDamageReduceAgainstFootman, OptionType.TrapDamageReduceAgainstArmy, OptionType.CampaignArmyDefensePower,
                OptionType.TroopsDefensePower, OptionType.RangedDefensePower, OptionType.SiegeWeaponDefensePower,
                OptionType.DefenderDefensePower, OptionType.FootmanDefensePower, OptionType.RiderDefensePower,
                OptionType.TrapDefensePower, OptionType.DefenderAttackPower, OptionType.DefenderDamageIncreaseAgainstArmy,
                OptionType.CampaignArmyVitality, OptionType.TroopsVitality, OptionType.RangedVitality,
                OptionType.SiegeWeaponVitality, OptionType.DefenderVitality, OptionType.FootmanVitality,
                OptionType.RiderVitality, OptionType.TrapVitality, OptionType.WoundingRate,
                OptionType.ArcherStoppingRate,
            ]
        },
        {
            "gathering",
            [OptionType.GatheringSpeedFoodPercent, OptionType.GatheringSpeedIronPercent, OptionType.GatheringSpeedStonePercent, OptionType.GatheringSpeedWoodPercent]
        },
        {
            "battle",
            [
                OptionType.CampaignArmyAttackPower, OptionType.CampaignArmyDefensePower, OptionType.CampaignArmyVitality, OptionType.CampaignArmyDamageIncreaseAgainstArmy, OptionType.CampaignArmyDamageReduceAgainstArmy,
                OptionType.TroopsAttackPower, OptionType.TroopsDefensePower, OptionType.TroopsVitality, OptionType.TroopsDamageIncreaseAgainstArmy, OptionType.TroopsDamageReduceAgainstArmy,
                OptionType.FootmanAttackPower, OptionType.FootmanDefensePower, OptionType.FootmanVitality, OptionType.FootmanDamageIncreaseAgainstArmy, OptionType.FootmanDamageIncreaseAgainstRider, OptionType.FootmanDamageIncreaseAgainstSiegeWeapon, OptionType.FootmanDamageIncreaseAgainstRanged, OptionType.FootmanDamageReduceAgainstArmy, OptionType.FootmanDamageReduceAgainstRider, OptionType.FootmanDamageReduceAgainstSiegeWeapon, OptionType.FootmanDamageReduceAgainstRanged,
                OptionType.RiderAttackPower, OptionType.RiderDefensePower, OptionType.RiderVitality, OptionType.RiderDamageIncreaseAgainstArmy, OptionType.RiderDamageIncreaseAgainstFootman, OptionType.RiderDamageIncreaseAgainstSiegeWeapon, OptionType.RiderDamageIncreaseAgainstRanged, OptionType.RiderDamageReduceAgainstArmy, OptionType.RiderDamageReduceAgainstFootman, OptionType.RiderDamageReduceAgainstSiegeWeapon, OptionType.RiderDamageReduceAgainstRanged,
                OptionType.RangedAttackPower, OptionType.RangedDefensePower, OptionType.RangedVitality, OptionType.RangedDamageIncreaseAgainstArmy, OptionType.RangedDamageIncreaseAgainstFootman, OptionType.RangedDamageIncreaseAgainstSiegeWeapon, OptionType.RangedDamageIncreaseAgainstRider, OptionType.RangedDamageReduceAgainstArmy, OptionType.RangedDamageReduceAgainstFootman, OptionType.RangedDamageReduceAgainstSiegeWeapon, OptionType.RangedDamageReduceAgainstRider,
                OptionType.SiegeWeaponAttackPower, OptionType.SiegeWeaponDefensePower, OptionType.SiegeWeaponVitality, OptionType.SiegeWeaponDamageIncreaseAgainstArmy, OptionType.SiegeWeaponDamageReduceAgainstArmy,
                OptionType.DefenderAttackPower, OptionType.DefenderDefensePower, OptionType.DefenderVitality, OptionType.DefenderDamageIncreaseAgainstArmy, OptionType.DefenderDamageReduceAgainstArmy,
                OptionType.TrapAttackPower, OptionType.TrapDefensePower, OptionType.TrapVitality, OptionType.TrapDamageIncreaseAgainstArmy, OptionType.TrapDamageReduceAgainstArmy,
                OptionType.WoundingRate, OptionType.ArcherStoppingRate,
            ]
        },
    };

    /// <summary>
    /// The comparison goes element by element, so two swapped options fail even though the count is
    /// unchanged. The total list has no row here because its make-up is checked by a test of its
    /// own above.
    /// </summary>
    [Theory]
    [MemberData(nameof(WholeLists))]
    public void EveryOptionList_IsTheWholeListInItsOrder(string list, OptionType[] expected) =>
        Assert.Equal(expected, List(list));

    /// <summary>
    /// Turns the short names used in the test data into calls. Any name but the first four, "total"
    /// included, takes the last arm, so a new list needs its own arm before that one or its rows
    /// would be checked against the total list.
    /// </summary>
    private static IEnumerable<OptionType> List(string name) => name switch
    {
        "attack" => OptionTypeHelper.GetAttackPowerPerformenceTypes(),
        "defence" => OptionTypeHelper.GetDefensePowerPerformenceTypes(),
        "gathering" => OptionTypeHelper.GetGatheringSpeedPerformenceTypes(),
        "battle" => OptionTypeHelper.GetBattleOptionTypes(),
        _ => OptionTypeHelper.GetTotalOptionTypes(),
    };
}

using Varnis.Client;
using Varnis.Data;

namespace Varnis.Shared.Tests.Abilities;

public sealed class OptionTypeHelperTests
{
    [Theory]
    [InlineData(TroopCategory.Infantry, OptionType.FootmanAttackPower, OptionType.FootmanDefensePower, OptionType.FootmanVitality)]
    [InlineData(TroopCategory.Rider, OptionType.RiderAttackPower, OptionType.RiderDefensePower, OptionType.RiderVitality)]
    [InlineData(TroopCategory.Ranged, OptionType.RangedAttackPower, OptionType.RangedDefensePower, OptionType.RangedVitality)]
    [InlineData(TroopCategory.SiegeWeapon, OptionType.SiegeWeaponAttackPower, OptionType.SiegeWeaponDefensePower, OptionType.SiegeWeaponVitality)]
    [InlineData(TroopCategory.CombatTroops, OptionType.TroopsAttackPower, OptionType.TroopsDefensePower, OptionType.TroopsVitality)]
    public void OneCategoryLookups(TroopCategory category, OptionType attack, OptionType defense, OptionType vitality)
    {
        Assert.Equal(attack, OptionTypeHelper.GetAttackPowerType(category));
        Assert.Equal(defense, OptionTypeHelper.GetDefensePowerType(category));
        Assert.Equal(vitality, OptionTypeHelper.GetVitalityType(category));
    }

    [Theory]
    [InlineData(TroopCategory.Rider, TroopCategory.Infantry, OptionType.RiderDamageIncreaseAgainstFootman, OptionType.RiderDamageReduceAgainstFootman)]
    [InlineData(TroopCategory.Ranged, TroopCategory.Army, OptionType.RangedDamageIncreaseAgainstArmy, OptionType.RangedDamageReduceAgainstArmy)]
    [InlineData(TroopCategory.Infantry, TroopCategory.SiegeWeapon, OptionType.FootmanDamageIncreaseAgainstSiegeWeapon, OptionType.FootmanDamageReduceAgainstSiegeWeapon)]
    [InlineData(TroopCategory.CombatTroops, TroopCategory.Infantry, OptionType.TroopsDamageIncreaseAgainstArmy, OptionType.TroopsDamageReduceAgainstArmy)]
    [InlineData(TroopCategory.SiegeWeapon, TroopCategory.SiegeWeapon, OptionType.SiegeWeaponDamageIncreaseAgainstArmy, OptionType.SiegeWeaponDamageReduceAgainstArmy)]
    public void DamageLookups(TroopCategory type, TroopCategory target, OptionType increase, OptionType reduce)
    {
        Assert.Equal(increase, OptionTypeHelper.GetDamageIncreaseRateType(type, target));
        Assert.Equal(reduce, OptionTypeHelper.GetDamageReduceRateType(type, target));
    }

    [Theory]
    [InlineData(TroopCategory.Infantry, TroopCategory.Infantry)]
    [InlineData(TroopCategory.Rider, TroopCategory.CombatTroops)]
    [InlineData(TroopCategory.Ranged, TroopCategory.Trap)]
    [InlineData(TroopCategory.Army, TroopCategory.Infantry)]
    [InlineData(TroopCategory.SiegeWeapon, TroopCategory.Army)]
    [InlineData(TroopCategory.None, TroopCategory.Infantry)]
    public void UnnamedCombinationsFail(TroopCategory type, TroopCategory target)
    {
        Assert.Equal("Not Handled Type", Assert.ThrowsAny<Exception>(() => OptionTypeHelper.GetDamageIncreaseRateType(type, target)).Message);
        Assert.Equal("Not Handled Type", Assert.ThrowsAny<Exception>(() => OptionTypeHelper.GetDamageReduceRateType(type, target)).Message);
    }

    [Theory]
    [InlineData(TroopCategory.Army)]
    [InlineData(TroopCategory.Trap)]
    [InlineData(TroopCategory.None)]
    public void UnnamedCategoriesFail(TroopCategory category)
    {
        Assert.Equal("Not Handled Type", Assert.ThrowsAny<Exception>(() => OptionTypeHelper.GetAttackPowerType(category)).Message);
        Assert.Equal("Not Handled Type", Assert.ThrowsAny<Exception>(() => OptionTypeHelper.GetVitalityType(category)).Message);
    }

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
        var options = List(list);

        Assert.Equal(count, options.Count());
        Assert.Equal(count, options.Distinct().Count());
        Assert.Equal((first, last, atIndex), (options.First(), options.Last(), options.ElementAt(index)));
    }

    [Fact]
    public void TheTotalList_IsTheBattleListThenTheGatheringSpeedsInResourceOrder()
    {
        var total = OptionTypeHelper.GetTotalOptionTypes().ToList();

        Assert.Equal(OptionTypeHelper.GetBattleOptionTypes(), total.Take(60));
        Assert.Equal(
            [OptionType.GatheringSpeedFoodPercent, OptionType.GatheringSpeedWoodPercent, OptionType.GatheringSpeedIronPercent, OptionType.GatheringSpeedStonePercent],
            total.Skip(60));
        Assert.DoesNotContain(OptionType.GatheringSpeedAllPercent, OptionTypeHelper.GetGatheringSpeedPerformenceTypes());
    }

    [Fact]
    public void TheBattleList_NamesEachGroupsDamageAgainstTheArmyBeforeSingleCategories()
    {
        Assert.Equal(
            [
                OptionType.RiderAttackPower, OptionType.RiderDefensePower, OptionType.RiderVitality,
                OptionType.RiderDamageIncreaseAgainstArmy, OptionType.RiderDamageIncreaseAgainstFootman, OptionType.RiderDamageIncreaseAgainstSiegeWeapon, OptionType.RiderDamageIncreaseAgainstRanged,
                OptionType.RiderDamageReduceAgainstArmy, OptionType.RiderDamageReduceAgainstFootman, OptionType.RiderDamageReduceAgainstSiegeWeapon, OptionType.RiderDamageReduceAgainstRanged,
            ],
            OptionTypeHelper.GetBattleOptionTypes().Skip(21).Take(11));
    }

    private static IEnumerable<OptionType> List(string name) => name switch
    {
        "attack" => OptionTypeHelper.GetAttackPowerPerformenceTypes(),
        "defence" => OptionTypeHelper.GetDefensePowerPerformenceTypes(),
        "gathering" => OptionTypeHelper.GetGatheringSpeedPerformenceTypes(),
        "battle" => OptionTypeHelper.GetBattleOptionTypes(),
        _ => OptionTypeHelper.GetTotalOptionTypes(),
    };
}

/*
 * Checks the numbers a single troop stack derives from its data row and options, and how it takes
 * damage. Init works out durability, rates and power from row, options and count, and rejects rows
 * of a category it does not handle. SetDamage then turns accumulated damage into losses.
 */
using Varnis.Data;
using Varnis.Shared.BattleSimulator;
using Varnis.Shared.Tests.Support;

namespace Varnis.Shared.Tests.Battle.Simulator;

public sealed class TroopPropertyTests
{
    /// <summary>
    /// Each troop withstands 10 defense plus 20 life, 30 in all, and only full multiples kill: 95 /
    /// 30 gives 3 losses, and 2999 still leaves one troop alive.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 100)]
    [InlineData(95f, 3, 97)]
    [InlineData(2999f, 99, 1)]
    [InlineData(3000f, 100, 0)]
    public void DurabilityTurnsDamageIntoLosses(float damage, long loss, long alive)
    {
        var troop = new TroopProperty().Init(1, FixedOptions.None, Rows.Troop(1, TroopType.InfantryLight, defense: 10, life: 20), 100);

        troop.SetDamage(new DebugLog(), damage);

        Assert.Equal((30f, 3000f), (troop.UnitDurability, troop.TotalDurability));
        Assert.Equal((loss, alive), (troop.LossCount, troop.AliveCount));
    }

    [Theory]
    [InlineData(TroopType.InfantryHeavy, 1.75f)]
    [InlineData(TroopType.RiderCavalry, 1.5f)]
    [InlineData(TroopType.SiegeWeaponGolem, 1.375f)]
    public void RatesAddTheSharedOptionsThenTheCategorysOwn(TroopType type, float attackRate)
    {
        // Rates start at 1. Cavalry adds both shared 0.25 options, heavy infantry also its own
        // 0.25, while the golem adds 0.125 and only one of the shared ones. These fractions are
        // exact in binary, so the floats can be compared without tolerance.
        var options = new FixedOptions(
            (OptionType.CampaignArmyAttackPower, 0.25f),
            (OptionType.TroopsAttackPower, 0.25f),
            (OptionType.FootmanAttackPower, 0.25f),
            (OptionType.SiegeWeaponAttackPower, 0.125f));

        var troop = new TroopProperty().Init(1, options, Rows.Troop(1, type, attack: 4), 10);

        Assert.Equal(attackRate, troop.AttackPowerRate);
        Assert.Equal(attackRate * 40, troop.AttackPower);
    }

    [Fact]
    public void RowOfAnotherCategoryIsNotHandled()
    {
        var error = Assert.ThrowsAny<Exception>(() => new TroopProperty().Init(1, FixedOptions.None, Rows.Troop(1, TroopType.AntiPersonnelTrap), 10));

        Assert.Equal("Not Handled Type", error.Message);
    }

    [Fact]
    public void StackThatCannotTakeDamageLeavesItUntouched()
    {
        var troop = new TroopProperty().Init(1, FixedOptions.None, Rows.Troop(1, TroopType.InfantryLight, defense: 0, life: 10), 10);
        // 100 damage kills all ten troops. After that SetDamage hands its argument back unchanged,
        // negative values included, and the losses stay at 10.
        troop.SetDamage(new DebugLog(), 100);

        Assert.Equal(7f, troop.SetDamage(new DebugLog(), 7));
        Assert.Equal(-1f, troop.SetDamage(new DebugLog(), -1));
        Assert.Equal(10, troop.LossCount);
    }
}

/*
 * Covers the static lookups behind the simulator: attack and target orders by name, monster
 * garrisons by key, troop categories and power sums. The built-in orders live in tables shared by
 * the whole process, so the tests only read them or prove that changing them fails, and build
 * their own orders in private dictionaries.
 */
using Varnis.Data;
using Varnis.Shared.Battle;
using Varnis.Shared.BattleSimulator;
using SimulatorHelper = Varnis.Shared.BattleSimulator.Helper;

namespace Varnis.Shared.Tests.Battle.Simulator;

/// <summary>The process-wide orders and the fixed simulator data.</summary>
public sealed class OrdersAndHelpersTests
{
    [Fact]
    public void BuiltInOrdersAreRegisteredOnFirstUse()
    {
        // Nothing is registered beforehand, so the lookup alone must be enough to make the
        // built-in orders available.
        Assert.Equal(
            [TroopType.InfantryLight, TroopType.InfantryHeavy, TroopType.SiegeWeaponGolem, TroopType.RiderSkyRider, TroopType.RiderCavalry, TroopType.RangedArcher, TroopType.RangedMagical, TroopType.SiegeWeaponWarMachine],
            TargetOrder.Get("기본"));
        Assert.Equal(TroopType.RangedMagical, AttackOrder.Get(BattleSimulatorTemp.AttackOrderType)[0]);
    }

    [Fact]
    public void OrdersChainInATableOfTheirOwnAndUnknownKeysFail()
    {
        // Private tables keep the test's orders out of the shared ones; the failing Get for the
        // same key below proves that Create did not register it there as well.
        var attackOrders = new Dictionary<string, AttackOrder>();
        var targetOrders = new Dictionary<string, TargetOrder>();

        // Next returns the order it was called on, which makes chaining possible, and it keeps a
        // repeated type as a second phase.
        var order = AttackOrder.Create(attackOrders, "test-order").Next(TroopType.RiderCavalry).Next(TroopType.RiderCavalry);
        TargetOrder.Create(targetOrders, "test-order").Next(TroopType.RangedArcher);

        Assert.Same(order, attackOrders["test-order"]);
        Assert.Equal([TroopType.RiderCavalry, TroopType.RiderCavalry], order.Phases);
        Assert.Equal([TroopType.RangedArcher], targetOrders["test-order"].Phases);
        Assert.Throws<KeyNotFoundException>(() => AttackOrder.Get("test-order"));
        Assert.Throws<KeyNotFoundException>(() => AttackOrder.Get("never-created"));
        Assert.Throws<KeyNotFoundException>(() => TargetOrder.Get("never-created"));
    }

    [Fact]
    public void FixedTablesCannotBeChanged()
    {
        // The built-in orders reject Next, since an added phase would change every later lookup in
        // the process.
        Assert.Throws<InvalidOperationException>(() => AttackOrder.AttackPhases[BattleSimulatorTemp.AttackOrderType].Next(TroopType.RiderCavalry));
        Assert.Throws<InvalidOperationException>(() => TargetOrder.AttackPhases[BattleSimulatorTemp.TargetOrderNormal].Next(TroopType.RiderCavalry));
        // A plain Dictionary behind a read-only type could be cast back and written to, so the
        // exact runtime type is checked.
        Assert.IsNotType<Dictionary<string, AttackOrder>>(AttackOrder.AttackPhases);
        Assert.IsNotType<Dictionary<string, TargetOrder>>(TargetOrder.AttackPhases);
        // The pattern matches only a list that admits changes; a read-only list, or an object that
        // is no list at all, passes.
        Assert.False(AttackOrder.Get(BattleSimulatorTemp.AttackOrderType) is IList<TroopType> { IsReadOnly: false });
        Assert.False(TroopInfo.DefaultBenefit is IDictionary<TroopInfo.FromToBenefitKey, float> { IsReadOnly: false });
        Assert.False(TempMonsterData2.FindAll(400001) is IList<(TroopType, int, long)> { IsReadOnly: false });
        Assert.False(BattleConstData.GetAttackOrder() is IList<BattleActorType> { IsReadOnly: false });
        Assert.Equal(8, AttackOrder.Get(BattleSimulatorTemp.AttackOrderType).Count);
    }

    [Fact]
    public void MonsterGarrisonsByKey()
    {
        Assert.Equal([(TroopType.InfantryLight, 1, 300L), (TroopType.RangedArcher, 1, 400L)], TempMonsterData2.FindAll(400001));
        Assert.Equal(6, TempMonsterData2.FindAll(400030).Count());
        // An unknown key gives an empty garrison, whereas an unknown order name throws.
        Assert.Empty(TempMonsterData2.FindAll(1));
    }

    [Theory]
    [InlineData(TroopType.InfantryHeavy, TroopCategory.Infantry)]
    [InlineData(TroopType.RiderSkyRider, TroopCategory.Rider)]
    [InlineData(TroopType.RangedMagical, TroopCategory.Ranged)]
    [InlineData(TroopType.SiegeWeaponGolem, TroopCategory.SiegeWeapon)]
    [InlineData(TroopType.AntiPersonnelTrap, TroopCategory.None)]
    public void TroopCategories(TroopType type, TroopCategory category)
    {
        Assert.Equal(category, TroopHelper.GetCategory(type));
        Assert.True(TroopHelper.IsInCategory(category, type));
        // Army is not treated as a parent of the other categories: it holds none of these types,
        // not even those of the four fighting kinds.
        Assert.False(TroopHelper.IsInCategory(TroopCategory.Army, type));
    }

    [Fact]
    public void PowerAndKindHelpers()
    {
        // The sequence is compared in order, so the magical type must come before the archer.
        Assert.Equal([TroopType.RangedMagical, TroopType.RangedArcher], TroopHelper.GetTypesByCategory(TroopCategory.Ranged));
        Assert.Empty(TroopHelper.GetTypesByCategory(TroopCategory.Army));
        // The result is a plain number, 3 x 10, and needs no await despite the method's name.
        Assert.Equal(30, TroopHelper.GetTroopPowerAsync(new TroopData { Power = 3 }, 10));
        // Troop types can be combined as flags, and the helper finds one type inside such a
        // combination.
        Assert.True(SimulatorHelper.ContainTroopType(TroopType.InfantryLight | TroopType.RiderCavalry, TroopType.RiderCavalry));
        Assert.False(SimulatorHelper.ContainTroopType(TroopType.InfantryLight, TroopType.RiderCavalry));
        // Power times count is summed over the stacks: 3 x 10 + 2 x 10 = 50.
        Assert.Equal(50, SimulatorHelper.GetPower([(new TroopData { Power = 3 }, 10L), (new TroopData { Power = 2 }, 10L)]));
    }
}

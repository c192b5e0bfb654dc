using Varnis.Data;
using Varnis.Shared.BattleSimulator;
using Varnis.Shared.Tests.Support;

namespace Varnis.Shared.Tests.Battle.Simulator;

/// <summary>One strike of a damage package on a defending group.</summary>
public sealed class TroopInfoTests
{
    [Theory]
    [InlineData(TroopType.RangedArcher, TroopType.InfantryHeavy, 900f)]
    [InlineData(TroopType.RangedArcher, TroopType.RiderCavalry, 1100f)]
    [InlineData(TroopType.RiderCavalry, TroopType.InfantryHeavy, 1000f)]
    [InlineData(TroopType.RiderCavalry, TroopType.InfantryLight, 1100f)]
    [InlineData(TroopType.RiderSkyRider, TroopType.RangedArcher, 900f)]
    public void KindBenefitScalesTheDamage(TroopType attacker, TroopType defender, float damage)
    {
        var group = Group(defender, count: 10000, life: 1);
        var package = Package(attacker, attack: 1000);

        Assert.True(group.Attacked(package, 1));

        Assert.Equal(damage, group.DamageIntake);
    }

    [Fact]
    public void StrikeIsCappedAtWhatTheGroupCanTakeAndKeepsTheRest()
    {
        var group = Group(TroopType.InfantryLight, count: 100, life: 10);
        var package = Package(TroopType.InfantryHeavy, attack: 1500);

        group.Attacked(package, 1);

        Assert.Equal(1000f, group.DamageIntake);
        Assert.Equal(500f, package.RemainAttackPower);
        Assert.Equal(100, package.KillCount);
        Assert.False(group.Attacked(package, 1));
    }

    [Fact]
    public void FullReductionBlocksAndSpendsTheAttack()
    {
        var group = Group(TroopType.InfantryLight, count: 100, life: 10, calculator: new FixedOptions((OptionType.DefenderDamageReduceAgainstArmy, 100)));
        var package = Package(TroopType.InfantryHeavy, attack: 300);

        Assert.False(group.Attacked(package, 1));
        Assert.Equal(0f, package.RemainAttackPower);
        Assert.Equal(0f, group.DamageIntake);
    }

    [Fact]
    public void PackageWithoutPowerOrGroupUsedUpDoesNothing()
    {
        var group = Group(TroopType.InfantryLight, count: 1, life: 10);
        var spent = Package(TroopType.InfantryHeavy, attack: 300);
        spent.AddDealtDamage(300);

        Assert.False(group.Attacked(spent, 1));
        Assert.Empty(group.DebugLog.All);
    }

    [Fact]
    public void SecondStrikeHandsTheWholeIntakeToTheStacksAgain()
    {
        var group = Group(TroopType.InfantryLight, count: 100, life: 10);

        group.Attacked(Package(TroopType.InfantryHeavy, attack: 200), 1);
        group.InitDefenseGroup();
        group.Attacked(Package(TroopType.InfantryHeavy, attack: 100), 1);

        // The stack took 200, then the group's whole intake 300 again.
        Assert.Equal(500f, group.TroopProperties.Single().IntakeDamage);
    }

    [Fact]
    public void KillsAreSharedByWeightWithTheRestToTheLastContributor()
    {
        var first = Stack(TroopType.RiderCavalry, tier: 1, count: 55);
        var second = Stack(TroopType.RiderCavalry, tier: 2, count: 45);
        var package = new TroopInfo.DamagePackage(first);
        package.AddTroop(second);
        package.AddKillCount(10);

        package.DistributeKillCounts();

        Assert.Equal((5L, 5L), (package.GetKillCount(first), package.GetKillCount(second)));
    }

    [Fact]
    public void StacksOfOneOwnerAndTierPoolIntoOneContributor()
    {
        var first = Stack(TroopType.RiderCavalry, tier: 1, count: 10);
        var second = Stack(TroopType.RiderCavalry, tier: 1, count: 30);
        var package = new TroopInfo.DamagePackage(first);
        package.AddTroop(second);
        package.AddKillCount(7);

        package.DistributeKillCounts();

        Assert.Equal(100f, package.RemainAttackPower);
        Assert.Equal((7L, 7L), (package.GetKillCount(first), package.GetKillCount(second)));
    }

    [Fact]
    public void DamageValueSpendsUpToItsPower()
    {
        var value = new TroopInfo.DamageValue(Stack(TroopType.RiderCavalry, tier: 1, count: 10));

        Assert.Equal(0f, value.Spend(60));
        Assert.Equal(20f, value.Spend(60));
        Assert.Equal(0f, value.RemainAttackPower);
    }

    [Fact]
    public void SingleStackStrikeWalksTheDefendersByTier()
    {
        var group = new TroopInfo().Init(new DebugLog(), 2, TroopType.InfantryLight, [Stack(TroopType.InfantryLight, tier: 2, count: 10, life: 10), Stack(TroopType.InfantryLight, tier: 1, count: 5, life: 10)], null);
        var attacker = Stack(TroopType.RiderCavalry, tier: 1, count: 8);
        attacker.ChargeAttackPower();

        Assert.True(group.Attacked(attacker));

        Assert.Equal((5L, 3L), (group.TroopProperties[0].LossCount, group.TroopProperties[1].LossCount));
        Assert.Equal(8, attacker.KillCount);
        Assert.Equal(0f, attacker.RemainAttackPower);
    }

    private static TroopProperty Stack(TroopType type, int tier, long count, int life = 10) =>
        new TroopProperty().Init(1, FixedOptions.None, Rows.Troop(tier * 10 + (int)type, type, tier: tier, attack: 10, life: life), count);

    private static TroopInfo Group(TroopType type, long count, int life, IAbilityCalculator? calculator = null)
    {
        var stack = new TroopProperty().Init(2, FixedOptions.None, Rows.Troop(99, type, attack: 1, life: life), count);
        var group = new TroopInfo().Init(new DebugLog(), 2, type, [stack], calculator);
        group.InitDefenseGroup();
        return group;
    }

    private static TroopInfo.DamagePackage Package(TroopType type, int attack) =>
        new(new TroopProperty().Init(1, FixedOptions.None, Rows.Troop(50, type, attack: attack, life: 1), 1));
}

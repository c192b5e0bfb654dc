/*
 * Follows damage from an attacker to the defending stacks and the resulting kills back to the
 * attackers. A DamagePackage pools the power of one or more stacks, TroopInfo.Attacked spends it
 * on a group, and the group fills its stacks from the lowest tier up. DistributeKillCounts then
 * splits the package's kills among its contributors. Package strikes need InitDefenseGroup on the
 * group first, and again before a further strike that is to land. The helpers at the end build
 * stacks, groups and packages with round numbers so that results can be worked out by hand.
 */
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
        // The group can take 10000 damage, well above 1100, so no cap hides the factor: 1000 power
        // becomes 900, 1000 or 1100 depending on the pairing of kinds.
        var group = Group(defender, count: 10000, life: 1);
        var package = Package(attacker, attack: 1000);

        Assert.True(group.Attacked(package, 1));

        Assert.Equal(damage, group.DamageIntake);
    }

    [Fact]
    public void StrikeIsCappedAtWhatTheGroupCanTakeAndKeepsTheRest()
    {
        // 100 troops with 10 life take at most 1000, so of 1500 power 500 stays in the package and
        // all 100 troops fall. The last strike returns false although power remains, because the
        // group can take no more.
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
        // The reduction leaves no damage, so the strike reports false, yet the package still loses
        // its whole 300. A blocked attack therefore cannot be carried on to another group.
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
        // Dealing 300 of 300 leaves the package without power. The strike must then stop before it
        // writes anything, which the empty debug log shows.
        spent.AddDealtDamage(300);

        Assert.False(group.Attacked(spent, 1));
        Assert.Empty(group.DebugLog.All);
    }

    [Fact]
    public void SecondStrikeHandsTheStacksOnlyItsOwnDamage()
    {
        var group = Group(TroopType.InfantryLight, count: 100, life: 10);
        var second = Package(TroopType.InfantryHeavy, attack: 100);

        group.Attacked(Package(TroopType.InfantryHeavy, attack: 200), 1);
        // Prepares the group for a new strike without clearing what its stacks have already taken,
        // so their damage adds up to 300 while the second package is credited only with its own
        // kills.
        group.InitDefenseGroup();
        group.Attacked(second, 1);

        // 200 and then 100 of a durability of 1000: 30 of the 100 troops, 10 of them by the second strike.
        Assert.Equal(300f, group.TroopProperties.Single().IntakeDamage);
        Assert.Equal(30, group.TroopProperties.Single().LossCount);
        Assert.Equal(10, second.KillCount);
    }

    [Fact]
    public void StrikeOnTwoStacksFillsTheLowestTierFirst()
    {
        var low = new TroopProperty().Init(2, FixedOptions.None, Rows.Troop(1, TroopType.InfantryLight, tier: 1, attack: 1, life: 10), 10);
        var high = new TroopProperty().Init(2, FixedOptions.None, Rows.Troop(2, TroopType.InfantryLight, tier: 2, attack: 1, life: 10), 10);
        // The stacks are passed with the higher tier first, so the result shows that the fill
        // order follows the tier and not the order of the list.
        var group = new TroopInfo().Init(new DebugLog(), 2, TroopType.InfantryLight, [high, low], null);
        var first = Package(TroopType.InfantryHeavy, attack: 60);
        var second = Package(TroopType.InfantryHeavy, attack: 60);

        group.InitDefenseGroup();
        group.Attacked(first, 1);
        group.InitDefenseGroup();
        group.Attacked(second, 1);

        // 60 fills six tier-1 troops; the next 60 fills the other four and two of tier 2.
        Assert.Equal((100f, 20f), (low.IntakeDamage, high.IntakeDamage));
        Assert.Equal((6L, 6L), (first.KillCount, second.KillCount));
    }

    [Fact]
    public void KillsAreSharedByWeightWithTheRestToTheLastContributor()
    {
        // At 10 attack per troop the weights are 550 and 450. Of 10 kills the first gets 5.5,
        // rounded down to 5, and the last contributor takes the remaining 5 instead of its own
        // 4.5, so no kill is lost to rounding.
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
        // Owner and tier match, so both stacks feed one contributor, but kills are still looked up
        // per stack. That is why a third stack of the same owner and tier, never added to the
        // package, gets 0 at the end.
        var first = Stack(TroopType.RiderCavalry, tier: 1, count: 10);
        var second = Stack(TroopType.RiderCavalry, tier: 1, count: 30);
        var package = new TroopInfo.DamagePackage(first);
        package.AddTroop(second);
        package.AddKillCount(7);

        package.DistributeKillCounts();

        // Both stacks' power, 100 and 300, in one contributor; its 7 kills split 1.75 (rounded down) and the rest.
        Assert.Equal(400f, package.RemainAttackPower);
        Assert.Equal((1L, 6L), (package.GetKillCount(first), package.GetKillCount(second)));
        Assert.Equal(0, package.GetKillCount(Stack(TroopType.RiderCavalry, tier: 1, count: 5)));
    }

    [Fact]
    public void PooledStacksShareTheirContributorsKillsBesideAnotherTier()
    {
        // The tier 2 stack is added between the two tier 1 stacks, so pooling has to find the
        // matching contributor and cannot rely on the stacks being neighbours.
        var first = Stack(TroopType.RiderCavalry, tier: 1, count: 20);
        var other = Stack(TroopType.RiderCavalry, tier: 2, count: 20);
        var second = Stack(TroopType.RiderCavalry, tier: 1, count: 20);
        var package = new TroopInfo.DamagePackage(first);
        package.AddTroop(other);
        package.AddTroop(second);
        package.AddKillCount(9);

        package.DistributeKillCounts();

        // Contributors of 400 (tier 1, both stacks) and 200 (tier 2): 6 and 3; the tier-1 stacks split 6 evenly.
        Assert.Equal((3L, 3L, 3L), (package.GetKillCount(first), package.GetKillCount(second), package.GetKillCount(other)));
    }

    [Fact]
    public void DamageValueSpendsUpToItsPower()
    {
        // Ten troops with 10 attack give 100 power. Spend returns the part it could not cover: the
        // first 60 fits and leaves 40, the second 60 is short by 20, and the power ends at 0, not
        // below.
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
        // The overload that takes a stack spends that stack's own remaining power, so it has to be
        // charged first; a package gets its power from the stacks put into it.
        attacker.ChargeAttackPower();

        Assert.True(group.Attacked(attacker));

        // Index 0 is the tier 1 stack although it was passed second. It loses all 5 troops for 50
        // damage, and what is left of the strike kills 3 of tier 2.
        Assert.Equal((5L, 3L), (group.TroopProperties[0].LossCount, group.TroopProperties[1].LossCount));
        Assert.Equal(8, attacker.KillCount);
        Assert.Equal(0f, attacker.RemainAttackPower);
    }

    /// <summary>
    /// Attack is fixed at 10, so a stack's power is ten times its count. Every stack made here has
    /// the same owner, which leaves the tier to decide whether two of them pool.
    /// </summary>
    private static TroopProperty Stack(TroopType type, int tier, long count, int life = 10) =>
        new TroopProperty().Init(1, FixedOptions.None, Rows.Troop(tier * 10 + (int)type, type, tier: tier, attack: 10, life: life), count);

    /// <summary>
    /// Returns a group of one stack that is ready for its first package strike, since
    /// InitDefenseGroup has already run. With the default rows its limit is count times life.
    /// </summary>
    private static TroopInfo Group(TroopType type, long count, int life, IAbilityCalculator? calculator = null)
    {
        var stack = new TroopProperty().Init(2, FixedOptions.None, Rows.Troop(99, type, attack: 1, life: life), count);
        var group = new TroopInfo().Init(new DebugLog(), 2, type, [stack], calculator);
        group.InitDefenseGroup();
        return group;
    }

    /// <summary>
    /// The package holds a single troop without bonuses, so the attack argument is the package's
    /// whole power.
    /// </summary>
    private static TroopInfo.DamagePackage Package(TroopType type, int attack) =>
        new(new TroopProperty().Init(1, FixedOptions.None, Rows.Troop(50, type, attack: attack, life: 1), 1));
}

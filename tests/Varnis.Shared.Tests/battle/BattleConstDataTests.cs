/*
 * Pins the fixed battle rules: how defense turns into a damage reduction, how unit type and tier
 * shift damage, and in which order targets are picked. The rules are static methods on
 * BattleConstData, called with plain values or with FakeActor objects that carry just a type and
 * an average tier. Expected values are written out as numbers or full lists, so a change to a
 * rule's table or threshold shows up as a failing row.
 */
using Varnis.Shared.Battle;
using Varnis.Shared.Tests.Support;

namespace Varnis.Shared.Tests.Battle;

public sealed class BattleConstDataTests
{
    /// <summary>
    /// The ratio rises far more slowly than defense: 9 gives 0.25, while 999 gives only 0.5.
    /// Results are compared to 15 decimal places because the calculation is in double.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0.25)]
    [InlineData(999, 0.5)]
    public void DefenseReduceRatio(double defense, double expected)
    {
        Assert.Equal(expected, BattleConstData.DefenseReduceRatio(defense), 15);
    }

    [Fact]
    public void DefenseReduceRatioOfZeroIsExactlyZero()
    {
        // Called without a precision, so even a tiny rounding remainder at zero defense would
        // fail.
        Assert.Equal(0.0, BattleConstData.DefenseReduceRatio(0));
    }

    /// <summary>
    /// The gap is attacker tier minus defender tier. For neutral pairs a gap of 2 gives 0.3, 1.5
    /// gives 0.15, and 1 gives 0, with the sign turned for negative gaps. For matching pairs the
    /// factor is 5 at a gap of 2 or more, 3 at 1.5, 1 at 0, and 0 at -1.5 and -2, so a strong type
    /// loses its edge against much higher tiers. Unfavourable pairs use the same factor with a
    /// minus sign: archers three tiers against one give -0.5.
    /// </summary>
    [Theory]
    // Tier gaps with a neutral pair give the base value of the gap.
    [InlineData(BattleActorType.InfantryLight, 3, BattleActorType.InfantryHeavy, 1, 0.3f)]
    [InlineData(BattleActorType.InfantryLight, 2.5, BattleActorType.InfantryHeavy, 1, 0.15f)]
    [InlineData(BattleActorType.InfantryLight, 2, BattleActorType.InfantryHeavy, 1, 0f)]
    [InlineData(BattleActorType.InfantryLight, 1, BattleActorType.InfantryHeavy, 2, 0f)]
    [InlineData(BattleActorType.InfantryLight, 1, BattleActorType.InfantryHeavy, 2.5, -0.15f)]
    [InlineData(BattleActorType.InfantryLight, 1, BattleActorType.InfantryHeavy, 3, -0.3f)]
    // A matching pair replaces the base with the gap's factor times 0.1.
    [InlineData(BattleActorType.RiderCavalry, 4, BattleActorType.InfantryLight, 1, 0.5f)]
    [InlineData(BattleActorType.RiderCavalry, 2.5, BattleActorType.InfantryLight, 1, 0.3f)]
    [InlineData(BattleActorType.RiderCavalry, 1, BattleActorType.InfantryLight, 1, 0.1f)]
    [InlineData(BattleActorType.RiderCavalry, 1, BattleActorType.InfantryLight, 3, 0f)]
    [InlineData(BattleActorType.RiderCavalry, 1, BattleActorType.InfantryLight, 2.5, 0f)]
    [InlineData(BattleActorType.RiderSkyRider, 1, BattleActorType.InfantryHeavy, 1, -0.1f)]
    [InlineData(BattleActorType.RiderSkyRider, 1, BattleActorType.RangedArcher, 1, 0.1f)]
    [InlineData(BattleActorType.RangedMagical, 1, BattleActorType.InfantryHeavy, 1, 0.1f)]
    [InlineData(BattleActorType.RangedArcher, 1, BattleActorType.SiegeWeaponGolem, 1, 0.1f)]
    [InlineData(BattleActorType.RangedArcher, 1, BattleActorType.InfantryLight, 1, -0.1f)]
    [InlineData(BattleActorType.RangedArcher, 3, BattleActorType.InfantryLight, 1, -0.5f)]
    // Siege weapons against the wall and traps, traps against golems.
    [InlineData(BattleActorType.SiegeWeaponWarMachine, 1, BattleActorType.Wall, 5, 4f)]
    [InlineData(BattleActorType.SiegeWeaponGolem, 1, BattleActorType.AntiPersonnelTrap, 8, 1f)]
    [InlineData(BattleActorType.AntiPersonnelTrap, 8, BattleActorType.SiegeWeaponGolem, 1, -0.5f)]
    // The gap against the wall is always 0.
    [InlineData(BattleActorType.InfantryLight, 9, BattleActorType.Wall, 1, 0f)]
    [InlineData(BattleActorType.RiderCavalry, 1, BattleActorType.Wall, 9, 0f)]
    public void AdvantageModifier(BattleActorType attackerType, double attackerTier, BattleActorType defenderType, double defenderTier, float expected)
    {
        // Tiers are averages over a group and may be fractions, which is why gaps such as 1.5 have
        // their own rows.
        var attacker = new FakeActor { ActorType = attackerType, AverageTier = attackerTier };
        var defender = new FakeActor { ActorType = defenderType, AverageTier = defenderTier };

        Assert.Equal(expected, BattleConstData.GetDamageAdvantageModifier(attacker, defender));
    }

    /// <summary>
    /// Only the two infantry places depend on the attacker. Both rider types go for heavy infantry
    /// first, while archers and heavy infantry go for light infantry first.
    /// </summary>
    [Theory]
    [InlineData(BattleActorType.RiderCavalry, BattleActorType.InfantryHeavy, BattleActorType.InfantryLight)]
    [InlineData(BattleActorType.RiderSkyRider, BattleActorType.InfantryHeavy, BattleActorType.InfantryLight)]
    [InlineData(BattleActorType.RangedArcher, BattleActorType.InfantryLight, BattleActorType.InfantryHeavy)]
    [InlineData(BattleActorType.InfantryHeavy, BattleActorType.InfantryLight, BattleActorType.InfantryHeavy)]
    public void NormalTargetOrderPutsInfantryByAttacker(BattleActorType attacker, BattleActorType first, BattleActorType second)
    {
        BattleActorType[] expected =
        [
            BattleActorType.Wall, BattleActorType.AntiSiegeWeaponTrap, BattleActorType.AntiPersonnelTrap, first, second,
            BattleActorType.SiegeWeaponGolem, BattleActorType.RiderSkyRider, BattleActorType.RiderCavalry,
            BattleActorType.RangedArcher, BattleActorType.RangedMagical, BattleActorType.SiegeWeaponWarMachine,
        ];

        // Compares the whole sequence, so a missing, added or moved type fails as well as a
        // swapped infantry pair.
        Assert.Equal(expected, BattleConstData.GetTargetOrder(attacker));
    }

    [Fact]
    public void SkillOrdersPassOverTraps()
    {
        // AntiPersonnelTrap stands third in the normal order but must be absent from both skill
        // orders.
        Assert.DoesNotContain(BattleActorType.AntiPersonnelTrap, BattleConstData.GetBreakThroughTargetOrder());
        Assert.DoesNotContain(BattleActorType.AntiPersonnelTrap, BattleConstData.GetStoppingTargetOrder());
        Assert.Equal(BattleActorType.Wall, BattleConstData.GetStoppingTargetOrder().First());
        // ElementAt counts from 0, so this pins the second target of the break-through order; the
        // first is left open.
        Assert.Equal(BattleActorType.RangedArcher, BattleConstData.GetBreakThroughTargetOrder().ElementAt(1));
    }
}

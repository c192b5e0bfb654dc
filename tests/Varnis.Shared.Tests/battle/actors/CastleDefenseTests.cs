/*
 * Checks the two actors of a castle that are not troops: the wall, a single pool of vitality that
 * takes hits but deals none, and the traps, stacks that fight, lose units and gain kills. Both are
 * built with options and then driven through the same calls as a troop group, such as DoDamage,
 * CountLoss and GrantKill. Their rules differ from those of troops in rounding, in the result of
 * CountLoss and in the random spread, so they must not be assumed to match BattleAvatar.
 */
using Varnis.Data;
using Varnis.Shared.Battle;
using Varnis.Shared.Tests.Support;
using static Varnis.Shared.Tests.Support.Divisions;

namespace Varnis.Shared.Tests.Battle.Actors;

/// <summary>The castle's wall and traps.</summary>
public sealed class CastleDefenseTests
{
    /// <summary>
    /// The option is a share added to 1: 1000 * (1 + 0.5) = 1500, and the wall starts at that full
    /// value.
    /// </summary>
    [Fact]
    public void WallVitalityTakesTheWallOption()
    {
        var wall = BattleWall.CreateNew(9, 1000, new FixedOptions((OptionType.CityWallDefensePower, 0.5f)), 0);

        Assert.Equal(1500.0, wall.MaxVitality);
        Assert.Equal(1500.0, wall.CurrentVitality);
        Assert.Equal(1.0, wall.AverageTier);
    }

    [Fact]
    public void WallLogStopsAfterTheFirstZero()
    {
        var wall = BattleWall.CreateNew(9, 1000, FixedOptions.None, 0);

        // Vitality changes between the two hooks, as it would during a phase. The log holds shares
        // of the maximum: 1, then 600 / 1000 = 0.6, then 0. The third phase also ends at 0 but
        // adds no entry.
        foreach (var vitality in new[] { 600.0, 0, 0 })
        {
            wall.OnPhaseBegin(null);
            wall.CurrentVitality = vitality;
            wall.OnPhaseEnd(null);
        }

        Assert.Equal([1f, 0.6f, 0f], wall.VitalityLogs);
    }

    [Fact]
    public void WallNeverAttacksLosesOrKills()
    {
        var wall = BattleWall.CreateNew(9, 1000, FixedOptions.None, 0);

        Assert.Empty(wall.Attack([new FakeActor()], null));
        wall.CurrentVitality = 0;
        // A fallen wall still reports true and has no units to lose, whereas a troop group with no
        // vitality left returns false. Granting kills to it is allowed and must not throw.
        Assert.True(wall.CountLoss(null));
        wall.GrantKill(5, null);
        Assert.Equal(0, wall.NewLossSum);
        Assert.Equal(0.0, wall.PhaseAttackPower);
    }

    /// <summary>
    /// The expected damage is 100 * 0.15 * 5 = 75 with no spread factor, which is why this test
    /// needs no seeded random source.
    /// </summary>
    [Fact]
    public void SiegeWeaponsHitTheWallFiveTimesHarderWithoutRandomSpread()
    {
        var wall = BattleWall.CreateNew(9, 1000, FixedOptions.None, 0);
        var machine = new FakeActor { ActorType = BattleActorType.SiegeWeaponWarMachine, AverageTier = 5, PhaseAttackPower = 100 };

        var report = wall.DoDamage(machine, 1.0, false);

        Assert.Equal(1.0 * (100 * 1.0 * 0.15f) * 5f, report.Damage);
        Assert.Equal(1, wall.PhaseHitCount);
    }

    [Fact]
    public void AHitOfNegativePowerLeavesTheWallAndTheTrapsAsTheyWere()
    {
        // An attack rate pushed below 0 by its options gives a negative power; the hit does nothing.
        var wall = BattleWall.CreateNew(9, 1000, FixedOptions.None, 0);
        var trap = new BattleTrap(9, TrapGroup(Trap(Rows.Troop(1, TroopType.AntiPersonnelTrap, life: 10), 10, 9)), FixedOptions.None, 0);
        var attacker = new FakeActor { ActorType = BattleActorType.InfantryLight, PhaseAttackPower = -100 };

        var onWall = wall.DoDamage(attacker, 1.0, false);
        var onTrap = trap.DoDamage(attacker, 1.0, false);

        Assert.Equal((0.0, 0.0), (onWall.Damage, onTrap.Damage));
        Assert.Equal((1000.0, 100.0), (wall.CurrentVitality, trap.CurrentVitality));
    }

    /// <summary>
    /// Both rows have tier 2, yet the average tier is 4. Attack is 1.5 * 10 * 10 + 1.5 * 20 * 30 =
    /// 1050, and vitality is (1 + 1) * 5 * 40 = 400.
    /// </summary>
    [Fact]
    public void TrapsBuildFromTheirRowsAndDoubleTheirTier()
    {
        var options = new FixedOptions((OptionType.TrapAttackPower, 0.5f), (OptionType.TrapVitality, 1f), (OptionType.TrapDamageIncreaseAgainstArmy, 0.1f));
        var statuses = new[]
        {
            Trap(Rows.Troop(1, TroopType.AntiPersonnelTrap, tier: 2, attack: 10, life: 5), 10),
            Trap(Rows.Troop(2, TroopType.AntiPersonnelTrap, tier: 2, attack: 20, life: 5), 30),
        };

        var trap = new BattleTrap(9, TrapGroup(statuses), options, 4);

        Assert.Equal(BattleActorType.AntiPersonnelTrap, trap.ActorType);
        Assert.Equal(BattleActorCategory.Trap, trap.ActorCategory);
        Assert.Equal(4.0, trap.AverageTier);
        Assert.Equal(1.5 * 10 * 10 + 1.5 * 20 * 30, trap.AttackPower);
        Assert.Equal(2.0 * 5 * 40, trap.MaxVitality);
        Assert.Equal(0.1f, (float)trap.DamageDealIncreaseRate);
        Assert.Equal(4, trap.MapOutRevengedDivisionId);
    }

    [Theory]
    // Two stacks of tiers 1 and 2 with 10 traps of life 10: damage, expected losses, whether the loss ended inside a stack.
    [InlineData(100, 10, 0, true)]
    [InlineData(99, 9, 0, true)]
    [InlineData(105, 10, 0, true)]
    [InlineData(119.5, 10, 1, true)]
    [InlineData(200, 10, 10, true)]
    [InlineData(200.5, 10, 10, false)]
    public void PartlyDestroyedTrapStacksLoseTheRoundedDownCount(double damage, long firstLoss, long secondLoss, bool ended)
    {
        var first = Trap(Rows.Troop(1, TroopType.AntiSiegeWeaponTrap, tier: 1, life: 10), 10);
        var second = Trap(Rows.Troop(2, TroopType.AntiSiegeWeaponTrap, tier: 2, life: 10), 10);
        // The stacks are passed with tier 2 first; the losses still start at tier 1, so the order
        // comes from the trap actor.
        var trap = new BattleTrap(9, TrapGroup(second, first), FixedOptions.None, 0);
        // For 119.5 the first stack uses 100, and 19.5 / 10 is rounded down to 1 trap, where
        // troops would lose 2. Exactly 200 still returns true. The false case needs a vitality of
        // -0.5, which the property keeps when it is set directly.
        trap.CurrentVitality = trap.MaxVitality - damage;

        Assert.Equal(ended, trap.CountLoss(null));
        Assert.Equal((firstLoss, secondLoss), (first.NewLossCount, second.NewLossCount));
    }

    /// <summary>
    /// With a total attack of 0 no share can be worked out, so the first row gets 0 and the
    /// remainder rule hands all 7 kills to the last row.
    /// </summary>
    [Fact]
    public void TrapRowsWithoutAttackGiveEveryKillToTheLastRow()
    {
        var first = Trap(Rows.Troop(1, TroopType.AntiPersonnelTrap, attack: 0), 10);
        var second = Trap(Rows.Troop(2, TroopType.AntiPersonnelTrap, attack: 0), 10);
        var trap = new BattleTrap(9, TrapGroup(first, second), FixedOptions.None, 0);

        trap.GrantKill(7, null);

        Assert.Equal((0L, 7L), (first.NewKillCount, second.NewKillCount));
    }

    /// <summary>
    /// A row type that maps to no known trap gives an actor of type Unknown. The target order of
    /// the war machine does not list that type, so the generator yields nothing.
    /// </summary>
    [Fact]
    public void TrapOfAnotherTypeIsUnknownAndReachedByNoOrder()
    {
        var trap = new BattleTrap(9, TrapGroup(Trap(Rows.Troop(1, TroopType.Trap), 10)), FixedOptions.None, 0);

        Assert.Equal(BattleActorType.Unknown, trap.ActorType);
        Assert.Empty(DivisionBattle.SortedTargetGenerator([trap], BattleConstData.GetTargetOrder(BattleActorType.SiegeWeaponWarMachine)));
    }

    [Fact]
    public void TrapVitalityShareIsTakenThroughSinglePrecision()
    {
        var trap = new BattleTrap(9, TrapGroup(Trap(Rows.Troop(1, TroopType.AntiPersonnelTrap, attack: 10, life: 3), 1)), FixedOptions.None, 0);
        trap.CurrentVitality = 1.0 / 3;

        // Current vitality is narrowed to float before it is divided by the maximum of 3. The
        // comparison is exact, so a ratio computed wholly in double would fail here, and the phase
        // attack power carries the same rounding.
        Assert.Equal((float)(1.0 / 3) / 3.0, trap.VitalityRatio);
        Assert.Equal(10 * ((float)(1.0 / 3) / 3.0), trap.PhaseAttackPower);
    }
}

/*
 * Drives the static attack, target order and damage modifier methods of DivisionBattle directly
 * with fake actors, so no battle has to be set up and no draw changes the numbers. An attack
 * starts with a power of 1.0, and a full hit on a fake target does 10 damage unless RawDamage says
 * otherwise. Each kill uses up part of the power, and what remains goes to the next target in
 * order. The last test covers the creation of a battle, which must fail when nobody defends.
 */
using Varnis.Data;
using Varnis.Shared.Battle;
using Varnis.Shared.Tests.Support;

namespace Varnis.Shared.Tests.Battle.Division;

/// <summary>The attack routine, the target order and the damage modifier shared by every actor.</summary>
public sealed class DivisionBattleTests
{
    /// <summary>
    /// Shared by the tests that call Attack. Targets are built anew in each test because a hit
    /// lowers their vitality.
    /// </summary>
    private static readonly FakeActor Attacker = new() { DivisionId = 1, ActorType = BattleActorType.InfantryLight };

    [Fact]
    public void TargetThatAbsorbsTheWholeHitEndsTheAttack()
    {
        var first = new FakeActor { ActorType = BattleActorType.InfantryLight, CurrentVitality = 100 };
        // The hit count of 1 puts this target behind the first, which has none, so a second report
        // could only come from an attack that went on.
        var second = new FakeActor { ActorType = BattleActorType.InfantryLight, CurrentVitality = 100, PhaseHitCount = 1 };

        var reports = DivisionBattle.Attack(Attacker, [first, second], [BattleActorType.InfantryLight], null, false);

        Assert.Single(reports);
        Assert.Equal(90.0, first.CurrentVitality);
    }

    [Fact]
    public void KillingHitPassesTheRestLessATenthOn()
    {
        // Three vitality against a hit of 10 uses 0.3 of the power. Less the extra tenth, 0.6 is
        // left, so the next target takes 6. The weak one stands last in the list but its type
        // comes first in the order, so it is hit first.
        var weak = new FakeActor { ActorType = BattleActorType.InfantryLight, CurrentVitality = 3 };
        var next = new FakeActor { ActorType = BattleActorType.InfantryHeavy, CurrentVitality = 100 };

        var reports = DivisionBattle.Attack(Attacker, [next, weak], [BattleActorType.InfantryLight, BattleActorType.InfantryHeavy], null, true);

        Assert.Equal(2, reports.Count);
        Assert.Equal(0.3, reports[0].UsedPower, 15);
        var power = 1.0 - (0.3 + (double)0.1f);
        Assert.Equal(10 * power, reports[1].Damage, 12);
        Assert.All(reports, report => Assert.True(report.SkillActivated));
    }

    [Fact]
    public void AttackMakesAtMostNineHits()
    {
        // Each kill uses 0.0001 / 10 = 0.00001 of the power plus the tenth, so nine hits leave a
        // little under 0.1, and no tenth hit follows although eleven targets still stand.
        var targets = Enumerable.Range(0, 20).Select(_ => new FakeActor { ActorType = BattleActorType.RangedMagical, CurrentVitality = 0.0001 }).ToList();

        var reports = DivisionBattle.Attack(Attacker, targets, [BattleActorType.RangedMagical], null, false);

        Assert.Equal(9, reports.Count);
    }

    [Fact]
    public void DeadTargetsAndTypesOutsideTheOrderAreNeverHit()
    {
        var dead = new FakeActor { ActorType = BattleActorType.InfantryLight, CurrentVitality = 0 };
        var outside = new FakeActor { ActorType = BattleActorType.Wall };

        Assert.Empty(DivisionBattle.Attack(Attacker, [dead, outside], [BattleActorType.InfantryLight], null, false));
    }

    [Fact]
    public void NotANumberPowerStopsTheAttack()
    {
        // No raw damage makes the share of power used 0 / 0, which is not a number. Comparisons
        // with such a value are false, so a loop that only tested for used-up power could run on.
        var empty = new FakeActor { ActorType = BattleActorType.InfantryLight, RawDamage = 0 };
        var next = new FakeActor { ActorType = BattleActorType.InfantryLight, PhaseHitCount = 1 };

        var reports = DivisionBattle.Attack(Attacker, [empty, next], [BattleActorType.InfantryLight], null, false);

        Assert.Single(reports);
        // The count is still the 1 it was given: the second target was never hit.
        Assert.Equal(0, next.PhaseHitCount - 1);
    }

    [Fact]
    public void TargetsComeByOrderThenFewestHitsWithTheListTakenAtTheTypesTurn()
    {
        // Has the fewest hits of the three and still comes last, because the type order ranks
        // above the hit count.
        var heavy = new FakeActor { ActorType = BattleActorType.InfantryHeavy, PhaseHitCount = 0 };
        var lightOften = new FakeActor { ActorType = BattleActorType.InfantryLight, PhaseHitCount = 5 };
        var lightRarely = new FakeActor { ActorType = BattleActorType.InfantryLight, PhaseHitCount = 1 };
        var targets = new List<IBattleActor> { heavy, lightOften, lightRarely };

        var seen = new List<IBattleActor>();
        foreach (var target in DivisionBattle.SortedTargetGenerator(targets, [BattleActorType.InfantryLight, BattleActorType.InfantryHeavy]))
        {
            seen.Add(target);
            if (target == lightRarely)
            {
                // Dies while the light infantry is still being handed out. A list taken once at
                // the start would still yield it; one taken at its type's turn leaves it out.
                heavy.CurrentVitality = 0;
            }
        }

        Assert.Equal([lightRarely, lightOften], seen);
    }

    /// <summary>
    /// All rates are added to 1, so a negative take rate lowers the damage. The first row gives 1 +
    /// 0.1 + 0.05 - 0.02 + 0.01 = 1.14, its revenge rate left out because the defender names
    /// division 99. The second would be -4 and is held at the floor of 0.001. In the third the
    /// defender names the attacker's division 1, so 0.25 is added for 1.35.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0.05, -0.02, 0.01, 0.001, 0.0, 1.0 + 0.1 + (double)0.05f + (-0.02 + (double)0.01f))]
    [InlineData(0, 0, -5, 0, 0, 0.0, (double)0.001f)]
    [InlineData(0.1, 0, 0, 0, 0.25, 1.0, 1.0 + 0.1 + 0.25)]
    public void DamageModifier(double deal, float dealPerTarget, double take, float takeFromTarget, double revenge, double revengeApplies, double expected)
    {
        var attacker = new FakeActor { DivisionId = 1, DamageDealIncreaseRate = deal, DealPerTarget = dealPerTarget, MapOutRevengeAttackIncreaseRate = revenge };
        var defender = new FakeActor { DamageTakeDecreaseRate = take, TakeFromTarget = takeFromTarget, MapOutRevengedDivisionId = revengeApplies == 1 ? 1 : 99 };

        Assert.Equal(expected, DivisionBattle.GetDamageModifier(attacker, defender), 12);
    }

    [Fact]
    public void CastleBattleWithoutDefendersFails()
    {
        var args = new DivisionBattleArgument
        {
            BattleType = BattleType.Castle,
            AttackerForcesInfos = [],
            DefenderForcesInfos = [],
            TroopDatas = [],
            BattleField = new DivisionBattleArgument.BattleFieldInfo { AbilityCalculator = FixedOptions.None, Traps = [] },
        };

        Assert.Throws<InvalidOperationException>(() => DivisionBattle.CreateNew(args, null));
    }
}

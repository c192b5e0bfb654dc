using Varnis.Data;
using Varnis.Shared.Battle;
using Varnis.Shared.Tests.Support;
using static Varnis.Shared.Tests.Support.Divisions;

namespace Varnis.Shared.Tests.Battle.Division;

/// <summary>
/// Whole battles worked out by hand with seeded draws. No troop here has a skill or any defence, so a hit on a
/// troop is its attacker's phase power times the power share times 0.15 times (1 + the hit's spread), the
/// spreads taken in hit order; hits on the wall and traps draw nothing.
/// </summary>
public sealed class DivisionBattleScenarioTests : IDisposable
{
    private const double DamageConst = 0.15f;
    private readonly BattleRandom _random = BattleRandom.Seeded(20240611);

    public void Dispose() => _random.Dispose();

    private double Spread() => 1.0 + _random.NextSpread();

    [Fact]
    public void FieldBattleEndsWhenTheDefendersSurrender()
    {
        var attacker = Status(Rows.Troop(1, TroopType.InfantryLight, attack: 10, life: 10), 100, 1);
        var defender = Status(Rows.Troop(2, TroopType.InfantryLight, attack: 10, life: 10), 50, 2);
        var reporter = new RecordingReporter();
        var battle = DivisionBattle.CreateNew(Battles.Argument(BattleType.Monster, [NewDivision(1, FixedOptions.None, attacker)], [NewDivision(2, FixedOptions.None, defender)]), reporter);

        var result = battle.Do(new DefaultEndCondition(), new VictoryConditionFromLossRate());

        // Phase 1: the defenders (power 500) strike first, then the attackers with what they have left.
        var hit1 = 500 * 1.0 * 1.0 * 1.0 * DamageConst * Spread() * 1f;
        var attackerVitality1 = 1000 - hit1;
        var hit2 = 1000 * (attackerVitality1 / 1000) * 1.0 * 1.0 * DamageConst * Spread() * 1f;
        var defenderVitality1 = 500 - hit2;
        // The attackers took less (ratio 1.85 > 1.5): one step on the defenders' multiplier.
        var attackerMorale1 = 1 - 1f * (float)(hit1 * 2.5 / 1000);
        var defenderMorale1 = 1 - (1f + 0.05f) * (float)(hit2 * 2.5 / 500);
        // Phase 2: both strike with their morale.
        var hit3 = 500 * (defenderVitality1 / 500) * defenderMorale1 * 1.0 * DamageConst * Spread() * 1f;
        var attackerVitality2 = attackerVitality1 - hit3;
        var hit4 = 1000 * (attackerVitality2 / 1000) * attackerMorale1 * 1.0 * DamageConst * Spread() * 1f;
        // The attackers lost less than 2 % (the natural 0.05 applies); the defenders' loss passes their morale.
        var attackerMorale2 = attackerMorale1 - 1f * 0.05f;

        Assert.Equal(3, battle.NumberOfAttackPhase);
        Assert.Equal([hit1, hit2, hit3, hit4], result.PhaseReports.Select(report => report.Damage));
        Assert.Equal([1f, attackerMorale1, attackerMorale2], result.AttackerMoraleLog);
        Assert.Equal([1f, defenderMorale1, 0f], result.DefenderMoraleLog);
        Assert.Equal([(1, RemarkableBattleEventType.None), (2, RemarkableBattleEventType.Surrender)], Events(result.DefenderRemarkableLogs));
        Assert.Equal([(1, RemarkableBattleEventType.None), (2, RemarkableBattleEventType.None)], Events(result.AttackerRemarkableLogs));

        // The vitality lost turns into troops rounded up (about 90 and 250 here); each side's only killer gets them all.
        var attackerLoss = (long)Math.Ceiling((1000 - attackerVitality2) / 10);
        var defenderLoss = (long)Math.Ceiling((500 - (defenderVitality1 - hit4)) / 10);
        Assert.Equal((9L, 26L), (attackerLoss, defenderLoss));
        Assert.Equal((attackerLoss, defenderLoss), (attacker.NewLossCount, defender.NewLossCount));
        Assert.Equal((defenderLoss, attackerLoss), (attacker.NewKillCount, defender.NewKillCount));
        // Attackers without defence get no wounded in the field; the defenders' losses are all wounded.
        Assert.Equal((0L, attackerLoss), (attacker.NewWoundedCount, attacker.NewDeathCount));
        Assert.Equal((defenderLoss, 0L), (defender.NewWoundedCount, defender.NewDeathCount));

        Assert.True(result.AttackerIsWin);
        Assert.False(result.DefenderIsWin);
        Assert.Equal(1 - 91f / 100f, result.AttackerPowerLossRate);
        Assert.Equal(1 - 24f / 50f, result.DefenderPowerLossRate);
        Assert.Empty(result.DefenderBattleWallLog);
        Assert.Equal(91, result.GetAttackerDivisionRecordOnlyThisBattle().Single().Troops.Single().Count);
        Assert.Equal("!@ [BATTLE] Started...", reporter.Lines[0].Text);
        Assert.Contains(reporter.Lines, line => line.Text == "!@ <Phase 2 : InfantryLight>");
    }

    [Fact]
    public void CastleBattleWithWarMachinesWallAndTraps()
    {
        var machines = Status(Rows.Troop(11, TroopType.SiegeWeaponWarMachine, attack: 10, life: 10), 10, 1);
        var footmen = Status(Rows.Troop(12, TroopType.InfantryLight, attack: 10, life: 10), 100, 1);
        var guards = Status(Rows.Troop(21, TroopType.InfantryHeavy, attack: 10, life: 10), 20, 2);
        var spikes = Trap(Rows.Troop(31, TroopType.AntiPersonnelTrap, attack: 5, life: 10), 10, 2);
        var battle = DivisionBattle.CreateNew(
            Battles.Argument(BattleType.Castle, [NewDivision(1, FixedOptions.None, machines, footmen)], [NewDivision(2, FixedOptions.None, guards)], wallDefense: 100, traps: [spikes]),
            null);

        var result = battle.Do(new DefaultEndCondition(), new VictoryConditionFromLossRate());

        // Opening: the war machines (power 100) hit the wall five times harder; the wall takes it all.
        var onWall = 1.0 * (100 * 1.0 * DamageConst) * 5f;
        // The traps (power 50, tier 2 against 1: no advantage) strike the light infantry, first in their order.
        var trapHit = 50 * 1.0 * DamageConst * Spread() * 1f;
        // Heavy infantry (power 200) strikes; then the war machines break the wall with a third of their power
        // and pass the rest, less 0.1, to the defenders; then the light infantry strikes what stands.
        var guardHit = 200 * 1.0 * 1.0 * 1.0 * DamageConst * Spread() * 1f;
        var wallLeft = 100 - onWall;
        var machinePower = 1.0 - (wallLeft / onWall + (double)0.1f);
        var machineHit = 100 * 1.0 * 1.0 * machinePower * DamageConst * Spread() * 1f;
        var footmenVitality = 1000 - trapHit - guardHit;
        var footmenHit = 1000 * (footmenVitality / 1000) * 1.0 * 1.0 * DamageConst * Spread() * 1f;

        Assert.Equal(
            [
                (BattleActorType.SiegeWeaponWarMachine, BattleActorType.Wall, onWall),
                (BattleActorType.AntiPersonnelTrap, BattleActorType.InfantryLight, trapHit),
                (BattleActorType.InfantryHeavy, BattleActorType.InfantryLight, guardHit),
                (BattleActorType.SiegeWeaponWarMachine, BattleActorType.Wall, wallLeft),
                (BattleActorType.SiegeWeaponWarMachine, BattleActorType.InfantryHeavy, machineHit),
                (BattleActorType.InfantryLight, BattleActorType.InfantryHeavy, footmenHit),
            ],
            result.PhaseReports.Select(report => (report.AttackerType, report.DefenderType, report.Damage)));

        // The defenders lost 76 % of their vitality: they surrender in the first phase, and their wall fell in it.
        // The attackers' phase-start vitality counts the war machines too (about 1100).
        var takenA = 0 + (0 + (trapHit + guardHit));
        var startA = 100 + (footmenVitality + (trapHit + guardHit));
        Assert.Equal(2, battle.NumberOfAttackPhase);
        Assert.Equal([1f, 1 - 1f * (float)(takenA * 2.5 / startA)], result.AttackerMoraleLog);
        Assert.Equal([1f, 0f], result.DefenderMoraleLog);
        Assert.Equal([(1, RemarkableBattleEventType.WallCollapsed | RemarkableBattleEventType.Surrender)], Events(result.DefenderRemarkableLogs));
        Assert.Equal([1f, 0f], result.DefenderBattleWallLog);

        // Losses: 37.5 vitality is 4 footmen; 152.9 is 16 guards; the traps were never hit.
        Assert.Equal((0L, 4L, 16L, 0L), (machines.NewLossCount, footmen.NewLossCount, guards.NewLossCount, spikes.NewLossCount));
        // Kill credit on the footmen's 4: the traps' share 7.5 / 37.5 x 4 truncates to 0, the guards' 3.2 to 3 and the
        // guards, the last group, get the rest 1. On the guards' 16: machines 0.9 to 0, footmen 15.1 to 15, plus 1.
        Assert.Equal((4L, 0L), (guards.NewKillCount, spikes.NewKillCount));
        Assert.Equal((0L, 16L), (machines.NewKillCount, footmen.NewKillCount));
        // Castle split: attackers without defence die; the castle's losses are all wounded.
        Assert.Equal((0L, 4L), (footmen.NewWoundedCount, footmen.NewDeathCount));
        Assert.Equal((16L, 0L), (guards.NewWoundedCount, guards.NewDeathCount));

        Assert.True(result.AttackerIsWin);
    }

    [Fact]
    public void WarMachinesPastTheWallDestroyTheTrapsAndTheAttackersSurrenderLater()
    {
        var machines = Status(Rows.Troop(11, TroopType.SiegeWeaponWarMachine, attack: 100, life: 10), 10, 1);
        var footmen = Status(Rows.Troop(12, TroopType.InfantryLight, attack: 1, life: 1), 40, 1);
        var guards = Status(Rows.Troop(21, TroopType.InfantryHeavy, attack: 1, life: 100), 100, 2);
        var spikes = Trap(Rows.Troop(31, TroopType.AntiPersonnelTrap, attack: 10, life: 10), 10, 2);
        var reporter = new RecordingReporter();
        var battle = DivisionBattle.CreateNew(
            Battles.Argument(BattleType.Castle, [NewDivision(1, FixedOptions.None, machines, footmen)], [NewDivision(2, FixedOptions.None, guards)], wallDefense: 10, traps: [spikes]),
            reporter);

        var result = battle.Do(new DefaultEndCondition(), new VictoryConditionFromLossRate());

        // The machines (power 1000) break the 10-point wall with 10 / 750 of their power; the rest less 0.1 hits the
        // traps, which take it without defence and with the siege-against-trap factor 1 + 1: far more than their 100.
        // The destroyed traps still take their turn against the army, with nothing.
        var onWall = 1.0 * (1000 * 1.0 * DamageConst) * 5f;
        var onTraps = 1.0 * (1000 * (1.0 - (10 / onWall + (double)0.1f)) * DamageConst) * 2f;
        Assert.True(onTraps > 100);
        Assert.Equal(
            [
                (BattleActorType.SiegeWeaponWarMachine, BattleActorType.Wall, 10.0),
                (BattleActorType.SiegeWeaponWarMachine, BattleActorType.AntiPersonnelTrap, 100.0),
                (BattleActorType.AntiPersonnelTrap, BattleActorType.InfantryLight, 0.0),
            ],
            result.PhaseReports.Take(3).Select(report => (report.AttackerType, report.DefenderType, report.Damage)));
        Assert.DoesNotContain(result.PhaseReports.Skip(3), report => report.DefenderType is BattleActorType.AntiPersonnelTrap or BattleActorType.Wall);

        // The footmen, the attackers' only tankers, fall in phase 3: the shield breaks then; the attackers'
        // morale runs out in phase 4, a surrender, and the defenders win.
        Assert.Equal(5, battle.NumberOfAttackPhase);
        Assert.Equal(
            [(1, RemarkableBattleEventType.None), (2, RemarkableBattleEventType.None), (3, RemarkableBattleEventType.ShieldBroken), (4, RemarkableBattleEventType.Surrender)],
            Events(result.AttackerRemarkableLogs));
        Assert.Equal(RemarkableBattleEventType.WallCollapsed, result.DefenderRemarkableLogs[0].RemarkableBattleEventType);
        Assert.Equal([1f, 0f], result.DefenderBattleWallLog);
        Assert.Equal(0f, result.AttackerMoraleLog[^1]);
        Assert.True(result.DefenderIsWin);
        Assert.False(result.AttackerIsWin);

        // Traps hit by exactly their vitality are lost whole; the footmen lost every troop, which the loss count
        // reports as a problem; 12 vitality of the machines is 2 machines; 343.4 of the guards is 4 guards.
        Assert.Equal((10L, 40L, 2L, 4L), (spikes.NewLossCount, footmen.NewLossCount, machines.NewLossCount, guards.NewLossCount));
        Assert.Contains(reporter.Lines, line => line is (Core.LogType.Warning, "[DivisionBattle : Attacker Loss Counting has some problem."));
        // The machines alone hit the traps: all 10. Of the 4 guards, the machines dealt 338.4 of 343.4 (3.94, so 3)
        // and the footmen, the last group to appear, 5.0 (0) plus the rest 1. The guards killed all 40 footmen (the
        // traps' hit of nothing earns them 0) and both machines.
        Assert.Equal((13L, 1L), (machines.NewKillCount, footmen.NewKillCount));
        Assert.Equal((42L, 0L), (guards.NewKillCount, spikes.NewKillCount));
        Assert.Equal((4L, 0L), (guards.NewWoundedCount, guards.NewDeathCount));
        Assert.Equal((0L, 40L), (footmen.NewWoundedCount, footmen.NewDeathCount));
    }

    [Fact]
    public void EndBeforeTheFirstPhaseStillProducesAResult()
    {
        var attacker = Status(Rows.Troop(1, TroopType.InfantryLight), 10, 1);
        var battle = Battles.Field([NewDivision(1, FixedOptions.None, attacker)], [NewDivision(2, FixedOptions.None, Status(Rows.Troop(2, TroopType.InfantryLight), 10, 2))]);

        var result = battle.Do(new AlwaysEnd(), new VictoryConditionFromLossRate());

        Assert.Equal(1, battle.NumberOfAttackPhase);
        Assert.Equal([1f], result.AttackerMoraleLog);
        Assert.Equal([1f], result.DefenderMoraleLog);
        Assert.Empty(result.PhaseReports);
        Assert.Equal((0L, 0L), (attacker.NewLossCount, attacker.NewDeathCount));
        Assert.False(result.AttackerIsWin);
    }

    [Fact]
    public void DefaultEndRunsAtMostTenPhases()
    {
        var battle = Battles.Field(
            [NewDivision(1, FixedOptions.None, Status(Rows.Troop(1, TroopType.InfantryLight, attack: 0), 10, 1))],
            [NewDivision(2, FixedOptions.None, Status(Rows.Troop(2, TroopType.InfantryLight, attack: 0), 10, 2))]);
        battle.Reporter = null;

        var result = battle.Do(new DefaultEndCondition(), new VictoryConditionFromCompletelyDestroyed());

        // Powerless sides only lose the natural 0.05 morale a phase, so the phase limit ends the battle.
        Assert.Equal(11, battle.NumberOfAttackPhase);
        Assert.Equal(11, result.AttackerMoraleLog.Count);
        Assert.True(result.DefenderIsWin);
    }

    [Fact]
    public void SideWithoutActorsOfATypeStillLetsTheOtherSideStrike()
    {
        var attacker = Status(Rows.Troop(1, TroopType.RangedMagical, attack: 10, life: 10), 10, 1);
        var defender = Status(Rows.Troop(2, TroopType.InfantryHeavy, attack: 0, life: 1000), 10, 2);
        var battle = Battles.Field([NewDivision(1, FixedOptions.None, attacker)], [NewDivision(2, FixedOptions.None, defender)]);

        var result = battle.Do(new OnePhase(), new VictoryConditionFromLossRate());

        // Magic against heavy infantry of the same tier: the pair's factor 1 x 0.1. The powerless heavy infantry
        // still takes its turn and lands a hit of nothing.
        Assert.Equal([100 * 1.0 * 1.0 * 1.0 * DamageConst * Spread() * 1.1f, 0], result.PhaseReports.Select(report => report.Damage));
        Assert.Equal([BattleActorType.RangedMagical, BattleActorType.InfantryHeavy], result.PhaseReports.Select(report => report.AttackerType));
    }

    [Fact]
    public void AStrongholdBattleWoundsEveryAttackerItCostsAndKillsEveryDefender()
    {
        var attacker = Status(Rows.Troop(1, TroopType.InfantryLight, attack: 10, life: 10), 100, 1);
        var defender = Status(Rows.Troop(2, TroopType.InfantryLight, attack: 10, life: 10), 50, 2);
        var battle = DivisionBattle.CreateNew(
            Battles.Argument(BattleType.Stronghold, [NewDivision(1, FixedOptions.None, attacker)], [NewDivision(2, FixedOptions.None, defender)]),
            null);

        battle.Do(new DefaultEndCondition(), new VictoryConditionFromLossRate());

        // Both sides lose troops (the field formula would let these defenceless attackers die).
        Assert.True(attacker.NewLossCount > 0 && defender.NewLossCount > 0);
        Assert.Equal((attacker.NewLossCount, 0L), (attacker.NewWoundedCount, attacker.NewDeathCount));
        Assert.Equal((0L, defender.NewLossCount), (defender.NewWoundedCount, defender.NewDeathCount));
    }

    [Fact]
    public void AnAttackerKilledByTheDefendersOfItsTypeInTheSameStepDoesNotStrike()
    {
        // The defenders (power 1000) strike first and take the single attacking footman's vitality of 1.
        var attacker = Status(Rows.Troop(1, TroopType.InfantryLight, attack: 10, life: 1), 1, 1);
        var defender = Status(Rows.Troop(2, TroopType.InfantryLight, attack: 10, life: 10), 100, 2);
        var battle = Battles.Field([NewDivision(1, FixedOptions.None, attacker)], [NewDivision(2, FixedOptions.None, defender)]);

        var result = battle.Do(new DefaultEndCondition(), new VictoryConditionFromLossRate());

        var hit = Assert.Single(result.PhaseReports);
        Assert.Equal((2L, 1L, 1.0), (hit.AttackerDivisionId, hit.DefenderDivisionId, hit.Damage));
        Assert.Equal(2, battle.NumberOfAttackPhase);
        Assert.Equal((0L, 0L, 1L), (defender.NewLossCount, attacker.NewKillCount, defender.NewKillCount));
    }

    [Fact]
    public void TheWallCollapsesInThePhaseItFellAndInNoOther()
    {
        // The attackers' power of 4000 hits the wall of 1000 first for 4000 x 0.15 = 600 in phase 1; in phase 2,
        // at morale 0.95, for 570, which takes the 400 left. The defenders have no power, so both sides only lose
        // the natural 0.05 morale a phase and the battle runs its ten phases.
        var attacker = Status(Rows.Troop(1, TroopType.InfantryLight, attack: 40, life: 10), 100, 1);
        var defender = Status(Rows.Troop(2, TroopType.InfantryLight, attack: 0, life: 1000), 1000, 2);
        var battle = DivisionBattle.CreateNew(
            Battles.Argument(BattleType.Castle, [NewDivision(1, FixedOptions.None, attacker)], [NewDivision(2, FixedOptions.None, defender)], wallDefense: 1000),
            null);

        var result = battle.Do(new DefaultEndCondition(), new VictoryConditionFromLossRate());

        var wallHits = result.PhaseReports.Where(report => report.DefenderType == BattleActorType.Wall).Select(report => report.Damage).ToList();
        Assert.Equal(2, wallHits.Count);
        Assert.Equal(600, wallHits[0], 3);
        Assert.Equal(400, wallHits[1], 3);
        // The single-precision 0.15 makes the first hit a little above 600.
        Assert.Equal([1f, 0.39999998f, 0f], result.DefenderBattleWallLog);
        Assert.Equal(
            Enumerable.Range(1, 10).Select(phase => (phase, phase == 2 ? RemarkableBattleEventType.WallCollapsed : RemarkableBattleEventType.None)),
            Events(result.DefenderRemarkableLogs));
    }

    private static List<(int, RemarkableBattleEventType)> Events(IEnumerable<RemarkableBattleEvent> events) =>
        events.Select(entry => (entry.Phase, entry.RemarkableBattleEventType)).ToList();

    private sealed class AlwaysEnd : IBattleEndCondition
    {
        public bool IsEnd(DivisionBattle divisionBattle) => true;
    }

    private sealed class OnePhase : IBattleEndCondition
    {
        public bool IsEnd(DivisionBattle divisionBattle) => divisionBattle.NumberOfAttackPhase > 1;
    }
}

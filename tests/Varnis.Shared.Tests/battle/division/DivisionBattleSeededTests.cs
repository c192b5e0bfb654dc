/*
 * Fights a full rally battle on a castle and checks the outcome as a whole, without working out
 * any single hit. Both tests go through Fight, which builds new divisions and traps, runs the
 * battle to its end and hands back the result together with those inputs. The inputs matter
 * because the battle writes each troop's losses, kills and wounded into them, and the tests read
 * the counts there.
 */
using Varnis.Data;
using Varnis.Shared.Battle;
using Varnis.Shared.Tests.Support;
using static Varnis.Shared.Tests.Support.Divisions;

namespace Varnis.Shared.Tests.Battle.Division;

/// <summary>A rally against a castle with real, seeded draws: skills fire, the spread varies, yet the books balance.</summary>
public sealed class DivisionBattleSeededTests
{
    [Fact]
    public void SameSeedFightsTheSameBattle()
    {
        var first = Fight(1234);
        var second = Fight(1234);

        Assert.Equal(first.Result.PhaseReports, second.Result.PhaseReports);
        Assert.Equal(first.Result.AttackerMoraleLog, second.Result.AttackerMoraleLog);
        // The reports cover only the strikes. The counts also depend on how losses and kills are
        // shared out among troops, so they are compared too, in division and troop order.
        Assert.Equal(
            first.Attackers.SelectMany(division => division.Troops).Select(troop => (troop.NewLossCount, troop.NewKillCount, troop.NewWoundedCount)),
            second.Attackers.SelectMany(division => division.Troops).Select(troop => (troop.NewLossCount, troop.NewKillCount, troop.NewWoundedCount)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(77)]
    [InlineData(2024)]
    public void EveryLossIsSomebodysKill(int seed)
    {
        var (result, attackers, defenders, traps) = Fight(seed);

        var attackerTroops = attackers.SelectMany(division => division.Troops).ToList();
        var defenderTroops = defenders.SelectMany(division => division.Troops).ToList();
        // Traps can be destroyed and can kill, so their losses count with the defenders' losses
        // and, in the next check, their kills with the defenders' kills. Shares of a kill count
        // are cut to whole numbers, and a remainder credited to nobody would break these sums.
        Assert.Equal(defenderTroops.Sum(troop => troop.NewLossCount) + traps.Sum(trap => trap.NewLossCount), attackerTroops.Sum(troop => troop.NewKillCount));
        Assert.Equal(attackerTroops.Sum(troop => troop.NewLossCount), defenderTroops.Sum(troop => troop.NewKillCount) + traps.Sum(trap => trap.NewKillCount));
        Assert.All(attackerTroops, troop => Assert.Equal(troop.NewLossCount, troop.NewWoundedCount + troop.NewDeathCount));
        // The castle's side has no deaths at all, so its wounded alone must equal its losses,
        // while the attackers' losses may split into both.
        Assert.All(defenderTroops, troop => Assert.Equal(troop.NewLossCount, troop.NewWoundedCount));
        // Depends on the draws: a change to the troops, the seeds or the order of draws can leave
        // a seed without any skill.
        Assert.Contains(result.PhaseReports, report => report.SkillActivated);
        // The log holds the starting morale plus one entry a phase, so 2 means one phase was
        // fought and 11 is the ten-phase limit.
        Assert.InRange(result.AttackerMoraleLog.Count, 2, 11);
    }

    private static (BattleResult Result, DivisionData[] Attackers, DivisionData[] Defenders, DivisionData.TrapStatus[] Traps) Fight(int seed)
    {
        // The source is not passed to the battle, so it has to be created before the battle runs
        // and stay undisposed until Do returns. The using declaration ensures that, as the return
        // expression is evaluated before disposal.
        using var random = BattleRandom.Seeded(seed);
        var archerRate = new FixedOptions((OptionType.ArcherStoppingRate, 0.4f), (OptionType.SkyRiderBreakthroughRate, 0.4f), (OptionType.WoundingRate, 0.1f));
        // The last argument of each Status repeats the id of the division around it. Division 12
        // has two troops of one type in different tiers, so the sums also cover a type made up of
        // several troops.
        DivisionData[] attackers =
        [
            NewDivision(
                11,
                archerRate,
                Status(Rows.Troop(1, TroopType.RangedArcher, tier: 2, attack: 12, defense: 3, life: 20), 300, 11),
                Status(Rows.Troop(2, TroopType.RiderSkyRider, tier: 2, attack: 14, defense: 4, life: 25), 200, 11),
                Status(Rows.Troop(3, TroopType.SiegeWeaponWarMachine, tier: 1, attack: 30, defense: 2, life: 30), 50, 11)),
            NewDivision(
                12,
                FixedOptions.None,
                Status(Rows.Troop(4, TroopType.InfantryHeavy, tier: 1, attack: 6, defense: 8, life: 40), 400, 12),
                Status(Rows.Troop(5, TroopType.InfantryHeavy, tier: 3, attack: 10, defense: 12, life: 60), 100, 12)),
        ];
        DivisionData[] defenders =
        [
            NewDivision(
                21,
                new FixedOptions((OptionType.DefenderDefensePower, 0.2f)),
                Status(Rows.Troop(6, TroopType.InfantryLight, tier: 2, attack: 8, defense: 6, life: 30), 300, 21),
                Status(Rows.Troop(7, TroopType.RangedMagical, tier: 2, attack: 15, defense: 2, life: 15), 200, 21)),
            NewDivision(22, FixedOptions.None, Status(Rows.Troop(8, TroopType.RiderCavalry, tier: 3, attack: 13, defense: 5, life: 35), 150, 22)),
        ];
        DivisionData.TrapStatus[] traps =
        [
            Trap(Rows.Troop(9, TroopType.AntiPersonnelTrap, tier: 1, attack: 20, life: 10), 50, 21),
            Trap(Rows.Troop(10, TroopType.AntiSiegeWeaponTrap, tier: 2, attack: 40, life: 10), 20, 21),
        ];
        var battle = DivisionBattle.CreateNew(Battles.Argument(BattleType.RallyCastle, attackers, defenders, wallDefense: 2000, traps: traps), null);
        // Do runs before the tuple is complete, so the arrays returned already hold the counts of
        // the finished battle.
        return (battle.Do(new DefaultEndCondition(), new VictoryConditionFromLossRate()), attackers, defenders, traps);
    }
}

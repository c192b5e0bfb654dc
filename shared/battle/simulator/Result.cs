/*
 * Runs a simulated battle from start to finish. Init must come first, as it builds both sides
 * around one shared log; DoBattle then hands them to Do. Do fixes each side's wounded rate from
 * the opening strengths, lets the kinds strike in attack order through Exchange and Strike, and
 * ends with SetWounded. Winner and Loser compare the losses the sides hold when they are read.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

/// <summary>
/// The tier simulator's driver: two sides fight troop kind against troop kind for a fixed number of rounds, then
/// part of each side's losses become wounded.
/// </summary>
public sealed class Result
{
    private const float StrongholdDefense = 8000;
    private const float WoundRateCoeff = 0.3f;
    private const float OpeningStrikeRate = 0.3f;
    private static readonly string Rule = new('━', 84);

    /// <summary>
    /// Null until Init has run; DoBattle checks for this, while Winner, Loser and GetTeam rely on
    /// it being set.
    /// </summary>
    public TeamResult A { get; private set; } = null!;

    public TeamResult B { get; private set; } = null!;

    public bool IsBot { get; set; }

    public long MonsterKey { get; set; }

    public long RewardKey { get; set; } = 2001;

    public DebugLog DebugLog { get; } = new();

    public IReadOnlyList<string> DebugLogAll => DebugLog.All;

    /// <summary>The side with fewer dead and wounded; equal losses make B the winner, no losses at all A.</summary>
    public TeamResult Winner
    {
        get
        {
            // Handled apart because the comparison below gives every tie to B.
            if (A.DeathAndWoundedCount == 0 && B.DeathAndWoundedCount == 0)
            {
                return A;
            }

            return A.DeathAndWoundedCount < B.DeathAndWoundedCount ? A : B;
        }
    }

    public TeamResult Loser => Winner == A ? B : A;

    public Result Init(TeamInfo a, TeamInfo b)
    {
        // Both sides write to the same log, so its lines stand in the order of events. A second
        // Init replaces the sides but does not clear the log.
        A = new TeamResult().Init(DebugLog, a);
        B = new TeamResult().Init(DebugLog, b);
        return this;
    }

    public Result DoBattle()
    {
        if (A is null || B is null)
        {
            throw new InvalidOperationException("Init the sides before the battle.");
        }

        Do(A, B);
        return this;
    }

    public TeamResult GetTeam(long instanceId)
    {
        if (A.InstanceId == instanceId)
        {
            return A;
        }

        if (B.InstanceId == instanceId)
        {
            return B;
        }

        throw new KeyNotFoundException("Not Exist Id : " + instanceId.ToString(CultureInfo.InvariantCulture));
    }

    public void Do(TeamResult a, TeamResult b)
    {
        // Both sides are set up before Strength adds up their stacks.
        a.CreateTroop();
        b.CreateTroop();

        // Taken before the first round, so losses during the battle do not change the wounded
        // rates.
        var (attackA, defenseA) = Strength(a);
        var (attackB, defenseB) = Strength(b);
        // A stronghold raises its own side's defense and lowers the opponent's by the same amount;
        // two strongholds cancel out. An opponent with 5000 defense drops to -3000, which counts
        // as 0 below, so its wounded rate is 0.
        if (a.TeamInfo.Stronghold)
        {
            defenseA += StrongholdDefense;
            defenseB -= StrongholdDefense;
        }

        if (b.TeamInfo.Stronghold)
        {
            defenseB += StrongholdDefense;
            defenseA -= StrongholdDefense;
        }

        // A side without attack power divides by 1 instead of 0. The rate may then be large, but
        // ClampRate caps it at 1.
        var attackADivisor = attackA > 0 ? attackA : 1;
        var attackBDivisor = attackB > 0 ? attackB : 1;
        // Own defense over the opponent's attack, times the coefficient: 6000 against 9000 gives
        // 0.667 * 0.3 = 0.2.
        var rateA = Math.Max(defenseA, 0) / attackBDivisor * WoundRateCoeff;
        var rateB = Math.Max(defenseB, 0) / attackADivisor * WoundRateCoeff;
        DebugLog.WriteLine(string.Format(
            CultureInfo.CurrentCulture,
            "A 부상율 : {0}   {1} / {2}  B 부상율 : {3}     {4} / {5}",
            rateA,
            Math.Max(defenseA, 0) * WoundRateCoeff,
            attackBDivisor,
            rateB,
            Math.Max(defenseB, 0) * WoundRateCoeff,
            attackADivisor));
        // Clamped only after logging, so the log can show a rate above 1.
        rateA = ClampRate(rateA);
        rateB = ClampRate(rateB);

        // SetWounded walks this same list, so a kind missing from it gets no turn to strike and no
        // wounded.
        var attackOrder = AttackOrder.Get(BattleSimulatorTemp.AttackOrderType);
        for (var round = 0; round < BattleSimulatorTemp.AttackCount; round++)
        {
            DebugLog.WriteLine(Rule);
            DebugLog.WriteLine(string.Format(CultureInfo.CurrentCulture, " {0}차 전투", round));
            DebugLog.WriteLine(Rule);
            // Charging happens once a round, for both sides before the first strike, and not again
            // before each kind's turn.
            foreach (var troop in a.GetTroopPropertiesAll())
            {
                troop.ChargeAttackPower();
            }

            foreach (var troop in b.GetTroopPropertiesAll())
            {
                troop.ChargeAttackPower();
            }

            foreach (var type in attackOrder)
            {
                Exchange(a, b, type, round);
                // Counts are updated after each kind's exchange, once both sides have struck, and
                // before the next kind's packages are put together.
                foreach (var troop in a.GetTroopPropertiesAll())
                {
                    troop.UpdateCount();
                }

                foreach (var troop in b.GetTroopPropertiesAll())
                {
                    troop.UpdateCount();
                }
            }
        }

        // Comes after the last round because it shares out the final LossCount of each stack.
        SetWounded(a, rateA, attackOrder);
        SetWounded(b, rateB, attackOrder);
    }

    private static (float Attack, float Defense) Strength(TeamResult side)
    {
        var attack = 0f;
        var defense = 0f;
        foreach (var troop in side.GetTroopPropertiesAll())
        {
            attack += troop.AttackPower;
            defense += troop.DefensePower;
        }

        return (attack, defense);
    }

    private static float ClampRate(float rate)
    {
        // The comparison also turns NaN into 0, which a plain Min and Max would let through.
        var capped = Math.Min(rate, 1);
        return capped > 0 ? capped : 0;
    }

    /// <summary>
    /// Both sides' groups of one kind strike. Both packages are assembled before either side strikes, so the two
    /// strike with the power they had before this exchange.
    /// </summary>
    private void Exchange(TeamResult a, TeamResult b, TroopType type, int round)
    {
        var targetOrder = TargetOrder.Get(BattleSimulatorTemp.TargetOrderNormal);
        var groupA = a.GetTroopInfo(type);
        var groupB = b.GetTroopInfo(type);
        // A package is null exactly when its group is, so the null-forgiving uses below hold
        // behind their group checks.
        var packageA = groupA is null ? null : NewPackage(groupA);
        var packageB = groupB is null ? null : NewPackage(groupB);

        if (groupA is not null && packageA!.RemainAttackPower > 0)
        {
            Strike(groupA, packageA, b, type, round, targetOrder, true);
        }

        if (groupB is not null && packageB!.RemainAttackPower > 0)
        {
            Strike(groupB, packageB, a, type, round, targetOrder, false);
        }

        // Kills are credited only after both strikes, and also for a group that had no power to
        // strike.
        if (groupA is not null)
        {
            CreditKills(groupA, packageA!);
        }

        if (groupB is not null)
        {
            CreditKills(groupB, packageB!);
        }
    }

    private static TroopInfo.DamagePackage NewPackage(TroopInfo group)
    {
        var package = new TroopInfo.DamagePackage();
        foreach (var troop in group.TroopProperties)
        {
            package.AddTroop(troop);
        }

        return package;
    }

    /// <summary>In odd rounds sky riders strike the opponent's archers first, and archers the sky riders, at a reduced rate.</summary>
    private void Strike(TroopInfo group, TroopInfo.DamagePackage package, TeamResult opponent, TroopType type, int round, IReadOnlyList<TroopType> targetOrder, bool markTargets)
    {
        DebugLog.WriteLine(string.Format(
            CultureInfo.CurrentCulture,
            "┎━【 {0}:{1} Attack Starts 】━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━",
            group.TeamId,
            type));
        // Rounds count from 0, so with two rounds this applies to the second one only. The same
        // package then goes on through the normal order, where its remaining power is checked
        // again.
        if (round % 2 == 1)
        {
            TroopType? special = type switch
            {
                TroopType.RiderSkyRider => TroopType.RangedArcher,
                TroopType.RangedArcher => TroopType.RiderSkyRider,
                _ => null,
            };
            if (special is { } specialType && opponent.GetTroopInfo(specialType) is { } specialGroup)
            {
                // The group is prepared before AliveCount is read; the normal loop keeps the same
                // order.
                specialGroup.InitDefenseGroup();
                if (package.RemainAttackPower > 0 && specialGroup.AliveCount >= 1)
                {
                    DebugLog.WriteLine("┃");
                    if (specialGroup.Attacked(package, OpeningStrikeRate))
                    {
                        DebugLog.WriteLine(string.Empty);
                    }
                }
            }
        }

        foreach (var targetType in targetOrder)
        {
            var target = opponent.GetTroopInfo(targetType);
            if (target is null)
            {
                continue;
            }

            // Runs again even for a group already struck by the opening strike, which can be a
            // target a second time here.
            target.InitDefenseGroup();
            if (package.RemainAttackPower > 0 && target.AliveCount >= 1)
            {
                // Only changes the log: side a's strikes get a marker line before each target,
                // side b's do not.
                if (markTargets)
                {
                    DebugLog.WriteLine("┃");
                }

                if (target.Attacked(package, 1))
                {
                    DebugLog.WriteLine(string.Empty);
                }
            }
        }
    }

    private static void CreditKills(TroopInfo group, TroopInfo.DamagePackage package)
    {
        package.DistributeKillCounts();
        foreach (var troop in group.TroopProperties)
        {
            troop.AddKillCount(package.GetKillCount(troop));
        }
    }

    /// <summary>A share of each kind's losses becomes wounded, given to the highest tiers first, each at most its own loss.</summary>
    private static void SetWounded(TeamResult side, float rate, IReadOnlyList<TroopType> attackOrder)
    {
        var losses = new Dictionary<TroopType, long>();
        foreach (var troop in side.GetTroopPropertiesAll())
        {
            // Adds up the stacks of one kind across their tiers, as the wounded share is taken
            // from the kind's total.
            losses[troop.TroopType] = losses.GetValueOrDefault(troop.TroopType) + troop.LossCount;
        }

        foreach (var type in attackOrder)
        {
            if (!losses.TryGetValue(type, out var loss))
            {
                continue;
            }

            // Truncated to whole troops. At a rate of 0.5, losses of 10 in tier 5 and 40 in tier 4
            // give 25 wounded: tier 5 takes 10 and tier 4 the remaining 15.
            var wounded = (long)(rate * loss);
            foreach (var troop in (side.GetTroopProperties(type) ?? []).OrderByDescending(troop => troop.Tier))
            {
                if (wounded < 1)
                {
                    // The lower tiers left over keep the WoundedCount they had.
                    break;
                }

                if (wounded >= troop.LossCount)
                {
                    troop.WoundedCount = troop.LossCount;
                    wounded -= troop.LossCount;
                }
                else
                {
                    troop.WoundedCount = wounded;
                    wounded = 0;
                }
            }
        }
    }
}

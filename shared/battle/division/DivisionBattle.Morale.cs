/*
 * Tracks the morale of both sides and the notable events of each phase. EvaluatePhase builds a
 * multiplier per side from broken shields, enemy skills and the damage ratio, then applies it to
 * that side's morale loss. The property setters pass the result through SetMorale, which clamps
 * it, hands it to the avatars and logs it. EvaluatePhase should run once per phase, after the
 * damage is dealt and while the phase counters still hold it, because each call lowers morale
 * again.
 */
using Varnis.Data;

namespace Varnis.Shared.Battle;

public sealed partial class DivisionBattle
{
    private const float ShieldBrokenMultiplier = 1.5f;
    private const float SkillStep = 0.25f;
    private const float RatioStep = 0.05f;
    /// <summary>
    /// Comparisons are strict and add up: a ratio of 4 exceeds 3 and 1.5 and adds 0.10, exactly 1.5
    /// adds nothing, and anything above 5 adds 0.15.
    /// </summary>
    private static readonly double[] RatioThresholds = [5, 3, 1.5];

    private readonly List<float> _attackerMoraleLogs = [];
    private readonly List<float> _defenderMoraleLogs = [];
    /// <summary>
    /// Write these through the properties only; a direct write would bypass the clamp, the avatars
    /// and the log.
    /// </summary>
    private float _attackerMorale;
    private float _defenderMorale;

    /// <summary>
    /// Keyed by phase number. One value can combine several flags, and an evaluated phase without
    /// events holds None.
    /// </summary>
    public Dictionary<int, RemarkableBattleEventType> AttackerRemarkableEvents { get; } = [];

    public Dictionary<int, RemarkableBattleEventType> DefenderRemarkableEvents { get; } = [];

    public IReadOnlyList<float> AttackerMoraleLogs => _attackerMoraleLogs;

    public IReadOnlyList<float> DefenderMoraleLogs => _defenderMoraleLogs;

    /// <summary>Never below 0 (not-a-number stores 0); every setting reaches the side's troop actors and the side's log.</summary>
    public float AttackerMorale
    {
        get => _attackerMorale;
        set => _attackerMorale = SetMorale(value, AttackerAvatars, _attackerMoraleLogs);
    }

    public float DefenderMorale
    {
        get => _defenderMorale;
        set => _defenderMorale = SetMorale(value, DefenderAvatars, _defenderMoraleLogs);
    }

    /// <summary>Records the phase's remarkable events and lowers both sides' morale by the damage they took.</summary>
    public void EvaluatePhase(IEnumerable<PhaseAttackReport> phaseReports, IEnumerable<DivisionForce> attacker, IEnumerable<DivisionForce> defender)
    {
        var phase = NumberOfAttackPhase;
        // The forces are walked several times below, so the sequences are fixed in lists first.
        var attackers = attacker.ToList();
        var defenders = defender.ToList();
        var skillReports = phaseReports.Where(report => report.SkillActivated).ToList();
        // AddEvent reads the entry before writing it and would throw on a missing key. TryAdd
        // leaves flags already set for the phase alone.
        AttackerRemarkableEvents.TryAdd(phase, RemarkableBattleEventType.None);
        DefenderRemarkableEvents.TryAdd(phase, RemarkableBattleEventType.None);

        // The multiplier a scales the attackers' morale loss and b the defenders'. The shield step
        // assigns rather than adds, so it has to come before the steps that add to them.
        var a = 1f;
        if (ShieldBroken(attackers))
        {
            AddEvent(AttackerRemarkableEvents, phase, RemarkableBattleEventType.ShieldBroken);
            a = ShieldBrokenMultiplier;
        }

        var b = 1f;
        if (ShieldBroken(defenders))
        {
            AddEvent(DefenderRemarkableEvents, phase, RemarkableBattleEventType.ShieldBroken);
            b = ShieldBrokenMultiplier;
        }

        // Requiring a hit in this phase keeps a wall that fell earlier from raising the event
        // again when nobody strikes it.
        if (Wall is { } wall
            && wall.PhaseHitCount >= 1
            && !(wall.CurrentVitality > 0))
        {
            AddEvent(DefenderRemarkableEvents, phase, RemarkableBattleEventType.WallCollapsed);
        }

        // Each report with a skill counts, so one skill that produces two reports adds 0.5. The
        // step goes to the opposing side's multiplier, the event to the side that used the skill.
        foreach (var report in skillReports)
        {
            if (attackers.Any(force => force.DivisionId == report.AttackerDivisionId))
            {
                b += SkillStep;
                AddSkillEvent(AttackerRemarkableEvents, phase, report.AttackerType);
            }

            if (defenders.Any(force => force.DivisionId == report.AttackerDivisionId))
            {
                a += SkillStep;
                AddSkillEvent(DefenderRemarkableEvents, phase, report.AttackerType);
            }
        }

        var takenA = attackers.Sum(force => force.PhaseTakenDamage);
        var takenD = defenders.Sum(force => force.PhaseTakenDamage);
        // Both sides must have taken damage, or the ratio would divide by zero or mean nothing.
        // With 100 taken by the attackers and 400 by the defenders, the ratio is 4 and b grows by
        // 0.10; swapped, a grows instead.
        if (takenA > 0 && takenD > 0)
        {
            var ratio = takenD / takenA;
            if (ratio < 1)
            {
                AddRatioSteps(ref a, 1 / ratio);
            }
            else
            {
                AddRatioSteps(ref b, ratio);
            }
        }

        var lossA = MoraleLoss(takenA, attackers);
        var lossD = MoraleLoss(takenD, defenders);
        // The multiplier also scales the minimum loss: with a at 1.5, a loss of 0.05 becomes
        // 0.075.
        AttackerMorale = AttackerMorale - a * (float)lossA;
        DefenderMorale = DefenderMorale - b * (float)lossD;

        // The exact comparison with 0 works because SetMorale stores 0 for anything not above it.
        // If both sides reach 0, neither surrenders.
        if (AttackerMorale == 0 && DefenderMorale > 0)
        {
            AddEvent(AttackerRemarkableEvents, phase, RemarkableBattleEventType.Surrender);
        }
        else if (AttackerMorale > 0 && DefenderMorale == 0)
        {
            AddEvent(DefenderRemarkableEvents, phase, RemarkableBattleEventType.Surrender);
        }
    }

    private static float SetMorale(float value, IEnumerable<BattleAvatar> avatars, List<float> log)
    {
        var stored = value > 0 ? value : 0;
        // Only avatars present at this moment get the value; one added later waits for the next
        // setting.
        foreach (var avatar in avatars)
        {
            avatar.Morale = stored;
        }

        log.Add(stored);
        return stored;
    }

    /// <summary>The side had no tanker vitality left, and its tankers were still hit in this phase.</summary>
    private static bool ShieldBroken(List<DivisionForce> forces) =>
        forces.Sum(force => force.AliveTankerCount) == 0 && forces.Sum(force => force.PhaseTankerTakenDamage) > 0;

    /// <summary>One step per threshold exceeded, each added to the multiplier on its own in single precision.</summary>
    private static void AddRatioSteps(ref float multiplier, double ratio)
    {
        foreach (var threshold in RatioThresholds)
        {
            if (ratio > threshold)
            {
                multiplier += RatioStep;
            }
        }
    }

    /// <summary>2.5 times the share of the phase-start vitality lost in the phase, at least the natural 0.05.</summary>
    private static double MoraleLoss(double taken, List<DivisionForce> forces)
    {
        // Adding the phase's damage back to the current vitality restores the starting value. With
        // 9000 left and 1000 taken the loss is 2.5 * 1000 / 10000 = 0.25. The lower bound of 1
        // prevents a division by zero for a side without vitality.
        var phaseStartVitality = forces.SelectMany(force => force.BattleAvatars).Sum(avatar => avatar.CurrentVitality + avatar.PhaseTakenDamage);
        return Math.Max(taken * BattleConstData.Damage_Morale_Coeff / Math.Max(phaseStartVitality, 1), BattleConstData.Natural_Diminishing_Morale);
    }

    private static void AddSkillEvent(Dictionary<int, RemarkableBattleEventType> events, int phase, BattleActorType attackerType)
    {
        // Other troop types set no flag, although their skill has already raised the enemy's
        // multiplier.
        if (attackerType == BattleActorType.RiderSkyRider)
        {
            AddEvent(events, phase, RemarkableBattleEventType.RemarkableBreakthrough);
        }
        else if (attackerType == BattleActorType.RangedArcher)
        {
            AddEvent(events, phase, RemarkableBattleEventType.RemarkableStopping);
        }
    }

    private static void AddEvent(Dictionary<int, RemarkableBattleEventType> events, int phase, RemarkableBattleEventType flag) =>
        events[phase] = events[phase] | flag;
}

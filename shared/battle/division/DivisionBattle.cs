using Core;
using Varnis.Data;

namespace Varnis.Shared.Battle;

/// <summary>
/// Resolves one battle between the attacking and defending divisions of an argument in phases. The server runs the
/// same rules, so every order, threshold and tie-break here is part of the outcome.
/// </summary>
public sealed partial class DivisionBattle
{
    /// <summary>Single-precision 0.1 widened: the least power a hit needs, and what every hit costs on top.</summary>
    private const double PowerStep = 0.1f;

    private readonly List<DivisionForce> _attackerForces = [];
    private readonly List<DivisionForce> _defenderForces = [];
    private readonly IWoundedFormula _woundedFormula;

    private DivisionBattle(DivisionBattleArgument args, IReporter? reporter)
    {
        Argument = args;
        Reporter = reporter;
        if (args.BattleType is BattleType.Castle or BattleType.RallyCastle)
        {
            var defenders = args.DefenderForcesInfos.ToArray();
            if (defenders.Length == 0)
            {
                throw new InvalidOperationException("A castle battle needs at least one defending division.");
            }

            var revengeId = defenders[0].MapOutRevengeDivisionId;
            var field = args.BattleField;
            var wall = BattleWall.CreateNew(field.DivisionId, field.WallDefense, field.AbilityCalculator, revengeId);
            InitialBattleWallDefense = wall.MaxVitality;
            CastleDefenses.Add(wall);
            foreach (var group in (field.Traps ?? []).GroupBy(trap => trap.TrapData.TroopType))
            {
                CastleDefenses.Add(new BattleTrap(field.DivisionId, group, field.AbilityCalculator, revengeId));
            }
        }

        _woundedFormula = args.BattleType switch
        {
            BattleType.Castle or BattleType.RallyCastle => new DefaultWoundedFormula(),
            BattleType.Stronghold => new StrongholdWoundedFormula(),
            _ => new FieldBattleWoundedFormula(),
        };

        foreach (var info in args.AttackerForcesInfos)
        {
            _attackerForces.Add(new DivisionForce(args, info.DivisionId, info.DivisionData, info.AbilityCalculator, true));
        }

        foreach (var info in args.DefenderForcesInfos)
        {
            _defenderForces.Add(new DivisionForce(args, info.DivisionId, info.DivisionData, info.AbilityCalculator, false));
        }
    }

    public IEnumerable<DivisionForce> AttackerForces => _attackerForces;

    public IEnumerable<DivisionForce> DefenderForces => _defenderForces;

    public DivisionBattleArgument Argument { get; set; }

    /// <summary>The wall and the trap actors of a castle battle; empty in any other battle.</summary>
    public List<IBattleActor> CastleDefenses { get; set; } = [];

    public double InitialBattleWallDefense { get; set; }

    public int NumberOfAttackPhase { get; set; }

    public IEnumerable<PhaseAttackReport> PhaseAttackReports { get; set; } = [];

    public IReporter? Reporter { get; set; }

    /// <summary>The vitality of the side's troop actors; castle defences do not count.</summary>
    public double AttackerVitality => AttackerAvatars.Sum(avatar => avatar.CurrentVitality);

    public double DefenderVitality => DefenderAvatars.Sum(avatar => avatar.CurrentVitality);

    private BattleWall? Wall => CastleDefenses.FirstOrDefault(defense => defense.ActorType == BattleActorType.Wall) as BattleWall;

    private IEnumerable<BattleAvatar> AttackerAvatars => _attackerForces.SelectMany(force => force.BattleAvatars);

    private IEnumerable<BattleAvatar> DefenderAvatars => _defenderForces.SelectMany(force => force.BattleAvatars);

    public static DivisionBattle CreateNew(DivisionBattleArgument args, IReporter? reporter) => new(args, reporter);

    public BattleResult Do(IBattleEndCondition battleEndCondition, IVictoryCondition victoryCondition)
    {
        NumberOfAttackPhase = 1;
        Write("!@ [BATTLE] Started...");
        AttackerMorale = 1;
        DefenderMorale = 1;
        var allReports = new List<PhaseAttackReport>();
        PhaseAttackReports = allReports;
        while (!battleEndCondition.IsEnd(this))
        {
            allReports.AddRange(RunPhase());
            NumberOfAttackPhase += 1;
            foreach (var actor in PhaseActors())
            {
                actor.OnPhaseEnd(Reporter);
            }
        }

        Write("!@ [BATTLE] All Phase END");
        CountLossesAndGrantKills();
        _woundedFormula.Calculate(this);

        var result = new BattleResult(victoryCondition, PhaseAttackReports);
        foreach (var force in _attackerForces)
        {
            result.AddAttackerDivision(force.DivisionData);
        }

        foreach (var force in _defenderForces)
        {
            result.AddDefenderDivision(force.DivisionData);
        }

        result.SetMoraleLogs(_attackerMoraleLogs, _defenderMoraleLogs);
        result.SetRemarkableEvents(AttackerRemarkableEvents, DefenderRemarkableEvents);
        if (Wall is { } wall)
        {
            result.SetBattleWallBitalityLogs(wall.VitalityLogs);
        }

        return result;
    }

    /// <summary>
    /// One attack over the targets in the given order: the first hit takes the whole power, and each hit
    /// costs what it used plus 0.1, so one attack makes at most nine hits.
    /// </summary>
    public static List<PhaseAttackReport> Attack(
        IBattleActor attacker,
        IEnumerable<IBattleActor> targets,
        IEnumerable<BattleActorType> order,
        IReporter? reporter,
        bool isSpecialAttack)
    {
        var reports = new List<PhaseAttackReport>();
        var power = 1.0;
        foreach (var target in SortedTargetGenerator(targets, order))
        {
            if (!(power > PowerStep))
            {
                break;
            }

            var report = target.DoDamage(attacker, power, isSpecialAttack);
            reports.Add(report);
            reporter?.WriteLine(
                LogType.Debug,
                "!@ Attack [{0}]{1} -> [{2}]{3}   : {5}/{6}   -{4}  TierGap : {7}",
                report.AttackerDivisionId,
                report.AttackerType,
                report.DefenderDivisionId,
                report.DefenderType,
                report.Damage,
                target.CurrentVitality,
                target.MaxVitality,
                attacker.AverageTier - target.AverageTier);
            power -= report.UsedPower + PowerStep;
        }

        return reports;
    }

    /// <summary>
    /// The living targets of each type of the order in turn, fewest hits this phase first. A type's list is
    /// taken only when its turn comes, so hits on earlier types are already counted; equal hit counts keep no
    /// guaranteed order.
    /// </summary>
    public static IEnumerable<IBattleActor> SortedTargetGenerator(IEnumerable<IBattleActor> targets, IEnumerable<BattleActorType> order)
    {
        foreach (var type in order)
        {
            var candidates = targets.Where(target => target.ActorType == type && target.CurrentVitality > 0).ToList();
            candidates.Sort((x, y) => x.PhaseHitCount < y.PhaseHitCount ? -1 : 1);
            foreach (var candidate in candidates)
            {
                yield return candidate;
            }
        }
    }

    /// <summary>The damage modifier of a hit; the defender's take terms enter with the sign it reports.</summary>
    public static double GetDamageModifier(IBattleActor attacker, IBattleActor defender)
    {
        var deal = attacker.DamageDealIncreaseRate + attacker.DamageDealIncreasePerTarget(defender);
        if (defender.MapOutRevengedDivisionId == attacker.DivisionId)
        {
            deal += attacker.MapOutRevengeAttackIncreaseRate;
        }

        var take = defender.DamageTakeDecreaseRate + defender.DamageTakeDecreaseFromTarget(attacker);
        return Math.Max(deal + take + 1, BattleConstData.MinimumDamageModifier);
    }

    private List<PhaseAttackReport> RunPhase()
    {
        var phaseReports = new List<PhaseAttackReport>();
        Write("!@ [BATTLE] <{0} Phase> START", NumberOfAttackPhase);
        foreach (var actor in PhaseActors())
        {
            actor.OnPhaseBegin(Reporter);
        }

        if (NumberOfAttackPhase == 1)
        {
            RunOpening(phaseReports);
        }

        foreach (var type in BattleConstData.GetAttackOrder())
        {
            if (!LivingOfType(AttackerAvatars, type).Any() && !LivingOfType(DefenderAvatars, type).Any())
            {
                continue;
            }

            Write(string.Format("!@ <Phase {0} : {1}>", NumberOfAttackPhase, type));
            foreach (var defender in LivingOfType(DefenderAvatars, type))
            {
                phaseReports.AddRange(defender.Attack(Living(AttackerAvatars), Reporter));
            }

            foreach (var attacker in LivingOfType(AttackerAvatars, type))
            {
                phaseReports.AddRange(attacker.Attack(DefendingTeamTargets(), Reporter));
            }
        }

        EvaluatePhase(phaseReports, _attackerForces, _defenderForces);
        return phaseReports;
    }

    /// <summary>Phase 1 only: the war machines strike the castle defences, then every castle defence strikes back.</summary>
    private void RunOpening(List<PhaseAttackReport> phaseReports)
    {
        Write(string.Format("!@ <Phase {0} : Warmachine vs. Trap>", NumberOfAttackPhase));
        foreach (var warMachine in AttackerAvatars.Where(avatar => avatar.TroopType == TroopType.SiegeWeaponWarMachine))
        {
            phaseReports.AddRange(warMachine.Attack(CastleDefenses, Reporter));
        }

        Write(string.Format("!@ <Phase {0} : Trap vs. Army>", NumberOfAttackPhase));
        foreach (var defense in CastleDefenses)
        {
            phaseReports.AddRange(defense.Attack(Living(AttackerAvatars), Reporter));
        }
    }

    /// <summary>The wall while it stands, then the defending troop actors; traps are never targets here.</summary>
    private IEnumerable<IBattleActor> DefendingTeamTargets() =>
        CastleDefenses.Where(defense => defense.ActorCategory != BattleActorCategory.Trap && defense.CurrentVitality > 0)
            .Concat(Living(DefenderAvatars));

    private IEnumerable<IBattleActor> PhaseActors() =>
        AttackerAvatars.Cast<IBattleActor>().Concat(DefenderAvatars).Concat(CastleDefenses);

    private static IEnumerable<IBattleActor> Living(IEnumerable<BattleAvatar> avatars) => avatars.Where(avatar => avatar.CurrentVitality > 0);

    private static IEnumerable<BattleAvatar> LivingOfType(IEnumerable<BattleAvatar> avatars, BattleActorType type) =>
        avatars.Where(avatar => avatar.ActorType == type && avatar.CurrentVitality > 0);

    private void Write(string text, params object?[] args) => Reporter?.WriteLine(LogType.Debug, text, args);
}

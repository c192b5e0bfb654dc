/*
 * Represents the troops of one type in a division as a single fighter with pooled vitality.
 * CreateNew folds the troop rows and the summed option bonuses into fixed totals. During a phase,
 * OnPhaseBegin resets the phase counters, Attack picks a target order and leaves the exchange to
 * DivisionBattle, and DoDamage lowers CurrentVitality. Strength follows VitalityRatio, so a hurt
 * avatar hits and defends less. After the fight, CountLoss and GrantKill write losses and kills
 * back into the same TroopStatus objects the division supplied.
 */
using Core;
using Varnis.Data;

namespace Varnis.Shared.Battle;

/// <summary>The actor of one troop type of one division.</summary>
public sealed class BattleAvatar : IBattleActor
{
    /// <summary>Which family of situational options applies to an avatar.</summary>
    public enum BattleOptionContext
    {
        /// <summary>
        /// Matches none of the context cases, so an avatar built with it gets just its category and
        /// troop type options.
        /// </summary>
        Default = 0,
        CampaignArmy = 2,
        Defender = 4,
        HeroRoadAttackArmy = 8,
        HeroRoadMonster = 16,
        StrongholdAttackArmy = 32,
    }

    /// <summary>
    /// Filled with a zero for each troop type up front, because the category step adds with +=,
    /// which would throw on a missing key.
    /// </summary>
    private readonly Dictionary<TroopType, float> _damageDealIncreasePerTarget = NewTroopTypeMap();
    private readonly Dictionary<TroopType, float> _damageTakeDecreaseFromTarget = NewTroopTypeMap();

    /// <summary>
    /// Leaves the avatar without power or vitality; CreateNew is the way to a usable one.
    /// </summary>
    private BattleAvatar(IAbilityCalculator abilityCalculator, IReadOnlyList<DivisionData.TroopStatus> troopStatuses)
    {
        AbilityCalculator = abilityCalculator;
        TroopStatuses = troopStatuses;
    }

    public IAbilityCalculator AbilityCalculator { get; set; }

    public BattleActorType ActorType { get; set; }

    public double AttackPower { get; set; }

    public double AverageTier { get; set; }

    /// <summary>
    /// Defense per soldier, not the stack's total, so a bigger stack does not by itself reduce more
    /// of a hit.
    /// </summary>
    public double AverageUnitDefensePower { get; set; }

    /// <summary>
    /// Starts at MaxVitality and falls in DoDamage, which never takes more than is left.
    /// </summary>
    public double CurrentVitality { get; set; }

    public double DamageDealIncreaseRate { get; set; }

    public double DamageTakeDecreaseRate { get; set; }

    public double DefensePower { get; set; }

    public long DivisionId { get; set; }

    public long InitialTroopCount { get; set; }

    public double MapOutRevengeAttackIncreaseRate { get; set; }

    public long MapOutRevengedDivisionId { get; set; }

    public double MaxVitality { get; set; }

    public double Morale { get; set; }

    /// <summary>
    /// Cleared when a phase begins and not when it ends, so the count can still be read after
    /// OnPhaseEnd.
    /// </summary>
    public int PhaseHitCount { get; set; }

    public double PhaseTakenDamage { get; set; }

    public TroopCategory TroopCategory { get; set; }

    public IReadOnlyList<DivisionData.TroopStatus> TroopStatuses { get; set; }

    public TroopType TroopType { get; set; }

    /// <summary>
    /// A multiplier on each troop's life, 1 meaning no bonus. CountLoss needs the same rate to turn
    /// lost vitality back into troops.
    /// </summary>
    public double VitalityBonusRate { get; set; }

    public IReadOnlyDictionary<TroopType, float> DamageDealIncreasePerTargetMap => _damageDealIncreasePerTarget;

    public IReadOnlyDictionary<TroopType, float> DamageTakeDecreaseFromTargetMap => _damageTakeDecreaseFromTarget;

    public BattleActorCategory ActorCategory => BattleActorCategory.Troop;

    /// <summary>
    /// Returns 0 for an empty or beaten avatar, which also avoids dividing by a zero maximum.
    /// </summary>
    public double VitalityRatio => MaxVitality > 0 && CurrentVitality > 0 ? CurrentVitality / MaxVitality : 0;

    /// <summary>
    /// With 1000 attack power, half the vitality left and morale 0.8, this is 1000 * 0.5 * 0.8 =
    /// 400.
    /// </summary>
    public double PhaseAttackPower => AttackPower * VitalityRatio * Morale;

    public double PhaseDefensePower => AverageUnitDefensePower * VitalityRatio;

    /// <summary>
    /// Leaves morale out, unlike PhaseAttackPower.
    /// </summary>
    public double ConfirmedKillAttackPower => AttackPower * VitalityRatio;

    public double PhaseTroopCount => VitalityRatio * InitialTroopCount;

    public double TotalTakenDamage => MaxVitality - CurrentVitality;

    public long NewLossSum => TroopStatuses.Sum(status => status.NewLossCount);

    public bool IsTanker =>
        TroopType.HasFlag(TroopType.InfantryHeavy) || TroopType.HasFlag(TroopType.InfantryLight) || TroopType.HasFlag(TroopType.SiegeWeaponGolem);

    public static BattleAvatar CreateNew(
        long divisionId,
        IGrouping<TroopType, DivisionData.TroopStatus> troops,
        IAbilityCalculator abilityCalculator,
        BattleOptionContext context,
        long mapOutRevengedDivisionId)
    {
        // The group must hold at least one row, as groups made by GroupBy do. The first row's
        // category stands for the whole avatar, so rows of one troop type must share a category.
        var statuses = troops.ToArray();
        var avatar = new BattleAvatar(abilityCalculator, statuses)
        {
            DivisionId = divisionId,
            TroopType = troops.Key,
            TroopCategory = statuses[0].TroopData.TroopCategory,
            MapOutRevengedDivisionId = mapOutRevengedDivisionId,
            ActorType = ToActorType(troops.Key),
            Morale = 1,
        };
        // Runs after the initializer because the rate steps read TroopCategory and TroopType to
        // choose their options.
        avatar.ApplyRates(context, statuses);
        return avatar;
    }

    public IEnumerable<DivisionBattle.PhaseAttackReport> Attack(IEnumerable<IBattleActor> targets, IReporter? reporter)
    {
        // The guards roll the dice just for the matching type, so other types draw no random
        // number here. Changing that would shift the random sequence for the actors that follow.
        var skillOrder = ActorType switch
        {
            BattleActorType.RangedArcher when SkillFires(OptionType.ArcherStoppingRate, BattleConstData.BaseArcherSkillChance, BattleConstData.ArcherVolleyFireMaxChance)
                => BattleConstData.GetStoppingTargetOrder(),
            BattleActorType.RiderSkyRider when SkillFires(OptionType.SkyRiderBreakthroughRate, BattleConstData.BaseSkyRiderSkillChance, BattleConstData.SkyRiderBreakthroughMaxChance)
                => BattleConstData.GetBreakThroughTargetOrder(),
            _ => null,
        };
        // Without a skill the normal order applies. A skill swaps the target order and passes true
        // as the last argument; it does not change the attack power here.
        if (skillOrder is null)
        {
            return DivisionBattle.Attack(this, targets, BattleConstData.GetTargetOrder(ActorType), reporter, false);
        }

        reporter?.WriteLine(LogType.Debug, "!@ [{0}]{1} Skill Activated!", DivisionId, ActorType);
        return DivisionBattle.Attack(this, targets, skillOrder, reporter, true);
    }

    public DivisionBattle.PhaseAttackReport DoDamage(IBattleActor attacker, double maxPower, bool isSpecialAttack)
    {
        var power = attacker.PhaseAttackPower;
        // Taken before this hit lowers the vitality, so the defender resists with the strength it
        // had when struck. A second hit in the same phase meets a weaker defense.
        var reduce = BattleConstData.DefenseReduceRatio(PhaseDefensePower);
        // Adds a random spread of up to 0.01 either way to the modifier, drawn anew for each hit.
        var modifier = DivisionBattle.GetDamageModifier(attacker, this) + MyRandom.Range(-0.01f, 0.01f);
        // Adding 1 turns the bonus into a factor: archers against cavalry of equal tier give 1.1.
        var advantage = 1f + BattleConstData.GetDamageAdvantageModifier(attacker, this);
        // The spread can take a floored modifier below 0; a hit never heals, so it does at most nothing.
        var raw = Math.Max((1 - reduce) * (power * maxPower * BattleConstData.DamageConst * modifier * advantage), 0);
        // Caps the damage at what is left, so vitality stops at 0. With power 10000, maxPower 1, a
        // reduction of 0.5 and factors of 1, raw is 0.5 * 10000 * 0.15 = 750; against 300
        // vitality, 300 is applied and UsedPower is 300 / 750 = 0.4, the share of the blow that
        // was needed.
        var applied = CurrentVitality > raw ? raw : CurrentVitality;
        PhaseHitCount += 1;
        CurrentVitality -= applied;
        PhaseTakenDamage += applied;
        return new DivisionBattle.PhaseAttackReport
        {
            AttackerDivisionId = attacker.DivisionId,
            AttackerType = attacker.ActorType,
            Damage = applied,
            DefenderDivisionId = DivisionId,
            DefenderType = ActorType,
            SkillActivated = isSpecialAttack,
            UsedPower = applied / raw,
        };
    }

    /// <summary>
    /// Per-target bonuses exist just between avatars; walls and traps get 0.
    /// </summary>
    public float DamageDealIncreasePerTarget(IBattleActor target) =>
        target.ActorCategory == BattleActorCategory.Troop && target is BattleAvatar avatar
            ? _damageDealIncreasePerTarget.GetValueOrDefault(avatar.TroopType)
            : 0;

    /// <summary>
    /// Looks up the attacker's troop type in this avatar's own map, so the defender's options
    /// decide.
    /// </summary>
    public float DamageTakeDecreaseFromTarget(IBattleActor attacker) =>
        attacker.ActorCategory == BattleActorCategory.Troop && attacker is BattleAvatar avatar
            ? _damageTakeDecreaseFromTarget.GetValueOrDefault(avatar.TroopType)
            : 0;

    /// <summary>
    /// Spreads the lost vitality over the troop rows, lowest tier first; a partly lost stack loses the rounded-up
    /// count. The roundings are taken in 64 bits: within the 32-bit range they agree with the core's rounding to
    /// int, and stacks beyond it keep their real size instead of a saturated one.
    /// </summary>
    public bool CountLoss(IReporter? reporter)
    {
        reporter?.WriteLine(LogType.Debug, "!@ Final State [{0}]{1} : {2}/{3}", DivisionId, ActorType, CurrentVitality, MaxVitality);
        var lost = MaxVitality - CurrentVitality;
        // Rows of equal tier keep their given order, since OrderBy is stable.
        foreach (var status in TroopStatuses.OrderBy(status => status.TroopData.Tier))
        {
            // Example at rate 1.5: 100 troops of life 10 hold 1500 and 50 of a higher tier with
            // life 20 hold 1500. A loss of 1810 wipes out the first row and leaves 310, and 310 /
            // 30 = 10.33 makes 11 losses in the second.
            var perTroop = VitalityBonusRate * status.TroopData.Life;
            var stack = perTroop * status.InitialTroopCount;
            if (lost >= stack)
            {
                status.NewLossCount = status.InitialTroopCount;
                // Taking off the rounded-up stack can leave a remainder just below 0. The next row
                // then rounds it up to 0 losses, provided one troop holds at least 1 vitality.
                lost -= Math.Ceiling(stack);
                continue;
            }

            // Assigned and not added, so repeating the count does not double it. The rows of
            // higher tier after this one are not touched and keep the count they had.
            status.NewLossCount = (long)Math.Ceiling(lost / perTroop);
            return true;
        }

        // Reached when each row was lost in full.
        return false;
    }

    /// <summary>Shares kills over the troop rows by their per-unit attack power; the rounding rest goes to the last row.</summary>
    public void GrantKill(long killCount, IReporter? reporter)
    {
        // Sums the attack power per unit, not per stack, so troop numbers do not affect the
        // shares.
        var total = 0;
        foreach (var status in TroopStatuses)
        {
            total += status.TroopData.AttackPower;
        }

        long granted = 0;
        foreach (var status in TroopStatuses)
        {
            // With no attack power at all, the shares are 0 and the last row receives all the
            // kills; the check also avoids dividing by zero.
            var share = total >= 1 ? (float)status.TroopData.AttackPower / total : 0f;
            var part = Math.Max((long)(share * killCount), 0);
            // Adds to the count, so several grants build up, unlike the losses.
            status.NewKillCount += part;
            granted += part;
        }

        // Makes the rows add up to killCount exactly. Powers 1 and 3 with 10 kills give 2 and 7
        // after the fractions are dropped, and the missing 1 raises the last row to 8.
        TroopStatuses[^1].NewKillCount += killCount - granted;
    }

    public bool OnPhaseBegin(IReporter? reporter)
    {
        // The phase counters must start at 0 because DoDamage adds to them. The return value tells
        // whether the avatar can still fight.
        PhaseTakenDamage = 0;
        reporter?.WriteLine(LogType.Debug, "$! OnPhaseBegin [{0}]{1}   vitality: {2}/{3}", DivisionId, ActorType, CurrentVitality, MaxVitality);
        PhaseHitCount = 0;
        return CurrentVitality > 0;
    }

    public bool OnPhaseEnd(IReporter? reporter)
    {
        // Clears the damage of the phase, so a reader must fetch PhaseTakenDamage before this
        // call.
        PhaseTakenDamage = 0;
        reporter?.WriteLine(LogType.Debug, "$! OnPhaseEnd [{0}]{1}   vitality: {2}/{3}", DivisionId, ActorType, CurrentVitality, MaxVitality);
        return CurrentVitality > 0;
    }

    /// <summary>
    /// Matches exact values; anything else becomes Unknown, which has no skill and uses the default
    /// target order.
    /// </summary>
    internal static BattleActorType ToActorType(TroopType troopType) => troopType switch
    {
        TroopType.InfantryLight => BattleActorType.InfantryLight,
        TroopType.InfantryHeavy => BattleActorType.InfantryHeavy,
        TroopType.RiderCavalry => BattleActorType.RiderCavalry,
        TroopType.RiderSkyRider => BattleActorType.RiderSkyRider,
        TroopType.RangedMagical => BattleActorType.RangedMagical,
        TroopType.RangedArcher => BattleActorType.RangedArcher,
        TroopType.SiegeWeaponWarMachine => BattleActorType.SiegeWeaponWarMachine,
        TroopType.SiegeWeaponGolem => BattleActorType.SiegeWeaponGolem,
        _ => BattleActorType.Unknown,
    };

    private static Dictionary<TroopType, float> NewTroopTypeMap()
    {
        var map = new Dictionary<TroopType, float>();
        foreach (var type in Enum.GetValues<TroopType>())
        {
            map[type] = 0;
        }

        return map;
    }

    private bool SkillFires(OptionType chanceOption, float baseChance, float maxChance)
    {
        // The clamp also lifts a negative option sum to 0. An option of 0.1 gives 0.15 in total,
        // while 0.9 is held at the 0.7 maximum.
        var chance = MyMath.Clamp(AbilityCalculator.SumAll(chanceOption) + baseChance, 0f, maxChance);
        // The comparison is strict, so a chance of 0 does not fire even on a roll of exactly 0.
        return chance > MyRandom.Range(0f, 1f);
    }

    /// <summary>
    /// Collects the rates first and multiplies them into the troop totals afterwards. Bonuses add
    /// up before they multiply: 0.25 and 0.5 make a factor of 1.75, not 1.25 * 1.5.
    /// </summary>
    private void ApplyRates(BattleOptionContext context, DivisionData.TroopStatus[] statuses)
    {
        var rates = new AvatarRates();
        if (context is BattleOptionContext.HeroRoadAttackArmy or BattleOptionContext.StrongholdAttackArmy)
        {
            rates.Attack += S(OptionType.TroopsAttackPowerPvE);
            rates.Defense += S(OptionType.TroopsDefensePowerPvE);
            // Assigning is the same as adding at this point, because vitality still has its
            // starting value of 1.
            rates.Vitality = 1 + S(OptionType.TroopsVitalityPvE);
        }

        // Must come before the two steps below: it assigns Deal and Take, while they add to them,
        // so a later call would wipe out their share.
        ApplyContextOptions(context, rates);
        ApplyCategoryOptions(rates);
        ApplyTroopTypeOptions(rates);

        InitialTroopCount = statuses.Sum(status => status.InitialTroopCount);
        // Attack and defense are summed in single precision and widened when stored, while
        // vitality is summed in double. Changing a width changes the battle's numbers.
        var attack = 0f;
        var defense = 0f;
        long tierSum = 0;
        double vitality = 0;
        foreach (var status in statuses)
        {
            var row = status.TroopData;
            attack += rates.Attack * row.AttackPower * status.InitialTroopCount;
            defense += rates.Defense * row.DefensePower * status.InitialTroopCount;
            // Weights the tier by troop count: 100 troops of tier 1 and 300 of tier 3 average 1000
            // / 400 = 2.5.
            tierSum += row.Tier * status.InitialTroopCount;
        }

        VitalityBonusRate = rates.Vitality;
        foreach (var status in statuses)
        {
            // The same product in the same order as the stack size in CountLoss, so the stacks
            // there match the total built here.
            vitality += VitalityBonusRate * status.TroopData.Life * status.InitialTroopCount;
        }

        AttackPower = attack;
        DefensePower = defense;
        AverageUnitDefensePower = DefensePower / InitialTroopCount;
        AverageTier = (double)tierSum / InitialTroopCount;
        MaxVitality = vitality;
        CurrentVitality = vitality;
        DamageDealIncreaseRate = rates.Deal;
        DamageTakeDecreaseRate = rates.Take;
        MapOutRevengeAttackIncreaseRate = S(OptionType.MapOutRevengeAttackIncreasePercent);
        Morale = 1;
    }

    private void ApplyContextOptions(BattleOptionContext context, AvatarRates rates)
    {
        // Compares whole values, so contexts cannot be combined like bits despite their numbers. A
        // context without a case leaves the rates alone.
        switch (context)
        {
            case BattleOptionContext.CampaignArmy or BattleOptionContext.HeroRoadAttackArmy or BattleOptionContext.StrongholdAttackArmy:
                rates.Attack += S(OptionType.CampaignArmyAttackPower);
                rates.Defense += S(OptionType.CampaignArmyDefensePower);
                rates.Vitality += S(OptionType.CampaignArmyVitality);
                rates.Deal = S(OptionType.CampaignArmyDamageIncreaseAgainstArmy);
                rates.Take = S(OptionType.CampaignArmyDamageReduceAgainstArmy);
                // Hero road attackers get this on top of the campaign options, not in place of
                // them.
                if (context == BattleOptionContext.HeroRoadAttackArmy)
                {
                    rates.Deal += S(OptionType.HeroRoadAttackIncreasePercent);
                }

                break;
            // Hero road monsters share the defender options, with no extra of their own.
            case BattleOptionContext.Defender or BattleOptionContext.HeroRoadMonster:
                rates.Attack += S(OptionType.DefenderAttackPower);
                rates.Defense += S(OptionType.DefenderDefensePower);
                rates.Vitality += S(OptionType.DefenderVitality);
                rates.Deal = S(OptionType.DefenderDamageIncreaseAgainstArmy);
                rates.Take = S(OptionType.DefenderDamageReduceAgainstArmy);
                break;
        }
    }

    private void ApplyCategoryOptions(AvatarRates rates)
    {
        var family = CategoryFamily.Of(TroopCategory);
        // Without a family the army-wide options are skipped as well, since they are added through
        // it.
        if (family is null)
        {
            return;
        }

        // Each accumulator takes the army-wide term before the family's own, one single-precision add at a time.
        if (family.TakesArmyWideOptions)
        {
            rates.Attack += S(OptionType.TroopsAttackPower);
            rates.Defense += S(OptionType.TroopsDefensePower);
            rates.Vitality += S(OptionType.TroopsVitality);
            rates.Deal += S(OptionType.TroopsDamageIncreaseAgainstArmy);
            rates.Take += S(OptionType.TroopsDamageReduceAgainstArmy);
        }

        rates.Attack += S(family.AttackPower);
        rates.Defense += S(family.DefensePower);
        rates.Vitality += S(family.Vitality);
        rates.Deal += S(family.DamageIncreaseAgainstArmy);
        rates.Take += S(family.DamageReduceAgainstArmy);

        foreach (var target in family.Targets)
        {
            var deal = S(target.DamageIncrease);
            var take = S(target.DamageReduce);
            foreach (var troopType in target.TroopTypes)
            {
                // Adds rather than assigns, so a troop type listed under several targets collects
                // the bonus of each.
                _damageDealIncreasePerTarget[troopType] += deal;
                _damageTakeDecreaseFromTarget[troopType] += take;
            }
        }
    }

    /// <summary>
    /// Adds one more option for the avatar's exact type. Siege weapons have no case and keep the
    /// rates from the earlier steps.
    /// </summary>
    private void ApplyTroopTypeOptions(AvatarRates rates)
    {
        switch (TroopType)
        {
            case TroopType.InfantryLight:
                rates.Take += S(OptionType.InfantryLightDamageIncreaseAgainstArmy);
                break;
            case TroopType.InfantryHeavy:
                rates.Take += S(OptionType.InfantryHeavyDamageReduceAgainstArmy);
                break;
            case TroopType.RiderCavalry:
                rates.Deal += S(OptionType.RiderCavalryDamageIncreaseAgainstArmy);
                break;
            case TroopType.RiderSkyRider:
                rates.Deal += S(OptionType.RiderSkyRiderDamageIncreaseAgainstArmy);
                break;
            case TroopType.RangedMagical:
                rates.Deal += S(OptionType.RangedMagicalDamageIncreaseAgainstArmy);
                break;
            case TroopType.RangedArcher:
                rates.Deal += S(OptionType.RangedArcherDamageIncreaseAgainstArmy);
                break;
        }
    }

    /// <summary>
    /// Asks the calculator again on each call; nothing is remembered between calls.
    /// </summary>
    private float S(OptionType type) => AbilityCalculator.SumAll(type);

    /// <summary>The five single-precision accumulators of the avatar's bonus rates while it is built.</summary>
    private sealed class AvatarRates
    {
        /// <summary>
        /// Attack, defense and vitality start at 1 because they multiply the troop values, so
        /// without options the plain numbers remain.
        /// </summary>
        public float Attack = 1;
        public float Defense = 1;
        public float Vitality = 1;
        /// <summary>
        /// Deal and Take start at 0, since they are rates where 0 means no change.
        /// </summary>
        public float Deal;
        public float Take;
    }
}

/*
 * Turns a division into fighting actors and adds up their vitality and damage for the battle. The
 * constructor picks an option context from the battle type and side, then groups the division's
 * troops by type into one actor each; the totals are recomputed from those actors on every read.
 * The troop statuses stay shared with DivisionData, from which the outcome is exported.
 */
using Varnis.Data;

namespace Varnis.Shared.Battle;

/// <summary>One division as it fights: one troop actor per troop type it fields.</summary>
public sealed class DivisionForce
{
    public DivisionForce(DivisionBattleArgument args, long divisionId, DivisionData divisionData, IAbilityCalculator abilityCalculator, bool isAttackingForce)
    {
        ArgumentNullException.ThrowIfNull(args.TroopDatas);
        DivisionId = divisionId;
        DivisionData = divisionData;
        AbilityCalculator = abilityCalculator;
        IsAttacker = isAttackingForce;
        TroopData = [.. args.TroopDatas];
        TroopStatuses = divisionData.Troops;
        Morale = 1;

        var context = ChooseContext(args.BattleType, isAttackingForce);
        // Statuses with no troops are left out, and actors follow the order in which their types
        // first appear. ToList matters: a lazy query would build fresh actors on every read and
        // lose the damage already taken.
        BattleAvatars = divisionData.Troops
            .Where(status => status.InitialTroopCount > 0)
            .GroupBy(status => status.TroopData.TroopType)
            .Select(group => BattleAvatar.CreateNew(DivisionId, group, AbilityCalculator, context, divisionData.MapOutRevengedDivisionId))
            .ToList();
    }

    public IAbilityCalculator AbilityCalculator { get; }

    public List<BattleAvatar> BattleAvatars { get; }

    public DivisionData DivisionData { get; }

    public long DivisionId { get; }

    public bool IsAttacker { get; }

    /// <summary>Stays 1: the battle keeps each side's morale itself.</summary>
    public float Morale { get; }

    public List<TroopData> TroopData { get; }

    public List<DivisionData.TroopStatus> TroopStatuses { get; }

    /// <summary>Despite the name, the vitality left in the tanker actors; 0 means no tanker vitality is left.</summary>
    public double AliveTankerCount => BattleAvatars.Where(avatar => avatar.IsTanker).Sum(avatar => avatar.CurrentVitality);

    public double PhaseTankerTakenDamage => BattleAvatars.Where(avatar => avatar.IsTanker).Sum(avatar => avatar.PhaseTakenDamage);

    public double PhaseTakenDamage => BattleAvatars.Sum(avatar => avatar.PhaseTakenDamage);

    /// <summary>
    /// Stronghold defenders use the same context as hero road monsters, and a battle type not
    /// listed here gives both sides CampaignArmy.
    /// </summary>
    private static BattleAvatar.BattleOptionContext ChooseContext(BattleType battleType, bool isAttacker) => battleType switch
    {
        BattleType.Castle or BattleType.RallyCastle =>
            isAttacker ? BattleAvatar.BattleOptionContext.CampaignArmy : BattleAvatar.BattleOptionContext.Defender,
        BattleType.HeroRoad =>
            isAttacker ? BattleAvatar.BattleOptionContext.HeroRoadAttackArmy : BattleAvatar.BattleOptionContext.HeroRoadMonster,
        BattleType.Stronghold =>
            isAttacker ? BattleAvatar.BattleOptionContext.StrongholdAttackArmy : BattleAvatar.BattleOptionContext.HeroRoadMonster,
        _ => BattleAvatar.BattleOptionContext.CampaignArmy,
    };
}

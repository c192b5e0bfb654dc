namespace Varnis.Shared.Battle;

/// <summary>A hit on a trap or the wall: no defence reduction and no random spread.</summary>
internal static class CastleDefenseHit
{
    public static DivisionBattle.PhaseAttackReport Take(IBattleActor defense, IBattleActor attacker, double maxPower, bool isSpecialAttack, out double applied)
    {
        var power = attacker.PhaseAttackPower;
        var modifier = DivisionBattle.GetDamageModifier(attacker, defense);
        var advantage = 1f + BattleConstData.GetDamageAdvantageModifier(attacker, defense);
        // Never below 0: a hit never heals, whatever the signs of the attacker's power and bonuses.
        var raw = Math.Max(modifier * (power * maxPower * BattleConstData.DamageConst) * advantage, 0);
        applied = defense.CurrentVitality > raw ? raw : defense.CurrentVitality;
        return new DivisionBattle.PhaseAttackReport
        {
            AttackerDivisionId = attacker.DivisionId,
            AttackerType = attacker.ActorType,
            Damage = applied,
            DefenderDivisionId = defense.DivisionId,
            DefenderType = defense.ActorType,
            SkillActivated = isSpecialAttack,
            UsedPower = applied / raw,
        };
    }
}

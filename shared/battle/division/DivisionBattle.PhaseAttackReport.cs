namespace Varnis.Shared.Battle;

public sealed partial class DivisionBattle
{
    /// <summary>One hit of a battle.</summary>
    public struct PhaseAttackReport
    {
        public long AttackerDivisionId;
        public BattleActorType AttackerType;

        /// <summary>The vitality actually removed from the target.</summary>
        public double Damage;
        public long DefenderDivisionId;
        public BattleActorType DefenderType;
        public bool SkillActivated;

        /// <summary>Removed vitality over the damage the hit would have done uncapped; 1 when the target absorbed it all.</summary>
        public double UsedPower;
    }
}

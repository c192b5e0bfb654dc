using Varnis.Data;

namespace Varnis.Shared.Battle;

/// <summary>What goes into one division battle: both sides' divisions, the castle's defences and the troop table.</summary>
public struct DivisionBattleArgument
{
    public IEnumerable<ForcesInfo> AttackerForcesInfos { get; set; }

    public BattleFieldInfo BattleField { get; set; }

    public BattleType BattleType { get; set; }

    /// <summary>The first entry supplies the revenge division id of the castle defences.</summary>
    public IEnumerable<ForcesInfo> DefenderForcesInfos { get; set; }

    /// <summary>Carried for the caller; the battle does not read it.</summary>
    public IEnumerable<TroopData> TrapDatas { get; set; }

    public IEnumerable<TroopData> TroopDatas { get; set; }

    public struct ForcesInfo
    {
        public IAbilityCalculator AbilityCalculator { get; set; }

        public DivisionData DivisionData { get; set; }

        public long DivisionId { get; set; }

        public long MapOutRevengeDivisionId { get; set; }
    }

    public struct BattleFieldInfo
    {
        public IAbilityCalculator AbilityCalculator;
        public long DivisionId;
        public IEnumerable<DivisionData.TrapStatus> Traps;
        public long WallDefense;
    }
}

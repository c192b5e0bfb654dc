/*
 * Carries the input of one monster battle, from which MonsterBattle.CreateNew builds the troops
 * and the monster.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.Battle;

public struct MonsterBattleArgument
{
    public IEnumerable<ForcesInfo> ForcesInfos { get; set; }

    public long MonsterHitPoint { get; set; }

    /// <summary>
    /// MonsterBattle exposes this rate, but its result converts the troops with a rate of 0
    /// instead.
    /// </summary>
    public float RevivingRateAfterBattle { get; set; }

    public SimpleBattleCounterAttackData SimpleBattleCounterAttackData { get; set; }

    public IEnumerable<TroopData> TroopDatas { get; set; }

    public struct ForcesInfo
    {
        /// <summary>May be absent: the division then has no bonuses.</summary>
        public IAbilityCalculator? AbilityCalculator { get; set; }

        public long DivisionId { get; set; }

        public IEnumerable<DivisionTroop> DivisionTroops { get; set; }

        public long UserId { get; set; }
    }
}

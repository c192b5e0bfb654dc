using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

public static class Helper
{
    public static bool ContainTroopType(TroopType large, TroopType small) => (large & small) != 0;

    public static long GetPower(IEnumerable<(TroopData Data, long Count)> troops) => troops.Sum(troop => troop.Count * troop.Data.Power);

    public static long GetMonsterPower(MonsterSquadData row) => row.DisplayPower;

    /// <summary>The monster squad row has no troop count; its display power stands in, as for the power.</summary>
    public static long GetTroopCount(MonsterSquadData row) => row.DisplayPower;
}

using Varnis.Data;

namespace Varnis.Client;

/// <summary>Which kinds of battle the monster and the player war centers take, and the delays of their announcements.</summary>
public static class BattleResultWarTypes
{
    public static readonly TimeSpan __BattleTime = TimeSpan.FromSeconds(4);

    public static readonly TimeSpan __ScoutTime = TimeSpan.FromSeconds(2);

    public static bool IsMonsterWar(BattleType type) => type is BattleType.None or BattleType.BossMonsterAMinion or BattleType.CombatSquad
        or BattleType.HeroRoad or BattleType.Monster or BattleType.RallyAllianceBuilding or BattleType.Stronghold;

    public static bool IsUserWar(BattleType type) => type is BattleType.None or BattleType.AllianceBuilding or BattleType.Castle
        or BattleType.HeroRoad or BattleType.Outpost or BattleType.RallyCastle or BattleType.RallyAllianceBuilding or BattleType.Treasure;
}

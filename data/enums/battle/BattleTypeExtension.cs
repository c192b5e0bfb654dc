/*
 * Groups battle types by pattern matching, so a new BattleType member belongs to no group until it
 * is listed here. RallyCastle is in both groups.
 */
namespace Varnis.Data;

public static class BattleTypeExtension
{
    public static bool IsCastleBattle(this BattleType battleType) =>
        battleType is BattleType.Castle or BattleType.RallyCastle;

    /// <summary>
    /// Stronghold counts as a rally although its name does not say so.
    /// </summary>
    public static bool IsRally(this BattleType battleType) =>
        battleType is BattleType.RallyCastle or BattleType.RallyAllianceBuilding or BattleType.Stronghold;

    /// <summary>Statistics count a rally on a castle as a castle battle.</summary>
    public static BattleType ToStatisticsValueType(this BattleType battleType) =>
        battleType == BattleType.RallyCastle ? BattleType.Castle : battleType;
}

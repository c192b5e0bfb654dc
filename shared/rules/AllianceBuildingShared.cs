using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Shared;

/// <summary>
/// How fast squads raise and pull down an alliance building: client and server share the numbers. Both grow with the
/// logarithm of the squads' troops weighted by tier.
/// </summary>
public static class AllianceBuildingShared
{
    public static float GetBuildSpeed(IEnumerable<(DivisionTroop Troop, TroopData Data)> tuples, IAbilityCalculator builder)
    {
        var n = Weight(tuples);
        var speed = n >= 1 ? (4 * Math.Log2(n)) + 3 : 0;
        return (float)(speed * (1 + builder.SumAll(OptionType.BaseAllianceBuildingBuildSpeedPercent)));
    }

    /// <summary>The defender's resistance may cut the attacker's speed to a hundredth, never further.</summary>
    public static float GetUnbuildSpeed(IEnumerable<(DivisionTroop Troop, TroopData Data)> attackerTuples, IAbilityCalculator attacker, IAbilityCalculator defender)
    {
        var n = Weight(attackerTuples);
        var speed = n >= 1 ? (3.8 * Math.Log2(n)) + 3 : 0;
        var factor = Math.Max(1 + attacker.SumAll(OptionType.BaseAllianceBuildingUnbuildSpeedPercent) - defender.SumAll(OptionType.BaseAllianceBuildingUnbuildResistPercent), 0.01f);
        return (float)(speed * factor);
    }

    private static double Weight(IEnumerable<(DivisionTroop Troop, TroopData Data)> tuples) =>
        tuples.Sum(static pair => (double)pair.Troop.Count * pair.Data.Tier);
}

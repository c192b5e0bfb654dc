/*
 * Builds battle arguments from divisions, so a test only names the two sides. Argument wraps each
 * division through Info and collects the rows the battle needs, and Field starts a battle from the
 * result.
 */
using Varnis.Data;
using Varnis.Shared.Battle;

namespace Varnis.Shared.Tests.Support;

internal static class Battles
{
    /// <summary>
    /// The division's own calculator is passed along, so options given to NewDivision reach the
    /// battle.
    /// </summary>
    public static DivisionBattleArgument.ForcesInfo Info(DivisionData division, long mapOutRevengeDivisionId = 0) => new()
    {
        AbilityCalculator = division.AbilityCalculator,
        DivisionData = division,
        DivisionId = division.InstanceId,
        MapOutRevengeDivisionId = mapOutRevengeDivisionId,
    };

    /// <summary>
    /// The battlefield takes the id of the first defender, or 0 when there is none. Row lists hold
    /// one entry per status, so a row used by two statuses appears twice. The revenge id stays 0
    /// for divisions wrapped here.
    /// </summary>
    public static DivisionBattleArgument Argument(
        BattleType type,
        DivisionData[] attackers,
        DivisionData[] defenders,
        long wallDefense = 0,
        DivisionData.TrapStatus[]? traps = null,
        IAbilityCalculator? castle = null) => new()
    {
        BattleType = type,
        AttackerForcesInfos = attackers.Select(division => Info(division)).ToArray(),
        DefenderForcesInfos = defenders.Select(division => Info(division)).ToArray(),
        TroopDatas = attackers.Concat(defenders).SelectMany(division => division.Troops).Select(status => status.TroopData).ToArray(),
        TrapDatas = (traps ?? []).Select(trap => trap.TrapData).ToArray(),
        BattleField = new DivisionBattleArgument.BattleFieldInfo
        {
            AbilityCalculator = castle ?? FixedOptions.None,
            DivisionId = defenders.Length > 0 ? defenders[0].InstanceId : 0,
            Traps = traps ?? [],
            WallDefense = wallDefense,
        },
    };

    public static DivisionBattle Field(DivisionData[] attackers, DivisionData[] defenders) =>
        DivisionBattle.CreateNew(Argument(BattleType.Monster, attackers, defenders), null);
}

/*
 * Shortens the building of troop and trap statuses, the groups by type that avatars are made from,
 * and whole divisions. Statuses come first; Group, Avatar and NewDivision consume them.
 */
using Varnis.Data;
using Varnis.Shared.Battle;

namespace Varnis.Shared.Tests.Support;

internal static class Divisions
{
    public static DivisionData.TroopStatus Status(TroopData row, long count, long divisionId = 1) =>
        new() { DivisionId = divisionId, InitialTroopCount = count, TroopData = row };

    public static DivisionData.TrapStatus Trap(TroopData row, long count, long divisionId = 1) =>
        new() { DivisionId = divisionId, InitialTrapCount = count, TrapData = row };

    /// <summary>
    /// Single throws unless all statuses share one troop type, so a mixed or empty list fails here
    /// and not later in the battle.
    /// </summary>
    public static IGrouping<TroopType, DivisionData.TroopStatus> Group(params DivisionData.TroopStatus[] statuses) =>
        statuses.GroupBy(status => status.TroopData.TroopType).Single();

    public static IGrouping<TroopType, DivisionData.TrapStatus> TrapGroup(params DivisionData.TrapStatus[] statuses) =>
        statuses.GroupBy(status => status.TrapData.TroopType).Single();

    public static BattleAvatar Avatar(long divisionId, params DivisionData.TroopStatus[] statuses) =>
        BattleAvatar.CreateNew(divisionId, Group(statuses), FixedOptions.None, BattleAvatar.BattleOptionContext.CampaignArmy, 0);

    /// <summary>
    /// The statuses keep the division id they were made with, 1 by default; instanceId does not
    /// overwrite it, so pass the same id to Status when it matters.
    /// </summary>
    public static DivisionData NewDivision(long instanceId, IAbilityCalculator calculator, params DivisionData.TroopStatus[] troops) =>
        new(troops.Select(status => status.TroopData), instanceId, [], troops, [], calculator);
}

using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The checks a level-up passes however it is paid for: a building of the player's own city, not locked, below
/// its kind's highest level with a cost row for its step, and the requisites of its level met by the player's own
/// buildings. What fails gives the refusal to send.
/// </summary>
internal static class LevelUpCheck
{
    public static MyGameDataReply? Refusal(AnswerContext context, long buildingInstanceId, out SampleBuilding building, out BuildingCostData cost)
    {
        cost = null!;
        building = context.Player.Construction.Find(buildingInstanceId)!;
        if (building is null)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (building.Locked)
        {
            return AnswerContext.Refusal(RefusalCodes.BuildingLocked);
        }
        if (building.Level >= SampleTables.MaxBuildingLevel(building.Type) || SampleTables.BuildingCost(building.Type, building.Level) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.MaxLevel);
        }
        if (!RequisitesMet(context, building))
        {
            return AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
        }
        cost = row;
        return null;
    }

    /// <summary>
    /// Every requisite row of the building's level that names a building is met by one of the player's own buildings
    /// of that kind at that level or above; another player's buildings never count.
    /// </summary>
    public static bool RequisitesMet(AnswerContext context, SampleBuilding building) =>
        SampleTables.BuildingRequisites(building.Type, building.Level)
            .Where(r => r.RequiredBuildingLevel > 0)
            .All(r => context.Player.Construction.LevelOf(r.RequiredBuildingLevelType) >= r.RequiredBuildingLevel);
}

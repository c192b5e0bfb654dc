/*
 * Finds the building among the player's own, checks the level against the maximum for its type and
 * sets it directly, without starting a construction job.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Sets one of the player's buildings to a level from 1 to its kind's highest.</summary>
internal sealed class CheatBuildingLevelSettingAnswer : CheatAnswer<CheatBuildingLevelSetting>
{
    protected override Packet Carry(CheatBuildingLevelSetting request, AnswerContext context)
    {
        if (context.Player.Construction.Find(request.BuildingInstanceId) is not { } building)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        // A level below 1 gets the same MaxLevel refusal as one above the maximum.
        if (request.Level < 1 || request.Level > SampleTables.MaxBuildingLevel(building.Type))
        {
            return AnswerContext.Refusal(RefusalCodes.MaxLevel);
        }

        building.Level = request.Level;
        // Read after the level is set, so that the noted record can carry the new level.
        var record = context.Player.Building(building.InstanceId)!;
        context.Changed(record, record.InstanceId);
        return context.ChangedRecords();
    }
}

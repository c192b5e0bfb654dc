/*
 * Refuses a building that is not the player's, is not locked or lacks its requisites, and
 * otherwise clears the lock and replies with the building's record.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Lifting the lock of a building once the player's own buildings meet the requisites of its level.</summary>
internal sealed class LockedBuildingOpenAnswer : Answer<LockedBuildingOpen>
{
    protected override Packet Reply(LockedBuildingOpen request, AnswerContext context)
    {
        if (context.Player.Construction.Find(request.BuildingInstanceId) is not { } building)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (!building.Locked)
        {
            return AnswerContext.Refusal(RefusalCodes.NotLocked);
        }
        // The same test a level-up uses, taken at the building's present level, which opening
        // leaves unchanged.
        if (!LevelUpCheck.RequisitesMet(context, building))
        {
            return AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
        }

        building.Locked = false;
        // Read after the lock is cleared, so the record sent shows the building open.
        var record = context.Player.Building(building.InstanceId)!;
        context.Changed(record, record.InstanceId);
        return new MyGameDataReply { BuildingDataRecord = [record] };
    }
}

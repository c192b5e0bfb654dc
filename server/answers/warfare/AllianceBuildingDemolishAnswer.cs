using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A member of the owning alliance of at least the row's construction grade pulls the alliance's building down; the
/// building and its grade are taken from the world's records, never from the packet. Every member is told it is gone.
/// </summary>
internal sealed class AllianceBuildingDemolishAnswer : Answer<AllianceBuildingDemolish>
{
    protected override Packet Reply(AllianceBuildingDemolish request, AnswerContext context)
    {
        var buildings = context.World.AllianceBuildings;
        if (buildings.Find(request.InstanceId) is not { } building || AllianceBuildingTables.Find(building.DataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        if (PlayerAlliance.Sender(context) is not { } member || member.AllianceInstanceId != building.AllianceInstanceId
            || member.AllianceMemberGrade < row.ConstructGrade)
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }

        buildings.Remove(building);
        var gone = new AllianceBuildingDataRecord
        {
            InstanceId = building.InstanceId,
            AllianceInstanceId = building.AllianceInstanceId,
            DataKey = building.DataKey,
            Hex = building.Hex,
            CreateTime = building.CreateTime,
            Deleted = true,
        };
        PlayerAlliance.ForMembers(context, gone.AllianceInstanceId, gone, gone.InstanceId);
        return context.ChangedRecords();
    }
}

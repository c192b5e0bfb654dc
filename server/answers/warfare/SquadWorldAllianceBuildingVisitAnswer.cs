using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A member's march goes to station in a building of his own alliance standing on the tile named; it stays there,
/// deployed, until it is called or sent back. Refused for a sender in no alliance or a tile no building of his
/// alliance covers; a refusal changes nothing.
/// </summary>
internal sealed class SquadWorldAllianceBuildingVisitAnswer : Answer<SquadWorldAllianceBuildingVisit>
{
    protected override Packet Reply(SquadWorldAllianceBuildingVisit request, AnswerContext context)
    {
        if (PlayerAlliance.Sender(context) is not { } member)
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }

        if (Covering(context, member.AllianceInstanceId, request.TargetHex) is not { } building)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        return MarchDeparture.Start(context, SchedulePlayPurposeType.AllianceBuildingVisit, building.Hex, building.InstanceId, request.TroopsArgument);
    }

    /// <summary>The alliance's building whose footprint covers the tile, or none.</summary>
    public static Shared.DataRecords.AllianceBuildingDataRecord? Covering(AnswerContext context, long allianceInstanceId, Shared.HexLibrary.Hex hex) =>
        context.World.AllianceBuildings.Of(allianceInstanceId)
            .FirstOrDefault(b => !b.Deleted && AllianceBuildingTables.Find(b.DataKey) is { } row && SampleAllianceBuildings.Footprint(row, b.Hex).Contains(hex));
}

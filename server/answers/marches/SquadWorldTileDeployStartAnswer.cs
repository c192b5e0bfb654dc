using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>A march that occupies a tile: an empty one, or the one another player's outpost holds.</summary>
internal sealed class SquadWorldTileDeployStartAnswer : Answer<SquadWorldTileDeployStart>
{
    protected override Packet Reply(SquadWorldTileDeployStart request, AnswerContext context)
    {
        if (!MapBounds.IsOnMap(request.TargetHex))
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }
        var standing = MarchTargets.On(context, request.TargetHex);
        if (standing.Count == 0)
        {
            return MarchDeparture.Start(context, SchedulePlayPurposeType.Occupation, request.TargetHex, 0, request.TroopsArgument);
        }
        return standing is [RecordSite<OutpostDataRecord> { Record.Deleted: false } outpost] && outpost.OwnerUserInstanceId != SamplePlayer.UserInstanceId
            ? MarchDeparture.Start(context, SchedulePlayPurposeType.Occupation, outpost.Hex, outpost.InstanceId, request.TroopsArgument)
            : AnswerContext.Refusal(RefusalCodes.NoTarget);
    }
}

/*
 * Takes the first outpost on the tile whose record is not deleted and sends the scout through
 * MarchDeparture.StartScout; a tile without one is refused as NoTarget.
 */
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>A scout sent to the outpost that holds the tile named.</summary>
internal sealed class SquadWorldTileScoutAnswer : Answer<SquadWorldTileScout>
{
    protected override Packet Reply(SquadWorldTileScout request, AnswerContext context) =>
        MarchTargets.On(context, request.TargetHex).OfType<RecordSite<OutpostDataRecord>>().FirstOrDefault(static s => !s.Record.Deleted) is { } outpost
            ? MarchDeparture.StartScout(context, outpost.Hex, outpost.InstanceId)
            : AnswerContext.Refusal(RefusalCodes.NoTarget);
}

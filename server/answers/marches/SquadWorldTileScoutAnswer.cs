using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>A scout sent to the outpost that holds the tile named.</summary>
internal sealed class SquadWorldTileScoutAnswer : Answer<SquadWorldTileScout>
{
    protected override Packet Reply(SquadWorldTileScout request, AnswerContext context)
    {
        if (!MapBounds.IsOnMap(request.TargetHex))
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }
        var found = new List<MapSite>();
        context.World.Map.Tiles.FindWithin(request.TargetHex, 0, found);
        return found.OfType<RecordSite<OutpostDataRecord>>().FirstOrDefault(s => s.Hex == request.TargetHex && !s.Record.Deleted) is { } outpost
            ? MarchDeparture.StartScout(context, outpost.Hex, outpost.InstanceId)
            : AnswerContext.Refusal(RefusalCodes.NoTarget);
    }
}

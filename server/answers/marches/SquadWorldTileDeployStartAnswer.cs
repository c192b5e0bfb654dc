using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A march that occupies a tile of placeable ground on the map: a bare one, or one held by the camp of another player
/// outside the player's alliance, which the march fights for on arrival. No other object may stand on the tile or
/// cover it (a castle's, stronghold's or rampart's four tiles), nor may another of the player's marches hold it or be
/// bound for it.
/// </summary>
internal sealed class SquadWorldTileDeployStartAnswer : Answer<SquadWorldTileDeployStart>
{
    protected override Packet Reply(SquadWorldTileDeployStart request, AnswerContext context)
    {
        var hex = request.TargetHex;
        if (MarchCheck.March(context.Player, request.TroopsArgument) is { } refusal)
        {
            return AnswerContext.Refusal(refusal);
        }
        if (!MapBounds.IsOnMap(hex) || !TerrainImage.Kingdom.IsPlaceable(hex))
        {
            return AnswerContext.Refusal(RefusalCodes.TileOutOfRange);
        }
        if (context.World.Marches.All.Any(m => m.Purpose == SchedulePlayPurposeType.Occupation && m.Target == hex))
        {
            return AnswerContext.Refusal(RefusalCodes.OccupiedTile);
        }
        if (MapTargets.Outpost(context, hex) is { } camp)
        {
            return Camps.Untakeable(context, camp) is { } untakeable
                ? AnswerContext.Refusal(untakeable)
                : MarchDeparture.Start(context, SchedulePlayPurposeType.Occupation, hex, camp.InstanceId, request.TroopsArgument);
        }
        if (MapCover.Covered(context, [hex]))
        {
            return AnswerContext.Refusal(RefusalCodes.OccupiedTile);
        }
        return MarchDeparture.Start(context, SchedulePlayPurposeType.Occupation, hex, 0, request.TroopsArgument);
    }
}

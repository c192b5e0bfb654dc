using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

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
        var camp = MapTargets.Outpost(context, hex);
        // Another player's camp stands on the tile yet leaves it takeable; the player's own march bound there does not.
        var placement = TilePlacementRules.Judge(hex, TerrainImage.Kingdom.IsPlaceable, tile => camp is null
            ? MapCover.Covered(context, [tile])
            : context.World.Marches.All.Any(m => m.Purpose == SchedulePlayPurposeType.Occupation && m.Target == tile));
        switch (placement)
        {
            case TilePlacement.OutOfMap or TilePlacement.UnplaceableGround:
                return AnswerContext.Refusal(RefusalCodes.TileOutOfRange);
            case TilePlacement.Occupied:
                return AnswerContext.Refusal(RefusalCodes.OccupiedTile);
        }
        if (camp is not null)
        {
            return Camps.Untakeable(context, camp) is { } untakeable
                ? AnswerContext.Refusal(untakeable)
                : MarchDeparture.Start(context, SchedulePlayPurposeType.Occupation, hex, camp.InstanceId, request.TroopsArgument);
        }
        return MarchDeparture.Start(context, SchedulePlayPurposeType.Occupation, hex, 0, request.TroopsArgument);
    }
}

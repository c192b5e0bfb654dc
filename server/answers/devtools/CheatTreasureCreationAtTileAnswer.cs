/*
 * Looks up the treasure row, judges the asked tile, and only then draws an instance id, adds the
 * site to the world's map and replies with its record. A refusal therefore leaves the map
 * unchanged and uses up no id.
 */
using Varnis.Packets;
using Varnis.Packets.CheatPackets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>Places a resource site of the table on a free tile of the map for a developer; it stays for a day.</summary>
internal sealed class CheatTreasureCreationAtTileAnswer : CheatAnswer<CheatTreasureCreationAtTile>
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(1);

    protected override Packet Carry(CheatTreasureCreationAtTile request, AnswerContext context)
    {
        if (SampleTables.Treasure(request.TreasureDataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        // Judge gets two tests besides the tile: the ground must lie outside the palace zone and
        // be placeable, and the tile must not be covered already.
        var placement = TilePlacementRules.Judge(
            request.Hex, static tile => !MapBounds.IsPalaceZone(tile) && TerrainImage.Kingdom.IsPlaceable(tile), tile => MapCover.Covered(context, [tile]));
        // A result not named here passes through the switch, and the site is placed.
        switch (placement)
        {
            case TilePlacement.OutOfMap or TilePlacement.UnplaceableGround:
                return AnswerContext.Refusal(RefusalCodes.TileOutOfRange);
            case TilePlacement.Occupied:
                return AnswerContext.Refusal(RefusalCodes.OccupiedTile);
        }

        var id = context.World.NextInstanceId();
        // The same record object goes into the map site and the reply, and the site is registered
        // under the record's own id.
        var record = new TreasureDataRecord { DataKey = row.Key, ExpireTime = context.UtcNow.Add(Lifetime), Hex = request.Hex, InstanceId = id, Quantity = row.Quantity };
        context.World.Map.Add(new RecordSite<TreasureDataRecord>(MapFamilies.Treasure, id, record, request.Hex));
        return new MyGameDataReply { TreasureDataRecords = [record] };
    }
}

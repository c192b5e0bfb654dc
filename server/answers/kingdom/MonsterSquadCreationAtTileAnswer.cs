using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Monsters the world search asks for, where nothing of that level roams near the castle: each of a known kind (an
/// event monster while its festival runs) on a free tile of the map, roaming for an hour. One bad entry refuses the
/// whole request.
/// </summary>
internal sealed class MonsterSquadCreationAtTileAnswer : Answer<MonsterSquadCreationAtTile>
{
    public const int MaxCreations = 5;
    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    protected override Packet Reply(MonsterSquadCreationAtTile request, AnswerContext context)
    {
        var asked = request.CreationInfos ?? [];
        if (asked.Length is 0 or > MaxCreations)
        {
            return AnswerContext.Refusal(RefusalCodes.TooManyTiles);
        }
        foreach (var (hex, key) in asked)
        {
            if (!IsMonsterKind(key, context))
            {
                return AnswerContext.Refusal(RefusalCodes.UnknownRow);
            }
            var placement = TilePlacementRules.Judge(
                hex, static tile => !MapBounds.IsPalaceZone(tile) && TerrainImage.Kingdom.IsPlaceable(tile), tile => MapCover.Covered(context, [tile]) || asked.Count(other => other.Hex == tile) > 1);
            switch (placement)
            {
                case TilePlacement.OutOfMap or TilePlacement.UnplaceableGround:
                    return AnswerContext.Refusal(RefusalCodes.TileOutOfRange);
                case TilePlacement.Occupied:
                    return AnswerContext.Refusal(RefusalCodes.OccupiedTile);
            }
        }

        var made = new List<MonsterSquadDataRecord>();
        foreach (var (hex, key) in asked)
        {
            var id = context.World.NextInstanceId();
            var record = new MonsterSquadDataRecord { DataKey = key, ExpireTime = context.UtcNow.Add(Lifetime), Hex = hex, InstanceId = id };
            context.World.Map.Add(new RecordSite<MonsterSquadDataRecord>(MapFamilies.MonsterSquad, id, record, hex));
            made.Add(record);
        }
        return new MyGameDataReply { MonsterSquadDataRecords = [.. made] };
    }

    // An event monster only while its festival runs.
    private static bool IsMonsterKind(long key, AnswerContext context) =>
        key is >= 1 and <= WorldRows.MonsterLevels || context.World.Festival.EventMonsterKeys(context.UtcNow).Contains(key);
}

using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A member puts up an alliance building at a tile: the row's grade, alliance level, territory and one-per-group
/// rules re-checked on the sender's records, then its footprint on free placeable ground of the map. A taken tile
/// is refused with the code the client tells as such. Every member of the alliance is told of the new building.
/// </summary>
internal sealed class AllianceBuildingBuildStartAnswer : Answer<AllianceBuildingBuildStart>
{
    public const string TakenTile = "DuplicatedTileIndex2";

    protected override Packet Reply(AllianceBuildingBuildStart request, AnswerContext context)
    {
        if (PlayerAlliance.Sender(context) is not { AllianceMemberGrade: >= AllianceMemberGrade.R1 } member
            || context.World.Map.People.FindAlliance(member.AllianceInstanceId) is not { } alliance)
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }

        if (AllianceBuildingTables.Find(request.DataKey) is not { Scale: ScaleType.Small or ScaleType.Medium } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        var buildings = context.World.AllianceBuildings;
        var own = buildings.Of(member.AllianceInstanceId).Select(static b => AllianceBuildingTables.Find(b.DataKey)).OfType<AllianceBuildingData>().ToList();
        if (member.AllianceMemberGrade < row.ConstructGrade || alliance.Alliance.Level < row.RequiredAllianceLevel
            || (row.RequireTerritory && own.Sum(static r => r.TerritoryLength) < 1))
        {
            return AnswerContext.Refusal(RefusalCodes.RequisiteNotMet);
        }

        if (row.PlaceableExclusiveGroupId != 0 && own.Exists(r => r.PlaceableExclusiveGroupId == row.PlaceableExclusiveGroupId))
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        var footprint = SampleAllianceBuildings.Footprint(row, request.TargetHex);
        if (footprint.Any(tile => !MapBounds.IsOnMap(tile) || MapBounds.IsPalaceZone(tile) || !TerrainImage.Kingdom.IsPlaceable(tile)))
        {
            return AnswerContext.Refusal(RefusalCodes.TileOutOfRange);
        }

        if (MapCover.Covered(context, footprint) || buildings.Covers(footprint))
        {
            return AnswerContext.Refusal(TakenTile);
        }

        var started = buildings.Start(context.World, member.AllianceInstanceId, row, request.TargetHex, context.UtcNow);
        PlayerAlliance.ForMembers(context, member.AllianceInstanceId, started, started.InstanceId);
        return context.ChangedRecords();
    }
}

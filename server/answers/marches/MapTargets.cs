using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>What stands on a tile, as the march requests that name only a tile look it up.</summary>
internal static class MapTargets
{
    public static IEnumerable<MapSite> On(AnswerContext context, Hex hex)
    {
        if (!MapBounds.IsOnMap(hex))
        {
            return [];
        }
        var found = new List<MapSite>();
        context.World.Map.Tiles.FindWithin(hex, 0, found);
        return found.Where(site => site.Hex == hex);
    }

    public static CastleSite? Castle(AnswerContext context, Hex hex) => On(context, hex).OfType<CastleSite>().FirstOrDefault();

    /// <summary>A seeded player's castle on the tile, with the player whose game data it is.</summary>
    public static (SampleCastleSite Site, SamplePlayer Owner)? SeededCastle(AnswerContext context, Hex hex) =>
        On(context, hex).OfType<SampleCastleSite>().FirstOrDefault() is { } site && context.World.SeededPlayer(site.OwnerUserInstanceId) is { } owner
            ? (site, owner)
            : null;

    public static RecordSite<OutpostDataRecord>? Outpost(AnswerContext context, Hex hex) =>
        On(context, hex).OfType<RecordSite<OutpostDataRecord>>().FirstOrDefault(site => !site.Record.Deleted);

    /// <summary>The level of the castle of a user of the kingdom; 0 when the kingdom has none for the user.</summary>
    public static int CastleLevelOf(AnswerContext context, long userInstanceId) =>
        context.World.Map.Sites.OfType<CastleSite>().FirstOrDefault(site => site.OwnerUserInstanceId == userInstanceId)?.Record.Level ?? 0;
}

using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>What a march request may be aimed at: the map objects anchored on a tile.</summary>
internal static class MarchTargets
{
    /// <summary>The objects whose anchor is the tile; none for a tile off the map.</summary>
    public static List<MapSite> On(AnswerContext context, Hex hex)
    {
        var found = new List<MapSite>();
        if (MapBounds.IsOnMap(hex))
        {
            context.World.Map.Tiles.FindWithin(hex, 0, found);
            found.RemoveAll(site => site.Hex != hex);
        }
        return found;
    }
}

using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>Whether tiles are taken: by an object of the map, or by a march holding a tile.</summary>
internal static class MapCover
{
    /// <summary>
    /// Castles, strongholds and ramparts stand on four tiles from their anchor, everything else on its anchor alone;
    /// <paramref name="except"/> is an object that does not count (a castle moving off its own tiles).
    /// </summary>
    public static bool Covered(AnswerContext context, IReadOnlyCollection<Hex> tiles, MapSite? except = null)
    {
        var near = new List<MapSite>();
        foreach (var tile in tiles)
        {
            context.World.Map.Tiles.FindWithin(tile, 1, near);
        }

        foreach (var site in near)
        {
            if (except is not null && site.Family == except.Family && site.InstanceId == except.InstanceId)
            {
                continue;
            }

            var covers = site.Family is MapFamilies.Castle or MapFamilies.Stronghold or MapFamilies.Rampart ? site.Hex.GetMediumSizeHices() : [site.Hex];
            if (covers.Any(tiles.Contains))
            {
                return true;
            }
        }

        return context.World.Marches.All.Any(m => m.Purpose == SchedulePlayPurposeType.Occupation && tiles.Contains(m.Target));
    }
}

using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Where on the map something a world starts with may stand: the anchor nearest the planned one, ring by ring and
/// each ring in a fixed order, whose footprint lies on the map outside the palace zone, on placeable ground, clear of
/// every object and alliance building.
/// </summary>
internal static class FreeGround
{
    public static Hex? Nearest(AnswerContext context, Hex planned, int reach, Func<Hex, Hex[]> footprint, Func<Hex, bool>? allowed = null)
    {
        for (var ring = 0; ring <= reach; ring++)
        {
            for (var dy = -ring; dy <= ring; dy++)
            {
                for (var dx = -ring; dx <= ring; dx++)
                {
                    var anchor = new Hex(planned.X + dx, planned.Y + dy);
                    if (Math.Max(Math.Abs(dx), Math.Abs(dy)) == ring && Free(context, footprint(anchor), allowed))
                    {
                        return anchor;
                    }
                }
            }
        }

        return null;
    }

    private static bool Free(AnswerContext context, Hex[] tiles, Func<Hex, bool>? allowed) =>
        tiles.All(tile => MapBounds.IsOnMap(tile) && !MapBounds.IsPalaceZone(tile) && TerrainImage.Kingdom.IsPlaceable(tile) && allowed?.Invoke(tile) != false)
        && !MapCover.Covered(context, tiles) && !context.World.AllianceBuildings.Covers(tiles);
}

/*
 * Compares the tile index with a plain search over the same objects. One index, filled from a
 * fixed seed, is shared by the walk cases, which only read it; the removal test changes its index
 * and so builds its own.
 */
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Tests.World;

public sealed class TileIndexTests
{
    /// <summary>
    /// The expected order is worked out from this, so it must equal the cell size the index uses.
    /// </summary>
    private const int CellTiles = 16;

    // Dense enough that cells wholly inside a square, cells cut by its edge and the map's border cells all hold objects.
    private static readonly MapSite[] Sites = [.. SeededSites(count: 20_000, seed: 62)];

    /// <summary>
    /// Static fields are set in the order written, so this must stay below Sites.
    /// </summary>
    private static readonly TileIndex Index = Indexed(Sites);

    [Theory]
    [InlineData(500, 500, 45)]
    [InlineData(512, 512, 48)]
    [InlineData(515, 497, 0)]
    [InlineData(300, 700, 1)]
    [InlineData(0, 0, 45)]
    [InlineData(1000, 1000, 45)]
    [InlineData(3, 998, 20)]
    public void The_walk_finds_every_object_within_the_square_cell_by_cell_in_the_order_each_was_added(int x, int y, int radius)
    {
        var centre = new Hex(x, y);
        // The radius is inclusive: 0 still finds the centre tile. The sort is stable, so objects
        // of one cell keep the order they were added in; tile (515, 497) lies in column 32, row
        // 31.
        var expected = Sites.Where(s => Math.Abs(s.Hex.X - x) <= radius && Math.Abs(s.Hex.Y - y) <= radius)
            .OrderBy(s => s.Hex.Y / CellTiles).ThenBy(s => s.Hex.X / CellTiles);

        var walked = new List<MapSite>();
        foreach (var site in Index.Within(centre, radius))
        {
            walked.Add(site);
        }
        var found = new List<MapSite>();
        Index.FindWithin(centre, radius, found);

        Assert.Equal(expected, walked);
        Assert.Equal(walked, found);
    }

    [Fact]
    public void A_removed_object_is_no_longer_found()
    {
        var site = Site(1, new Hex(400, 400));
        var index = Indexed([site, Site(2, new Hex(401, 400))]);

        index.Remove(site);
        var found = new List<MapSite>();
        index.FindWithin(new Hex(400, 400), 5, found);

        Assert.Equal([2L], found.Select(s => s.InstanceId));
        Assert.Equal(1, index.Count);
    }

    private static IEnumerable<MapSite> SeededSites(int count, int seed)
    {
        var random = new Random(seed);
        for (var id = 1; id <= count; id++)
        {
            // Next excludes its upper bound, so the 1 added lets the last tile be drawn too.
            yield return Site(id, new Hex(random.Next(0, MapBounds.Size + 1), random.Next(0, MapBounds.Size + 1)));
        }
    }

    private static MapSite Site(long id, Hex hex) => new RecordSite<TreasureDataRecord>(MapFamilies.Treasure, id, new TreasureDataRecord { InstanceId = id, Hex = hex }, hex);

    private static TileIndex Indexed(IEnumerable<MapSite> sites)
    {
        var index = new TileIndex();
        foreach (var site in sites)
        {
            index.Add(site);
        }
        return index;
    }
}

/*
 * Checks the static grid that keeps, for each tile, a list of the objects registered on it. Add
 * and Remove change the list and raise events, which the constructor's handlers turn into text,
 * while Has, Find and FindAll read it.
 */
using Varnis.Client.Tests.Support;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class GridIndexerTests : IDisposable
{
    private static readonly Hex Tile = new(10, 20);
    private static readonly Hex Other = new(11, 20);

    private readonly ClientHost _client = new();
    private readonly List<string> _events = [];

    public GridIndexerTests()
    {
        GridIndexer.OnAdd += (hex, o) => _events.Add($"add {hex.X},{hex.Y} {o}");
        // The last value tells whether the tile still holds anything after the removal.
        GridIndexer.OnRemove += (hex, o, stillOccupied) => _events.Add($"remove {hex.X},{hex.Y} {o} {stillOccupied}");
    }

    public void Dispose() => _client.Dispose();

    [Fact]
    public void TheSameObjectTwiceOnATile_LeavesTwoEntries_AndOneRemovalLeavesTheTileOccupied()
    {
        GridIndexer.Add(Tile, "castle");
        GridIndexer.Add(Tile, "castle");

        GridIndexer.Remove(Tile, "castle");

        Assert.True(GridIndexer.Has(Tile));
        Assert.Equal(["castle"], GridIndexer.FindAll<string>(Tile));
        Assert.Equal(["add 10,20 castle", "add 10,20 castle", "remove 10,20 castle True"], _events);
    }

    [Fact]
    public void ATileThatEmptied_HasNothing_AndRemovingFromItStillReports_WhileANeverUsedTileReportsNothing()
    {
        GridIndexer.Add(Tile, "outpost");
        GridIndexer.Remove(Tile, "outpost");
        _events.Clear();

        // "castle" was never on this tile, yet the removal is reported because the tile has been
        // used before. The other tile has no list at all, so nothing is raised for it.
        GridIndexer.Remove(Tile, "castle");
        GridIndexer.Remove(Other, "castle");

        Assert.False(GridIndexer.Has(Tile));
        Assert.Equal(["remove 10,20 castle False"], _events);
        Assert.Empty(GridIndexer.FindAll<string>(Other));
    }

    [Fact]
    public void Lookups_FilterByTypeInRegistrationOrder_AndReadTheLiveList()
    {
        GridIndexer.Add(Tile, "first");
        // Taken before 7 and "second" are added but read only in the assertion below. It must
        // therefore run over the list as it is then, skipping the number.
        var lookup = GridIndexer.FindAll<string>(Tile);
        GridIndexer.Add(Tile, 7);
        GridIndexer.Add(Tile, "second");

        Assert.Equal(["first", "second"], lookup);
        Assert.Equal(7, GridIndexer.Find<int>(Tile));
        Assert.Null(GridIndexer.Find<string>(Other));
    }

    [Fact]
    public void Reset_ForgetsEveryRegistration_WithoutEvents()
    {
        GridIndexer.Add(Tile, "castle");
        _events.Clear();

        // Reset drops the tiles themselves, not just their contents, so the removal that follows
        // is as silent as on a tile never used.
        GridIndexer.Reset();
        GridIndexer.Remove(Tile, "castle");

        Assert.False(GridIndexer.Has(Tile));
        Assert.Empty(_events);
    }
}

/*
 * Checks whether a player may place a city on a tile, as a plain yes or no and as a reason. The
 * answer draws on state shared through static classes: the terrain picture, the decoration map and
 * the grid index. The tests therefore take out again whatever they add to the last two.
 */
using Varnis.Client.Tests.Support;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class UserTileCenterTests : IDisposable
{
    private readonly ClientHost _client = new();

    /// <summary>
    /// A single green pixel serves as the terrain here; the placement theory replaces it with a
    /// full map.
    /// </summary>
    public UserTileCenterTests() =>
        TerrainMap.Initialize(new Engine.Graphics.Texture2D("terrain", 1, 1, [0, 255, 0, 255]));

    public void Dispose() => _client.Dispose();

    [Fact]
    public void AFreeTileOfBuildableGround_IsPlaceable_AndAnObjectABossDomainOrBadTerrainIsNot()
    {
        Assert.True(UserTileCenter.IsPlaceableHex(Hex.Center));
        Assert.False(UserTileCenter.IsPlaceableHex(new Hex(500, 502)));

        // The decoration and the grid object are put on the tile one after the other, each alone,
        // so each has to block it by itself. The last check shows that removing both frees the
        // tile again.
        DecorationMap.AddUntiled(Hex.Center);
        Assert.False(UserTileCenter.IsPlaceableHex(Hex.Center));
        DecorationMap.RemoveUntiled(Hex.Center);
        GridIndexer.Add(Hex.Center, "castle");
        Assert.False(UserTileCenter.IsPlaceableHex(Hex.Center));
        GridIndexer.Remove(Hex.Center, "castle");
        Assert.True(UserTileCenter.IsPlaceableHex(Hex.Center));
    }

    // A kingdom-sized picture of buildable ground but for tile (500, 502), which is black (water).
    [Theory]
    [InlineData(500, 500, TilePlacement.Placeable)]
    [InlineData(500, 502, TilePlacement.UnplaceableGround)]
    [InlineData(0, 500, TilePlacement.OutOfMap)] // reads a green pixel of the row before, as the server's picture does
    [InlineData(500, 501, TilePlacement.Occupied)]
    public void A_tile_is_judged_as_the_server_judges_a_deploy_onto_it(int x, int y, TilePlacement expected)
    {
        var pixels = new byte[1000 * 1000 * 4];
        // Sets green and alpha to 255 and leaves red and blue at zero, which makes the ground
        // buildable.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i + 1], pixels[i + 3]) = (255, 255);
        }
        // Clears the green byte of the pixel at column 500, row 501, so tile (500, 502) is read
        // one row below its y. The byte's index is 501500 * 4 + 1 = 2006001.
        pixels[((500 + (1000 * 501)) * 4) + 1] = 0;
        TerrainMap.Initialize(new Engine.Graphics.Texture2D("terrain", 1000, 1000, pixels));
        // This tile has green ground, so the march is what makes it Occupied.
        GridIndexer.Add(new Hex(500, 501), "march");

        try
        {
            Assert.Equal(expected, UserTileCenter.Placement(new Hex(x, y)));
        }
        finally
        {
            // Runs even when the assertion throws, because the index is static and the march would
            // otherwise stay on the tile.
            GridIndexer.Remove(new Hex(500, 501), "march");
        }
    }
}

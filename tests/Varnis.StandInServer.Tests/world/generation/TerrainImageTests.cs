/*
 * Checks how a PNG becomes placeable ground, using a small drawn picture, and that a picture of
 * another size is refused.
 */
using Engine.Tests.Support;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.StandInServer.Tests.World.Generation;

public sealed class TerrainImageTests
{
    private const int Side = TerrainImage.Side;

    // A white kingdom with one black pixel at the picture's top-left corner, which the client reads as the top row.
    private static readonly Lazy<TerrainImage> OneBlackCorner = new(() =>
    {
        var rgb = new byte[Side * Side * 3];
        Array.Fill(rgb, (byte)255);
        // Three bytes make one pixel, so this blackens column 0 of the first row only.
        rgb[0] = rgb[1] = rgb[2] = 0;
        return TerrainImage.FromPng(PngWriter.Write(Side, Side, 3, rgb));
    });

    /// <summary>
    /// Tile (0, 1000) finds the black pixel and (0, 1) does not, which shows y counted upwards.
    /// Tiles at x = 1000 are refused although the only black pixel is at the other side.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, false)]
    [InlineData(1, 1000, true)]
    [InlineData(0, 1, true)]
    [InlineData(1000, 999, false)]
    [InlineData(1000, 1000, false)]
    public void TilesReadTheirPixelAsTheClientDoes_RowsFromTheBottom(int x, int y, bool placeable) =>
        Assert.Equal(placeable, OneBlackCorner.Value.IsPlaceable(new Hex(x, y)));

    [Fact]
    public void APictureOfAnotherSizeIsRefused()
    {
        var rgb = new byte[200 * 200 * 3];

        Assert.Throws<InvalidDataException>(() => TerrainImage.FromPng(PngWriter.Write(200, 200, 3, rgb)));
    }
}

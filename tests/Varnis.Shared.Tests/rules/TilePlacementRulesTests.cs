using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.Tests.Rules;

public sealed class TilePlacementRulesTests
{
    // Ground holds everywhere but at X = 7; something stands at Y = 9.
    private static readonly Func<Hex, bool> Ground = static hex => hex.X != 7;
    private static readonly Func<Hex, bool> Occupied = static hex => hex.Y == 9;

    [Theory]
    [InlineData(1, 1, TilePlacement.Placeable)]
    [InlineData(1000, 1000, TilePlacement.Placeable)]
    [InlineData(0, 500, TilePlacement.OutOfMap)]
    [InlineData(1001, 500, TilePlacement.OutOfMap)]
    [InlineData(500, 0, TilePlacement.OutOfMap)]
    [InlineData(500, 1001, TilePlacement.OutOfMap)]
    [InlineData(7, 500, TilePlacement.UnplaceableGround)]
    [InlineData(500, 9, TilePlacement.Occupied)]
    [InlineData(7, 9, TilePlacement.UnplaceableGround)] // the ground decides before what stands there
    public void A_tile_is_judged_by_the_map_then_the_ground_then_what_stands_there(int x, int y, TilePlacement expected) =>
        Assert.Equal(expected, TilePlacementRules.Judge(new Hex(x, y), Ground, Occupied));

    [Fact]
    public void Off_the_map_neither_the_ground_nor_the_tiles_holder_is_asked()
    {
        var asked = 0;

        TilePlacementRules.Judge(new Hex(0, 0), _ => ++asked > 0, _ => ++asked > 0);

        Assert.Equal(0, asked);
    }

    [Theory]
    // a kingdom-sized picture: tile (X, Y) reads pixel X of row Y - 1
    [InlineData(1000, 1000, 1, 1, 1)]
    [InlineData(1000, 1000, 999, 1000, 999_999)]
    [InlineData(1000, 1000, 1000, 1, 1000)] // the next row's first pixel
    [InlineData(1000, 1000, 1000, 1000, -1)] // past the last pixel
    [InlineData(1000, 1000, 0, 0, 0)] // before the first: the first
    // 200 a side, centred on (500, 500): tile (400, 401) reads the first pixel, (599, 600) the last
    [InlineData(200, 200, 400, 401, 0)]
    [InlineData(200, 200, 599, 600, 39_999)]
    [InlineData(200, 200, 600, 600, -1)]
    public void A_tile_reads_the_pixel_of_its_column_and_row_of_a_picture_centred_on_the_map(int width, int height, int x, int y, int pixel) =>
        Assert.Equal(pixel, TilePlacementRules.TerrainPixel(new Hex(x, y), width, height));
}

using System.Numerics;
using Varnis.Client.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>Points of the kingdom overview's picture and the tiles they stand for.</summary>
public sealed class KingdomMapPictureTests
{
    private static readonly Vector2 Size = new(500f, 500f);

    [Theory]
    // a point of the picture from its centre, the tile picked
    [InlineData(0f, 0f, 500, 500)]
    [InlineData(125f, -125f, 750, 250)]
    [InlineData(249.9f, 249.9f, 999, 999)]
    // Past the picture's edge (a finger dragged off it) the pick is held inside the map, never 0 or past 1000.
    [InlineData(-250f, -250f, 1, 1)]
    [InlineData(-400f, 300f, 1, 1000)]
    [InlineData(900f, -900f, 1000, 1)]
    [InlineData(float.NaN, float.PositiveInfinity, 1, 1000)]
    public void APointPicksTheTileThere_HeldInsideTheMap(float x, float y, int tileX, int tileY) =>
        Assert.Equal(new Hex(tileX, tileY), KingdomMapPicture.TileAt(new Vector2(x, y), Size));

    [Fact]
    public void APinStandsWhereItsTileIsPicked()
    {
        var hex = new Hex(472, 620);

        Assert.Equal(hex, KingdomMapPicture.TileAt(KingdomMapPicture.PointOf(hex, Size) + new Vector2(0.1f, 0.1f), Size));
    }
}

/*
 * Checks the arithmetic behind the mini-map without starting a game: how many tiles a zoom shows,
 * which tiles fall in that square, and where a marker is drawn. The width from
 * MiniMapPanel.ViewWidth feeds both GetTargetHexes and MiniMapGeometry.InView, so the tests hold
 * these to one another as well as to fixed numbers. Positions are compared to three decimals
 * because they are floats.
 */
using System.Numerics;
using EngineHelper;
using Varnis.Client.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom.Windows.Minimap;

/// <summary>The mini-map's view range and the placing of its markers.</summary>
public sealed class MiniMapGeometryTests
{
    /// <summary>
    /// The product is cut down, not rounded: 1.99 * 15 = 29.85 gives 29. Zero, negative, NaN and
    /// infinite zooms give 0, and a huge finite one stops at 1000.
    /// </summary>
    [Theory]
    [InlineData(1f, 15)]
    [InlineData(2f, 30)]
    [InlineData(1.99f, 29)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    [InlineData(1e9f, 1000)]
    public void TheViewRange_IsFifteenTilesPerUnitOfZoom(float zoomRate, int width) =>
        Assert.Equal(width, MiniMapPanel.ViewWidth(zoomRate));

    /// <summary>The panel's target tiles are the square of the view range, the very tiles the view test admits.</summary>
    [Theory]
    [InlineData(1f, 15)]
    [InlineData(2f, 30)]
    [InlineData(0f, 0)]
    public void ThePanelsTargetTiles_AreTheSquareOfTheViewRange(float zoomRate, int width)
    {
        var center = new Hex(500, 500);
        var tiles = MiniMapPanel.GetTargetHexes(center, zoomRate);

        // At zoom 0 the list is empty and the check of each tile passes with nothing to look at,
        // so this count carries that case.
        Assert.Equal(width * width, tiles.Length);
        Assert.All(tiles, tile => Assert.True(MiniMapGeometry.InView(tile, center, width)));
    }

    /// <summary>
    /// The square is not even about the centre: at width 15 the centre's column leaves out y 493
    /// but takes in 508, while x reaches 7 tiles each way.
    /// </summary>
    [Theory]
    [InlineData(500, 500, 15, true)]
    [InlineData(493, 494, 15, true)]
    [InlineData(507, 507, 15, true)]
    [InlineData(492, 500, 15, false)]
    [InlineData(508, 500, 15, false)]
    [InlineData(500, 493, 15, false)]
    [InlineData(500, 508, 15, true)]
    [InlineData(500, 509, 15, false)]
    [InlineData(500, 500, 0, false)]
    public void ATileIsInView_InsideTheSquareAroundTheCentre_LikeTheTilesOfItsRange(int x, int y, int width, bool inView)
    {
        var center = new Hex(500, 500);

        Assert.Equal(inView, MiniMapGeometry.InView(new Hex(x, y), center, width));
        Assert.Equal(inView, Hex.GetRange(center, width, width).Contains(new Hex(x, y)));
    }

    [Theory]
    [InlineData(10f, 0f, 7f, 0f)]
    [InlineData(500f, 0f, 63f, 0f)]
    [InlineData(0f, -500f, 0f, -63f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(float.NaN, 3f, 0f, 0f)]
    public void AMarker_InsideThePanelIsScaled_AndOneFarAwaySitsOnTheEdgeInItsDirection(float x, float y, float expectedX, float expectedY)
    {
        // A panel 200 wide and a marker of diagonal 20: the edge lies 100 - 10 = 90 from the centre, drawn at 0.7 of it.
        var at = MiniMapGeometry.MarkerPosition(new Vector2(x, y), 200f, 20f);

        Assert.Equal(expectedX, at.X, 3);
        Assert.Equal(expectedY, at.Y, 3);
    }

    [Fact]
    public void AMarkerOnADiagonal_IsClampedToTheCornerDistance()
    {
        var at = MiniMapGeometry.MarkerPosition(new Vector2(1000f, 1000f), 200f, 20f);

        // Towards a corner the edge lies at 100 / cos 45° = 141.4, less 10 for the marker, times
        // 0.7, so about 92 against 63 along an axis.
        Assert.Equal(((100f / MathF.Cos(MathF.PI / 4f)) - 10f) * 0.7f, at.Length(), 3);
        Assert.Equal(at.X, at.Y, 3);
    }

    [Fact]
    public void TheScreenCentreTile_LiesAtThePanelsCentre()
    {
        var center = new Hex(321, 654);

        var offset = MiniMapGeometry.PanelOffset(center.World3D.ToEngineForm(), MiniMapGeometry.ContentPosition(center));

        Assert.Equal(0f, offset.Length(), 3);
    }
}

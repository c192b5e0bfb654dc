/*
 * Checks the kingdom's outer bounds, the palace zone and the conversion from a tile to a position,
 * using tiles on either side of each edge.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class KingdomBoundaryHelperTests
{
    /// <summary>
    /// X 1002 is still inside and 1003 is not, so the square reaches a little past the thousandth
    /// tile.
    /// </summary>
    public static TheoryData<Hex, bool> Squares => new()
    {
        { new Hex(1, 1000), true },
        { new Hex(-2, 1002), true },
        { new Hex(1002, 500), true },
        { new Hex(1003, 500), false },
        { new Hex(500, -3), false },
    };

    [Theory]
    [MemberData(nameof(Squares))]
    public void ATileIsInTheKingdom_WhileItsPositionAlongTheMapsAxesLiesInTheSquare(Hex hex, bool expected) =>
        Assert.Equal(expected, KingdomBoundaryHelper.Valid(hex));

    /// <summary>
    /// The centre is (500, 500) and the edge counts as inside: 475 and 525 are in, 474 and 526 are
    /// out.
    /// </summary>
    public static TheoryData<Hex, bool> Palaces => new()
    {
        { new Hex(475, 525), true },
        { new Hex(500, 500), true },
        { new Hex(474, 500), false },
        { new Hex(500, 526), false },
    };

    [Theory]
    [MemberData(nameof(Palaces))]
    public void ThePalaceZone_Spans25TilesEachWayFromTheCentre(Hex hex, bool expected) =>
        Assert.Equal(expected, KingdomBoundaryHelper.IsPalaceZone(hex));

    [Fact]
    public void ATilesPosition_IsItsOffsetFromTheCentreAlongTheMapsAxes()
    {
        // The offset is 510 - 500 = 10 along x and 490 - 500 = -10 along y, each scaled by
        // Hex.Size.
        var position = KingdomBoundaryHelper.GetPosition(new Hex(510, 490));

        Assert.Equal(10f * Hex.Size, position.X, 3);
        Assert.Equal(-10f * Hex.Size, position.Y, 3);
        Assert.Equal(System.Numerics.Vector2.Zero, KingdomBoundaryHelper.Center);
    }
}

using System.Numerics;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>Typed map coordinates and the castle pointer's direction.</summary>
public sealed class CoordinateEntryTests
{
    [Theory]
    [InlineData("0", "1")]
    [InlineData("1500", "1000")]
    [InlineData("ab12cd", "12")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("x-y", "")]
    [InlineData("-5", "5")]
    [InlineData("1000", "1000")]
    [InlineData("0007", "7")]
    // Far too many digits for a 32-bit number: held at the map's edge rather than overflowing.
    [InlineData("99999999999999999999", "1000")]
    public void AnEntryKeepsItsDigits_HeldInsideTheMap(string? typed, string taken) => Assert.Equal(taken, CoordinateEntry.Take(typed));

    [Theory]
    // castle offset from the centre (x, z), angle, horizontal, vertical
    [InlineData(0f, 10f, 0f, 0.5f, 0f)]
    [InlineData(10f, 0f, 270f, 0f, 0.5f)]
    [InlineData(-10f, 0f, 90f, 1f, 0.5f)]
    [InlineData(0f, -10f, 180f, 0.5f, 1f)]
    public void ThePointerTurnsAndSlidesTowardTheCastle(float x, float z, float angle, float horizontal, float vertical)
    {
        var direction = CastleDirection.Of(new Vector3(x, 0f, z), Vector3.Zero)!.Value;

        Assert.Equal(angle, direction.Angle, 2);
        Assert.Equal((horizontal, vertical), (direction.Horizontal, direction.Vertical));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ACastleAtTheCentreOrNowhere_GivesNoDirection(float offset) =>
        Assert.Null(CastleDirection.Of(new Vector3(offset, 0f, offset), Vector3.Zero));
}

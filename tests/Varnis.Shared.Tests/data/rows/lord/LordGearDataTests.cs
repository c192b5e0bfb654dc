/*
 * Checks that the open gem slot count of a gear row is the number of its three shapes that differ
 * from Blocked, wherever the blocked ones stand: Circle, Blocked, Square gives 2.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class LordGearDataTests
{
    [Theory]
    [InlineData(GemType.Blocked, GemType.Blocked, GemType.Blocked, 0)]
    [InlineData(GemType.Circle, GemType.Blocked, GemType.Square, 2)]
    [InlineData(GemType.Blocked, GemType.Blocked, GemType.Pentagon, 1)]
    [InlineData(GemType.Triangle, GemType.Square, GemType.Circle, 3)]
    public void OpenSlotsAreTheShapesThatAreNotBlocked(GemType first, GemType second, GemType third, int expected)
    {
        var gear = new LordGearData { GemSlotShape1 = first, GemSlotShape2 = second, GemSlotShape3 = third };

        Assert.Equal(expected, gear.OpenGemSlotCount);
    }
}

/*
 * Checks that IsGradeable is true for a positive grade and false for zero and negative ones.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class HallDataTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    public void GradeableWhenTheGradeIsPositive(int grade, bool expected)
    {
        Assert.Equal(expected, new HallData { Grade = grade }.IsGradeable);
    }
}

/*
 * Checks how a combo count selects a step row: FindStep gives the last row whose Combo is not
 * above the count, or null when even the first is out of reach.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class MonsterComboDataTests
{
    private static readonly MonsterComboData[] Steps =
    [
        new() { Key = 1, Combo = 3 },
        new() { Key = 2, Combo = 5 },
        new() { Key = 3, Combo = 10 },
    ];

    [Theory]
    [InlineData(0, null)]
    [InlineData(2, null)]
    [InlineData(3, 1L)]
    [InlineData(4, 1L)]
    [InlineData(5, 2L)]
    [InlineData(99, 3L)]
    public void StepIsTheLastWhoseComboIsReached(int combo, long? expectedKey)
    {
        Assert.Equal(expectedKey, MonsterComboData.FindStep(Steps, combo)?.Key);
    }

    [Fact]
    public void OrderOfTheRowsDecidesNotTheirCombo()
    {
        MonsterComboData[] unsorted = [new() { Key = 1, Combo = 10 }, new() { Key = 2, Combo = 3 }];

        // A count of 12 reaches both rows, so the later one wins although its Combo of 3 is the
        // lower.
        Assert.Equal(2, MonsterComboData.FindStep(unsorted, 12)?.Key);
    }
}

/*
 * Checks that ListHelper.Swap works in place, returns the same list, and guards only one end of
 * each position.
 */
using Varnis.Shared.Helper;

namespace Varnis.Shared.Tests.Helper;

public sealed class ListHelperTests
{
    [Theory]
    [InlineData(0, 2, "cba")]
    [InlineData(1, 1, "abc")]
    [InlineData(-1, 2, "abc")]
    [InlineData(0, 3, "abc")]
    public void SwapExchangesOnlyPositionsThatPassItsGuard(int pos1, int pos2, string expected)
    {
        var list = new List<char>("abc");

        Assert.Same(list, ListHelper.Swap(list, pos1, pos2));
        Assert.Equal(expected, new string([.. list]));
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(0, -1)]
    public void PositionsPastTheGuardFailInTheListsIndexCheck(int pos1, int pos2)
    {
        // A pos1 past the end or a negative pos2 gets through the guard and fails on list access.
        Assert.Throws<ArgumentOutOfRangeException>(() => ListHelper.Swap(new List<char>("abc"), pos1, pos2));
    }
}

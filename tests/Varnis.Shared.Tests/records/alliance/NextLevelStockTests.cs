/*
 * Checks value equality of NextLevelStock through both forms of Equals, the two operators, the
 * hash code and lookup in a hash set, which must all agree.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Shared.Tests.Records.Alliance;

public sealed class NextLevelStockTests
{
    /// <summary>
    /// The last row swaps the two numbers, so an equality that mixed up the fields or compared
    /// their sum would fail.
    /// </summary>
    [Theory]
    [InlineData(3, 10L, 3, 10L, true)]
    [InlineData(0, 0L, 0, 0L, true)]
    [InlineData(3, 10L, 4, 10L, false)]
    [InlineData(3, 10L, 3, 11L, false)]
    [InlineData(1, 2L, 2, 1L, false)]
    public void Values_are_equal_when_level_and_quantity_both_match(int leftLevel, long leftAvailable, int rightLevel, long rightAvailable, bool equal)
    {
        var left = new NextLevelStock { AllianceLevel = leftLevel, Available = leftAvailable };
        var right = new NextLevelStock { AllianceLevel = rightLevel, Available = rightAvailable };

        Assert.Equal(equal, left.Equals(right));
        Assert.Equal(equal, left.Equals((object)right));
        Assert.Equal(equal, left == right);
        Assert.Equal(!equal, left != right);
        // Unequal values may share a hash code, so only equal ones are compared.
        if (equal)
        {
            Assert.Equal(left.GetHashCode(), right.GetHashCode());
        }
    }

    [Fact]
    public void A_value_never_equals_something_else()
    {
        var stock = new NextLevelStock { AllianceLevel = 1, Available = 5 };

        Assert.False(stock.Equals(null));
        // The tuple holds the same numbers as the stock, so only its type sets it apart.
        Assert.False(stock.Equals((1, 5L)));
    }

    [Fact]
    public void Equal_values_find_each_other_in_a_set()
    {
        var set = new HashSet<NextLevelStock> { new() { AllianceLevel = 2, Available = 7 } };

        Assert.Contains(new NextLevelStock { AllianceLevel = 2, Available = 7 }, set);
        Assert.DoesNotContain(new NextLevelStock { AllianceLevel = 2, Available = 8 }, set);
    }
}

/*
 * Pins the equality, hashing and conversion of the key-value pair struct, including null members
 * and integer overflow.
 */
namespace Varnis.Shared.Tests.Collections;

public sealed class MyKeyValuePairTests
{
    [Theory]
    [InlineData(1L, 2, 1L, 2, true)]
    [InlineData(1L, 2, 1L, 3, false)]
    [InlineData(1L, 2, 4L, 2, false)]
    public void PairsAreEqualWhenKeyAndValueAre(long key1, int value1, long key2, int value2, bool equal)
    {
        var left = new MyKeyValuePair<long, int>(key1, value1);
        var right = new MyKeyValuePair<long, int>(key2, value2);

        // The operators and the boxed Equals are checked side by side because all three must agree
        // for each pair.
        Assert.Equal(equal, left == right);
        Assert.Equal(!equal, left != right);
        Assert.Equal(equal, left.Equals((object)right));
    }

    [Fact]
    public void ComparingWithAnotherTypeIsAnError()
    {
        var pair = new MyKeyValuePair<long, int>(1, 2);

        // Equals casts its argument, so another type throws instead of giving false. Even a pair
        // that differs only in its value type counts as another type.
        Assert.Throws<InvalidCastException>(() => pair.Equals("1"));
        Assert.Throws<InvalidCastException>(() => pair.Equals(new MyKeyValuePair<long, long>(1, 2)));
    }

    [Fact]
    public void NullMembersCompareWithoutFailing()
    {
        var left = new MyKeyValuePair<string?, string?>(null, "v");

        Assert.True(left == new MyKeyValuePair<string?, string?>(null, "v"));
        Assert.False(left == new MyKeyValuePair<string?, string?>("k", "v"));
        // A null key adds 0, which leaves the hash of the value alone.
        Assert.Equal("v".GetHashCode(), left.GetHashCode());
    }

    [Fact]
    public void TheHashIsTheSumOfBothHashesWrapping()
    {
        var pair = new MyKeyValuePair<int, int>(int.MaxValue, 1);

        // An int is its own hash, so int.MaxValue + 1 wraps to int.MinValue; a checked sum would
        // throw here.
        Assert.Equal(int.MinValue, pair.GetHashCode());
        Assert.Equal(new KeyValuePair<int, int>(int.MaxValue, 1), pair.ToKeyValuePair());
    }
}

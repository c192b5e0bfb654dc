/*
 * Checks the mapping in PointHelper between the five basic resources and their point keys, 10000
 * to 10004, by name, by type and back. Input outside the mapping must throw, and the exception
 * type depends on the method. Gold is the exception within the range: its key has a type but no
 * resource name.
 */
using Varnis.Data;
using Varnis.Shared.Helper;

namespace Varnis.Shared.Tests.Helper;

public sealed class PointHelperTests
{
    [Theory]
    [InlineData("Gold", ResourceType.Gold, 10000L)]
    [InlineData("Food", ResourceType.Food, 10001L)]
    [InlineData("Wood", ResourceType.Wood, 10002L)]
    [InlineData("Iron", ResourceType.Iron, 10003L)]
    [InlineData("Stone", ResourceType.Stone, 10004L)]
    public void TheFiveResourcesMapToTheirPointKeys(string name, ResourceType type, long key)
    {
        // The methods must agree on one key, and the key must lead back to the type, so a change
        // to one side of the mapping alone fails here.
        Assert.Equal(key, PointHelper.GetPointKey(name));
        Assert.Equal(key, PointHelper.GetResourceKey(name));
        Assert.Equal(key, PointHelper.GetResourceKey(type));
        Assert.Equal(type, PointHelper.GetResourceType(key));
        Assert.True(PointHelper.IsResourceKey(key));
        // Gold is left out because GetResourceString throws for its key, as
        // GoldHasATypeButNoResourceName shows.
        if (type != ResourceType.Gold)
        {
            Assert.Equal(name, PointHelper.GetResourceString(key));
        }
    }

    /// <summary>
    /// Names match exactly: neither another case nor a trailing space is forgiven.
    /// </summary>
    [Theory]
    [InlineData("gold")]
    [InlineData("Stone ")]
    [InlineData("ElementalOre")]
    [InlineData("")]
    public void OtherNamesFail(string name)
    {
        Assert.Throws<InvalidOperationException>(() => PointHelper.GetPointKey(name));
        Assert.Throws<InvalidOperationException>(() => PointHelper.GetResourceKey(name));
    }

    [Theory]
    [InlineData(9999L)]
    [InlineData(10005L)]
    [InlineData(0L)]
    public void OtherKeysAreNoResources(long key)
    {
        // 9999 and 10005 lie just outside the range. Callers that cannot be sure of a key can ask
        // IsResourceKey first, since it returns false where the other two throw.
        Assert.False(PointHelper.IsResourceKey(key));
        Assert.Throws<InvalidOperationException>(() => PointHelper.GetResourceType(key));
        Assert.Throws<ArgumentException>(() => PointHelper.GetResourceString(key));
    }

    [Fact]
    public void GoldHasATypeButNoResourceName()
    {
        Assert.Equal(ResourceType.Gold, PointHelper.GetResourceType(10000));
        var error = Assert.Throws<ArgumentException>(() => PointHelper.GetResourceString(10000));
        Assert.Equal("not exist resource pointkey", error.Message);
    }

    [Theory]
    [InlineData(ResourceType.ElementalOre)]
    [InlineData(ResourceType.None)]
    [InlineData((ResourceType)(-1))]
    public void OtherTypesHaveNoPointKey(ResourceType type)
    {
        // ArgumentException here, while an unknown name throws InvalidOperationException; a caller
        // that catches one does not catch the other.
        Assert.Throws<ArgumentException>(() => PointHelper.GetResourceKey(type));
    }
}

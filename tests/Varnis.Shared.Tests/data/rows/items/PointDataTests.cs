/*
 * Checks that the resource type of a PointData row is worked out from its key alone. Keys 10000 to
 * 10006 are covered one by one, and 10005 gives None although it lies between mapped keys. The
 * neighbours 9999 and 10007, zero and both extremes of long give None too.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

public sealed class PointDataTests
{
    [Theory]
    [InlineData(10000L, ResourceType.Gold)]
    [InlineData(10001L, ResourceType.Food)]
    [InlineData(10002L, ResourceType.Wood)]
    [InlineData(10003L, ResourceType.Iron)]
    [InlineData(10004L, ResourceType.Stone)]
    [InlineData(10005L, ResourceType.None)]
    [InlineData(10006L, ResourceType.ElementalOre)]
    [InlineData(9999L, ResourceType.None)]
    [InlineData(10007L, ResourceType.None)]
    [InlineData(0L, ResourceType.None)]
    [InlineData(long.MinValue, ResourceType.None)]
    [InlineData(long.MaxValue, ResourceType.None)]
    public void ResourceTypeFollowsFromTheKey(long key, ResourceType expected)
    {
        Assert.Equal(expected, new PointData { Key = key }.ResourceType);
    }
}

/*
 * Checks which VIP frame picture belongs to a level, with rows on both sides of each change.
 */
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Paths;

public sealed class VipPathDataTests
{
    /// <summary>
    /// Levels up to 3, negatives included, use frame 01; 4 to 6 use 02, 7 to 9 use 03, and 10, 11
    /// and 12 have a frame each. From 13 on the result falls back to 01, not to the highest frame.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, "vip/vip_frame_01")]
    [InlineData(0, "vip/vip_frame_01")]
    [InlineData(3, "vip/vip_frame_01")]
    [InlineData(4, "vip/vip_frame_02")]
    [InlineData(6, "vip/vip_frame_02")]
    [InlineData(7, "vip/vip_frame_03")]
    [InlineData(9, "vip/vip_frame_03")]
    [InlineData(10, "vip/vip_frame_04")]
    [InlineData(11, "vip/vip_frame_05")]
    [InlineData(12, "vip/vip_frame_06")]
    [InlineData(13, "vip/vip_frame_01")]
    [InlineData(int.MaxValue, "vip/vip_frame_01")]
    public void FrameByLevel(int level, string expected)
    {
        Assert.Equal(expected, VipPathData.GetFramePath(level));
    }
}

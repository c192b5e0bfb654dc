/*
 * Pins down two pure functions: the frame image chosen for a VIP level and the text of a
 * countdown.
 */
namespace Varnis.Client.Tests.Features.Vip;

public sealed class VipFiguresTests
{
    /// <summary>
    /// Levels 10, 11 and 12 have a frame each, and 13, beyond them, falls back to the first frame.
    /// </summary>
    [Theory]
    [InlineData(0, "vip/vip_frame_01")]
    [InlineData(3, "vip/vip_frame_01")]
    [InlineData(4, "vip/vip_frame_02")]
    [InlineData(6, "vip/vip_frame_02")]
    [InlineData(9, "vip/vip_frame_03")]
    [InlineData(10, "vip/vip_frame_04")]
    [InlineData(11, "vip/vip_frame_05")]
    [InlineData(12, "vip/vip_frame_06")]
    [InlineData(13, "vip/vip_frame_01")]
    public void EachBandOfLevels_HasItsFrame(int level, string path) => Assert.Equal(path, VipFrames.PathOf(level));

    /// <summary>
    /// A full day stays 24 hours, a started second counts as whole (0.2 gives 1), and negative time
    /// shows zero.
    /// </summary>
    [Theory]
    [InlineData(86_400, "24:00:00")]
    [InlineData(3_661, "01:01:01")]
    [InlineData(0.2, "00:00:01")]
    [InlineData(-5, "00:00:00")]
    public void TheCountdown_ShowsTwoDigitsEach(double seconds, string text) => Assert.Equal(text, VipCountdown.Text(TimeSpan.FromSeconds(seconds)));
}

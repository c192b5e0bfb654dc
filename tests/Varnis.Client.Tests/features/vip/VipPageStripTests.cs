/*
 * Checks the arithmetic of the page strip, whose positions run from 0 to 1, using page 6 of 13 at
 * rest on 0.5.
 */
namespace Varnis.Client.Tests.Features.Vip;

/// <summary>Thirteen pages (levels 0 to 12): each page a twelfth of the strip apart, a tenth of that to turn one.</summary>
public sealed class VipPageStripTests
{
    /// <summary>
    /// Rest is level / (pages - 1), so 6 / 12 = 0.5. Level 15 is held at 1, and a single page rests
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(6, 13, 0.5f)]
    [InlineData(12, 13, 1f)]
    [InlineData(15, 13, 1f)]
    [InlineData(3, 1, 0f)]
    public void APageRests_AtItsLevelsShareOfTheStrip(int level, int pages, float rest) =>
        Assert.Equal(rest, VipPageStrip.Rest(level, pages), 5);

    /// <summary>
    /// Pages lie 1/12 apart, so the threshold is about 0.00833: 0.5084 turns, 0.508 does not.
    /// </summary>
    [Theory]
    [InlineData(0.5084f, 1)]
    [InlineData(0.508f, 0)]
    [InlineData(0.492f, 0)]
    [InlineData(0.4916f, -1)]
    public void ARelease_TurnsThePageOnlyPastATenthOfAPage(float position, int turn) =>
        Assert.Equal(turn, VipPageStrip.Turn(position, 6, 13));

    /// <summary>
    /// A 0.05 s frame covers half the remaining way; 0.5 s would overshoot and stops at the page.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.05f, 0.25f)]
    [InlineData(0f, 0.5f, 0.5f)]
    [InlineData(0.75f, 0.05f, 0.625f)]
    public void TheStrip_GlidesTowardItsPageByTenTimesTheFrameTime(float from, float frame, float to) =>
        Assert.Equal(to, VipPageStrip.Glide(from, 6, 13, frame), 5);
}

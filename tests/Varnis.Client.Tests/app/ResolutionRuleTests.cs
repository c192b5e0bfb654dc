/*
 * Checks the size ResolutionRule.For picks from an optional device row and the screen size, where
 * null means the screen is left as it is.
 */
using Varnis.Data;

namespace Varnis.Client.Tests.App;

public sealed class ResolutionRuleTests
{
    /// <summary>
    /// Without a usable row, height is capped at 768 and width follows the screen: 2340 * 768 /
    /// 1080 = 1664, while 720 stays. A single positive side sets the other by aspect: 1280 * 1080 /
    /// 1920 = 720. A negative side discards the row, even with 600 beside it.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0, 2340, 1080, 1664, 768)]
    [InlineData(null, 0, 0, 1280, 720, 1280, 720)]
    [InlineData(true, 1280, 0, 1920, 1080, 1280, 720)]
    [InlineData(true, 0, 720, 1920, 1080, 1280, 720)]
    [InlineData(true, 1024, 600, 1920, 1080, 1024, 600)]
    [InlineData(true, 0, 0, 1920, 1080, 1365, 768)]
    [InlineData(true, -1, 600, 1920, 1080, 1365, 768)]
    public void TheSizeAskedFor(bool? fix, int width, int height, int screenWidth, int screenHeight, int expectedWidth, int expectedHeight)
    {
        var row = fix is null ? null : new DeviceResolutionData { DeviceName = "phone", FixResolution = fix.Value, Width = width, Height = height };

        Assert.Equal((expectedWidth, expectedHeight), ResolutionRule.For(row, screenWidth, screenHeight));
    }

    [Fact]
    public void ARowThatDoesNotFixTheResolution_LeavesTheScreenAlone() =>
        Assert.Null(ResolutionRule.For(new DeviceResolutionData { FixResolution = false, Width = 800, Height = 600 }, 1920, 1080));
}

/*
 * Checks five small rules around the title and loading screens by calling static methods directly,
 * without a host. Time, progress and the action that opens an address are passed in as arguments,
 * so each case depends only on its inputs.
 */
using Varnis.Client;
using Varnis.Platform;

namespace Varnis.Client.Tests.App.Title;

public sealed class TitleRulesTests
{
    /// <summary>
    /// The code is compared with its case, so FI is asked and fi is not; an empty or null code
    /// gives false.
    /// </summary>
    [Theory]
    [InlineData("FI", true)]
    [InlineData("DE", true)]
    [InlineData("SK", true)]
    [InlineData("fi", false)]
    [InlineData("GB", false)]
    [InlineData("KR", false)]
    [InlineData("US", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void TheEuConsent_IsAskedInTheMemberStates_ByUpperCaseCode(string? code, bool asked) =>
        Assert.Equal(asked, CountryConsent.CountryinEu(code));

    /// <summary>
    /// 256 of 1024 bytes is a quarter, shown as 25.00 %. A total of 0 gives 0.00 % even with 512
    /// bytes written.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0.00 %")]
    [InlineData(512, 0, "0.00 %")]
    [InlineData(0, 1024, "0.00 %")]
    [InlineData(256, 1024, "25.00 %")]
    [InlineData(1024, 1024, "100.00 %")]
    public void TheDownloadStatus_IsTheShareOfBytesWritten_OrZeroWithoutATotal(long downloaded, long total, string expected) =>
        Assert.Equal(expected, Downloader.StatusOf(new DownloadProgress(false, 0f, [], total, downloaded)));

    /// <summary>
    /// 75 seconds become 1 minute and 15 seconds, shown as 01:15, and a time already past is held
    /// at 00:00.
    /// </summary>
    [Theory]
    [InlineData(600, "$현재 점검 중 : 10:00")]
    [InlineData(75, "$현재 점검 중 : 01:15")]
    [InlineData(-30, "$현재 점검 중 : 00:00")]
    public void TheMaintenanceMessage_TellsTheMinutesAndSecondsLeft(int secondsLeft, string expected)
    {
        var now = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(expected, GameTitleSecond.MaintenanceText(now.AddSeconds(secondsLeft), now));
    }

    [Theory]
    [InlineData("https://www.example.net/terms", true)]
    [InlineData("http://www.example.net/terms", true)]
    [InlineData("mailto:help@example.net", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/terms", false)]
    [InlineData(null, false)]
    public void AddressesFromOutside_OpenOnlyAsWebPages(string? address, bool opened)
    {
        var seen = new List<string>();
        Assert.Equal(opened, WebAddress.TryOpen(address, seen.Add));
        // The recorded list shows that an accepted address is handed on once and unchanged, and a
        // refused one not at all.
        Assert.Equal(opened ? [address!] : [], seen);
    }

    /// <summary>
    /// From 0 toward 0.5, half a second moves the bar by 0.25. A target of 0.2 below a value of 0.4
    /// leaves it at 0.4, and a target of 1 fills it at once, however short the frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0.5f, 0.25f)]
    [InlineData(0.4f, 0.2f, 0.5f, 0.4f)]
    [InlineData(0.3f, 1f, 0.016f, 1f)]
    [InlineData(0.9f, 0.9f, 1f, 0.9f)]
    public void TheLoadingBar_MovesTowardTheBuildsProgress_NeverBack_AndFillsWhenItIsDone(float value, float target, float deltaTime, float expected) =>
        Assert.Equal(expected, SceneChangeToOpening.Advance(value, target, deltaTime), 5);
}

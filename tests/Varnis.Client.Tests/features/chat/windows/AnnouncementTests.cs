/*
 * Opens an announcement banner in a running city and times it from opening to closing. The
 * expected duration comes from the label's own measured width, so the test holds for whatever
 * width the font gives. One word must stay at the minimum time and twelve must exceed it, which
 * covers both branches of the rule.
 */
using Engine.Timing;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>Kingdom announcement banners over the city: the text scrolls at 50 units a second and shows at least 3 s.</summary>
public sealed class AnnouncementTests : IDisposable
{
    private readonly GameHost _game = new();

    public AnnouncementTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void A_banner_scrolls_its_text_once_and_closes_at_the_first_tick_after_the_scroll_and_three_seconds(int words)
    {
        var text = string.Join(' ', Enumerable.Repeat("Notice", words));
        UiDirectingSystem.Instance!.RequestOpenAnnouncement(new UiDirectingSystem.AnnouncementActor(text, 0, KingdomAnnouncementCategoryType.General));
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<Announcement>(), 10));
        var banner = Ui.All.OfType<Announcement>().Single();
        _game.RunUntil(static () => false, 2);
        var opened = EngineTime.Time;
        var label = banner.Find<Engine.UI.TextLabel>(Announcement.ContentText)!;
        Assert.Equal(text, label.Text);
        // At 50 units a second the scroll outlasts the minimum only beyond 150 units: 100 units
        // would take 2 s and is held to 3, 300 units take 6 s.
        var shown = Math.Max(label.PreferredWidth / Announcement.Speed, Announcement.MinimumSeconds);
        Assert.Equal(words > 1, shown > Announcement.MinimumSeconds);

        Assert.True(_game.RunUntil(() => !banner.IsOpen, 60 * 60), $"the banner of {label.PreferredWidth} units did not close");

        Assert.InRange(EngineTime.Time - opened, shown, shown + 1.2f);
    }
}

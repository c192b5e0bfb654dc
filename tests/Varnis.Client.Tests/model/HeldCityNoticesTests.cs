using Engine.UI;
using Varnis.Client.Tests.Features.Alliance.Windows;
using Varnis.Client.Tests.UI;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Model;

// A job's end is not the answer to a tap: its notice waits while it would hide an open window's head, and the notices
// come one at a time.
public sealed class HeldCityNoticesTests : IDisposable
{
    private readonly UiHost _ui = new();

    public HeldCityNoticesTests()
    {
        ClientWindows.Current = _ui.Registry;
        HeldCityNotices.Clear();
    }

    public void Dispose()
    {
        HeldCityNotices.Clear();
        _ui.Dispose();
    }

    [Fact]
    public void A_jobs_notice_waits_while_a_windows_buttons_lie_where_it_shows_and_shows_once_the_window_has_closed()
    {
        WideButtonWindow.Register();
        var window = _ui.Registry.Open<WideButtonWindow>()!;

        HeldCityNotices.Show("Horseman x50 have finished their training.");
        _ui.Step(3);
        Assert.False(_ui.Registry.IsVisible<NoticeMessage>(), "the notice shows over the window's button");

        window.Close();
        _ui.Step(3);
        Assert.Equal("Horseman x50 have finished their training.", Shown());
    }

    [Fact]
    public void Notices_given_together_show_one_after_another_each_once_the_last_has_gone()
    {
        HeldCityNotices.Show("one");
        HeldCityNotices.Show("two");
        _ui.Step();
        Assert.Equal("one", Shown());

        Assert.True(_ui.Client.RunUntil(() => !_ui.Registry.IsVisible<NoticeMessage>() || Shown() != "one", 1000));
        Assert.True(_ui.Client.RunUntil(() => _ui.Registry.IsVisible<NoticeMessage>(), 10));
        Assert.Equal("two", Shown());
    }

    // The band stands across the middle of the screen: a window's title and close button at its top stay clear of it.
    [Fact]
    public void The_notice_band_stands_clear_of_the_top_of_the_screen()
    {
        _ui.Registry.ShowMessage("The change is done.");
        _ui.Step();

        var band = _ui.Registry.Find<NoticeMessage>(null)!.Find<RectTransform>("sys_ani")!.GetScreenRect();
        var screen = _ui.Registry.SceneObject.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(band.YMax < screen.YMax - 160f && band.YMin > screen.YMin + 160f, $"the band {band} stands near the screen's edge {screen}");
        Assert.Equal(NoticeMessage.Area(_ui.Registry.SceneObject.GetComponent<RectTransform>()!), band);
    }

    private string? Shown() => _ui.Registry.Find<NoticeMessage>(null)?.Find<TextLabel>(MessageWindow.BodyLabel)?.Text;
}

using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.Tests.UI;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Model;

// A job's end is not the answer to a tap: its notice waits while it would hide an open window's head, and the notices
// come one at a time.
[Collection(MiddleOfTheScreenWindow.Filled)]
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

    // What lies across the middle of the screen, where the band shows: a window's title, tab or close button holds the
    // notice until the window has closed; a button of its body, which the player taps for an answer, does not.
    [Theory]
    [InlineData("sys_title_txt", null, true)]
    [InlineData("sys_name_txt", null, false)]
    [InlineData("close_button", "", true)]
    [InlineData("sys_back_btn", "X", true)]
    [InlineData("sys_member_tab", "Members", true)]
    [InlineData("sys_invite_tap", "Invite", true)]
    [InlineData("sys_free_btn", "Free", false)]
    [InlineData("sys_tabular_btn", "Table", false)]
    public void A_jobs_notice_waits_while_a_windows_title_tabs_or_close_button_lie_where_it_shows_and_shows_once_the_window_has_closed(string name, string? button, bool held)
    {
        TemplateRegistry.Register(MiddleOfTheScreenWindow.Path, b => b.Stretch().Element("sys_frame", f =>
        {
            f.Anchor(new Vector2(0.5f, 0.5f)).Size(400f, 200f);
            if (button is null)
            {
                f.Label(name, "Training Ground", static x => x.Stretch());
            }
            else
            {
                f.Button(name, button, static x => x.Stretch());
            }
        }));
        var window = _ui.Registry.Open<MiddleOfTheScreenWindow>()!;

        HeldCityNotices.Show("Horseman x50 have finished their training.");
        _ui.Step(3);
        Assert.Equal(!held, _ui.Registry.IsVisible<NoticeMessage>());

        window.Close();
        _ui.Step(3);
        Assert.Equal("Horseman x50 have finished their training.", Shown());
    }

    // A window that opened by itself (the day's reward, an offer) is not what the notice answers: the notice waits while
    // it is up, over its body too, and one already showing goes back to wait and shows again, from its start, once the
    // window has closed. The same window opened at a tap keeps the notice over its body.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_jobs_notice_waits_while_a_window_that_opened_by_itself_is_up_and_shows_once_it_has_closed(bool shownFirst, bool byItself)
    {
        TemplateRegistry.Register(MiddleOfTheScreenWindow.Path, static b => b.Stretch().Element("sys_frame", static f =>
            f.Anchor(new Vector2(0.5f, 0.5f)).Size(600f, 400f).Label("sys_day_txt", "1 day", static x => x.Stretch())));
        if (shownFirst)
        {
            HeldCityNotices.Show("Horseman x50 have finished their training.");
            _ui.Step();
            Assert.Equal("Horseman x50 have finished their training.", Shown());
        }

        if (byItself)
        {
            UiDirectingSystem.Required.RequestOpenUi<MiddleOfTheScreenWindow>(11);
        }
        else
        {
            _ui.Registry.Open<MiddleOfTheScreenWindow>();
        }

        if (!shownFirst)
        {
            HeldCityNotices.Show("Horseman x50 have finished their training.");
        }

        _ui.Step(3);
        Assert.Equal(!byItself, _ui.Registry.IsVisible<NoticeMessage>());

        _ui.Registry.Close<MiddleOfTheScreenWindow>();
        _ui.Step();
        Assert.Equal("Horseman x50 have finished their training.", Shown());
    }

    // A window's title is its topmost: a row's title lower in its body ("Lord's experience"), where the band shows, is
    // no part of its head.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(31f, true)]
    [InlineData(33f, false)]
    [InlineData(200f, false)]
    public void A_title_below_the_windows_topmost_is_its_bodys_and_does_not_hold_a_jobs_notice(float below, bool held)
    {
        TemplateRegistry.Register(MiddleOfTheScreenWindow.Path, b => b.Stretch().Element("sys_frame", f =>
        {
            f.Anchor(new Vector2(0.5f, 0.5f)).Size(400f, 200f);
            f.Label("sys_lord_title_txt", "Lord's experience", static x => x.Stretch());
            // The window's own title stands above its frame's top by the row's distance below it.
            f.Label("sys_title_txt", "Camp", x => x.Anchor(new Vector2(0.5f, 1f)).Size(200f, 40f).Position(0f, below - 20f));
        }));
        _ui.Registry.Open<MiddleOfTheScreenWindow>();

        HeldCityNotices.Show("Horseman x50 have finished their training.");
        _ui.Step(3);

        Assert.Equal(!held, _ui.Registry.IsVisible<NoticeMessage>());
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


using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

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

    // What lies across the middle of the screen, where the band shows: a window's title, tab or close button, and as
    // well a label or button of its body, holds the notice until the window has closed.
    [Theory]
    [InlineData("sys_title_txt", null)]
    [InlineData("sys_name_txt", null)]
    [InlineData("close_button", "")]
    [InlineData("sys_back_btn", "X")]
    [InlineData("sys_member_tab", "Members")]
    [InlineData("sys_invite_tap", "Invite")]
    [InlineData("sys_free_btn", "Free")]
    [InlineData("sys_tabular_btn", "Table")]
    public void A_jobs_notice_waits_while_any_part_of_a_window_lies_where_it_shows_and_shows_once_the_window_has_closed(string name, string? button)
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
        Assert.False(_ui.Registry.IsVisible<NoticeMessage>());

        window.Close();
        _ui.Step(3);
        Assert.Equal("Horseman x50 have finished their training.", Shown());
    }

    // A job the player finished at once ends once the reply to the command that asked has come: its notice answers the
    // tap (the finishing's own tests show it over the window). One that ends while a command still waits for its reply
    // (a sync from the world) is no answer and waits, as one does with no command running.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_jobs_notice_given_while_a_command_waits_for_its_reply_is_no_answer_and_waits_off_the_windows_body(bool commandRuns)
    {
        TemplateRegistry.Register(MiddleOfTheScreenWindow.Path, static b => b.Stretch().Element("sys_frame", static f =>
            f.Anchor(new Vector2(0.5f, 0.5f)).Size(400f, 200f).Label("sys_name_txt", "Training Ground", static x => x.Stretch())));
        var window = _ui.Registry.Open<MiddleOfTheScreenWindow>()!;
        var command = CommandSystem.Required.Play<WaitingForItsReply>()!;
        if (!commandRuns)
        {
            command.Ok();
            _ui.Step();
        }

        HeldCityNotices.Show("Training Ground is now available.");
        _ui.Step(3);
        Assert.False(_ui.Registry.IsVisible<NoticeMessage>());

        window.Close();
        _ui.Step(3);
        Assert.Equal("Training Ground is now available.", Shown());
    }

    // A building is unlocked by the reply to a tap on it in the city, in the frame that reply came, yet no window was
    // tapped in: its notice is news, and waits off the body of whatever window is open.
    [Fact]
    public void A_buildings_unlock_told_in_the_frame_its_reply_came_is_news_and_waits_off_the_windows_body()
    {
        TemplateRegistry.Register(MiddleOfTheScreenWindow.Path, static b => b.Stretch().Element("sys_frame", static f =>
            f.Anchor(new Vector2(0.5f, 0.5f)).Size(400f, 200f).Label("sys_name_txt", "Chat", static x => x.Stretch())));
        var window = _ui.Registry.Open<MiddleOfTheScreenWindow>()!;
        using var server = new LoopbackHttpServer();
        UrlBuilder.GameServer = server.BaseAddress;
        server.Respond(static _ => LoopbackReply.Of(new NoReply()));
        var buildings = _ui.Game.Managers.BuildingManager;
        buildings.Upsert([new BuildingDataRecord { InstanceId = 7, BuildingLevelType = BuildingLevelType.Academy }]);

        CommandSystem.Required.Play<BuildingUnlock>(buildings.FindByInstanceId(7)!);
        Assert.True(Pump.Until(_ui.Client.Host, static () => CommandSystem.Required.ActiveCommand is null, TimeSpan.FromSeconds(10)));
        _ui.Step(3);
        Assert.False(_ui.Registry.IsVisible<NoticeMessage>());

        window.Close();
        _ui.Step(3);
        Assert.True(_ui.Registry.IsVisible<NoticeMessage>());
    }

    // A window that opened by itself (the day's reward, an offer) or at a tap is not what the notice answers: the notice
    // waits while it is up, over its body too, and one already showing goes back to wait and shows again, from its
    // start, once the window has closed.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_jobs_notice_waits_while_a_window_that_opened_by_itself_or_at_a_tap_is_up_and_shows_once_it_has_closed(bool shownFirst, bool byItself)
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
        Assert.False(_ui.Registry.IsVisible<NoticeMessage>());

        _ui.Registry.Close<MiddleOfTheScreenWindow>();
        _ui.Step();
        Assert.Equal("Horseman x50 have finished their training.", Shown());
    }

    // Where the band stands: a picture of the window's over it holds the notice, one just clear of it above or below
    // does not, and a backdrop that dims nearly all of the screen is no part of the window's body.
    [Theory]
    [InlineData(0.3f, 1f, false)]
    [InlineData(0.3f, -1f, true)]
    [InlineData(-0.3f, 1f, false)]
    [InlineData(-0.3f, -1f, true)]
    [InlineData(0f, 0.94f, true)]
    [InlineData(0f, 0.96f, false)]
    public void A_jobs_notice_waits_while_a_picture_of_a_window_stands_where_it_shows_a_backdrop_aside(float side, float clearanceOrShare, bool held)
    {
        var root = _ui.Registry.SceneObject.GetComponent<RectTransform>()!;
        var screen = root.Size;
        var band = NoticeMessage.Area(root).Height / root.Scale.Y;
        // A picture 100 high just above or below the band by the clearance, or in the middle over a share of the screen.
        var size = side == 0f ? screen * MathF.Sqrt(clearanceOrShare) : new Vector2(200f, 100f);
        var y = side == 0f ? 0f : MathF.Sign(side) * ((band / 2f) + 50f + clearanceOrShare);
        TemplateRegistry.Register(MiddleOfTheScreenWindow.Path, b => b.Stretch()
            .Image("sys_bg_img", build: x => x.Anchor(new Vector2(0.5f, 0.5f)).Size(size).Position(0f, y)));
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

    private sealed class WaitingForItsReply : Command
    {
        protected override void OnStart()
        {
        }
    }

    private string? Shown() => _ui.Registry.Find<NoticeMessage>(null)?.Find<TextLabel>(MessageWindow.BodyLabel)?.Text;
}


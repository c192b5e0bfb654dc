/*
 * Checks how the alliance timer help notice takes its texts from the queue in UiParameterContainer
 * and when it may be seen. Each test enqueues texts, lets the managers shout so that the notice
 * opens or moves on, and steps the host before it reads the label or the panel's active state.
 * WideButtonWindow supplies a button that lies under the notice wherever the notice is placed.
 */
using Engine.UI;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

public sealed class AllianceTimerHelpNoticeMessageTests : IDisposable
{
    private readonly BlocksHost _host = new();

    public AllianceTimerHelpNoticeMessageTests()
    {
        _host.Items.SignIn();
        // The queue is static and outlives the host, so texts left by another test would otherwise
        // be shown first here.
        UiParameterContainer.AllianceTimerHelpMessage.Clear();
    }

    private Managers Managers => _host.Items.Managers;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_notice_window_shows_one_queued_text_per_publishing_and_keeps_the_last()
    {
        foreach (var text in new[] { "one", "two", "three" })
        {
            UiParameterContainer.AllianceTimerHelpMessage.Enqueue(text);
        }

        var shown = new List<string>();
        // Three texts and four passes: passes 0 to 2 each take one text, and pass 3 finds the
        // queue empty, so the label must still read "three".
        for (var pass = 0; pass < 4; pass++)
        {
            Managers.Shout();
            _host.Step();
            shown.Add(_host.Registry.All.OfType<AllianceTimerHelpNoticeMessage>().Single().Find<TextLabel>(AllianceTimerHelpNoticeMessage.LabelText)!.Text);
        }

        Assert.Equal(["one", "two", "three", "three"], shown);
        Assert.Empty(UiParameterContainer.AllianceTimerHelpMessage);
    }

    // An ally's help is not about the window open now: while a window's buttons lie under the notice it waits unseen,
    // its text kept, and shows it once they are gone.
    [Fact]
    public void The_notice_waits_unseen_while_a_windows_buttons_lie_under_it_and_shows_once_they_are_gone()
    {
        WideButtonWindow.Register();
        var window = _host.Registry.Open<WideButtonWindow>()!;
        UiParameterContainer.AllianceTimerHelpMessage.Enqueue("one");

        Managers.Shout();
        _host.Step(2);
        var notice = _host.Registry.All.OfType<AllianceTimerHelpNoticeMessage>().Single();
        // Hiding acts on this inner panel and not on the notice, which stays registered while
        // unseen, so the tests read the panel's state.
        var panel = notice.Find<RectTransform>(AllianceTimerHelpNoticeMessage.Animation)!.SceneObject;
        Assert.False(panel.ActiveInHierarchy, "the notice shows over the window's button");
        // A waiting text has not been taken from the queue yet; it leaves only when it is shown,
        // as the empty queue at the end proves.
        Assert.Equal(["one"], UiParameterContainer.AllianceTimerHelpMessage);

        window.Close();
        _host.Step(2);

        Assert.True(panel.ActiveInHierarchy, "the notice stays unseen once the window has closed");
        Assert.Equal("one", notice.Find<TextLabel>(AllianceTimerHelpNoticeMessage.LabelText)!.Text);
        Assert.Empty(UiParameterContainer.AllianceTimerHelpMessage);
    }

    // A window that comes under the notice as it shows hides it; once the window is gone it shows its text again.
    [Fact]
    public void The_notice_hides_while_a_window_opened_under_it_stays_and_shows_its_text_again_after()
    {
        UiParameterContainer.AllianceTimerHelpMessage.Enqueue("one");
        Managers.Shout();
        _host.Step(2);
        var notice = _host.Registry.All.OfType<AllianceTimerHelpNoticeMessage>().Single();
        var panel = notice.Find<RectTransform>(AllianceTimerHelpNoticeMessage.Animation)!.SceneObject;
        Assert.True(panel.ActiveInHierarchy, "the notice does not show with no window under it");

        WideButtonWindow.Register();
        var window = _host.Registry.Open<WideButtonWindow>()!;
        _host.Step(2);
        Assert.False(panel.ActiveInHierarchy, "the notice shows over the window opened under it");

        window.Close();
        _host.Step(2);
        Assert.True(panel.ActiveInHierarchy, "the notice stays unseen once the window has closed");
        // Hidden is not closed: the same notice instance stays open throughout, and its label
        // still holds the text to show again.
        Assert.True(notice.IsOpen);
        Assert.Equal("one", notice.Find<TextLabel>(AllianceTimerHelpNoticeMessage.LabelText)!.Text);
    }

    /// <summary>
    /// Passes when Open returns null and also when it returns a window that did not open, since
    /// only an open window reaches Assert.Null as a value.
    /// </summary>
    [Fact]
    public void The_notice_window_refuses_to_open_on_an_empty_queue() =>
        Assert.Null(_host.Registry.Open<AllianceTimerHelpNoticeMessage>() is { IsOpen: true } window ? window : null);
}

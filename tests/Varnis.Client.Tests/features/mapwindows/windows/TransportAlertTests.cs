/*
 * Opens the alerts over the city and checks their pulse, their pointer handling and the place of
 * their text line on screen. The alerts share element names, so the constants of TransportAlert
 * find the animator and the line in the other kinds too. Layout follows in later frames, so the
 * tests run a fixed number of frames with a condition that is never true before they measure.
 * Positions are compared as screen rectangles, in which a larger Y is higher up.
 */
using Engine.Animation;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>
/// The transport, reinforcement and attack warning alerts over the game: the pulse starts over on each opening, they
/// never take the pointer, and their line keeps clear of the open chat's tabs.
/// </summary>
public sealed class TransportAlertTests : IDisposable
{
    private readonly GameHost _game = new();

    public TransportAlertTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(typeof(TransportAlert))]
    [InlineData(typeof(ReinforcementAlert))]
    [InlineData(typeof(WarningAlert))]
    public void Each_opening_starts_the_pulse_from_its_beginning_and_lets_the_pointer_through(Type kind)
    {
        var windows = UiSystem.Instance!;
        var alert = windows.Open(kind)!;
        var pulse = alert.Find<Animator>(TransportAlert.Animator)!;
        _game.RunUntil(() => false, 30);
        // The pulse must have moved on first, or the zero expected after reopening would prove
        // nothing.
        Assert.True(pulse.GetCurrentAnimatorStateInfo(0).NormalizedTime > 0f);

        windows.Close(kind);
        // Closing may take frames, and the alert must be fully closed so that the next Open counts
        // as a new opening.
        Assert.True(_game.RunUntil(() => !alert.IsOpen));
        windows.Open(kind);

        // The animator found before closing is read again, since reopening shows the same window
        // object. No frame has run since Open, so the time must be exactly zero.
        var state = pulse.GetCurrentAnimatorStateInfo(0);
        Assert.True(state.IsName(TransportAlert.PulseState));
        Assert.Equal(0f, state.NormalizedTime);
        // One graphic that takes raycasts would be enough to block the game beneath, so inactive
        // children are searched as well.
        Assert.DoesNotContain(alert.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true), static g => g.RaycastTarget);
    }

    // "Allied reinforcements..." and "Resources from an ally..." at once: two lines, not one drawn over the other.
    [Fact]
    public void Two_alerts_lines_shown_at_once_stand_one_under_the_other_and_the_second_rises_when_the_first_closes()
    {
        var windows = UiSystem.Instance!;
        var first = windows.Open<ReinforcementAlert>()!;
        _game.RunUntil(() => false, 1);
        // The place of a lone line is the reference: the first alert must keep it when a second
        // opens, and the second must move into it once the first has closed.
        var alone = Line(first);
        var second = windows.Open<TransportAlert>()!;
        _game.RunUntil(() => false, 2);

        Assert.Equal(alone, Line(first));
        // The top of the second line may touch the bottom of the first, but not pass it.
        Assert.True(Line(second).YMax <= Line(first).YMin, $"the second line {Line(second)} lies across the first {Line(first)}");

        windows.Close<ReinforcementAlert>();
        Assert.True(_game.RunUntil(() => !first.IsOpen));
        _game.RunUntil(() => false, 2);
        Assert.Equal(alone, Line(second));
    }

    // An ally's help told while an ally's cart is on its way: the notice and the alert's line read apart.
    [Fact]
    public void An_allys_help_notice_stands_clear_of_an_alerts_line()
    {
        var windows = UiSystem.Instance!;
        var alert = windows.Open<TransportAlert>()!;
        // The notice takes its text from this queue, so the message is added before the window
        // opens.
        UiParameterContainer.AllianceTimerHelpMessage.Enqueue("Lord 2 helped you.");
        var help = windows.Open<AllianceTimerHelpNoticeMessage>()!;
        _game.RunUntil(() => false, 3);

        var notice = help.Find<RectTransform>(AllianceTimerHelpNoticeMessage.Animation)!.GetScreenRect();
        // Either side will do: the notice may lie wholly below the line or wholly above it.
        Assert.True(notice.YMax <= Line(alert).YMin || notice.YMin >= Line(alert).YMax, $"the help notice {notice} lies across the alert's line {Line(alert)}");
    }

    private static Engine.Graphics.Rect Line(UiBehaviour alert) => alert.Find<RectTransform>(TransportAlert.NoticeText)!.GetScreenRect();

    [Theory]
    [InlineData(typeof(TransportAlert))]
    [InlineData(typeof(ReinforcementAlert))]
    public void Its_line_gives_way_to_an_open_windows_title_row_and_comes_back_when_the_window_closes(Type kind)
    {
        var windows = UiSystem.Instance!;
        var alert = windows.Open(kind)!;
        _game.RunUntil(() => false, 1);
        Assert.True(alert.IsActive<Engine.UI.TextLabel>(TransportAlert.NoticeText));

        var inventory = windows.Open<InventoryPopup>()!;
        _game.RunUntil(() => false, 2);
        Assert.False(alert.IsActive<Engine.UI.TextLabel>(TransportAlert.NoticeText));
        // Only the line is hidden; the alert itself stays open, which is what lets the line come
        // back without a new opening.
        Assert.True(alert.IsOpen);

        inventory.Close();
        Assert.True(_game.RunUntil(() => alert.IsActive<Engine.UI.TextLabel>(TransportAlert.NoticeText), 60), "the line did not come back");
    }

    // The alert first over the city, then with the chat opened beneath it, then with the chat closed again.
    [Theory]
    [InlineData(typeof(TransportAlert))]
    [InlineData(typeof(ReinforcementAlert))]
    public void Its_line_leaves_the_open_chats_tab_row_clear_and_goes_back_to_its_place_when_the_chat_closes(Type kind)
    {
        var windows = UiSystem.Instance!;
        var alert = windows.Open(kind)!;
        var line = alert.Find<RectTransform>(TransportAlert.NoticeText)!;
        _game.RunUntil(() => false, 1);
        // Measured before the chat opens, to serve both as proof of the conflict and as the place
        // to return to.
        var ownPlace = line.GetScreenRect();

        var chat = windows.Open<ChatPopup>()!;
        _game.RunUntil(() => false, 30);
        var tabs = chat.Find<RectTransform>(ChatPopup.TabList)!.GetScreenRect();
        // Guards the test itself: if the line's own place missed the tabs, the next checks would
        // pass without the line having moved.
        Assert.True(ownPlace.Overlaps(tabs), "the fixture no longer puts the alert's line over the tabs");
        Assert.True(alert.IsOpen);
        Assert.False(line.GetScreenRect().Overlaps(tabs), $"the line {line.GetScreenRect()} lies over the tab row {tabs}");

        chat.Close();
        _game.RunUntil(() => false, 30);
        // The comparison is exact, so the line must return to its starting rectangle and not
        // merely leave the tab row.
        Assert.Equal(ownPlace, line.GetScreenRect());
    }
}

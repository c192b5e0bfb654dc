using Engine.Graphics;
using Engine.UI;
using Engine.UI.Controls;

namespace Varnis.Integration.Tests.Explorer;

// A window's frame with a title at its top, a row of tabs under it (a button named as a tab, and a toggle and a plain
// button beside it), an X at the top right, and in its body a button, a card with a title of its own and a group of
// toggles that picks a slot; a notice band is planted over one of them, or over the frame's bare body, or beside it.
public sealed class NoticesOverWindowsTests : IDisposable
{
    private const string Window = nameof(PlantedWindow);

    private readonly PlantedLayout _layout = new();
    private readonly NoticesOverWindows _check = new();

    public NoticesOverWindowsTests()
    {
        var window = _layout.Open<PlantedWindow>();
        PlantedLayout.Picture(window, "sys_frame", new Rect(140f, 40f, 1000f, 660f));
        PlantedLayout.Label(window, "sys_title_txt", "Members", new Rect(440f, 640f, 400f, 50f));
        PlantedLayout.Label(window, "sys_first_title", "First card", new Rect(440f, 300f, 400f, 40f));
        PlantedLayout.Button(window, "close_button", "X", new Rect(1080f, 640f, 56f, 56f));
        var group = window.SceneObject.AddComponent<ToggleGroup>();
        PlantedLayout.Toggle(window, "sys_grade_toggle", "Grades", new Rect(160f, 570f, 200f, 48f), group);
        PlantedLayout.Button(window, "sys_member_tab", "Members", new Rect(370f, 570f, 200f, 48f));
        PlantedLayout.Button(window, "sys_allience_button", "Alliance Information", new Rect(580f, 570f, 200f, 48f));
        PlantedLayout.Button(window, "sys_send_btn", "Send", new Rect(540f, 100f, 200f, 60f));
        var slots = PlantedLayout.Mask(window, "sys_slot_list", new Rect(160f, 180f, 400f, 60f)).AddComponent<ToggleGroup>();
        PlantedLayout.Toggle(window, "sys_slot_toggle", "Slot", new Rect(0f, 0f, 120f, 60f), slots, slots.SceneObject);
        _check.Hear(_layout.Registry);
    }

    public void Dispose()
    {
        _check.Hear(null);
        _layout.Dispose();
    }

    [Theory]
    [InlineData(640f, 660f, "sys_title_txt")]
    [InlineData(1090f, 660f, "close_button")]
    [InlineData(180f, 580f, "sys_grade_toggle")]
    [InlineData(390f, 580f, "sys_member_tab")]
    [InlineData(620f, 580f, "sys_allience_button")]
    public void A_notice_no_tap_caused_over_a_windows_title_tab_or_close_button_is_found(float x, float y, string control) =>
        Assert.Equal([$"{nameof(PlantedNoticeMessage)} over {Window}:UI/{control}"], Look(Band(x, y)));

    // Over the body only, a notice that no press caused (a job's end) is found once, as over the window's frame; what a
    // press answers (a tap in this window or another, a tap on the world) may lie there.
    [Theory]
    [InlineData(600f, 110f, null)]
    [InlineData(600f, 310f, null)]
    [InlineData(180f, 190f, null)]
    [InlineData(800f, 420f, null)]
    [InlineData(600f, 110f, Window)]
    [InlineData(800f, 420f, Window)]
    [InlineData(800f, 420f, nameof(PlantedPopup))]
    [InlineData(800f, 420f, NoticesOverWindows.OutsideTheWindows)]
    public void A_notice_no_press_caused_over_the_windows_body_is_found_and_the_answer_to_a_press_is_not(float x, float y, string? pressedIn)
    {
        _check.Tapping(pressedIn);
        var band = Band(x, y);
        _check.Tapping(null);

        string[] expected = pressedIn is null ? [$"{nameof(PlantedNoticeMessage)} over {Window}:UI/sys_frame{NoticesOverWindows.OverTheBody}"] : [];
        Assert.Equal(expected, Look(band));
    }

    // A frame that stands a little short of the screen's edges is the window's frame, not a backdrop: a row's title in
    // its body, high as it stands, is no part of its head.
    [Fact]
    public void A_notice_over_a_rows_title_in_the_body_of_a_window_nearly_as_large_as_the_screen_is_found_over_its_body()
    {
        _layout.Registry.Close<PlantedWindow>();
        var popup = _layout.Open<PlantedPopup>();
        PlantedLayout.Picture(popup, "sys_frame", new Rect(40f, 20f, 1200f, 680f));
        PlantedLayout.Label(popup, "sys_title_txt", "Garrison", new Rect(440f, 640f, 400f, 50f));
        var row = PlantedLayout.Picture(popup, "sys_prosperity_row", new Rect(56f, 220f, 370f, 296f));
        PlantedLayout.Label(popup, "sys_prosperity_title", "Prosperity", new Rect(12f, 256f, 200f, 32f), parent: row.SceneObject);

        Assert.Equal([$"{nameof(PlantedNoticeMessage)} over {nameof(PlantedPopup)}:UI/sys_frame{NoticesOverWindows.OverTheBody}"], Look(Band(100f, 480f)));
    }

    [Theory]
    [InlineData(20f, 300f)]
    [InlineData(1160f, 20f)]
    public void A_notice_beside_the_windows_frame_is_not_found(float x, float y) =>
        Assert.Empty(Look(Band(x, y)));

    [Fact]
    public void A_notice_opened_by_a_tap_in_the_window_it_lies_on_is_found_as_its_answer()
    {
        _check.Tapping(Window);
        var band = Band(640f, 660f);
        _check.Tapping(null);

        Assert.Equal([$"{nameof(PlantedNoticeMessage)}{NoticesOverWindows.Answer} over {Window}:UI/sys_title_txt"], Look(band));
    }

    [Fact]
    public void A_notice_opened_by_a_tap_in_another_window_is_no_answer_of_the_window_it_lies_on()
    {
        _check.Tapping(nameof(PlantedPopup));
        var band = Band(640f, 660f);
        _check.Tapping(null);

        Assert.Equal([$"{nameof(PlantedNoticeMessage)} over {Window}:UI/sys_title_txt"], Look(band));
    }

    // A notice band of 40 by 20 whose lower left corner stands at the point.
    private PlantedNoticeMessage Band(float x, float y)
    {
        var notice = _layout.Open<PlantedNoticeMessage>();
        PlantedLayout.Picture(notice, "sys_ani", new Rect(x, y, 40f, 20f));
        return notice;
    }

    private List<string> Look(PlantedNoticeMessage notice)
    {
        Assert.True(notice.IsOpen);
        _layout.Settle();
        _check.Look("the planted window");
        return [.. _check.Cases.Keys];
    }
}

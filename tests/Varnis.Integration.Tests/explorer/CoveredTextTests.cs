using Engine.Graphics;
using Engine.UI;
using Varnis.Client;

namespace Varnis.Integration.Tests.Explorer;

// A label "Alliance Information" (20 characters of 10 units, a line 24 high) at (100, 300), 200 by 30, its text
// centred on its line: the letters stand from x 100 to 300 and y about 306 to 324.
public sealed class CoveredTextTests : IDisposable
{
    private const string Label = "sys_name_txt";
    private const string Text = "Alliance Information";

    private static readonly Rect LabelBox = new(100f, 300f, 200f, 30f);

    private readonly PlantedLayout _layout = new();

    public void Dispose() => _layout.Dispose();

    public static TheoryData<string, Rect, float, bool> OwnPictures => new()
    {
        // A red dot at the caption's top right corner, over its last letter.
        { "a dot over the last letter", new Rect(285f, 310f, 18f, 18f), 1f, true },
        { "a dot at the box's corner beside the letters", new Rect(302f, 312f, 18f, 18f), 1f, false },
        { "a bar across the line", new Rect(150f, 312f, 60f, 6f), 1f, true },
        { "a bar under the letters' feet, in the line's box", new Rect(150f, 300f, 60f, 4f), 1f, false },
        { "a highlight the text is read through", new Rect(90f, 295f, 220f, 40f), CoveredText.ReadThrough - 0.1f, false },
        { "a veil just too dark to read through", new Rect(90f, 295f, 220f, 40f), CoveredText.ReadThrough + 0.1f, true },
    };

    [Theory]
    [MemberData(nameof(OwnPictures))]
    public void A_picture_of_the_labels_own_window_drawn_over_its_letters_is_found(string what, Rect at, float opacity, bool found)
    {
        var window = _layout.Open<PlantedWindow>();
        PlantedLayout.Label(window, Label, Text, LabelBox).Alignment = TextAnchor.MiddleCenter;
        PlantedLayout.Picture(window, "sys_dot_img", at, opacity);

        var cases = Look();
        Assert.True(cases.SequenceEqual(found ? ["PlantedWindow:UI/sys_name_txt under PlantedWindow:UI/sys_dot_img"] : []), $"{what}: {string.Join(", ", cases)}");
    }

    [Fact]
    public void A_label_drawn_over_another_label_is_found_and_a_picture_drawn_before_it_is_not()
    {
        var window = _layout.Open<PlantedWindow>();
        PlantedLayout.Picture(window, "sys_background_img", new Rect(0f, 0f, 1280f, 720f));
        PlantedLayout.Label(window, Label, Text, LabelBox).Alignment = TextAnchor.MiddleCenter;
        PlantedLayout.Label(window, "sys_requirement_txt", "Requires Academy Lv.3", new Rect(150f, 305f, 300f, 30f));

        Assert.Equal(["PlantedWindow:UI/sys_name_txt under PlantedWindow:UI/sys_requirement_txt"], Look(), StringComparer.Ordinal);
    }

    // On the play field a panel covers another one's text by mistake, the HUD a bubble the game keeps in view and a
    // banner a panel for its ten seconds (a tap's answer passes over in a moment); a
    // window opened over it covers it on purpose, and so does a popup a window's label. The map's tags pass under the
    // HUD as the map moves.
    [Theory]
    [InlineData(typeof(PlantedHudPanel), typeof(PlantedOtherHudPanel), false, true)]
    [InlineData(typeof(PlantedWorldTag), typeof(PlantedHudPanel), true, true)]
    [InlineData(typeof(PlantedWorldTag), typeof(PlantedHudPanel), false, false)]
    [InlineData(typeof(PlantedHudPanel), typeof(PlantedNoticeMessage), false, false)]
    [InlineData(typeof(PlantedHudPanel), typeof(PlantedAnnouncement), false, true)]
    [InlineData(typeof(PlantedNoticeMessage), typeof(PlantedOtherNoticeMessage), false, true)]
    [InlineData(typeof(PlantedHudPanel), typeof(PlantedWindow), false, false)]
    [InlineData(typeof(PlantedWindow), typeof(PlantedPopup), false, false)]
    [InlineData(typeof(PlantedWindow), typeof(PlantedNoticeMessage), false, false)]
    [InlineData(typeof(PlantedWorldTag), typeof(PlantedNoticeMessage), true, false)]
    public void A_picture_of_another_window_over_a_label_is_found_where_the_player_reads_both_at_once(Type under, Type over, bool keptInView, bool found)
    {
        var lower = _layout.Registry.Open(under)!;
        lower.KeptInView = keptInView;
        PlantedLayout.Label(lower, Label, Text, LabelBox).Alignment = TextAnchor.MiddleCenter;
        var upper = _layout.Registry.Open(over)!;
        PlantedLayout.Picture(upper, "sys_panel_img", new Rect(250f, 290f, 300f, 100f));
        var (lowerName, upperName) = (RegisteredWindows.NameOf(under), RegisteredWindows.NameOf(over));

        Assert.Equal(found ? [$"{lowerName}:UI/sys_name_txt under {upperName}:UI/sys_panel_img"] : [], Look(), StringComparer.Ordinal);
    }

    // A page a window lays over part of itself hides what is under it whole: the player reads the page. A veil over a
    // locked row dims it on purpose, and what is drawn over the dimmed text still covers it.
    [Theory]
    [InlineData(90f, 290f, 1f, new string[0])]
    [InlineData(120f, 290f, 1f, new[] { "sys_item_txt", "sys_list_panel" })]
    [InlineData(90f, 290f, CoveredText.Opaque - 0.1f, new[] { "sys_item_txt" })]
    public void A_pane_of_the_labels_own_window_over_the_whole_of_its_text_hides_it_a_veil_dims_it_and_one_over_a_part_covers_it(float x, float y, float opacity, string[] coverers)
    {
        var window = _layout.Open<PlantedWindow>();
        PlantedLayout.Label(window, Label, Text, LabelBox).Alignment = TextAnchor.MiddleCenter;
        PlantedLayout.Picture(window, "sys_list_panel", new Rect(x, y, 400f, 100f), opacity);
        PlantedLayout.Label(window, "sys_item_txt", "Armor", new Rect(x + 10f, y + 10f, 100f, 30f));

        Assert.Equal([.. coverers.Select(static c => "PlantedWindow:UI/sys_name_txt under PlantedWindow:UI/" + c)], Look(), StringComparer.Ordinal);
    }

    // The tutorial's panels draw on canvases of their own, above the windows' root.
    [Fact]
    public void A_canvas_drawn_over_a_notices_text_is_found_and_over_a_hud_panels_text_is_not()
    {
        var notice = _layout.Open<PlantedNoticeMessage>();
        PlantedLayout.Label(notice, Label, Text, LabelBox).Alignment = TextAnchor.MiddleCenter;
        var hud = _layout.Open<PlantedHudPanel>();
        PlantedLayout.Label(hud, "sys_power_txt", Text, LabelBox with { Y = 500f }).Alignment = TextAnchor.MiddleCenter;
        var panel = UiFactory.CreateCanvas("tutorial_canvas", UiRoot.ReferenceResolution);
        panel.SortOrder = 40;
        PlantedLayout.Picture(panel, "dialog_panel", new Rect(0f, 0f, 1280f, 560f));

        Assert.Equal(["PlantedNoticeMessage:UI/sys_name_txt under tutorial_canvas/dialog_panel"], Look(), StringComparer.Ordinal);
    }

    private List<string> Look()
    {
        _layout.Settle();
        var check = new CoveredText();
        check.Look("the planted layout");
        return [.. check.Cases.Keys];
    }
}

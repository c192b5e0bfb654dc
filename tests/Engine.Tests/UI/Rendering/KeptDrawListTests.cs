/*
 * Checks a KeptDrawList against a small live interface: a panel, a clear image, a label and a line
 * graph on one canvas. The constructor steps the host until the list settles, so a test's next
 * Refresh answers for that test's change. Tests alter a graphic, directly or by name through
 * Change, call Refresh, and look at the returned DrawListChange, the Restyled indices and Items,
 * some with UiDrawList.Build as the independent answer. Refresh uses up the pending change, so the
 * order of change, Refresh and assertion matters.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Rendering;

namespace Engine.Tests.UI.Rendering;

/// <summary>
/// A kept draw list is the one a fresh build gives after any change of what the interface draws, tells which items
/// only look otherwise, and stays as it was, telling so, while nothing changed.
/// </summary>
public sealed class KeptDrawListTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly Image _panel;
    private readonly Image _hidden;
    private readonly TextLabel _title;
    private readonly LineGraph _graph;
    /// <summary>
    /// Held in a field so that its shader can be changed on the material itself, without going
    /// through the panel that draws with it.
    /// </summary>
    private readonly Material _shared = new(Shader.Find("UI/Default"));
    private readonly KeptDrawList _kept = new();

    /// <summary>
    /// The graphics are made in the order the expected lists name them, so adding or reordering one
    /// here shifts the indices in Changes and in the tests that read Items by number.
    /// </summary>
    public KeptDrawListTests()
    {
        var canvas = _ui.Canvas();
        _panel = UiFactory.CreateImage("panel", canvas.SceneObject, Color.White, new Vector2(200, 100));
        _panel.Material = _shared;
        _hidden = UiFactory.CreateImage("hidden", canvas.SceneObject, Color.Clear, new Vector2(50), new Vector2(200, 0));
        _title = UiFactory.CreateLabel("title", canvas.SceneObject, "Kingdom", new Vector2(300, 40), new Vector2(0, 150));
        _graph = UiFactory.CreateRect("graph", canvas.SceneObject, new Vector2(100), new Vector2(-200, 0)).SceneObject.AddComponent<LineGraph>();
        _graph.SetPoints([new Vector2(0f, 0f), new Vector2(1f, 1f)]);
        Settle();
    }

    // Items, bottom first: panel 0, title 1, graph 2 (hidden shows nothing until its colour does).
    public static TheoryData<string, DrawListChange, int> Changes => new()
    {
        { "colour", DrawListChange.Restyled, 0 },
        { "tint at once", DrawListChange.Restyled, 0 },
        { "tint fading", DrawListChange.Restyled, 0 },
        { "material", DrawListChange.Restyled, 0 },
        { "sprite", DrawListChange.Restyled, 0 },
        { "texture", DrawListChange.Restyled, 0 },
        { "filled", DrawListChange.Restyled, 0 },
        { "fill amount", DrawListChange.Restyled, 0 },
        { "fill method", DrawListChange.Restyled, 0 },
        { "fill origin", DrawListChange.Restyled, 0 },
        { "fill direction", DrawListChange.Restyled, 0 },
        { "aspect kept", DrawListChange.Restyled, 0 },
        { "text", DrawListChange.Restyled, 1 },
        { "text's size", DrawListChange.Restyled, 1 },
        { "graph's points", DrawListChange.Restyled, 2 },
        { "graph's ranges", DrawListChange.Restyled, 2 },
        { "graph's thickness", DrawListChange.Restyled, 2 },
        { "material's shader", DrawListChange.Rebuilt, -1 },
        { "hidden shown", DrawListChange.Rebuilt, -1 },
        { "moved", DrawListChange.Rebuilt, -1 },
        { "disabled", DrawListChange.Rebuilt, -1 },
    };

    /// <summary>
    /// The second round starts from a list already refreshed, not from the constructor's state. An
    /// index of -1 stands for no restyled item, since a rebuilt list names none. For "colour",
    /// round 1 turns the panel red and gives Restyled with [0], then None twice; round 2 does the
    /// same with green.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_makes_the_list_again_as_a_fresh_build_does_and_then_keeps_it_twice(string change, DrawListChange expected, int restyled)
    {
        foreach (var round in new[] { 1, 2 })
        {
            Change(change, round);

            Assert.Equal(expected, _kept.Refresh());
            Assert.Equal(restyled >= 0 ? [restyled] : [], _kept.Restyled);
            Assert.Equal(FreshBuild(), _kept.Items);
            Assert.Equal(DrawListChange.None, _kept.Refresh());
            Assert.Equal(DrawListChange.None, _kept.Refresh());
            Assert.Empty(_kept.Restyled);
        }
    }

    // The list each round leaves, written out: what it draws, bottom first, and the panel's place (centred on an 800
    // by 600 screen, moved by 10 a round) and colour.
    [Theory]
    [InlineData("colour", "panel title graph; panel 300,250 200x100 red", "panel title graph; panel 300,250 200x100 green")]
    [InlineData("moved", "panel title graph; panel 310,250 200x100 white", "panel title graph; panel 320,250 200x100 white")]
    [InlineData("hidden shown", "panel hidden title graph; panel 300,250 200x100 white", "panel title graph; panel 300,250 200x100 white")]
    [InlineData("disabled", "panel graph; panel 300,250 200x100 white", "panel title graph; panel 300,250 200x100 white")]
    public void A_change_leaves_the_list_written_out(string change, string afterOne, string afterTwo)
    {
        var seen = new List<string>();
        foreach (var round in new[] { 1, 2 })
        {
            Change(change, round);
            _kept.Refresh();
            // Single throws when the panel is missing or listed twice, so a duplicate item can't
            // pass.
            var panel = _kept.Items.Single(static item => item.Graphic.Name == "panel");
            var colour = panel.Color == Color.Red ? "red" : panel.Color == Color.Green ? "green" : panel.Color == Color.White ? "white" : panel.Color.ToString();
            seen.Add($"{string.Join(" ", _kept.Items.Select(static item => item.Graphic.Name))}; panel {panel.ScreenRect.X:0},{panel.ScreenRect.Y:0} {panel.ScreenRect.Width:0}x{panel.ScreenRect.Height:0} {colour}");
        }

        Assert.Equal([afterOne, afterTwo], seen);
    }

    /// <summary>
    /// A restyle and a newly visible item fall in the same refresh, and Rebuilt has to win. The
    /// blue image enters at index 1, which moves the title from 1 to 2 and the graph from 2 to 3.
    /// </summary>
    [Fact]
    public void The_list_shows_a_new_colour_and_an_item_that_became_visible()
    {
        _panel.Color = new Color(1f, 0f, 0f, 0.5f);
        _hidden.Color = Color.Blue;

        Assert.Equal(DrawListChange.Rebuilt, _kept.Refresh());
        Assert.Equal(["panel", "hidden", "title", "graph"], _kept.Items.Select(i => i.Graphic.Name));
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), _kept.Items[0].Color);
        Assert.Equal(Color.Blue, _kept.Items[1].Color);
    }

    /// <summary>
    /// The graph is changed before the panel: indices in order of change would be [2, 0], while the
    /// list's order gives [0, 2].
    /// </summary>
    [Fact]
    public void Two_graphics_restyled_at_once_are_named_in_the_lists_order()
    {
        _graph.Color = Color.Red;
        _panel.Color = Color.Green;

        Assert.Equal(DrawListChange.Restyled, _kept.Refresh());
        Assert.Equal([0, 2], _kept.Restyled);
        Assert.Equal(Color.Green, _kept.Items[0].Color);
        Assert.Equal(Color.Red, _kept.Items[2].Color);
    }

    // The log of looks keeps the latest 1,024 changes: past that, every graphic is looked at, here the panel whose one
    // change lies beyond the title's 1,100. Twice, from the colours left by the first time.
    [Fact]
    public void More_changes_than_the_log_of_looks_holds_are_all_seen()
    {
        _kept.Refresh();
        foreach (var (panel, last) in new[] { (Color.Green, Color.Red), (Color.Blue, Color.Yellow) })
        {
            _panel.Color = panel;
            // Black and the last colour alternate because setting the same colour again would be
            // no change. The final i, 1099, is odd, so the title ends on the last colour. With the
            // panel's own change that makes 1,101, so the earliest 77, the panel's among them, are
            // beyond the log's 1,024.
            for (var i = 0; i < 1100; i++)
            {
                _title.Color = i % 2 == 0 ? Color.Black : last;
            }

            Assert.Equal(DrawListChange.Restyled, _kept.Refresh());
            Assert.Equal([0, 1], _kept.Restyled);
            Assert.Equal(FreshBuild(), _kept.Items);
            Assert.Equal((panel, last), (_kept.Items[0].Color, _kept.Items[1].Color));
        }
    }

    [Fact]
    public void A_walk_made_again_that_finds_every_graphic_where_it_was_keeps_the_list()
    {
        // Walking first brings the count up to date. The new object, switched off and without a
        // graphic, then puts the walk out of date, yet Refresh must answer None because the
        // graphics found are the same.
        var walks = UiWorld.Current.Walk().WalkCount;
        new Engine.Objects.SceneObject("elsewhere").SetActive(false);

        Assert.Equal(DrawListChange.None, _kept.Refresh());
        // One walk is allowed for the refresh and this call together; a second over the unchanged
        // scene would fail here.
        Assert.Equal(walks + 1, UiWorld.Current.Walk().WalkCount);
    }

    /// <summary>
    /// White and "Kingdom" come from the constructor; the null sprite path, fill amount 1 and
    /// thickness 3 are what the graphics start with. If such a starting value changes, the case
    /// here must follow, or the setter makes a real change and None is no longer the answer.
    /// </summary>
    [Theory]
    [InlineData("colour")]
    [InlineData("sprite")]
    [InlineData("fill amount")]
    [InlineData("graph's thickness")]
    [InlineData("text")]
    public void Setting_what_is_already_set_keeps_the_list(string setting)
    {
        switch (setting)
        {
            case "colour":
                _panel.Color = Color.White;
                break;
            case "sprite":
                _panel.SpritePath = null;
                break;
            case "fill amount":
                _panel.FillAmount = 1f;
                break;
            case "graph's thickness":
                _graph.Thickness = 3f;
                break;
            case "text":
                _title.Text = "Kingdom";
                break;
        }

        Assert.Equal(DrawListChange.None, _kept.Refresh());
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Applies one named change, with different values for odd and even rounds so that round 2 is
    /// again a real change. Starting values count too: "aspect kept" sets true first, because
    /// setting what is already there would give None. An unknown name throws, so a misspelt row
    /// fails with its name.
    /// </summary>
    private void Change(string change, int round)
    {
        var odd = round % 2 == 1;
        switch (change)
        {
            case "colour":
                _panel.Color = odd ? Color.Red : Color.Green;
                break;
            case "tint at once":
                _panel.CrossFadeColor(odd ? Color.Blue : Color.Red, 0f, ignoreTimeScale: true, useAlpha: true);
                break;
            case "tint fading":
                // The fade lasts a second and moves as frames pass, so the step gives it one
                // before the test refreshes. Round 2 fades back towards white, so the tint moves
                // again.
                _panel.CrossFadeColor(odd ? Color.Blue : Color.White, 1f, ignoreTimeScale: true, useAlpha: true);
                _ui.Step();
                break;
            case "material":
                // Another instance with the same shader only restyles the panel, whereas a new
                // shader on the material in use rebuilds the list.
                _panel.Material = new Material(Shader.Find("UI/Default"));
                break;
            case "material's shader":
                // Assigning and refreshing first takes the assignment out of the result, so the
                // Refresh in the test answers for the shader alone.
                _panel.Material = _shared;
                _kept.Refresh();
                _shared.Shader = Shader.Find(odd ? "UI/Additive" : "UI/Default");
                break;
            case "sprite":
                _panel.SpritePath = odd ? "ui/icon_castle" : "ui/icon_farm";
                break;
            case "texture":
                _panel.Texture = new object();
                break;
            case "filled":
                _panel.Type = odd ? ImageType.Filled : ImageType.Simple;
                break;
            case "fill amount":
                _panel.Type = ImageType.Filled;
                // Without this refresh the switch to Filled would itself give Restyled in round 1,
                // and the test would pass even if the fill amount went unnoticed.
                _kept.Refresh();
                _panel.FillAmount = odd ? 0.25f : 0.75f;
                break;
            case "fill method":
                _panel.FillMethod = odd ? FillMethod.Vertical : FillMethod.Radial360;
                break;
            case "fill origin":
                _panel.FillOrigin = round;
                break;
            case "fill direction":
                _panel.FillClockwise = !odd;
                break;
            case "aspect kept":
                _panel.PreserveAspect = odd;
                break;
            case "graph's points":
                _graph.SetPoints([new Vector2(0f, round), new Vector2(1f, 0f)]);
                break;
            case "graph's ranges":
                _graph.YRange = new Vector2(0f, round * 10f);
                break;
            case "graph's thickness":
                _graph.Thickness = round * 5f;
                break;
            case "hidden shown":
                _hidden.Color = odd ? Color.Blue : Color.Clear;
                break;
            case "text":
                _title.Text = odd ? "Contest" : "Kingdom";
                break;
            case "text's size":
                _title.FontSize = odd ? 18f : 24f;
                break;
            case "moved":
                _panel.RectTransform.AnchoredPosition = new Vector2(round * 10f, 0f);
                break;
            case "disabled":
                _title.Enabled = !odd;
                break;
            default:
                throw new ArgumentException(change, nameof(change));
        }
    }

    private static List<UiDrawItem> FreshBuild()
    {
        var items = new List<UiDrawItem>();
        UiDrawList.Build(items);
        return items;
    }

    // A first layout may move what it places; the list is kept once a frame changes nothing.
    private void Settle()
    {
        // Passes 0 and 1 run without asking, since i < 2 already decides and the Refresh beside it
        // isn't called. From pass 2 on, the loop continues only while that Refresh reports a
        // change, and it stops after five steps at the latest.
        for (var i = 0; i < 5 && (i < 2 || _kept.Refresh() != DrawListChange.None); i++)
        {
            _ui.Step();
            _kept.Refresh();
        }
    }
}

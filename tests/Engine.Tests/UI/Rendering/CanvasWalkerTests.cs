/*
 * Checks which elements under a clip reach the draw list and take the pointer, after scrolling,
 * layout changes, text changes and scaling. The constructor fills a scroll view with 100 rows and
 * lets it settle, so tests begin after the list has been walked. They then make a change, step a
 * frame and compare the drawn names, in draw order, with an expected string. Names carry the
 * meaning here: prefixes select what is compared, and rows are found again by name.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Rendering;

namespace Engine.Tests.UI.Rendering;

/// <summary>
/// A long list under a clip draws, and takes the pointer on, only the rows that reach into its view, wherever it was
/// scrolled to and whatever changed inside it since the last frame.
/// </summary>
public sealed class CanvasWalkerTests : IDisposable
{
    // Rows 30 high, 4 apart, in a view 100 high: row i spans 34 i to 34 i + 30 below the content's top.
    private const int Rows = 100;

    private readonly UiHost _ui = new();
    private readonly Canvas _canvas;
    private readonly ScrollView _list;
    /// <summary>
    /// Reused for successive builds; the expected strings hold only because a build replaces what
    /// the list held before.
    /// </summary>
    private readonly List<UiDrawItem> _drawn = [];

    public CanvasWalkerTests()
    {
        _canvas = _ui.Canvas();
        _list = UiFactory.CreateScrollView("list", _canvas.SceneObject, new Vector2(200, 100));
        for (var i = 0; i < Rows; i++)
        {
            Row(_list.Content!.SceneObject, "row_" + i);
        }

        Settle();
    }

    /// <summary>
    /// At offset s the view covers s to s + 100 of the content. Rows slightly outside still count:
    /// at 1.5 the view ends at 101.5 and row_3, from 102, is drawn, but at 0.5 the gap is 1.5 and
    /// it is not. The upper edge behaves alike: row_0 ends at 30 and is drawn at 30.5 but not at
    /// 31.5.
    /// </summary>
    [Theory]
    [InlineData(0f, "row_0 row_1 row_2")]
    [InlineData(0.5f, "row_0 row_1 row_2")]
    [InlineData(1.5f, "row_0 row_1 row_2 row_3")]
    [InlineData(2f, "row_0 row_1 row_2 row_3")]
    [InlineData(30.5f, "row_0 row_1 row_2 row_3")]
    [InlineData(31.5f, "row_1 row_2 row_3")]
    [InlineData(1360f, "row_40 row_41 row_42")]
    [InlineData(3270f, "row_96 row_97 row_98 row_99")]
    public void AScrolledListDrawsTheRowsThatReachIntoItsViewFromAnyStart(float scrolled, string expected)
    {
        // Arriving from the top and from row 20 (680 = 20 * 34) must give the same rows, so the
        // result may not depend on what was in view before.
        foreach (var start in new[] { 0f, 680f })
        {
            _list.Content!.AnchoredPosition = new Vector2(0, start);
            _ui.Step();
            _list.Content.AnchoredPosition = new Vector2(0, scrolled);
            _ui.Step();

            Assert.Equal(expected, DrawnRows());
        }
    }

    /// <summary>
    /// A grown row_1 spans 34 to 114 and pushes row_2 out of view. Hiding it pulls row_3 up to 68.
    /// The badge in row_3 has its middle at 117 - 20 = 97 and so spans 87 to 107, which reaches
    /// into the view; its row is drawn with it although the row's own image starts at 102.
    /// </summary>
    [Theory]
    [InlineData("a row grows", "row_0 row_1")]
    [InlineData("a row is hidden", "row_0 row_2 row_3")]
    [InlineData("a row is put first", "row_new row_0 row_1")]
    [InlineData("the rows swap", "row_1 row_0 row_2")]
    [InlineData("a row below the view reaches into it", "row_0 row_1 row_2 row_3 badge")]
    [InlineData("a hidden badge below the view is shown among 1,000 other changes", "row_0 row_1 row_2 row_3 badge")]
    [InlineData("a hidden badge below the view is shown among 1,100 other changes", "row_0 row_1 row_2 row_3 badge")]
    public void AChangeInsideTheListIsDrawnAtOnceAndStillWhenScrolledAfter(string change, string expected)
    {
        var content = _list.Content!;
        switch (change)
        {
            case "a row grows":
                Row(content, 1).GetComponent<LayoutElement>()!.PreferredHeight = 80;
                break;
            case "a row is hidden":
                Row(content, 1).SetActive(false);
                break;
            case "a row is put first":
                Row(content.SceneObject, "row_new").SetAsFirstSibling();
                break;
            case "the rows swap":
                Row(content, 1).SetAsFirstSibling();
                break;
            case "a row below the view reaches into it":
                Badge(Row(content, 3));
                break;
            case "a hidden badge below the view is shown among 1,000 other changes":
                // HiddenBadge has already settled with the badge off, so switching it on is news
                // to the next walk. The other changes come after it in the same frame and must not
                // make it get lost.
                HiddenBadge(Row(content, 3)).Enabled = true;
                Elsewhere(1_000);
                break;
            case "a hidden badge below the view is shown among 1,100 other changes":
                HiddenBadge(Row(content, 3)).Enabled = true;
                Elsewhere(1_100);
                break;
        }

        _ui.Step();
        Assert.Equal(expected, DrawnRows());

        // Too small a scroll to bring a row in or out, so the same names must come back from a
        // walk that follows a scroll instead of a change.
        content.AnchoredPosition = new Vector2(0, 0.25f);
        _ui.Step();
        Assert.Equal(expected, DrawnRows());
    }

    // A label's new text changes nothing the walk keeps: a row in view draws it, one out of view stays left out,
    // before and after a scroll.
    [Theory]
    [InlineData(1, "row_0 row_1 label row_2")]
    [InlineData(3, "row_0 row_1 row_2")]
    public void A_label_taking_new_text_in_a_row_is_drawn_with_it_where_the_row_is(int row, string expected)
    {
        var content = _list.Content!;
        // At 20 high the label stays within its 30 high row, so unlike the badge it cannot bring
        // row_3 into view.
        var label = UiFactory.CreateLabel("label", Row(content, row), "before", new Vector2(100, 20));
        Settle();

        foreach (var text in new[] { "first", "second" })
        {
            label.Text = text;
            _ui.Step();
            Assert.Equal(expected, Drawn("row_", "label"));
            // Out of view the label has no draw item, hence null and not the old text.
            Assert.Equal(row == 1 ? text : null, DrawnText("label"));

            // The first pass scrolls to 0.25 and the second back to 0, so both passes really move
            // the list.
            content.AnchoredPosition = new Vector2(0, text == "first" ? 0.25f : 0f);
            _ui.Step();
            Assert.Equal(expected, Drawn("row_", "label"));
        }
    }

    /// <summary>
    /// In the row, cells start 64 apart: scrolled by 70 the view covers 70 to 270, which drops
    /// cell_0 (ending at 60) and takes in cell_4 (from 256). In the grid, 68 is two rows of 34, so
    /// cells 6 to 14 show. The cell placed apart spans 35 to 65 below the top and is in view at
    /// both offsets.
    /// </summary>
    [Theory]
    [InlineData("a row", 0f, "cell_0 cell_1 cell_2 cell_3")]
    [InlineData("a row", 70f, "cell_1 cell_2 cell_3 cell_4")]
    [InlineData("a grid", 0f, "cell_0 cell_1 cell_2 cell_3 cell_4 cell_5 cell_6 cell_7 cell_8")]
    [InlineData("a grid", 68f, "cell_6 cell_7 cell_8 cell_9 cell_10 cell_11 cell_12 cell_13 cell_14")]
    [InlineData("a column with a cell placed apart", 0f, "apart cell_0 cell_1 cell_2")]
    [InlineData("a column with a cell placed apart", 34f, "apart cell_1 cell_2 cell_3")]
    public void ListsOfEveryShapeDrawWhatReachesIntoTheirView(string shape, float scrolled, string expected)
    {
        // Placed 200 above the list from the constructor so that the two views do not overlap.
        var view = UiFactory.CreateRect("view", _canvas.SceneObject, new Vector2(200, 100), new Vector2(0, 200));
        view.SceneObject.AddComponent<RectMask>();
        var cells = UiFactory.CreateRect("cells", view.SceneObject, new Vector2(200, 100));
        // With anchors and pivot at the upper left, the anchored position is the scroll offset
        // from the view's corner, however large the content grows.
        cells.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        cells.Pivot = new Vector2(0f, 1f);
        cells.AnchoredPosition = Vector2.Zero;
        LayoutGroup group = shape switch
        {
            "a row" => cells.SceneObject.AddComponent<HorizontalLayoutGroup>(),
            "a grid" => cells.SceneObject.AddComponent<GridLayoutGroup>(),
            _ => cells.SceneObject.AddComponent<VerticalLayoutGroup>(),
        };
        // Fits the content only along the direction in which the list runs; the other axis keeps
        // the view's size.
        var fitter = cells.SceneObject.AddComponent<ContentSizeFitter>();
        (fitter.HorizontalFit, fitter.VerticalFit) = shape == "a row" ? (FitMode.PreferredSize, FitMode.Unconstrained) : (FitMode.Unconstrained, FitMode.PreferredSize);
        if (group is HorizontalOrVerticalLayoutGroup line)
        {
            (line.Spacing, line.ChildForceExpandWidth, line.ChildForceExpandHeight) = (4, false, false);
        }
        else if (group is GridLayoutGroup grid)
        {
            (grid.CellSize, grid.Spacing, grid.Constraint, grid.ConstraintCount) = (new Vector2(60, 30), new Vector2(4, 4), GridConstraint.FixedColumnCount, 3);
        }

        for (var i = 0; i < 40; i++)
        {
            var cell = UiFactory.CreateImage("cell_" + i, cells.SceneObject, Color.White, new Vector2(60, 30));
            cell.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 30;
            cell.SceneObject.GetComponent<LayoutElement>()!.PreferredWidth = 60;
        }

        if (shape == "a column with a cell placed apart")
        {
            var apart = UiFactory.CreateImage("apart", cells.SceneObject, Color.White, new Vector2(60, 30));
            apart.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
            var place = apart.SceneObject.GetComponent<RectTransform>()!;
            (place.AnchorMin, place.AnchorMax, place.Pivot) = (new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
            place.AnchoredPosition = new Vector2(70, -35);
            // It was created last, so moving it to the front makes its place among the siblings
            // disagree with where it lies, and it is drawn first.
            apart.SceneObject.SetAsFirstSibling();
        }

        Settle();
        // A row scrolls by moving its content left, the other shapes by moving it up.
        cells.AnchoredPosition += shape == "a row" ? new Vector2(-scrolled, 0) : new Vector2(0, scrolled);
        _ui.Step();

        Assert.Equal(expected, Drawn("cell_", "apart"));
    }

    [Fact]
    public void AListFirstWalkedWhileItsWindowIsScaledToNothingDrawsItsRowsOnceItGrows()
    {
        var window = new SceneObject("window", _canvas.SceneObject);
        window.AddComponent<RectTransform>().Stretch();
        var list = UiFactory.CreateScrollView("scaled", window, new Vector2(200, 100), new Vector2(0, 200));
        for (var i = 0; i < 10; i++)
        {
            Row(list.Content!.SceneObject, "scaled_" + i);
        }

        // Settling at scale zero means the first walks see a list without any extent. One step
        // after the scale returns must be enough to draw the rows, so nothing concluded at zero
        // size may linger.
        window.LocalScale = Vector3.Zero;
        Settle();
        window.LocalScale = Vector3.One;
        _ui.Step();

        Assert.Equal("scaled_0 scaled_1 scaled_2", Drawn("scaled_"));
    }

    [Fact]
    public void ARowScrolledIntoViewTakesThePointer()
    {
        var clicked = new List<string>();
        // Row 40 starts 1360 below the top, so the button is added while the row is out of view;
        // scrolling by 1360 then brings it to the upper edge.
        var target = Row(_list.Content!, 40);
        target.AddComponent<Button>().OnClick.AddListener(() => clicked.Add("row_40"));
        _list.Content!.AnchoredPosition = new Vector2(0, 1360);
        _ui.Step();

        _ui.Click(Row(_list.Content, 40).GetComponent<RectTransform>()!.GetScreenRect().Center);

        Assert.Equal(["row_40"], clicked);
    }

    public void Dispose() => _ui.Dispose();

    private static SceneObject Row(SceneObject parent, string name)
    {
        var row = UiFactory.CreateImage(name, parent, Color.White, new Vector2(200, 30)).SceneObject;
        row.AddComponent<LayoutElement>().PreferredHeight = 30;
        return row;
    }

    /// <summary>
    /// Looks the row up by name and not by sibling position, so row_1 is still found after rows
    /// have been reordered.
    /// </summary>
    private static SceneObject Row(RectTransform content, int index) => UiHost.Child(content.SceneObject, "row_" + index);

    /// <summary>
    /// Several frames let layout come to rest, so that a later change is the only thing that
    /// differs in the step under test.
    /// </summary>
    private void Settle()
    {
        for (var i = 0; i < 3; i++)
        {
            _ui.Step();
        }
    }

    // A badge 20 high whose middle is 20 above its row's: it sticks out 15 above the row.
    private static SceneObject Badge(SceneObject row)
    {
        var badge = UiFactory.CreateImage("badge", row, Color.White, new Vector2(20, 20));
        badge.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 20);
        return badge.SceneObject;
    }

    private Image HiddenBadge(SceneObject row)
    {
        var badge = Badge(row).GetComponent<Image>()!;
        badge.Enabled = false;
        Settle();
        return badge;
    }

    // Changes that a walk must look through, on an image outside the list.
    private void Elsewhere(int changes)
    {
        var other = UiFactory.CreateImage("elsewhere", _canvas.SceneObject, Color.White, new Vector2(10), new Vector2(300, 0));
        for (var i = 0; i < changes; i++)
        {
            // The size alternates between 10 and 11, so assignments after the first do change the
            // value and cannot be passed over as equal.
            other.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(10 + (i % 2));
        }
    }

    /// <summary>
    /// Badges count along with rows; labels and images elsewhere on the canvas are left out.
    /// </summary>
    private string DrawnRows() => Drawn("row_", "badge");

    /// <summary>
    /// Returns null when no label of that name is in the draw list, which is how a test tells that
    /// it was left out.
    /// </summary>
    private string? DrawnText(string name)
    {
        UiDrawList.Build(_drawn);
        return _drawn.Select(static item => item.Graphic).OfType<TextLabel>().FirstOrDefault(label => label.SceneObject.Name == name)?.Text;
    }

    /// <summary>
    /// Keeps draw order, so the string checks sequence as well as presence. The prefixes shut out
    /// other drawn elements, including those of the constructor's list when a test builds its own.
    /// </summary>
    private string Drawn(params string[] prefixes)
    {
        UiDrawList.Build(_drawn);
        return string.Join(' ', _drawn.Select(static item => item.Graphic.SceneObject.Name).Where(name => prefixes.Any(name.StartsWith)));
    }
}

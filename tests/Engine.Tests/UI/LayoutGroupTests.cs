/*
 * Checks how layout groups and the content size fitter place and size children. Tests build a
 * rectangle centred on the 800 by 600 screen, give its children sizes through layout elements,
 * step a frame so that layout runs, and compare sizes or screen rectangles, where y grows upwards.
 * Row and Cell make the measured children, and TextWriter changes a label from inside a frame's
 * update.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.UI;

public sealed class LayoutGroupTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly Canvas _canvas;

    public LayoutGroupTests() => _canvas = _ui.Canvas();

    /// <summary>
    /// The column covers x 300 to 500 and y 150 to 450. From the upper padding edge at 440, the
    /// first row starts at 440 - 30 = 410 and the second at 410 - 5 - 40 = 365. The rows need 75 of
    /// the 280 inside the padding, so 205 is spare: middle alignment lowers both by 102.5 and lower
    /// alignment by 205.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 410f, 365f)]
    [InlineData(TextAnchor.MiddleCenter, 307.5f, 262.5f)]
    [InlineData(TextAnchor.LowerRight, 205f, 160f)]
    public void AColumnStacksItsChildrenFromTheTopWithPaddingAndSpacing(TextAnchor alignment, float firstY, float secondY)
    {
        var column = UiFactory.CreateRect("column", _canvas.SceneObject, new Vector2(200, 300));
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = RectOffset.All(10);
        group.Spacing = 5;
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = alignment;
        var first = Row(column.SceneObject, "first", 30);
        var hidden = Row(column.SceneObject, "hidden", 99);
        // An inactive child must take neither height nor spacing; otherwise the second row would
        // sit 104 lower.
        hidden.SceneObject.SetActive(false);
        var second = Row(column.SceneObject, "second", 40);

        _ui.Step();

        RectTransformTests.AssertRect(new Rect(310, firstY, 180, 30), first.GetScreenRect());
        RectTransformTests.AssertRect(new Rect(310, secondY, 180, 40), second.GetScreenRect());
    }

    /// <summary>
    /// Minimums add up to 100 and preferred widths to 300. At 400 the spare 100 is split 0:1:3,
    /// giving 100, 125 and 175. At 200 the cells stand halfway between minimum and preferred. At 80
    /// they keep their minimums and overflow the row.
    /// </summary>
    [Theory]
    [InlineData(400f, 100f, 125f, 175f)]
    [InlineData(200f, 75f, 75f, 50f)]
    [InlineData(80f, 50f, 50f, 0f)]
    public void ARowSharesItsWidthBetweenMinimumPreferredAndFlexibleSizes(float width, float a, float b, float c)
    {
        var row = UiFactory.CreateRect("row", _canvas.SceneObject, new Vector2(width, 100));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        var cells = new[] { Cell(row.SceneObject, 50, 100, 0), Cell(row.SceneObject, 50, 100, 1), Cell(row.SceneObject, 0, 100, 3) };

        _ui.Step();

        Assert.Equal([a, b, c], cells.Select(r => MathF.Round(r.Size.X, 2)));
        var left = row.GetScreenRect().X;
        Assert.Equal(left + a, cells[1].GetScreenRect().X, 2);
    }

    /// <summary>
    /// Cells advance by 60 across and 45 down from the area's upper left corner at (250, 450).
    /// Index 4 is column 1 of row 1, so x is 250 + 60 and y is 450 - 45 - 40 = 365. Other start
    /// corners change the filling order only: the block of three by three stays at the upper left,
    /// so the lower right start puts cell 0 at (370, 320).
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, 4, 310f, 365f)]
    [InlineData(GridCorner.UpperLeft, 6, 250f, 320f)]
    [InlineData(GridCorner.LowerRight, 0, 370f, 320f)]
    [InlineData(GridCorner.UpperRight, 0, 370f, 410f)]
    public void AGridFillsRowsOfFixedCellsFromItsStartCorner(GridCorner corner, int index, float x, float y)
    {
        var area = UiFactory.CreateRect("grid", _canvas.SceneObject, new Vector2(300, 300));
        var grid = area.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50, 40);
        grid.Spacing = new Vector2(10, 5);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.StartCorner = corner;
        var cells = Enumerable.Range(0, 7).Select(i => UiFactory.CreateRect($"cell {i}", area.SceneObject, new Vector2(10))).ToList();

        _ui.Step();

        RectTransformTests.AssertRect(new Rect(x, y, 50, 40), cells[index].GetScreenRect());
    }

    /// <summary>
    /// Seven cells in three columns need three rows: 3 * 50 + 2 * 10 = 170 wide and 3 * 40 + 2 * 5
    /// = 130 high. The starting size of 10 must not matter.
    /// </summary>
    [Fact]
    public void AFitterSizesAGridToItsCells()
    {
        var area = UiFactory.CreateRect("grid", _canvas.SceneObject, new Vector2(10, 10));
        var grid = area.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(50, 40);
        grid.Spacing = new Vector2(10, 5);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        var fitter = area.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 7; i++)
        {
            UiFactory.CreateRect($"cell {i}", area.SceneObject, new Vector2(10));
        }

        _ui.Step();

        Assert.Equal(new Vector2(170, 130), area.Size);
    }

    /// <summary>
    /// Height depends on width here, so the width has to be settled first. Padding leaves 100 of
    /// the 120; at 10 per character "aaaa bbbb" takes 90 and the third word wraps. Two lines of 24
    /// plus 20 of padding give 68.
    /// </summary>
    [Fact]
    public void AFittedColumnGrowsWithTextThatWrapsToItsWidth()
    {
        var column = UiFactory.CreateRect("column", _canvas.SceneObject, new Vector2(120, 10));
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = RectOffset.All(10);
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var label = UiFactory.CreateLabel("text", column.SceneObject, "aaaa bbbb cccc", new Vector2(10), fontSize: 20);

        _ui.Step();

        Assert.Equal(100, label.RectTransform.Size.X, 3);
        Assert.Equal(2, label.GetLayout().LineCount);
        Assert.Equal(48 + 20, column.Size.Y, 3);
    }

    [Fact]
    public void TextChangedDuringAFrameIsMeasuredAndFittedByTheEndOfThatFrame()
    {
        var label = UiFactory.CreateLabel("name_txt", _canvas.SceneObject, "Hi", new Vector2(10), fontSize: 20);
        var fitter = label.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        var writer = new SceneObject("writer").AddComponent<TextWriter>();
        writer.Target = label;
        _ui.Step();
        Assert.Equal(new Vector2(20, 24), label.RectTransform.Size);

        // The text is handed over in the writer's Update, so it changes after the frame has begun.
        // A single step must still measure it: 11 characters at 10 each give 110.
        writer.Next = "Hello world";
        _ui.Step();

        Assert.Equal(new Vector2(110, 24), label.RectTransform.Size);
    }

    [Fact]
    public void AChildThatIgnoresLayoutKeepsItsOwnPlace()
    {
        var column = UiFactory.CreateRect("column", _canvas.SceneObject, new Vector2(200, 300));
        column.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Centred 90 right of and 140 above the column's middle, at (490, 440), which puts its
        // lower left corner at (480, 430). The group must not move it there or anywhere else.
        var badge = UiFactory.CreateRect("badge", column.SceneObject, new Vector2(20, 20), new Vector2(90, 140));
        badge.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        Row(column.SceneObject, "row", 30);

        _ui.Step();

        RectTransformTests.AssertRect(new Rect(480, 430, 20, 20), badge.GetScreenRect());
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The rectangle itself is only 10 high, so a row that ends up at the given height got it from
    /// the layout element.
    /// </summary>
    private static RectTransform Row(SceneObject parent, string name, float height)
    {
        var rect = UiFactory.CreateRect(name, parent, new Vector2(10));
        rect.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return rect;
    }

    private static RectTransform Cell(SceneObject parent, float min, float preferred, float flexible)
    {
        var rect = UiFactory.CreateRect("cell", parent, new Vector2(10));
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.MinWidth = min;
        element.PreferredWidth = preferred;
        element.FlexibleWidth = flexible;
        return rect;
    }

    private sealed class TextWriter : Behaviour
    {
        public TextLabel? Target { get; set; }

        public string? Next { get; set; }

        /// <summary>
        /// Clearing Next after use makes the change happen in one frame only; later frames leave
        /// the label alone.
        /// </summary>
        protected internal override void Update()
        {
            if (Next is not null && Target is not null)
            {
                Target.Text = Next;
                Next = null;
            }
        }
    }
}

/*
 * Checks that a frame after some edits lays out just the groups concerned, and still ends where a
 * full layout would. Tests build columns of rows with Column and Row, call Settle to bring the
 * layout to rest, apply edits and run a frame. They then read the LayoutCounter of each column,
 * the rows' screen edges, or both. Several tests also compare Rects before and after a forced
 * rebuild of the whole canvas: if the frame had missed an edit, the rebuild would move something
 * and the lists would differ.
 */
using System.Numerics;
using Engine.Inputs;
using Engine.Objects;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.UI;

/// <summary>
/// A frame whose only changes are edits lays out what those edits reach, and the result is what a layout of every
/// canvas gives.
/// </summary>
public sealed class EditedLayoutTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly Canvas _canvas;

    public EditedLayoutTests() => _canvas = _ui.Canvas();

    /// <summary>
    /// The three counts are layouts of the outer, inner and other column in the frame after the
    /// edit; the last two numbers are the lower edge of "second" after each step. The column's top
    /// is at 450, so rows of 30 and 40 put that edge at 380. Growing the first row to 35 and then
    /// 40 gives 375 and 370, and hiding it gives 450 - 40 = 410.
    /// </summary>
    [Theory]
    [InlineData("a row's label changes", 0, 0, 0, 380f, 380f)]
    [InlineData("a row grows", 1, 1, 0, 375f, 370f)]
    [InlineData("a row is hidden, then shown", 1, 1, 0, 410f, 380f)]
    [InlineData("a row of the inner column grows", 1, 1, 0, 380f, 380f)]
    [InlineData("the other column's row grows", 0, 0, 1, 380f, 380f)]
    [InlineData("the screen grows taller", 1, 1, 1, 530f, 580f)]
    public void AnEditLaysOutTheGroupsThatReadItAndNoOthers(string change, int columnLayouts, int innerLayouts, int otherLayouts, float bottomAfterOne, float bottomAfterTwo)
    {
        var column = Column(_canvas.SceneObject, "column", new Vector2(-200, 0));
        var first = Row(column.Object, "first", 30);
        var second = Row(column.Object, "second", 40);
        // The label sits in a row whose height comes from its LayoutElement, so new text gives
        // none of the columns anything to lay out.
        var label = UiFactory.CreateLabel("label", first.SceneObject, "one", new Vector2(10));
        var inner = Column(column.Object, "inner", Vector2.Zero);
        // This fixes the inner column's height at 60 for the outer one. A row growing inside
        // therefore moves nothing outside, though both columns are laid out.
        inner.Object.AddComponent<LayoutElement>().PreferredHeight = 60;
        var innerRow = Row(inner.Object, "inner row", 20);
        var other = Column(_canvas.SceneObject, "other", new Vector2(200, 0));
        var otherRow = Row(other.Object, "other row", 30);
        Settle();
        Assert.Equal(380f, second.GetScreenRect().Y, 2);

        // Twice, from the state the first change left: the second edit must be seen as the first was.
        foreach (var (step, bottom) in new[] { (1, bottomAfterOne), (2, bottomAfterTwo) })
        {
            // Zeroed only once the layout is at rest, so the counters tell of the coming frame
            // alone.
            column.Counter.Layouts = inner.Counter.Layouts = other.Counter.Layouts = 0;
            switch (change)
            {
                case "a row's label changes":
                    label.Text = "text " + step;
                    break;
                case "a row grows":
                    first.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 30 + (5 * step);
                    break;
                case "a row is hidden, then shown":
                    first.SceneObject.SetActive(step == 2);
                    break;
                case "a row of the inner column grows":
                    innerRow.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 20 + step;
                    break;
                case "the other column's row grows":
                    otherRow.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 30 + step;
                    break;
                case "the screen grows taller":
                    // The columns are centred, so they move with the screen: 900 high puts the top
                    // at 450 + 150 = 600 and the edge at 530, and 1000 high gives 580.
                    InputState.Current.SetScreen(800, 800 + (100 * step), 0f);
                    break;
            }

            _ui.Step();

            Assert.Equal((columnLayouts, innerLayouts, otherLayouts), (column.Counter.Layouts, inner.Counter.Layouts, other.Counter.Layouts));
            Assert.Equal(bottom, second.GetScreenRect().Y, 2);
            // Lets any repeated layout run out here, so that it is not counted against the next
            // edit.
            Settle();
        }
    }

    // A row the column leaves out, placed by hand as a long list's rows are, is itself a group with a row inside.
    [Theory]
    [InlineData("a row inside it grows", 0)]
    [InlineData("it is taken into the column, then left out again", 1)]
    public void AnEditInsideARowTheColumnLeavesOut_LaysOutThatRowAlone_ButAnEditOfTheRowReachesTheColumn(string change, int columnLayouts)
    {
        var column = Column(_canvas.SceneObject, "column", new Vector2(-200, 0));
        Row(column.Object, "first", 30);
        var placed = Column(column.Object, "placed", Vector2.Zero);
        var ignores = placed.Object.AddComponent<LayoutElement>();
        // Takes "placed" out of the column's stacking, while its own group goes on laying out the
        // row inside it.
        ignores.IgnoreLayout = true;
        var inside = Row(placed.Object, "inside", 20);
        Settle();

        foreach (var step in new[] { 1, 2 })
        {
            column.Counter.Layouts = placed.Counter.Layouts = 0;
            if (change == "a row inside it grows")
            {
                inside.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 20 + step;
            }
            else
            {
                // Step 1 takes the row into the column and step 2 leaves it out again. Both change
                // what the column stacks, so it is laid out once each time.
                ignores.IgnoreLayout = step == 2;
            }

            _ui.Step();

            Assert.Equal((columnLayouts, 1), (column.Counter.Layouts, placed.Counter.Layouts));
            var seen = Rects();
            // The forced layout serves as the yardstick: the rectangles read before it must
            // already be the ones it produces.
            LayoutRebuilder.ForceRebuildLayoutImmediate(_canvas.RectTransform);
            Assert.Equal(Rects(), seen);
            Settle();
        }
    }

    [Theory]
    [InlineData("moved under the canvas")]
    [InlineData("moved under a plain element")]
    [InlineData("destroyed")]
    public void AGroupClosesUpOverAChildThatLeftIt(string change)
    {
        var column = Column(_canvas.SceneObject, "column", Vector2.Zero);
        var first = Row(column.Object, "first", 30);
        var second = Row(column.Object, "second", 40);
        var third = Row(column.Object, "third", 20);
        var plain = UiFactory.CreateRect("plain", _canvas.SceneObject, new Vector2(100));
        Settle();
        Assert.Equal(380f, second.GetScreenRect().Y, 2);

        // The row measured is the one that has just risen to the top at 450: "second", 40 high,
        // ends at 410 once "first" has left, and "third", 20 high, ends at 430 once "second" has
        // gone too.
        foreach (var (leaving, bottom) in new[] { (first, 410f), (second, 430f) })
        {
            switch (change)
            {
                case "moved under the canvas":
                    leaving.SceneObject.SetParent(_canvas.SceneObject, false);
                    break;
                case "moved under a plain element":
                    leaving.SceneObject.SetParent(plain.SceneObject, false);
                    break;
                case "destroyed":
                    leaving.SceneObject.Destroy();
                    _ui.Step();
                    break;
            }

            _ui.Step();

            Assert.Equal(bottom, (leaving == first ? second : third).GetScreenRect().Y, 2);
            Settle();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AfterEveryFrameOfEditsALayoutOfEverythingMovesNothing(int seed)
    {
        // A fixed seed repeats the same run of edits, so a failing frame can be reproduced.
        var random = new Random(seed);
        var groups = new List<SceneObject>();
        var rows = new List<RectTransform>();
        var outer = Column(_canvas.SceneObject, "outer", new Vector2(-200, 0));
        groups.Add(outer.Object);
        for (var i = 0; i < 3; i++)
        {
            var inner = Column(outer.Object, "inner " + i, Vector2.Zero);
            groups.Add(inner.Object);
            for (var r = 0; r < 3; r++)
            {
                rows.Add(Row(inner.Object, $"row {i}.{r}", 10 + (5 * r)));
            }
        }

        // A parent without a layout group, so that rows can leave the columns altogether and come
        // back later.
        var loose = UiFactory.CreateRect("loose", _canvas.SceneObject, new Vector2(100));
        Settle();

        for (var frame = 0; frame < 150; frame++)
        {
            // The upper bound is exclusive: one to three edits fall in a frame, so they have to be
            // laid out correctly together as well as singly.
            for (var edit = random.Next(1, 4); edit > 0; edit--)
            {
                Edit(random, groups, rows, loose.SceneObject);
            }

            _ui.Step();

            var seen = Rects();
            LayoutRebuilder.ForceRebuildLayoutImmediate(_canvas.RectTransform);
            Assert.Equal(Rects(), seen);
        }
    }

    // Edits one after another, each laid out by the frame after it, and where the column's three rows (10, 15 and 20
    // high, the top one's upper edge at 450) then stand: each row's lower edge, a row left out staying where it was.
    [Fact]
    public void EachFrameOfEdits_PlacesTheRowsWhereTheColumnPutsThem()
    {
        var column = Column(_canvas.SceneObject, "column", new Vector2(-200, 0));
        var rows = new[] { Row(column.Object, "a", 10), Row(column.Object, "b", 15), Row(column.Object, "c", 20) };
        var group = column.Object.GetComponent<VerticalLayoutGroup>()!;
        Settle();

        // The edits build on one another, and nothing is undone between them, so their order is
        // part of the expected result.
        var edits = new (string Edit, Action Apply)[]
        {
            ("spaced by 4", () => group.Spacing = 4),
            ("b grows to 25", () => rows[1].SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 25),
            ("a left out", () => rows[0].SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true),
            ("c first", () => rows[2].SceneObject.SetAsFirstSibling()),
            ("a back in, hidden b", () =>
            {
                rows[0].SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = false;
                rows[1].SceneObject.SetActive(false);
            }),
        };
        var seen = new List<string>();
        foreach (var (edit, apply) in edits)
        {
            apply();
            _ui.Step();
            // Names come in the order of the array, not of the siblings, which is why "c first"
            // still lists c last.
            seen.Add(edit + ": " + string.Join(" ", rows.Where(static r => r.SceneObject.ActiveInHierarchy).Select(static r => $"{r.SceneObject.Name} {r.GetScreenRect().Y}")));
            var laidOut = Rects();
            LayoutRebuilder.ForceRebuildLayoutImmediate(_canvas.RectTransform);
            Assert.Equal(Rects(), laidOut);
        }

        // Counted down from 450 with a spacing of 4. At first a ends at 440, b at 440 - 4 - 15 =
        // 421 and c at 421 - 4 - 20 = 397. With a left out, b starts at the top and ends at 450 -
        // 25 = 425. With c first, c ends at 430 and b at 430 - 4 - 25 = 401; once b is hidden and
        // a is back, a follows c at 430 - 4 - 10 = 416.
        Assert.Equal(
            [
                "spaced by 4: a 440 b 421 c 397",
                "b grows to 25: a 440 b 411 c 387",
                "a left out: a 440 b 425 c 401",
                "c first: a 440 b 401 c 430",
                "a back in, hidden b: a 416 c 430",
            ],
            seen);
    }

    public void Dispose() => _ui.Dispose();

    private static void Edit(Random random, List<SceneObject> groups, List<RectTransform> rows, SceneObject loose)
    {
        // Row and group are both drawn whichever edit follows. Adding, dropping or reordering a
        // draw changes what the fixed seeds produce.
        var row = rows[random.Next(rows.Count)];
        var group = groups[random.Next(groups.Count)];
        // The draw gives 0 to 7, so the default branch stands for 6 alone.
        switch (random.Next(8))
        {
            case 7:
                row.SceneObject.GetComponent<LayoutElement>()!.Enabled ^= true;
                break;
            case 0:
                row.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = random.Next(5, 40);
                break;
            case 1:
                row.SceneObject.SetActive(!row.SceneObject.ActiveSelf);
                break;
            case 2:
                row.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout ^= true;
                break;
            case 3:
                group.GetComponent<VerticalLayoutGroup>()!.Spacing = random.Next(0, 8);
                break;
            case 4:
                // About one move in four goes to the loose parent; the others go to a random
                // group, which may be the one the row is already in.
                row.SceneObject.SetParent(random.Next(4) == 0 ? loose : group, false);
                break;
            case 5:
                group.GetComponent<VerticalLayoutGroup>()!.Enabled ^= true;
                break;
            default:
                row.SceneObject.SetAsFirstSibling();
                break;
        }
    }

    /// <summary>
    /// The query is run into a list at once, so a list taken before a forced rebuild keeps the
    /// earlier rectangles. Inactive elements are left out, and the comparison is exact and in
    /// order.
    /// </summary>
    private List<(string Name, Engine.Graphics.Rect Rect)> Rects() =>
        [.. _canvas.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: false).Select(static rect => (rect.SceneObject.Name, rect.GetScreenRect()))];

    /// <summary>Runs frames until the layout is reused: a layout that moves things is done once more.</summary>
    private void Settle()
    {
        for (var i = 0; i < 3; i++)
        {
            _ui.Step();
        }
    }

    /// <summary>
    /// On a screen 600 high, a column 300 high and centred has its top at 450, from which the
    /// expected edges count down. With forced expansion off, the rows keep their preferred heights
    /// instead of sharing out the spare room.
    /// </summary>
    private static (SceneObject Object, LayoutCounter Counter) Column(SceneObject parent, string name, Vector2 position)
    {
        var column = UiFactory.CreateRect(name, parent, new Vector2(200, 300));
        column.AnchoredPosition = position;
        column.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        return (column.SceneObject, column.SceneObject.AddComponent<LayoutCounter>());
    }

    private static RectTransform Row(SceneObject parent, string name, float height)
    {
        // The size of 10 is only a start: inside a column the row gets the PreferredHeight given
        // below.
        var rect = UiFactory.CreateRect(name, parent, new Vector2(10));
        rect.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return rect;
    }
}

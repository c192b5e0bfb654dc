/*
 * Checks that pointer hits, automatic layout and draw lists follow every tested change within one
 * frame, and that the cached walk and layout are not redone for changes that don't concern them.
 * Tests build a small scene, call Settle so that the caches are filled, make one change and run a
 * single step before comparing. Recorded images write their pointer events to one shared log, so
 * the order across objects can be compared too. Positions are worked out for a screen of 800 by
 * 600 pixels with its origin at the bottom left.
 */
using System.Numerics;
using Engine.Events;
using Engine.Graphics;
using Engine.Inputs;
using Engine.Objects;
using Engine.Tests.Events;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Rendering;

namespace Engine.Tests.UI;

/// <summary>The canvas walk and the layout are reused while nothing changes; each kind of change must be seen at once.</summary>
public sealed class UiWorldTests : IDisposable
{
    /// <summary>
    /// The centre of the screen, where an image with a zero position also has its centre.
    /// </summary>
    private static readonly Vector2 Pointer = new(400, 300);

    private readonly List<string> _log = [];
    private readonly UiHost _ui = new();
    private readonly Canvas _canvas;

    public UiWorldTests() => _canvas = _ui.Canvas();

    [Theory]
    [InlineData("moved by its rect", "under.Exit top.Enter")]
    [InlineData("moved as an object", "under.Exit top.Enter")]
    [InlineData("grown", "under.Exit top.Enter")]
    [InlineData("pivot moved", "under.Exit top.Enter")]
    [InlineData("shown", "under.Exit top.Enter")]
    [InlineData("raised above", "under.Exit top.Enter")]
    [InlineData("hidden", "cover.Enter")]
    [InlineData("graphic disabled", "under.Exit cover.Enter")]
    [InlineData("graphic stops taking the pointer", "under.Exit cover.Enter")]
    [InlineData("group lets the pointer through", "under.Exit cover.Enter")]
    [InlineData("canvas disabled", "under.Exit cover.Enter")]
    [InlineData("canvas sorted below another", "under.Exit cover.Enter")]
    [InlineData("moved away on a wider screen", "under.Exit")]
    public void AStationaryPointerEntersAndLeavesInTheFrameOfTheChange(string change, string expected)
    {
        // "under" spans x 300 to 500 and holds the pointer; "top" spans 650 to 750 and is clear of
        // it. "cover" has the place of "under" but a lower canvas, so it is reached only once
        // "under" no longer takes the pointer.
        var under = Recorded(_canvas.SceneObject, "under", new Vector2(200));
        var top = Recorded(_canvas.SceneObject, "top", new Vector2(100), new Vector2(300, 0));
        var underRect = under.SceneObject.GetComponent<RectTransform>()!;
        var topRect = top.SceneObject.GetComponent<RectTransform>()!;
        var group = under.SceneObject.AddComponent<CanvasGroup>();
        var cover = _ui.Canvas(sortOrder: -1, name: "cover");
        Recorded(cover.SceneObject, "cover", new Vector2(200));
        // These three cases need another starting scene: "top" already over the pointer but
        // inactive, or behind "under" as the first sibling, or "under" tied to the right edge. The
        // last still begins at the centre, as 800 - 400 = 400.
        switch (change)
        {
            case "shown":
                topRect.AnchoredPosition = Vector2.Zero;
                top.SceneObject.SetActive(false);
                break;
            case "raised above":
                topRect.AnchoredPosition = Vector2.Zero;
                top.SceneObject.SetAsFirstSibling();
                break;
            case "moved away on a wider screen":
                underRect.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
                underRect.AnchoredPosition = new Vector2(-400, 0);
                break;
        }

        _ui.Input.Move(Pointer);
        Settle();
        Assert.Equal(["under.Enter"], _log);
        // Clearing the log leaves only what the one step after the change records.
        _log.Clear();

        switch (change)
        {
            case "moved by its rect":
                topRect.AnchoredPosition = Vector2.Zero;
                break;
            case "moved as an object":
                top.SceneObject.LocalPosition = Vector3.Zero;
                break;
            case "grown":
                // Growth is about the pivot at x = 700, so a width of 700 reaches from 350 to 1050
                // and takes in the pointer at 400.
                topRect.SizeDelta = new Vector2(700, 100);
                break;
            case "pivot moved":
                // The pivot stays at x = 700 and the rectangle moves around it: its left edge goes
                // to 700 - 3.5 × 100 = 350, so it spans 350 to 450.
                topRect.Pivot = new Vector2(3.5f, 0.5f);
                break;
            case "shown":
                top.SceneObject.SetActive(true);
                break;
            case "raised above":
                top.SceneObject.SetAsLastSibling();
                break;
            case "hidden":
                // Only cover.Enter is expected here: an image whose object is deactivated records
                // no Exit, unlike one that is merely disabled.
                under.SceneObject.SetActive(false);
                break;
            case "graphic disabled":
                under.SceneObject.GetComponent<Image>()!.Enabled = false;
                break;
            case "graphic stops taking the pointer":
                under.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case "group lets the pointer through":
                group.BlocksRaycasts = false;
                break;
            case "canvas disabled":
                _canvas.Enabled = false;
                break;
            case "canvas sorted below another":
                _canvas.SortOrder = -2;
                break;
            case "moved away on a wider screen":
                // The right-anchored image moves to 1600 - 400 = 1200 and the cover to the new
                // centre at 800, spanning 700 to 900. Neither holds the pointer at 400, so an Exit
                // comes with no Enter.
                InputState.Current.SetScreen(1600, 600, 0f);
                break;
        }

        _ui.Step();

        Assert.Equal(expected.Split(' '), _log);
    }

    [Fact]
    public void PointsAskedAboutInTurnAreEachAnsweredForThemselves()
    {
        Recorded(_canvas.SceneObject, "panel", new Vector2(200));
        _ui.Input.Move(Pointer);
        Settle();
        var events = _ui.Events!;

        Assert.True(events.IsPointerOverInterface(Pointer));
        Assert.False(events.IsPointerOverInterface(new Vector2(10, 10)));
        // Asking for the first point again after a miss elsewhere shows that the answer to the
        // last question is not returned for a different point.
        Assert.True(events.IsPointerOverInterface(Pointer));
    }

    [Fact]
    public void AWorldCanvasIsHitWhereItsCameraNowShowsItThoughNothingInTheSceneMoved()
    {
        var canvas = _ui.Canvas(name: "nameplates");
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var camera = new PanningCamera();
        canvas.WorldCamera = camera;
        canvas.RectTransform.SizeDelta = new Vector2(4, 2);
        Recorded(canvas.SceneObject, "plate", new Vector2(4, 2));
        // At ten pixels a unit the plate covers x 380 to 420, so the pointer at 500 starts outside
        // it. An offset of 100 shifts the plate to 480 to 520 without any object moving.
        _ui.Input.Move(Pointer + new Vector2(100, 0));
        Settle();
        Assert.Empty(_log);

        camera.Offset = new Vector2(100, 0);
        _ui.Step();

        Assert.Equal(["plate.Enter"], _log);
    }

    [Fact]
    public void AWorldObjectMovingEveryFrameLeavesTheWalkAsItWasWhileAnInterfaceMoveIsSeenAtOnce()
    {
        var windmill = new SceneObject("windmill");
        var holder = new SceneObject("holder", _canvas.SceneObject);
        Recorded(holder, "panel", new Vector2(100), new Vector2(-300, 0));
        _ui.Input.Move(Pointer);
        Settle();
        // Walk makes the walk again only when something it depends on has changed, so after Settle
        // this call just reads the count to compare with.
        var walks = UiWorld.Current.Walk().WalkCount;

        for (var i = 1; i <= 3; i++)
        {
            windmill.LocalPosition = new Vector3(i, 0, 0);
            _ui.Step();
        }

        Assert.Equal(walks, UiWorld.Current.Walk().WalkCount);

        // The windmill moves in the same frame as the holder, so a move that may be ignored must
        // not hide one that counts. The holder's 300 cancels the panel's -300 and brings it under
        // the pointer.
        windmill.LocalPosition = Vector3.Zero;
        holder.LocalPosition = new Vector3(300, 0, 0);
        _ui.Step();

        Assert.Equal(["panel.Enter"], _log);
    }

    [Fact]
    public void AWorldCanvasIsHitWhereTheWorldObjectCarryingItMovedTo()
    {
        var carrier = new SceneObject("carrier");
        var canvas = _ui.Canvas(name: "banner");
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(200);
        canvas.SceneObject.SetParent(carrier, false);
        Recorded(canvas.SceneObject, "plate", new Vector2(200));
        _ui.Input.Move(Pointer);
        Settle();
        Assert.Empty(_log);

        // The plate starts around the world's origin, spanning -100 to 100, and moves with its
        // grandparent to the pointer. The canvas's own local position stays the same, so the
        // change has to be noticed through its parent.
        carrier.LocalPosition = new Vector3(Pointer, 0);
        _ui.Step();

        Assert.Equal(["plate.Enter"], _log);
    }

    [Theory]
    [InlineData("nothing", 380f)]
    [InlineData("a row grows", 360f)]
    [InlineData("a row is hidden", 410f)]
    [InlineData("a row's layout element is disabled", 410f)]
    [InlineData("a row is put first", 360f)]
    [InlineData("the rows swap", 410f)]
    [InlineData("the spacing grows", 370f)]
    [InlineData("the padding grows", 375f)]
    [InlineData("the alignment changes", 150f)]
    [InlineData("the column is moved", 280f)]
    [InlineData("the screen grows taller", 480f)]
    public void TheLayoutFollowsEachChangeByTheEndOfTheFrame(string change, float secondBottom)
    {
        var column = UiFactory.CreateRect("column", _canvas.SceneObject, new Vector2(200, 300));
        var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Without forced expansion the rows keep their preferred heights and stack from the
        // column's top at y = 450: the first down to 420, the second down to 380.
        group.ChildForceExpandHeight = false;
        var first = Row(column.SceneObject, "first", 30);
        var second = Row(column.SceneObject, "second", 40);
        Settle();
        Assert.Equal(380f, second.GetScreenRect().Y, 2);

        switch (change)
        {
            case "a row grows":
                first.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 50;
                break;
            case "a row is hidden":
                first.SceneObject.SetActive(false);
                break;
            case "a row's layout element is disabled":
                // The row stays active but counts as 0 high without its element, not as the 10 it
                // was created with, so the second row ends at 450 - 40 = 410 as if the first were
                // hidden.
                first.SceneObject.GetComponent<LayoutElement>()!.Enabled = false;
                break;
            case "a row is put first":
                // The new row takes 20 at the top and pushes both others down: 450 - 20 - 30 - 40
                // = 360.
                Row(column.SceneObject, "new", 20).SceneObject.SetAsFirstSibling();
                break;
            case "the rows swap":
                second.SceneObject.SetAsFirstSibling();
                break;
            case "the spacing grows":
                group.Spacing = 10;
                break;
            case "the padding grows":
                group.Padding = new RectOffset(0, 0, 5, 0);
                break;
            case "the alignment changes":
                group.ChildAlignment = TextAnchor.LowerLeft;
                break;
            case "the column is moved":
                column.AnchoredPosition = new Vector2(0, -100);
                break;
            case "the screen grows taller":
                // The column stays centred, so its top rises to 400 + 150 = 550 and the second
                // row's bottom to 480.
                InputState.Current.SetScreen(800, 800, 0f);
                break;
        }

        _ui.Step();

        Assert.Equal(secondBottom, second.GetScreenRect().Y, 2);
        // The row is 40 high with its pivot in the middle, so its position is 20 above its bottom.
        // This checks that the object's world position follows as well as its rectangle.
        Assert.Equal(secondBottom + 20f, second.SceneObject.Position.Y, 2);
    }

    [Theory]
    [InlineData("the column moved by its rect", 0, 290f, 270f)]
    [InlineData("the column moved as an object", 0, 290f, 270f)]
    [InlineData("a row moved by its rect", 1, 380f, 380f)]
    [InlineData("a row moved as an object", 1, 380f, 380f)]
    [InlineData("a row grows", 1, 370f, 360f)]
    public void OnlyAChangeALayoutReadsLaysItOutAgain(string change, int layouts, float bottomAfterOne, float bottomAfterTwo)
    {
        var viewport = UiFactory.CreateRect("viewport", _canvas.SceneObject, new Vector2(200, 300));
        var column = UiFactory.CreateRect("column", viewport.SceneObject, new Vector2(200, 300));
        column.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        var counter = column.SceneObject.AddComponent<LayoutCounter>();
        var first = Row(column.SceneObject, "first", 30);
        var second = Row(column.SceneObject, "second", 40);
        Settle();
        Assert.Equal(380f, second.GetScreenRect().Y, 2);

        foreach (var (step, bottom) in new[] { (1, bottomAfterOne), (2, bottomAfterTwo) })
        {
            // The count is reset just before the change, so it holds only the layouts of the one
            // step below.
            counter.Layouts = 0;
            switch (change)
            {
                case "the column moved by its rect":
                    // The column goes to -90 and then -110, taking the row's bottom from 380 to
                    // 290 and 270. The rows move along with their parent, so no new layout is
                    // needed.
                    column.AnchoredPosition = new Vector2(0, -70 - (20 * step));
                    break;
                case "the column moved as an object":
                    column.SceneObject.LocalPosition = new Vector3(0, -70 - (20 * step), 0);
                    break;
                case "a row moved by its rect":
                    // The group decides where its rows sit, so a row moved by hand must be put
                    // back at 380. The target differs in each step, 110 then 210, so the second
                    // move is a real change too.
                    second.AnchoredPosition = new Vector2(0, 10 + (100 * step));
                    break;
                case "a row moved as an object":
                    second.SceneObject.LocalPosition = new Vector3(0, 10 + (100 * step), 0);
                    break;
                case "a row grows":
                    first.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 30 + (10 * step);
                    break;
            }

            _ui.Step();

            Assert.Equal(layouts, counter.Layouts);
            Assert.Equal(bottom, second.GetScreenRect().Y, 2);
            Assert.Equal(bottom + 20f, second.SceneObject.Position.Y, 2);
            // Any layout still due after the step runs here, so it cannot be counted in the next
            // round.
            Settle();
        }
    }

    // A new text reaches the label's look, which the kept draw lists follow themselves, and its layout: the walk is
    // made again only where the layout then changes a rectangle, here the one a fitter sizes to the text. Twice.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ALabelsNewText_IsWalkedAgainOnlyWhereTheLayoutResizesItsRectangle(bool fitted, int walksEachTime)
    {
        var label = UiFactory.CreateLabel("label", _canvas.SceneObject, "12", new Vector2(200, 40));
        if (fitted)
        {
            label.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        }

        Settle();
        foreach (var text in (string[])["12345", "1234567890"])
        {
            var walks = UiWorld.Current.Walk().WalkCount;
            // The width is read before the text changes: a fitted label must grow with each longer
            // text, while an unfitted one keeps its 200.
            var width = label.RectTransform.Size.X;

            label.Text = text;
            _ui.Step();

            var walker = UiWorld.Current.Walk();
            Assert.Equal(walks + walksEachTime, walker.WalkCount);
            Assert.Equal(fitted, label.RectTransform.Size.X > width);
            // The label's entry in the walk must carry its current rectangle both when the walk
            // was made again and when the old one was kept.
            Assert.Equal(label.RectTransform.GetScreenRect(), walker.Layers.SelectMany(layer => layer.Items).Single(item => item.Graphic == label).ScreenRect);
        }
    }

    [Fact]
    public void ForcedCanvasUpdatesLayOutAChangeMadeInTheSameFrame()
    {
        var column = UiFactory.CreateRect("column", _canvas.SceneObject, new Vector2(200, 300));
        column.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        var first = Row(column.SceneObject, "first", 30);
        var second = Row(column.SceneObject, "second", 40);
        // No frame is stepped in this test, so the forced update alone has to do the layout. The
        // second row's middle is then at 380 + 20 = 400, and 20 lower once the first row has grown
        // by 20.
        Canvas.ForceUpdateCanvases();
        Assert.Equal(400f, second.SceneObject.Position.Y, 2);

        first.SceneObject.GetComponent<LayoutElement>()!.PreferredHeight = 50;
        Canvas.ForceUpdateCanvases();

        Assert.Equal(380f, second.SceneObject.Position.Y, 2);
    }

    [Fact]
    public void TheDrawListFollowsGroupOpacityAndCanvasOrderBetweenFrames()
    {
        var group = UiFactory.CreateImage("panel", _canvas.SceneObject, Color.White, new Vector2(100)).SceneObject.AddComponent<CanvasGroup>();
        var other = _ui.Canvas(sortOrder: 1, name: "other");
        UiFactory.CreateImage("badge", other.SceneObject, Color.White, new Vector2(10));
        var items = new List<UiDrawItem>();
        UiDrawList.Build(items);
        Assert.Equal(["panel", "badge"], items.Select(i => i.Graphic.SceneObject.Name));

        group.Alpha = 0.5f;
        _canvas.SortOrder = 2;
        // The same list is filled again and must hold just the two new items, so Build replaces
        // what was there. The panel is now last because its canvas, at 2, is above the other at 1,
        // and its white has the group's opacity of 0.5.
        UiDrawList.Build(items);

        Assert.Equal(["badge", "panel"], items.Select(i => i.Graphic.SceneObject.Name));
        Assert.Equal(0.5f, items[1].Color.A);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>Runs frames until the walk and the layout are reused: a layout that moves things is done once more.</summary>
    private void Settle()
    {
        for (var i = 0; i < 3; i++)
        {
            _ui.Step();
        }
    }

    private static RectTransform Row(SceneObject parent, string name, float height)
    {
        var rect = UiFactory.CreateRect(name, parent, new Vector2(10));
        // The group gives the row this height in place of the 10 it was created with; disabling
        // the element takes the height away again.
        rect.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return rect;
    }

    /// <summary>
    /// All recorders share the one log, which lets a test check that an Exit on one image comes
    /// before the Enter on another.
    /// </summary>
    private EventRecorder Recorded(SceneObject parent, string name, Vector2 size, Vector2 position = default) =>
        EventRecorder.OnImage(parent, name, size, position, _log);

    /// <summary>Shows world x and y ten pixels a unit about the screen's centre, shifted by an offset that can change.</summary>
    private sealed class PanningCamera : IEventCamera
    {
        public Vector2 Offset { get; set; }

        /// <summary>
        /// World (2, 1) with no offset lands at pixel (420, 310). Depth is passed through
        /// unchanged.
        /// </summary>
        public Vector3 WorldToScreenPoint(Vector3 world) => new((world.X * 10) + 400 + Offset.X, (world.Y * 10) + 300 + Offset.Y, world.Z);
    }
}

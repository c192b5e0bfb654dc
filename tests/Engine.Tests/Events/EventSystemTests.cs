/*
 * Drives the event system through a UiHost: a test builds canvases and controls, queues pointer
 * input, steps frames and then checks which objects were told what. Outcomes are read from click
 * counters or from the shared log that EventRecorder instances fill. Input takes effect only when
 * a frame is stepped, so the order of input calls and steps is part of each scenario. Small fake
 * cameras and a fake ground at the end stand in for the 3D world.
 */
using System.Numerics;
using Engine.Events;
using Engine.Graphics;
using Engine.Objects;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Controls;

namespace Engine.Tests.Events;

public sealed class EventSystemTests : IDisposable
{
    /// <summary>
    /// Elements created without a position lie around this point, so an offset of (-100, 0) puts an
    /// element's middle at x 300.
    /// </summary>
    private static readonly Vector2 Centre = new(400, 300);

    private readonly List<string> _log = [];
    /// <summary>
    /// Not readonly, because the drag threshold test swaps in a host with another DPI.
    /// </summary>
    private UiHost _ui = new();

    /// <summary>
    /// The panel handles both drag and click, so dragging does not cost it the click. The release
    /// happens over the same panel, which is therefore also the drop target, and the two steps give
    /// two Drag entries.
    /// </summary>
    [Fact]
    public void OnReleaseUpComesBeforeClickAndClickBeforeTheEndOfTheDrag()
    {
        var canvas = _ui.Canvas();
        Recorded(canvas.SceneObject, "panel", new Vector2(400, 400));

        _ui.Drag(Centre, Centre + new Vector2(30, 0), steps: 2);

        Assert.Equal(
            ["panel.Enter", "panel.Down", "panel.PotentialDrag", "panel.BeginDrag", "panel.Drag", "panel.Drag", "panel.Up", "panel.Click", "panel.Drop", "panel.EndDrag"],
            _log);
    }

    // Frames of 0.1 s: the guarded window is on the screen from the frame after it shows, and takes presses 0.25 s later.
    [Theory]
    [InlineData("in the frame it shows", 0, false)]
    [InlineData("in the next frame", 1, false)]
    [InlineData("two frames on", 2, false)]
    [InlineData("once it has been seen", 4, true)]
    public void AFreshlyShownWindowUnderThePointer_TakesNoPressUntilItHasBeenSeen(string when, int frames, bool clicked)
    {
        var canvas = _ui.Canvas();
        var clicks = 0;
        var underneath = UiFactory.CreateButton("underneath", canvas.SceneObject, "under", new Vector2(300));
        // Adds 100 where the window adds 1, so a press that slipped through the guarded window to
        // the button below would show up as 100 and fail the rows that expect zero.
        underneath.OnClick.AddListener(() => clicks += 100);
        var window = UiFactory.CreateButton("window", canvas.SceneObject, "buy", new Vector2(200));
        window.SceneObject.AddComponent<PressGuard>();
        window.OnClick.AddListener(() => clicks++);
        for (var i = 0; i < frames; i++)
        {
            _ui.Step();
        }

        _ui.Click(Centre);

        Assert.True((clicked ? 1 : 0) == clicks, $"{when}: {clicks}");
    }

    [Fact]
    public void APressBegunBeforeAWindowShows_IsNotTakenByIt_EvenWhenReleasedLongAfter()
    {
        var canvas = _ui.Canvas();
        var clicks = 0;
        // The button is held down before the window exists. The frames stepped afterwards outlast
        // the guard's delay, so it is the origin of the press, not the delay, that must stop the
        // click.
        _ui.Input.Press(Centre);
        _ui.Step();
        var window = UiFactory.CreateButton("window", canvas.SceneObject, "buy", new Vector2(200));
        window.SceneObject.AddComponent<PressGuard>();
        window.OnClick.AddListener(() => clicks++);
        for (var i = 0; i < 10; i++)
        {
            _ui.Step();
        }

        _ui.Input.Release();
        _ui.Step();

        Assert.Equal(0, clicks);
        // A fresh press now works, which shows that the earlier zero did not come from a window
        // that never takes clicks.
        _ui.Click(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheLaterSiblingIsOnTopAndAHigherCanvasIsAboveBoth()
    {
        var low = _ui.Canvas(sortOrder: 0, name: "low");
        Recorded(low.SceneObject, "first", new Vector2(200));
        // Shifted by 50, this one spans x 350 to 550 and the first 300 to 500, so both lie under
        // the click at 400.
        Recorded(low.SceneObject, "second", new Vector2(200), new Vector2(50, 0));
        _ui.Click(Centre);
        Assert.Contains("second.Click", _log);
        Assert.DoesNotContain("first.Click", _log);

        _log.Clear();
        var high = _ui.Canvas(sortOrder: 5, name: "high");
        // Moves the low canvas behind the other in sibling order, where it would win if siblings
        // decided. Only the sort order can now put the popup on top.
        low.SceneObject.SetAsLastSibling();
        Recorded(high.SceneObject, "popup", new Vector2(100));
        _ui.Click(Centre);

        Assert.Equal(["popup.Click"], _log.Where(e => e.EndsWith(".Click", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnOverlayCanvasIsAboveACameraCanvasWhateverTheirSortOrders()
    {
        // The camera canvas has the far higher sort order, so the overlay can win only by its
        // render mode.
        var camera = _ui.Canvas(sortOrder: 100, name: "camera");
        camera.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        Recorded(camera.SceneObject, "world hud", new Vector2(200));
        var overlay = _ui.Canvas(sortOrder: 0, name: "overlay");
        Recorded(overlay.SceneObject, "window", new Vector2(200));

        _ui.Click(Centre);

        Assert.Contains("window.Click", _log);
        Assert.DoesNotContain("world hud.Click", _log);
    }

    /// <summary>
    /// Two kinds of outcome differ here. Settings that take the front elements out of hit testing
    /// let the click fall through to back, while a non-interactable group or button still catches
    /// the click and nobody gets it, hence null. Full transparency changes nothing, and a disabled
    /// Button component leaves its image hit, so the click climbs to the parent's button.
    /// </summary>
    [Theory]
    [InlineData("inactive", "back")]
    [InlineData("no raycast target", "back")]
    [InlineData("group passes the pointer", "back")]
    [InlineData("group not interactable", null)]
    [InlineData("button not interactable", null)]
    [InlineData("group fully transparent", "front")]
    [InlineData("button component disabled", "front parent")]
    [InlineData("outside its mask", "back")]
    public void AClickReachesTheTopmostElementThatTakesThePointer(string setting, string? clicked)
    {
        var canvas = _ui.Canvas();
        var clicks = new List<string>();
        var back = UiFactory.CreateButton("back", canvas.SceneObject, "back", new Vector2(300));
        back.OnClick.AddListener(() => clicks.Add("back"));
        var holder = UiFactory.CreateImage("front parent", canvas.SceneObject, Color.White, new Vector2(200)).SceneObject;
        var parentButton = holder.AddComponent<Button>();
        parentButton.OnClick.AddListener(() => clicks.Add("front parent"));
        var group = holder.AddComponent<CanvasGroup>();
        var front = UiFactory.CreateButton("front", holder, "front", new Vector2(100));
        front.OnClick.AddListener(() => clicks.Add("front"));
        switch (setting)
        {
            case "inactive":
                holder.SetActive(false);
                break;
            case "no raycast target":
                // Both images must stop being targets: with only the front one switched off, the
                // holder's image would catch the click.
                holder.GetComponent<Image>()!.RaycastTarget = false;
                front.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case "group passes the pointer":
                group.BlocksRaycasts = false;
                break;
            case "group not interactable":
                group.Interactable = false;
                break;
            case "button not interactable":
                front.Interactable = false;
                break;
            case "group fully transparent":
                group.Alpha = 0f;
                break;
            case "button component disabled":
                front.Enabled = false;
                break;
            case "outside its mask":
                // The holder reaches 100 to each side of the centre. Front, moved by 120, spans 70
                // to 170, and the click lands at 130: inside front, but cut off by the mask. Back
                // reaches 150 and so takes the click.
                holder.AddComponent<RectMask>();
                front.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(120, 0);
                break;
        }

        _ui.Click(setting == "outside its mask" ? Centre + new Vector2(130, 0) : Centre);

        Assert.Equal(clicked is null ? [] : [clicked], clicks);
    }

    [Fact]
    public void AGroupThatIgnoresItsParentsCanBeUsedInsideALockedOne()
    {
        var canvas = _ui.Canvas();
        var locked = UiFactory.CreateRect("locked", canvas.SceneObject, new Vector2(400)).SceneObject;
        locked.AddComponent<CanvasGroup>().Interactable = false;
        var inner = UiFactory.CreateRect("inner", locked, new Vector2(200)).SceneObject;
        // Cuts the inner group off from the locked one above it, whose Interactable = false would
        // otherwise reach the button.
        inner.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        var clicks = 0;
        UiFactory.CreateButton("ok_button", inner, "ok", new Vector2(100)).OnClick.AddListener(() => clicks++);

        _ui.Click(Centre);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// With a DPI of 0 the fallback counts, and a move of exactly 10 already drags. With a known
    /// DPI the threshold grows with it: between 9 and 11 pixels at 160, between 25 and 31 at 480. A
    /// fallback of 0 in a row means that the property is left as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 10, 9f, false)]
    [InlineData(0f, 10, 10f, true)]
    [InlineData(160f, 0, 9f, false)]
    [InlineData(160f, 0, 11f, true)]
    [InlineData(480f, 0, 25f, false)]
    [InlineData(480f, 0, 31f, true)]
    public void ADragStartsOncePastTheThresholdFromTheScreensDpi(float dpi, int fallback, float distance, bool drags)
    {
        // The host made by the field initialiser has to go first, since Dispose only reaches the
        // one held at the end.
        _ui.Dispose();
        _ui = new UiHost(dpi: dpi);
        if (fallback > 0)
        {
            _ui.Events!.FallbackPixelDragThreshold = fallback;
        }

        var canvas = _ui.Canvas();
        Recorded(canvas.SceneObject, "panel", new Vector2(400));

        _ui.Input.Press(Centre);
        _ui.Step();
        // A second Press without a Release moves the pointer while it is held down, and the step
        // between them makes it a move across two frames.
        _ui.Input.Press(Centre + new Vector2(0, distance));
        _ui.Step();

        Assert.Equal(drags, _log.Contains("panel.BeginDrag"));
    }

    [Fact]
    public void ADragOfTheParentTakesThePressAwayFromTheButtonInside()
    {
        var canvas = _ui.Canvas();
        var list = Recorded(canvas.SceneObject, "list", new Vector2(400));
        var clicks = 0;
        var row = UiFactory.CreateButton("row", list.SceneObject, "row", new Vector2(200, 50));
        row.OnClick.AddListener(() => clicks++);

        _ui.Drag(Centre, Centre + new Vector2(0, 50));

        Assert.Equal(0, clicks);
        Assert.False(row.IsPointerDown);
        // There is no list.Down, because the button inside takes the press. The drag events go
        // past it to the list, the nearest object that handles them.
        Assert.Equal(["list.Enter", "list.PotentialDrag", "list.BeginDrag"], _log.Take(3));
        Assert.EndsWith("list.EndDrag", _log[^1], StringComparison.Ordinal);

        // The cancelled press must leave no trace: the same button accepts the next click.
        _ui.Click(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFramesIsAClick()
    {
        var canvas = _ui.Canvas();
        Recorded(canvas.SceneObject, "panel", new Vector2(400));

        // Both changes are queued before any frame runs, so the release must not wipe out the
        // press. The log is read after two steps, so it does not matter in which of them the
        // release is handled.
        _ui.Input.Press(Centre);
        _ui.Input.Release();
        _ui.Step();
        _ui.Step();

        Assert.Equal(["panel.Enter", "panel.Down", "panel.PotentialDrag", "panel.Up", "panel.Click"], _log);
    }

    [Fact]
    public void AClickNeedsTheReleaseOverThePressedObject()
    {
        var canvas = _ui.Canvas();
        var clicks = new List<string>();
        UiFactory.CreateButton("left", canvas.SceneObject, "l", new Vector2(100), new Vector2(-100, 0)).OnClick.AddListener(() => clicks.Add("left"));
        UiFactory.CreateButton("right", canvas.SceneObject, "r", new Vector2(100), new Vector2(100, 0)).OnClick.AddListener(() => clicks.Add("right"));

        // Left spans x 250 to 350 and right 450 to 550. The pointer goes down at 300 and up at
        // 500, so each button sees only half a click and neither may count it.
        _ui.Input.Press(Centre - new Vector2(100, 0));
        _ui.Step();
        _ui.Input.Press(Centre + new Vector2(100, 0));
        _ui.Step();
        _ui.Input.Release();
        _ui.Step();

        Assert.Empty(clicks);
    }

    [Fact]
    public void EventDataTellsThePressTheDeltaAndWhatIsUnderThePointer()
    {
        var canvas = _ui.Canvas();
        var panel = Recorded(canvas.SceneObject, "panel", new Vector2(400));
        // Has no handlers of its own. The raycast and PointerEnter therefore name this object,
        // while the events themselves go up to the panel.
        var inner = UiFactory.CreateImage("inner", panel.SceneObject, Color.White, new Vector2(100)).SceneObject;

        _ui.Input.Press(Centre);
        _ui.Step();
        // Still inside the inner image, which reaches 50 from the centre, so the object under the
        // pointer stays the same. As this is the only move, the delta equals the whole distance
        // from the press.
        _ui.Input.Press(Centre + new Vector2(40, 10));
        _ui.Step();

        var data = panel.Data[^1];
        Assert.Equal("panel.Drag", _log[^1]);
        Assert.Equal(Centre, data.PressPosition);
        Assert.Equal(Centre + new Vector2(40, 10), data.Position);
        Assert.Equal(new Vector2(40, 10), data.Delta);
        Assert.Equal(inner, data.PressRaycast.Target);
        Assert.Equal(inner, data.PointerEnter);
        Assert.Equal(panel.SceneObject, data.PointerDrag);
        Assert.True(data.CurrentRaycast.IsInterface);
        Assert.True(_ui.Events!.IsPointerOverInterface());
    }

    [Fact]
    public void TheWheelGoesToTheNearestScrollHandlerUnderThePointer()
    {
        var canvas = _ui.Canvas();
        var panel = Recorded(canvas.SceneObject, "panel", new Vector2(400));
        UiFactory.CreateImage("inner", panel.SceneObject, Color.White, new Vector2(100));
        // Move and scroll fall in the same frame, so Enter has to be raised before Scroll. The
        // inner image handles no scrolling and the event goes up to the panel.
        _ui.Input.Move(Centre);
        _ui.Input.Scroll(new Vector2(0, 1));

        _ui.Step();

        Assert.Equal(["panel.Enter", "panel.Scroll"], _log);
        Assert.Equal(new Vector2(0, 1), panel.Data[^1].ScrollDelta);
    }

    [Theory]
    [InlineData(0.05f, 2)]
    [InlineData(0.2f, 1)]
    public void TwoQuickPressesMakeADoubleClick(float frame, int count)
    {
        var canvas = _ui.Canvas();
        Recorded(canvas.SceneObject, "panel", new Vector2(400));
        // Both rows make the same clicks, and only the frame length differs. At 0.2 s a frame the
        // presses lie four times as far apart as at 0.05 s, too far for a double click, so the
        // count starts again at 1.
        _ui.Host.FrameDelta = frame;

        _ui.Click(Centre);
        _ui.Click(Centre);

        Assert.Equal(count, _ui.Events!.GetPointerData(PointerState.MouseId)!.ClickCount);
    }

    [Fact]
    public void APointerNotOverTheInterfaceReachesTheWorldHit()
    {
        var canvas = _ui.Canvas();
        var windowClicks = 0;
        UiFactory.CreateButton("window", canvas.SceneObject, "w", new Vector2(200)).OnClick.AddListener(() => windowClicks++);
        // Belongs to no canvas, so it can be reached only through a world raycaster.
        var box = new SceneObject("box");
        box.AddComponent<EventRecorder>().Log = _log;
        var camera = new FakeCamera();
        _ui.Events!.WorldRaycasters.Add(new FakeWorld(box, new Rect(0, 0, 200, 200), camera));

        // The window spans 300 to 500 by 200 to 400, so this point misses it and falls in the
        // ground rectangle of 0 to 200. The ground reports it as (100, 0, 100).
        _ui.Click(new Vector2(100, 100));

        Assert.Equal(["box.Enter", "box.Down", "box.PotentialDrag", "box.Up", "box.Click"], _log);
        var data = box.GetComponent<EventRecorder>()!.Data[^1];
        Assert.Same(camera, data.PressEventCamera);
        Assert.Equal(new Vector3(100, 0, 100), data.PressRaycast.WorldPosition);
        Assert.False(data.PressRaycast.IsInterface);

        _log.Clear();
        // Lies inside the window and, after the swap in the next line, also inside the ground.
        // Both are hit, and the interface must win.
        var overlap = new Vector2(350, 250);
        _ui.Events.WorldRaycasters[0] = new FakeWorld(box, new Rect(0, 0, 800, 600), camera);
        _ui.Click(overlap);

        Assert.Equal(1, windowClicks);
        Assert.DoesNotContain("box.Click", _log);
    }

    [Fact]
    public void AWorldCanvasIsHitWhereItsCameraProjectsIt()
    {
        var canvas = _ui.Canvas(name: "nameplates");
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var camera = new ScalingCamera();
        canvas.WorldCamera = camera;
        canvas.SceneObject.Position = new Vector3(10, 5, 2);
        canvas.RectTransform.SizeDelta = new Vector2(4, 2);
        // Halves the 4 by 2 canvas to 2 by 1 world units around (10, 5). The plate fills the
        // canvas, so it shrinks with it.
        canvas.SceneObject.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var plate = Recorded(canvas.SceneObject, "plate", new Vector2(4, 2));

        // The plate spans world x 9..11 and y 4.5..5.5, which the camera shows at 490..510 and 345..355.
        Assert.Equal(new Rect(490, 345, 20, 10), plate.SceneObject.GetComponent<RectTransform>()!.GetScreenRect());
        _ui.Click(new Vector2(505, 350));

        Assert.Contains("plate.Click", _log);
        Assert.Same(camera, plate.Data[^1].PressEventCamera);
    }

    [Fact]
    public void SelectingAnotherObjectDeselectsThePreviousOne()
    {
        var canvas = _ui.Canvas();
        var first = UiFactory.CreateButton("first", canvas.SceneObject, "1", new Vector2(100), new Vector2(-100, 0));
        var second = UiFactory.CreateButton("second", canvas.SceneObject, "2", new Vector2(100), new Vector2(100, 0));

        _ui.Click(Centre - new Vector2(100, 0));
        Assert.Equal(first.SceneObject, _ui.Events!.CurrentSelected);
        _ui.Click(Centre + new Vector2(100, 0));
        Assert.Equal(second.SceneObject, _ui.Events.CurrentSelected);
        Assert.False(first.HasSelection);

        // Neither button reaches this corner, and a click on nothing must clear the selection
        // rather than keep the last one.
        _ui.Click(new Vector2(10, 10));
        Assert.Null(_ui.Events.CurrentSelected);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Ties each recorder to the test's one log, so entries from several objects stand in the order
    /// in which they happened.
    /// </summary>
    private EventRecorder Recorded(SceneObject parent, string name, Vector2 size, Vector2 position = default) =>
        EventRecorder.OnImage(parent, name, size, position, _log);

    private sealed class ScalingCamera : IEventCamera
    {
        /// <summary>
        /// Scales by ten and shifts by Centre, so world (10, 5, 2) appears at (500, 350). Depth
        /// passes through unscaled.
        /// </summary>
        public Vector3 WorldToScreenPoint(Vector3 world) => new((world.X * 10) + 400, (world.Y * 10) + 300, world.Z);
    }

    private sealed class FakeCamera : IEventCamera
    {
        /// <summary>
        /// Swaps height and depth, which undoes the mapping of FakeWorld: the ground point (100, 0,
        /// 100) comes back as screen (100, 100).
        /// </summary>
        public Vector3 WorldToScreenPoint(Vector3 world) => new(world.X, world.Z, world.Y);
    }

    /// <summary>A ground plane seen from above: a screen point over the collider's rectangle hits it at (x, 0, y).</summary>
    private sealed class FakeWorld(SceneObject collider, Rect area, IEventCamera camera) : IWorldRaycaster
    {
        public void Raycast(Vector2 screenPosition, List<RaycastResult> results)
        {
            // A point outside the rectangle adds nothing and leaves the results already in the
            // list alone.
            if (area.Contains(screenPosition))
            {
                results.Add(new RaycastResult(collider, screenPosition, new Vector3(screenPosition.X, 0, screenPosition.Y), 10f, camera, IsInterface: false));
            }
        }
    }
}


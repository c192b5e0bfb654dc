/*
 * Zooms a camera by wheel and by pinch along the line to its parent, then brings it back to its
 * starting distance. Input is fed through `InputStateMachine` or `InputState`, the host steps a
 * frame, and the tests compare `ZoomScale`, the real length of the local position and the number
 * of `OnZoomed` events. Most tests step once before any input, so that the zoom has had its first
 * frame.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Inputs;
using Engine.Objects;
using Varnis.Client.Behaviours;

namespace Varnis.Client.Tests.Gestures;

public sealed class ObjectZoomBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly SceneObject _camera;
    private readonly ObjectZoomBehaviour _zoom;
    private int _zoomed;

    public ObjectZoomBehaviourTests()
    {
        var rig = new SceneObject("rig") { Position = new Vector3(50f, 0f, 50f) };
        // The local offset has length 100 (60, 80, 100 triangle) and direction (0, 0.6, -0.8), so
        // distances in these tests also read as percentages. The rig stands away from the origin
        // to show that zooming works on the local position.
        _camera = new SceneObject("camera", rig) { LocalPosition = new Vector3(0f, 60f, -80f) };
        _zoom = _camera.AddComponent<ObjectZoomBehaviour>();
        _zoom.OnZoomed += () => _zoomed++;
    }

    public void Dispose()
    {
        _host.Quit();
        _host.Dispose();
    }

    /// <summary>
    /// One wheel unit is one unit of distance: 100 - 3 = 97 and 100 + 50 = 150. The last two rows
    /// hit the limits: 100 - 100 would be 0 but stops at 40, and 100 + 1000 stops at 200.
    /// </summary>
    [Theory]
    [InlineData(3f, 97f)]
    [InlineData(-50f, 150f)]
    [InlineData(100f, 40f)]
    [InlineData(-1000f, 200f)]
    public void Wheel_SlidesAlongTheLineToTheParent_WithinTheLimits(float wheel, float distance)
    {
        _host.Step();

        InputStateMachine.ScrollByTouch(new Vector2(0f, wheel));
        _host.Step();

        Assert.Equal(distance, _zoom.ZoomScale, 3);
        Assert.Equal(distance / 100f, _zoom.ZoomRate, 3);
        Assert.Equal(distance, _camera.LocalPosition.Length(), 3);
        Assert.Equal(new Vector3(0f, 0.6f, -0.8f) * distance, _camera.LocalPosition);
        Assert.Equal(1, _zoomed);
    }

    [Fact]
    public void WheelOfZero_ChangesNothing()
    {
        _host.Step();
        InputStateMachine.ScrollByTouch(Vector2.Zero);
        _host.Step();

        Assert.Equal(0, _zoomed);
        Assert.Equal(100f, _zoom.ZoomScale, 3);
    }

    [Fact]
    public void Pinch_SpreadingTwentyPixels_ComesOneUnitCloser()
    {
        _host.Step();
        InputState.Current.SetTouches([new TouchPoint(0, new Vector2(100f, 300f)), new TouchPoint(1, new Vector2(200f, 300f))]);
        // This frame gives the pinch its first gap, 100 pixels. The next gap is 120, and those 20
        // pixels bring the camera 1 unit closer, or 0.05 per pixel.
        _host.Step();
        InputState.Current.SetTouches([new TouchPoint(0, new Vector2(90f, 300f)), new TouchPoint(1, new Vector2(210f, 300f))]);
        _host.Step();

        Assert.Equal(99f, _zoom.ZoomScale, 3);
        Assert.Equal(99f, _camera.LocalPosition.Length(), 3);
    }

    [Fact]
    public void PlayToOriginal_GlidesBackOverAFifthOfASecond_AndRetargetsOnItsOwnClock()
    {
        _host.Step();
        InputStateMachine.ScrollByTouch(new Vector2(0f, 20f));
        _host.Step();
        _zoomed = 0;

        _zoom.PlayToOriginal();
        _host.StepFrames(2);
        Assert.Equal(90f, _camera.LocalPosition.Length(), 2);

        // The glide started at 80 and is halfway, at 90, after two frames. Playing again keeps the
        // running clock, so the next frame is at 0.2 s of 0.2 and lands on 100; a restarted clock
        // would still be short of it. `_zoomed` ends at 1 for both calls.
        _zoom.PlayToOriginal();
        _host.Step();
        Assert.Equal(100f, _camera.LocalPosition.Length(), 2);
        Assert.Equal(1, _zoomed);
        Assert.Equal(100f, _zoom.ZoomScale, 3);
    }

    [Fact]
    public void SetOriginal_BeforeTheFirstFrame_OnlyResetsTheZoom()
    {
        _zoom.SetOriginal();

        Assert.Equal(new Vector3(0f, 60f, -80f), _camera.LocalPosition);
        Assert.Equal(1, _zoomed);
    }

    [Fact]
    public void SetOriginal_JumpsBack()
    {
        _host.Step();
        InputStateMachine.ScrollByTouch(new Vector2(0f, 30f));
        _host.Step();

        _zoom.SetOriginal();

        Assert.Equal(100f, _camera.LocalPosition.Length(), 3);
        // One event for the scroll and one for the jump, which happens inside the call without a
        // frame.
        Assert.Equal(2, _zoomed);
    }
}

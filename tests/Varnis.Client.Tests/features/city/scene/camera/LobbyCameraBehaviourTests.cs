/*
 * Runs the lobby camera rig on a headless host and checks how drags, flings, glides and
 * deactivation move it. The constructor nests rig, distance object and camera, then steps once so
 * that each test starts from a running rig at the origin. Tests send Finger events or call the
 * rig's static methods, step the host and read the position through Ground. The expected numbers
 * rest on the rate of 0.1, the frame time of 0.1 and the camera size of 1.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.City;

public sealed class LobbyCameraBehaviourTests : IDisposable
{
    /// <summary>
    /// Each frame advances time by 0.1, so StepFrames(5) covers half a second.
    /// </summary>
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly LobbyCameraBehaviour _rig;
    private readonly Camera _camera;

    public LobbyCameraBehaviourTests()
    {
        var rig = new SceneObject("lobby camera");
        var distance = new SceneObject(LobbyCameraBehaviour.DistanceName);
        distance.SetParent(rig);
        var eye = new SceneObject("camera");
        eye.SetParent(distance);
        _camera = eye.AddComponent<Camera>();
        _camera.Orthographic = true;
        _camera.OrthographicSize = 1f;

        // Equal limits: the zoom has no range to scale its speed by, and must still stay at size 1.
        var zoom = eye.AddComponent<LobbyOrthographicZoomBehaviour>();
        zoom.DefaultSize = zoom.MinSize = zoom.MaxSize = 1f;
        _rig = rig.AddComponent<LobbyCameraBehaviour>();
        _rig.Rate = 0.1f;
        _rig.DefaultPosition = Vector3.Zero;
        _host.Step();
    }

    /// <summary>
    /// The rig's place on the ground plane: the Y of this vector holds the world Z.
    /// </summary>
    private Vector2 Ground => new(_rig.SceneObject.Position.X, _rig.SceneObject.Position.Z);

    // The scroll area's edges for the 2-deep, aspect x 2 wide view of a size-1 camera.
    private float ScrollXMax => 20f - _camera.Aspect;

    public void Dispose()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Fact]
    public void Drag_IgnoresTheOffsetOfItsFirstEvent_AndPansOppositeToTheFinger()
    {
        var start = new Vector2(100f, 100f);
        Finger.Begin(start);
        Finger.Move(start, start, start + new Vector2(30f, 0f));
        _host.Step();
        Assert.Equal(Vector2.Zero, Ground);

        // Only this event's own move of (20, 10) pixels counts. Reversed and multiplied by the
        // rate of 0.1 it gives (-2, -1); with the first 30 pixels included, X would be -5.
        Finger.Move(start, start + new Vector2(30f, 0f), start + new Vector2(50f, 10f));
        _host.Step();
        Finger.End(start, start + new Vector2(50f, 10f));

        Assert.Equal(-2f, Ground.X, 4);
        Assert.Equal(-1f, Ground.Y, 4);
    }

    [Fact]
    public void Drag_ReachesHalfAUnitBeyondTheScrollArea_AndTheNextScrollPullsItBack()
    {
        Finger.Begin(Vector2.Zero);
        Finger.Move(Vector2.Zero, Vector2.Zero, new Vector2(-1f, 0f));
        // Ten thousand pixels at a rate of 0.1 ask for 1000 units, far past the edge, so the limit
        // alone decides where the rig stops.
        Finger.Move(Vector2.Zero, new Vector2(-1f, 0f), new Vector2(-10001f, 0f));
        _host.Step();
        Assert.Equal(ScrollXMax + 0.5f, Ground.X, 4);
        // Waits out the half second in which a release would fling the rig, so that the wheel
        // below is what moves it back.
        _host.RunFor(1f);
        Finger.End(Vector2.Zero, new Vector2(-10001f, 0f));

        // The zoom's limits are equal, so the wheel cannot change the view size and the edge stays
        // where it was. The position is read without a step, so the pull back happens within the
        // event.
        Finger.Wheel(0.01f);

        Assert.Equal(ScrollXMax, Ground.X, 4);
    }

    [Theory]
    // Released in the frame of its last 8-pixel move: from where the rig stood, 5 x 8 x 0.1 to the left.
    [InlineData(0f, -4f)]
    // Released later: the rig stays where the drag (8 pixels after the first event) left it.
    [InlineData(0.6f, -0.8f)]
    public void Release_FlingsByFiveTimesTheLastMove_OnlyWithinHalfASecondOfIt(float pause, float expectedX)
    {
        Finger.Begin(Vector2.Zero);
        Finger.Move(Vector2.Zero, Vector2.Zero, new Vector2(1f, 0f));
        Finger.Move(Vector2.Zero, new Vector2(1f, 0f), new Vector2(9f, 0f));
        // Without a pause no frame runs between the last move and the release, so the drag's own
        // 0.8 is not added to the fling: the result is -4, not -4.8.
        if (pause > 0f)
        {
            _host.RunFor(pause);
        }

        Finger.End(Vector2.Zero, new Vector2(9f, 0f));
        _host.RunFor(0.5f);

        Assert.Equal(expectedX, Ground.X, 3);
    }

    [Fact]
    public void Glide_ToAnObjectOutsideTheArea_StopsAtItsEdge_AndCallsEveryHandlerOnce()
    {
        var far = new SceneObject("far") { Position = new Vector3(100f, 0f, 0f) };
        var near = new SceneObject("near") { Position = new Vector3(5f, 0f, 0f) };
        var calls = new List<string>();

        // The second glide starts before the first has run a frame. It takes over the target but
        // keeps the earlier handler, so both are called, in order, when it ends at the edge.
        LobbyCameraBehaviour.Move(near, () => calls.Add("near"));
        LobbyCameraBehaviour.Move(far, () => calls.Add("far"));
        Assert.True(LobbyCameraBehaviour.Focusing);
        _host.Step();
        Assert.Empty(calls);
        _host.StepFrames(5);

        Assert.Equal(["near", "far"], calls);
        Assert.False(LobbyCameraBehaviour.Focusing);
        Assert.Equal(new Vector2(ScrollXMax, 0f), Ground);
    }

    [Fact]
    public void Glide_EasesOut_AndANullTargetDoesNothing()
    {
        _rig.FocusMoveTime = 1f;
        // The handler throws, so the test fails if a null target ever calls it.
        LobbyCameraBehaviour.Move(null, () => throw new InvalidOperationException("no glide was started"));
        LobbyCameraBehaviour.Move(new SceneObject("target") { Position = new Vector3(10f, 0f, 0f) }, null);

        _host.StepFrames(5);

        // Five frames are half of the one-second glide. The sine of a quarter of pi is about
        // 0.707, so the rig stands near 7.07, where a steady glide would be at 5.
        Assert.Equal(10f * MathF.Sin(0.5f * MathF.PI / 2f), Ground.X, 3);
    }

    [Fact]
    public void ADragThatCutsAFrozenGlideShort_DropsItsHandler_ButMeltsTheZoom()
    {
        // AtomicMove disables this component for the length of the glide, so it has to be on the
        // camera's object before the call.
        var shared = _camera.SceneObject.AddComponent<OrthographicZoomBehaviour>();
        var finished = false;
        LobbyCameraBehaviour.AtomicMove(new SceneObject("target") { Position = new Vector3(5f, 0f, 0f) }, () => finished = true);
        Assert.False(shared.Enabled);

        Finger.Begin(Vector2.Zero);
        // A first move pans nothing, yet together with Begin it is enough to end the glide.
        Finger.Move(Vector2.Zero, Vector2.Zero, new Vector2(1f, 0f));
        _host.StepFrames(5);
        Finger.End(Vector2.Zero, new Vector2(1f, 0f));

        Assert.True(shared.Enabled);
        Assert.False(finished);
        Assert.False(LobbyCameraBehaviour.Focusing);
    }

    [Fact]
    public void Deactivating_PutsTheSharedZoomBackAndDropsTheEffect_AndActivatingStandsAtTheDefault()
    {
        var shared = _camera.SceneObject.AddComponent<OrthographicZoomBehaviour>();
        shared.ZoomScale = 3f;
        var effect = new SceneObject("effect");
        _rig.Effect = effect;
        // Set while the rig already stands at the origin, so reaching (2, 1) later shows that
        // activating reads the default again.
        _rig.DefaultPosition = new Vector3(2f, 0f, 1f);

        // The effects of SetActive are asserted without a step in between, so they must be
        // complete when the call returns.
        LobbyCameraBehaviour.SetActive(false);
        Assert.Equal(1f, shared.ZoomScale);
        Assert.Null(_rig.Effect);
        Assert.False(_rig.SceneObject.ActiveSelf);

        LobbyCameraBehaviour.SetActive(true);
        Assert.Equal(new Vector2(2f, 1f), Ground);
        Assert.Same(_camera, LobbyCameraBehaviour.MainCamera);
    }
}

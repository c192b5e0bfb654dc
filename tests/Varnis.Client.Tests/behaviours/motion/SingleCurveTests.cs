/*
 * Plays a `SingleCurve` alone and as the driver of `ObjectCurvedMoverBehaviour`. The first tests
 * write its events into a `Trace`, which adds the frame number to each entry, and compare the
 * whole text, so order, values and timing are checked at once. The mover tests turn the curve's
 * value into a share of the way from origin to target and check how the move ends.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Motion;

public sealed class SingleCurveTests : IDisposable
{
    // Frames of 1/8 s keep the frame clock exact.
    private readonly HeadlessHost _host = new(frameDelta: 0.125f);
    private readonly Trace _trace = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Curve_IsReadAtElapsedSeconds_UntilTheyExceedTheDuration()
    {
        var curve = MakeCurve();
        curve.Play(TimeSpan.FromSeconds(1));
        _host.StepFrames(12);

        // Steps on odd frames; 1.125 s is past the duration, so frame 10's check ends it with the value at 1.25.
        Assert.Equal("begin@0 0@0 0.125@1 0.375@3 0.625@5 0.875@7 1.125@9 1.25@10 end@10", _trace.ToString());
    }

    [Fact]
    public void CancelOfTheWorker_StillReportsALastValueAndEnds()
    {
        var curve = MakeCurve();
        curve.Play(TimeSpan.FromSeconds(1));
        _host.StepFrames(3);
        // Cancelling takes effect in the next frame, number 4, which still reads the curve at 0.5
        // s before the end is raised.
        curve.Worker.CancelAsync();
        _host.StepFrames(3);

        Assert.Equal("begin@0 0@0 0.125@1 0.375@3 0.5@4 end@4", _trace.ToString());
    }

    [Fact]
    public void CurvedMover_FollowsAMovingTarget_AndArrivesOnIt()
    {
        var origin = new SceneObject("origin") { Position = new Vector3(0f, 0f, 2f) };
        var target = new SceneObject("target") { Position = new Vector3(8f, 0f, 2f) };
        var mover = new SceneObject("icon").AddComponent<ObjectCurvedMoverBehaviour>();
        mover.Curve.Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var arrivals = new List<(SceneObject?, SceneObject?)>();
        mover.OnArrived += (o, t) => arrivals.Add((o, t));

        mover.Play(origin, target, TimeSpan.FromSeconds(0.5));
        Assert.Equal(origin.Position, mover.SceneObject.Position);
        _host.StepFrames(3);
        // The share is the curve's value at the elapsed seconds, not elapsed time over duration:
        // at 0.375 s it is 0.375 * 8 = 3, although three quarters of the 0.5 s are gone.
        Assert.Equal(new Vector3(3f, 0f, 2f), mover.SceneObject.Position);

        target.Position = new Vector3(16f, 0f, 2f);
        _host.StepFrames(4);

        // Seven frames are 0.875 s, where the curve alone would reach at most 0.875 * 16 = 14.
        // Standing on 16 shows that the end puts the object on the target, at its new position.
        Assert.Equal(target.Position, mover.SceneObject.Position);
        Assert.Equal([(origin, target)], arrivals);
    }

    [Fact]
    public void CurvedMover_WhoseTargetIsDestroyed_StopsMoving_AndStillArrives()
    {
        var origin = new SceneObject("origin");
        var target = new SceneObject("target") { Position = new Vector3(8f, 0f, 0f) };
        var mover = new SceneObject("icon").AddComponent<ObjectCurvedMoverBehaviour>();
        mover.Curve.Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var arrived = 0;
        mover.OnArrived += (_, _) => arrived++;

        mover.Play(origin, target, TimeSpan.FromSeconds(0.5));
        _host.Step();
        target.Destroy();
        _host.StepFrames(8);

        // The single step before the destruction gave 0.125 * 8 = 1. The object stays there, but
        // `OnArrived` is still raised once, so listeners hear of the end without a living target.
        Assert.Equal(new Vector3(1f, 0f, 0f), mover.SceneObject.Position);
        Assert.Equal(1, arrived);
    }

    private SingleCurve MakeCurve()
    {
        var curve = new SceneObject("curve").AddComponent<SingleCurve>();
        // The value equals the time, so the trace reads as elapsed seconds. The curve runs to 2 s,
        // beyond the 1 s duration, so that reads past the end still show their true time.
        curve.Curve = AnimationCurve.Linear(0f, 0f, 2f, 2f);
        curve.OnBegin += () => _trace.Add("begin");
        // The invariant culture keeps the decimal point, which the expected strings rely on.
        curve.OnValueChanged += v => _trace.Add(v.ToString(CultureInfo.InvariantCulture));
        curve.OnEnd += () => _trace.Add("end");
        return curve;
    }
}

/*
 * Plays timed moves on `ObjectLerpBehaviour` and `ObjectAccelerationLerpBehaviour` and compares
 * positions frame by frame. A plain move does nothing in the call itself: the first frame puts the
 * object at the start, and later frames place it by the time since then, so n frames in it has
 * used (n - 1) * 0.1 s. The tests cover replaying a move before, during and after its end,
 * changing its duration, and the accelerated leg that must land at a given time.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;

namespace Varnis.Client.Tests.Motion;

public sealed class ObjectLerpBehaviourTests : IDisposable
{
    private static readonly Vector3 Destination = new(10f, 0f, 0f);

    private readonly HeadlessHost _host = new(frameDelta: 0.1f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Lerp_WaitsAFrame_ThenMovesByRealTime_AndEndsAtTheDestination()
    {
        var mover = Make<ObjectLerpBehaviour>(new Vector3(-1f, 0f, 0f));

        mover.Play(Vector3.Zero, Destination, TimeSpan.FromSeconds(0.4));
        // Recorded before any frame: the object still stands at its own -1, as `Play` doesn't put
        // it at the start.
        var xs = new List<float> { mover.SceneObject.Position.X };
        for (var i = 0; i < 6; i++)
        {
            _host.Step();
            xs.Add(MathF.Round(mover.SceneObject.Position.X, 3));
        }

        Assert.Equal([-1f, 0f, 2.5f, 5f, 7.5f, 10f, 10f], xs);
    }

    // A move played again, cut off halfway (after 3 frames) or once over (after 6), starts afresh from its own
    // points, by the time since its own start; twice over.
    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void Lerp_PlayedAgain_WaitsAFrame_ThenMovesFromItsOwnStart_AndEndsAtItsOwnDestination(int framesBefore)
    {
        var mover = Make<ObjectLerpBehaviour>(Vector3.Zero);
        mover.Play(Vector3.Zero, Destination, TimeSpan.FromSeconds(0.4));
        for (var round = 1; round <= 2; round++)
        {
            _host.StepFrames(framesBefore);
            // The starts, -20 and -40, differ from round to round, so a start or destination left
            // over from an earlier play would show. Round 1 expects -20, -17.5, -15, -12.5, -10,
            // -10.
            var start = new Vector3(-20f * round, 0f, 0f);
            mover.Play(start, start + Destination, TimeSpan.FromSeconds(0.4));
            var xs = new List<float>();
            for (var i = 0; i < 6; i++)
            {
                _host.Step();
                xs.Add(MathF.Round(mover.SceneObject.Position.X, 3));
            }

            Assert.Equal([start.X, start.X + 2.5f, start.X + 5f, start.X + 7.5f, start.X + 10f, start.X + 10f], xs);
        }
    }

    // Marches coming into view play a move each on views kept in a pool: from the second play on, a play that cuts
    // the last one off halfway, comes after its end or a frame after a stop makes nothing.
    [Theory]
    [InlineData(3, false)]
    [InlineData(6, false)]
    [InlineData(1, true)]
    public void Lerp_PlayedAgain_AllocatesNothing(int framesBefore, bool stopped)
    {
        var mover = Make<ObjectLerpBehaviour>(Vector3.Zero);
        mover.Play(Vector3.Zero, Destination, TimeSpan.FromSeconds(0.4));
        _host.StepFrames(6);
        // Two plays run before measuring, so that what a first play has to create isn't counted.
        mover.Play(Vector3.Zero, Destination, TimeSpan.FromSeconds(0.4));
        for (var round = 1; round <= 2; round++)
        {
            if (stopped)
            {
                // A zero duration is how a move is stopped. It stays outside the measured span, as
                // do the frames after it.
                mover.Play(Vector3.Zero, Vector3.Zero, TimeSpan.Zero);
            }

            _host.StepFrames(framesBefore);
            // The counter covers the current thread alone and is read right before the call, so
            // the difference is what `Play` itself allocates on this thread.
            var before = GC.GetAllocatedBytesForCurrentThread();
            mover.Play(Vector3.Zero, Destination, TimeSpan.FromSeconds(0.4));
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    // A march's step events come from its state machine's frame work, so a move is often played again from inside
    // the frame's routine pass; whether the caller runs before or after the move's own routine in that pass, the
    // move waits a frame, then starts from its new start.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lerp_PlayedAgainFromARoutine_WaitsAFrameLikeAMovePlayedBetweenFrames(bool callerFirst)
    {
        var mover = Make<ObjectLerpBehaviour>(Vector3.Zero);
        var caller = mover.SceneObject.AddComponent<ReplayingBehaviour>();
        var start = new Vector3(-20f, 0f, 0f);
        if (callerFirst)
        {
            // Routines run in the order they were started, so starting the caller before or after
            // the move decides which of them comes first within a frame.
            caller.StartRoutine(caller.PlayAfter(3, mover, start, start + Destination));
        }

        mover.Play(Vector3.Zero, Destination, TimeSpan.FromSeconds(0.4));
        if (!callerFirst)
        {
            caller.StartRoutine(caller.PlayAfter(3, mover, start, start + Destination));
        }

        // The replay happens in the third frame. If the caller runs first, the old move is
        // replaced before its third step and the object stays at 2.5; otherwise that step still
        // takes it to 5. In both cases the new start shows up one frame later.
        _host.StepFrames(3);
        var xs = new List<float> { MathF.Round(mover.SceneObject.Position.X, 3) };
        for (var i = 0; i < 3; i++)
        {
            _host.Step();
            xs.Add(MathF.Round(mover.SceneObject.Position.X, 3));
        }

        Assert.Equal([callerFirst ? 2.5f : 5f, start.X, start.X + 2.5f, start.X + 5f], xs);
    }

    [Fact]
    public void Lerp_WithZeroDuration_StopsTheRunningMoveWhereItIs()
    {
        var mover = Make<ObjectLerpBehaviour>(Vector3.Zero);
        mover.Play(Vector3.Zero, Destination, TimeSpan.FromSeconds(0.4));
        _host.StepFrames(3);

        mover.Play(Vector3.Zero, Destination, TimeSpan.Zero);
        _host.StepFrames(5);

        // Three frames in, the object is at 5. It neither jumps to the destination nor moves on
        // during the next five frames.
        Assert.Equal(new Vector3(5f, 0f, 0f), mover.SceneObject.Position);
    }

    [Fact]
    public void Lerp_Elapsed_CountsServerCorrectedTimeFromSetReady()
    {
        var mover = Make<ObjectLerpBehaviour>(Vector3.Zero);
        mover.SetReady(TimeHelper.UtcNow);
        _host.StepFrames(5);

        // Nothing is played: `SetReady` alone sets the moment from which `Elapsed` counts, here
        // five frames of 0.1 s.
        Assert.Equal(0.5, mover.Elapsed.TotalSeconds, 3);
    }

    [Fact]
    public void Acceleration_WithZeroDuration_ArrivesAtOnce()
    {
        var mover = Make<ObjectAccelerationLerpBehaviour>(Vector3.Zero);

        mover.Play(Vector3.Zero, Destination, TimeSpan.Zero);

        // Unlike the plain lerp, where a zero duration leaves the object where it is, this one
        // goes to the destination, and does so within the call.
        Assert.Equal(Destination, mover.SceneObject.Position);
        Assert.False(mover.Playing);
    }

    [Fact]
    public void Acceleration_PlainUntilAccel_ThenADeceleratingLegThatArrivesOnTime()
    {
        var mover = Make<ObjectAccelerationLerpBehaviour>(Vector3.Zero);
        mover.Play(Vector3.Zero, Destination, TimeSpan.FromSeconds(2));
        _host.StepFrames(5);
        // 0.4 s of 2 s have passed after five frames, a fifth of the way.
        Assert.Equal(2f, mover.SceneObject.Position.X, 3);
        Assert.True(mover.Playing);

        // 8 units left in 1 s: the leg's rate is 1.45 t - 0.45 t².
        mover.Accel(TimeHelper.UtcNow.AddSeconds(1));
        var xs = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            _host.Step();
            xs.Add(mover.SceneObject.Position.X);
        }

        // The leg starts from where the object is and doesn't wait a frame: its first step is
        // already at t = 0.1, where 0.145 - 0.0045 = 0.1405. Five steps in, 0.725 - 0.1125 =
        // 0.6125.
        Assert.Equal(2f + (8f * 0.1405f), xs[0], 3);
        Assert.Equal(2f + (8f * 0.6125f), xs[4], 3);
        Assert.True(xs.Zip(xs.Skip(1)).All(p => p.Second >= p.First));
        // Early steps are longer than late ones: about 1.05 units from t = 0.1 to 0.2 against
        // about 0.55 from 0.8 to 0.9.
        Assert.True(xs[1] - xs[0] > xs[8] - xs[7]);
        Assert.Equal(Destination.X, xs[^1], 3);
        Assert.False(mover.Playing);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    public void Acceleration_WithNoTimeLeft_ArrivesAtOnce(double secondsLeft)
    {
        var mover = Make<ObjectAccelerationLerpBehaviour>(Vector3.Zero);
        mover.Play(Vector3.Zero, Destination, TimeSpan.FromSeconds(2));
        _host.StepFrames(3);

        // The argument is the moment of arrival, not a length of time. With that moment now or a
        // second ago the rest of the way is skipped; the plain move would be at 2.5 after these
        // frames.
        mover.Accel(TimeHelper.UtcNow.AddSeconds(secondsLeft));
        _host.StepFrames(3);

        Assert.Equal(Destination, mover.SceneObject.Position);
        Assert.False(mover.Playing);
    }

    [Fact]
    public void Acceleration_UpdateDuration_ChangesAPlainMoveFromItsNextStep()
    {
        var mover = Make<ObjectAccelerationLerpBehaviour>(Vector3.Zero);
        mover.Play(Vector3.Zero, Destination, TimeSpan.FromSeconds(2));
        _host.StepFrames(3);

        mover.UpdateDuration(TimeSpan.FromSeconds(1));
        _host.Step();

        // The time already spent is kept and divided by the new duration: 0.3 / 1 gives 3, where
        // the old duration would give 1.5. The object therefore jumps ahead from 1.
        Assert.Equal(3f, mover.SceneObject.Position.X, 3);
    }

    /// <summary>
    /// Placed before the component is added, so the behaviour finds the object at its position from
    /// the start.
    /// </summary>
    private static T Make<T>(Vector3 at)
        where T : Behaviour => new SceneObject(typeof(T).Name) { Position = at }.AddComponent<T>();

    private sealed class ReplayingBehaviour : Behaviour
    {
        /// <summary>
        /// Waits by yielding once per frame, then calls `Play` from inside the routine pass, which
        /// a test body can't do between steps.
        /// </summary>
        public System.Collections.IEnumerator PlayAfter(int frames, ObjectLerpBehaviour mover, Vector3 from, Vector3 to)
        {
            for (var i = 0; i < frames; i++)
            {
                yield return null;
            }

            mover.Play(from, to, TimeSpan.FromSeconds(0.4));
        }
    }
}

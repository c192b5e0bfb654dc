/*
 * Throws an object towards a point and checks its path frame by frame, along with how often
 * `OnArrived` fires. A test starts a throw, lets `Run` step the host and record x after each
 * frame, then may cancel, finish, retarget or deactivate in between. The first frame of a throw is
 * at rate 0, so after n frames the clock stands at (n - 1) * 0.1 s.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client.Behaviours;

namespace Varnis.Client.Tests.Gestures;

public sealed class ObjectThrowerBehaviourTests : IDisposable
{
    private static readonly Vector3 Far = new(10f, 0f, 0f);

    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    /// <summary>
    /// Field initialisers run in textual order, so the host above exists before this object is
    /// made. Keep the two in this order.
    /// </summary>
    private readonly ObjectThrowerBehaviour _thrower = new SceneObject("rig").AddComponent<ObjectThrowerBehaviour>();
    private int _arrived;

    public ObjectThrowerBehaviourTests() => _thrower.OnArrived += _ => _arrived++;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Throw_MovesByRealTime_AndArrivesOnce()
    {
        _thrower.Throw(Far, TimeSpan.FromSeconds(0.4));
        var xs = Run(frames: 7);

        // Steps from frame 1: 0, 2.5, 5, 7.5, 10; the step past rate 1 ends it.
        Assert.Equal([0f, 2.5f, 5f, 7.5f, 10f, 10f, 10f], xs);
        Assert.Equal(1, _arrived);
        Assert.False(_thrower.Throwing);
    }

    [Fact]
    public void Throw_OnAnInactiveObject_ArrivesAtOnce()
    {
        _thrower.SceneObject.SetActive(false);
        _thrower.Throw(Far, TimeSpan.FromSeconds(0.4));

        // No frame is stepped here: an inactive object is placed and reported within the call to
        // `Throw`.
        Assert.Equal(Far, _thrower.SceneObject.Position);
        Assert.Equal(1, _arrived);
    }

    [Fact]
    public void ThrowDuringAThrow_RetargetsWithoutRestartingTheClock()
    {
        _thrower.Throw(Far, TimeSpan.FromSeconds(0.4));
        Run(frames: 3);
        // Three frames in, the rig is at x = 5. The second throw starts from there but keeps the
        // 200 ms already spent, and the two throws together count as one arrival.
        _thrower.Throw(new Vector3(0f, 0f, 20f), TimeSpan.FromSeconds(0.4));
        Run(frames: 1);

        // The clock is at 300 ms of 400: three quarters of the way from (5, 0, 0) to the new target.
        Assert.Equal(new Vector3(1.25f, 0f, 15f), _thrower.SceneObject.Position);
        Run(frames: 3);
        Assert.Equal(1, _arrived);
    }

    [Fact]
    public void Cancel_StopsBetween_AndStillArrives()
    {
        _thrower.Throw(Far, TimeSpan.FromSeconds(0.4));
        Run(frames: 2);
        _thrower.CancelThrowing();
        Run(frames: 3);

        // Two frames in, the rate is 0.1 / 0.4, hence 2.5. Cancelling leaves the object there, yet
        // `OnArrived` is still raised, so a listener can't take the event as proof of reaching the
        // destination.
        Assert.Equal(new Vector3(2.5f, 0f, 0f), _thrower.SceneObject.Position);
        Assert.Equal(1, _arrived);
    }

    [Fact]
    public void FinishImmediately_PlacesAtTheDestinationInTheNextFrame()
    {
        _thrower.Throw(Far, TimeSpan.FromSeconds(4));
        Run(frames: 2);
        // After two frames of a 4 s throw the object is at about 0.25, so being at 10 one frame
        // later can't come from the normal motion.
        _thrower.FinishImmediately();
        Run(frames: 1);

        Assert.Equal(Far, _thrower.SceneObject.Position);
        Assert.Equal(1, _arrived);
    }

    [Fact]
    public void ZeroDuration_ArrivesAtTheFirstStep()
    {
        _thrower.Throw(Far, TimeSpan.Zero);
        Run(frames: 3);

        Assert.Equal(Far, _thrower.SceneObject.Position);
        Assert.Equal(1, _arrived);
    }

    [Fact]
    public void ThrowCutByDeactivation_DoesNotBlockTheNextThrow()
    {
        _thrower.Throw(Far, TimeSpan.FromSeconds(0.4));
        Run(frames: 2);
        _thrower.SceneObject.SetActive(false);
        _thrower.SceneObject.SetActive(true);

        _thrower.Throw(Vector3.Zero, TimeSpan.FromSeconds(0.2));
        Run(frames: 6);

        Assert.Equal(Vector3.Zero, _thrower.SceneObject.Position);
        // One arrival for two throws: the one cut off by deactivation raises none, unlike a
        // cancelled one.
        Assert.Equal(1, _arrived);
    }

    private List<float> Run(int frames)
    {
        var xs = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            xs.Add(MathF.Round(_thrower.SceneObject.Position.X, 3));
        }

        return xs;
    }
}

/*
 * Runs an object along a line and checks that it moves on every second frame, ends exactly at the
 * destination and leaves its `FrameWorker` idle. Positions are recorded once right after `Play`
 * and then after each frame, so the index in the list is the frame number.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;

namespace Varnis.Client.Tests.Motion;

public sealed class ObjectRunnerBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly ObjectRunnerBehaviour _runner = new SceneObject("runner").AddComponent<ObjectRunnerBehaviour>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Play_MovesAlongTheLineByFrameClock_AndEndsAtTheDestination()
    {
        var xs = new List<float>();
        _runner.Play(Vector3.Zero, new Vector3(10f, 0f, 0f), TimeSpan.FromSeconds(0.4));
        xs.Add(_runner.SceneObject.Position.X);
        for (var i = 0; i < 8; i++)
        {
            _host.Step();
            xs.Add(_runner.SceneObject.Position.X);
        }

        // Steps on frames 1 and 3 (2.5 and 7.5); frame 5 reaches t = 1 and completes; the end places it at 10.
        Assert.Equal([0f, 2.5f, 2.5f, 7.5f, 7.5f, 10f, 10f, 10f, 10f], xs.Select(x => MathF.Round(x, 3)));
        Assert.False(_runner.GetComponent<FrameWorker>()!.Working);
    }

    [Fact]
    public void Play_WithZeroDuration_DoesNotMove()
    {
        _runner.SceneObject.Position = new Vector3(1f, 2f, 3f);
        _runner.Play(Vector3.Zero, Vector3.One, TimeSpan.Zero);
        _host.StepFrames(3);

        // With a zero duration the object is put neither at the start nor at the destination.
        Assert.Equal(new Vector3(1f, 2f, 3f), _runner.SceneObject.Position);
    }
}

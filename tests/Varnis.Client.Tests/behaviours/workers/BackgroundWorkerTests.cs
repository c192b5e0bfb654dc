/*
 * Checks how BackgroundWorker spreads its steps over frames according to the time they take, and
 * what it does when run on an inactive object. MakeWorker records the frame number of each step in
 * a shared list, so an expected list of frames shows both the steps and the gaps. Tests that need
 * another frame length swap the host first and make the worker after it.
 */
using Engine.Hosting;
using Engine.Objects;
using Engine.Timing;

namespace Varnis.Client.Tests.Workers;

public sealed class BackgroundWorkerTests : IDisposable
{
    private HeadlessHost _host = new();
    private readonly List<int> _steps = [];

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(60, "1 2 4 6 8 10 12")]
    [InlineData(120, "1 2 3 4 6 7 8 10 11 12")]
    [InlineData(20, "1 3 5 7 9 11")]
    public void Steps_RunOnConsecutiveFramesUntilTheBudgetIsSpent_ThenSkipOne(int framesPerSecond, string expected)
    {
        _host.Dispose();
        _host = new HeadlessHost(1f / framesPerSecond);
        var worker = MakeWorker();

        worker.RunAsync();
        _host.StepFrames(12);

        Assert.Equal(expected, string.Join(" ", _steps));
    }

    [Fact]
    public void Steps_RunOnEveryFrameUntilComplete_WhenFramesStayUnderTheBudget()
    {
        // Frames of 1 ms stay far under the 31 ms budget: one step on every frame, no frame skipped.
        _host.Dispose();
        _host = new HeadlessHost(0.001f);
        var worker = MakeWorker();
        var count = 0;
        // MakeWorker subscribed first, so the fifth step is recorded before completion is asked
        // for.
        worker.OnDoing += () =>
        {
            if (++count == 5)
            {
                worker.CompleteAsync();
            }
        };

        worker.RunAsync();
        _host.StepFrames(10);

        Assert.Equal([1, 2, 3, 4, 5], _steps);
        Assert.False(worker.Working);
    }

    [Fact]
    public void RunAsync_OnInactiveObject_RunsWhenEnabledAgain()
    {
        var worker = MakeWorker();
        var begun = 0;
        worker.OnBegin += () => begun++;
        worker.SceneObject.SetActive(false);

        worker.RunAsync();
        _host.StepFrames(2);
        Assert.Equal(0, begun);

        worker.SceneObject.SetActive(true);
        // The remembered request begins inside SetActive itself; the first step follows a frame
        // later.
        Assert.Equal(1, begun);
        Assert.True(worker.Working);
        _host.Step();
        Assert.Single(_steps);
    }

    private BackgroundWorker MakeWorker()
    {
        var worker = new SceneObject("background").AddComponent<BackgroundWorker>();
        worker.OnDoing += () => _steps.Add(EngineTime.FrameCount);
        return worker;
    }
}

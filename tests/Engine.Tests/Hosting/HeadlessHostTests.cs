/*
 * Steps a headless host by hand and checks what happens in which frame: posted work, frame and
 * time counting, quitting, and the clean start of a new host. The static engine calls act on the
 * host made for the test, whose frames last 0.1 seconds.
 */
using Engine.Device;
using Engine.Hosting;
using Engine.Objects;
using Engine.Tests.Support;
using Engine.Threading;
using Engine.Timing;

namespace Engine.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);

    [Fact]
    public void WorkPostedFromAWorker_RunsBeforeTheUpdatesOfTheNextFrame()
    {
        var probe = new SceneObject("probe").AddComponent<FlagProbe>();
        var worker = new Thread(() => MainThreadQueue.Post(() => probe.Flag = true));
        worker.Start();
        // Joining first makes sure the work is queued before the step, whatever the thread timing.
        worker.Join();

        _host.Step();

        Assert.Equal([true], probe.SeenInUpdate);
    }

    [Fact]
    public void RunUntil_StopsInTheFrameTheConditionHolds_OrReportsTheBound()
    {
        Assert.True(_host.RunUntil(() => EngineTime.FrameCount == 3, maxFrames: 10));
        Assert.Equal(3, EngineTime.FrameCount);

        // A condition that never holds uses up all 5 frames: 3 + 5 = 8.
        Assert.False(_host.RunUntil(() => false, maxFrames: 5));
        Assert.Equal(8, EngineTime.FrameCount);
    }

    [Fact]
    public void RunFor_StepsWholeFramesCoveringTheTime()
    {
        _host.RunFor(1f);

        Assert.Equal(10, EngineTime.FrameCount);
        // Compared to 4 decimals, because ten additions of 0.1f need not give exactly 1.
        Assert.Equal(1f, EngineTime.Time, 4);
    }

    [Fact]
    public void ANewHost_StartsAFreshWorld()
    {
        new SceneObject("left over");
        _host.Step();

        using var next = new HeadlessHost();

        Assert.Null(SceneObject.FindByName("left over"));
        Assert.Equal(0, EngineTime.FrameCount);
    }

    [Fact]
    public void ApplicationQuit_EndsTheLoopAfterTheCurrentFrame()
    {
        Journal.Clear();
        var recorder = new SceneObject("a").AddComponent<Recorder>();
        _host.Step();
        // Drops the start-up calls of the first step, so the journal holds the quitting frame
        // alone.
        Journal.Clear();
        recorder.OnUpdate = _ => Application.Quit();

        _host.Step();
        // This step comes after the quit and must add nothing: the journal ends with OnDestroy and
        // the count stays at 2.
        _host.Step();

        Assert.True(_host.HasQuit);
        Assert.Equal("a.Update a.LateUpdate a.OnApplicationQuit a.OnDisable a.OnDestroy", Journal.Text);
        Assert.Equal(2, EngineTime.FrameCount);
    }

    public void Dispose() => _host.Dispose();

    private sealed class FlagProbe : Behaviour
    {
        public bool Flag { get; set; }

        public List<bool> SeenInUpdate { get; } = [];

        protected internal override void Update() => SeenInUpdate.Add(Flag);
    }
}

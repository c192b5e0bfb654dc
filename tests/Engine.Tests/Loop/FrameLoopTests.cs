/*
 * Checks what one frame of the loop does: the order of its phases, what a failing renderer leaves
 * running, which deltas it refuses, and what it reports about work done and about frame ends. The
 * tests step a headless host and read a shared Journal, the loop's LastFrameWorked flag or the
 * recording heap settler. Phases, a behaviour defined at the end, writes one word for each phase
 * it is called in, so the journal's text is the order itself.
 */
using System.Collections;
using Engine.Device;
using Engine.Hosting;
using Engine.Objects;
using Engine.Scenes;
using Engine.Scheduling;
using Engine.Tests.Support;
using Engine.Threading;

namespace Engine.Tests.Loop;

public sealed class FrameLoopTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The journal is shared, static state, while xUnit builds a new instance of this class for
    /// each test case; clearing it here keeps one case's words out of the next.
    /// </summary>
    public FrameLoopTests() => Journal.Clear();

    [Fact]
    public void AFrame_RunsItsPhasesInOrder()
    {
        // Awake runs inside AddComponent, so the routine and the delayed call are already waiting
        // when the frame begins.
        var phases = new SceneObject("phases").AddComponent<Phases>();
        _host.Loop.Rendering += () => Journal.Add("render");
        MainThreadQueue.Post(() => Journal.Add("queue"));

        _host.Step();

        Assert.Equal("queue start update routine invoke late render end-of-frame destroy", Journal.Text);
        Assert.False(phases.IsAlive());
    }

    [Fact]
    public void AFailingRenderer_IsLogged_AndTheFrameGoesOn()
    {
        using var log = new LogCapture();
        new SceneObject("phases").AddComponent<Phases>();
        // The throw stands where "render" was written in the test above, so the journal should go
        // from "late" straight to "end-of-frame".
        _host.Loop.Rendering += () => throw new InvalidOperationException("renderer failed");

        _host.Step();

        Assert.EndsWith("late end-of-frame destroy", Journal.Text, StringComparison.Ordinal);
        Assert.True(log.Has(Engine.Diagnostics.LogLevel.Exception, "renderer failed"));
    }

    [Fact]
    public void ANegativeOrEndlessDelta_IsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.Loop.RunFrame(-0.1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.Loop.RunFrame(float.PositiveInfinity));
    }

    // Each row: what the scene holds ("idle", a routine stepping "2 frames" then ending, a routine "waiting" 10 s,
    // "work" handed back before the first frame, a "scene load" held before its activation), and whether each of
    // four frames moved anything on.
    [Theory]
    [InlineData("idle", "____")]
    [InlineData("work", "W___")]
    [InlineData("2 frames", "WW__")]
    [InlineData("waiting", "____")]
    [InlineData("scene load", "WWWW")]
    public void AFrame_SaysWhetherItMovedAnythingOn(string scene, string worked)
    {
        // A frame is run before the scene is filled, so the four measured frames start from a host
        // that has already stepped once.
        _host.Step();
        switch (scene)
        {
            case "work":
                MainThreadQueue.Post(static () => { });
                break;
            case "2 frames":
                // StartRoutine runs the routine up to its first yield at once. Frame 1 then
                // resumes it to the second yield and frame 2 resumes it to its end, which gives
                // "WW__".
                new SceneObject("stepper").AddComponent<Stepper>().Run(Frames(2));
                break;
            case "waiting":
                // The wait outlasts the four frames, and a routine that is only waiting does not
                // count as work.
                new SceneObject("stepper").AddComponent<Stepper>().Run(Waiting());
                break;
            case "scene load":
                SceneRegistry.Register("tests/frame-loop-held", static scene => scene.Object("root"));
                // Holding back activation keeps the load unfinished, so each of the four frames
                // counts as working.
                SceneManager.LoadSceneAsync("tests/frame-loop-held", LoadSceneMode.Additive).AllowSceneActivation = false;
                break;
        }

        var marks = new char[worked.Length];
        for (var i = 0; i < marks.Length; i++)
        {
            _host.Step();
            // The flag describes only the latest frame, so it is read after each step and before
            // the next.
            marks[i] = _host.Loop.LastFrameWorked ? 'W' : '_';
        }

        Assert.Equal(worked, new string(marks));

        static IEnumerator Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                yield return null;
            }
        }

        static IEnumerator Waiting()
        {
            yield return new WaitForSeconds(10f);
        }
    }

    // The heap is told of every frame's end but those a scene load is under way in, where a young collection would
    // only lengthen the load.
    [Fact]
    public void TheHeap_IsToldOfEachFrameEnd_ButThoseOfASceneLoad()
    {
        SceneRegistry.Register("tests/frame-loop", scene => scene.Object("root"));
        var heap = (RecordingHeapSettler)_host.Devices.HeapSettler;
        var told = new List<int>();

        _host.Step();
        told.Add(heap.FramesEnded);
        var load = SceneManager.LoadSceneAsync("tests/frame-loop", LoadSceneMode.Additive);
        // Holding the load open makes sure the three frames below fall inside it.
        load.AllowSceneActivation = false;
        for (var frame = 0; frame < 3; frame++)
        {
            _host.Step();
            told.Add(heap.FramesEnded);
        }

        load.AllowSceneActivation = true;
        _host.Step();
        told.Add(heap.FramesEnded);
        _host.Step();
        _host.Step();
        told.Add(heap.FramesEnded);

        Assert.True(load.IsDone);
        // The first frame is told (1), the three held frames are not (still 1), the frame that
        // activates the scene is told again (2), and two plain frames bring the count to 4.
        Assert.Equal([1, 1, 1, 1, 2, 4], told);
    }

    public void Dispose() => _host.Dispose();

    private sealed class Stepper : Behaviour
    {
        public void Run(IEnumerator routine) => StartRoutine(routine);
    }

    private sealed class Phases : Behaviour
    {
        protected internal override void Awake()
        {
            // Both are set up in Awake, before the first frame; the journal then shows the routine
            // resuming ahead of the delayed call, whichever was registered first.
            StartRoutine(Waits());
            // Even with a delay of zero the call waits for the frame's invoke phase and does not
            // run inside Invoke.
            Invoke(nameof(Fire), 0f);
        }

        protected internal override void Start() => Journal.Add("start");

        protected internal override void Update() => Journal.Add("update");

        protected internal override void LateUpdate() => Journal.Add("late");

        protected internal override void OnDestroy() => Journal.Add("destroy");

        private void Fire() => Journal.Add("invoke");

        private IEnumerator Waits()
        {
            // The condition is true from the start, yet the yield still hands control back, so
            // "routine" is written in the frame after Update and not during Awake.
            yield return new WaitUntil(() => true);
            Journal.Add("routine");
            yield return WaitForEndOfFrame.Instance;
            Journal.Add("end-of-frame");
            // Destroying the object in the end-of-frame phase puts "destroy" last within the same
            // frame.
            SceneObject.Destroy();
        }
    }
}

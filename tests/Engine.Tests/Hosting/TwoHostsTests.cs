/*
 * Checks that static calls such as Prefs, EngineTime and Resources answer for the engine instance
 * that was entered, and that nothing leaks between two of them. A test calls Instance.Enter before
 * it uses the statics, then steps either host, and enters again to read that side's state. Both
 * hosts live through the whole test.
 */
using Engine.Content;
using Engine.Device;
using Engine.Hosting;
using Engine.Loop;
using Engine.Objects;
using Engine.Preferences;
using Engine.Tests.Content;
using Engine.Tests.Support;
using Engine.Threading;
using Engine.Timing;
using Engine.UI.Text;

namespace Engine.Tests.Hosting;

/// <summary>Two games in one process, stepped in turn: neither sees the other's run state.</summary>
public sealed class TwoHostsTests : IDisposable
{
    /// <summary>
    /// The hosts differ in frame length, version and text metrics, so a value taken from the wrong
    /// one is noticed. Only this one is given a thread pool runner, for the worker test.
    /// </summary>
    private readonly HeadlessHost _first = new(frameDelta: 0.5f, devices: devices => devices with
    {
        Facts = new SettableApplicationFacts { Version = "1.0.0" },
        Jobs = new ThreadPoolJobRunner(),
    });

    private readonly HeadlessHost _second = new(frameDelta: 0.25f, devices: devices => devices with
    {
        Facts = new SettableApplicationFacts { Version = "2.0.0" },
        TextMetrics = new FixedMetrics(),
    });

    [Fact]
    public void Each_host_keeps_its_own_preferences_clock_resources_facts_metrics_and_objects()
    {
        _first.Instance.Enter();
        Prefs.SetInt("volume", 3);
        // Only the first host gets this provider, so the same lookup must find nothing in the
        // second.
        Resources.AddProvider(new FakeProvider(("greeting", "from the first")));
        var firstCounter = new SceneObject("counter").AddComponent<UpdateCounter>();
        _second.Instance.Enter();
        Prefs.SetInt("volume", 7);
        _second.DeviceTime.SetUtcNow(new DateTimeOffset(2030, 6, 1, 12, 0, 0, TimeSpan.Zero));
        var secondCounter = new SceneObject("counter").AddComponent<UpdateCounter>();

        for (var turn = 0; turn < 3; turn++)
        {
            _first.Step();
            _second.Step();
        }

        // One step more for the second host, so the frame counts differ: 3 against 4.
        _second.Step();
        _first.Instance.Enter();
        Assert.Equal((3, "1.0.0", "from the first"), (Prefs.GetInt("volume"), Application.Version, Resources.Load<string>("greeting")));
        // Three frames of 0.5 seconds move the first clock 1.5 seconds on from the start of 2026;
        // setting the second clock did not touch it.
        Assert.Equal(new DateTime(2026, 1, 1, 0, 0, 1, 500, DateTimeKind.Utc), DeviceClock.UtcNow);
        Assert.Same(SimpleGlyphMetrics.Instance, TextMetrics.Current);
        Assert.Equal((3, 3), (firstCounter.Updates, EngineTime.FrameCount));
        _second.Instance.Enter();
        using var log = new LogCapture();
        Assert.Equal((7, "2.0.0", null), (Prefs.GetInt("volume"), Application.Version, Resources.Load<string>("greeting")));
        // Four frames of 0.25 seconds after noon make 12:00:01.
        Assert.Equal(new DateTime(2030, 6, 1, 12, 0, 1, DateTimeKind.Utc), DeviceClock.UtcNow);
        Assert.IsType<FixedMetrics>(TextMetrics.Current);
        Assert.Equal((4, 4), (secondCounter.Updates, EngineTime.FrameCount));
        // The failed lookup in the second host is the one entry expected in the log.
        Assert.Equal(["Resource not found: \"greeting\" (String)"], log.Entries.Select(e => e.Text));
    }

    [Fact]
    public void A_worker_result_posted_from_one_host_reaches_only_that_one()
    {
        _first.Instance.Enter();
        var results = new List<(string Result, EngineInstance? RanIn)>();
        using var posted = new ManualResetEventSlim();
        Jobs.Run(() =>
        {
            // CurrentOrNull is read when the posted action runs, not when it is posted, so it
            // names the instance that ran it.
            MainThreadQueue.Post(() => results.Add(("parsed", EngineInstance.CurrentOrNull)));
            posted.Set();
        });
        // The post must have happened before the switch to the second host; otherwise its empty
        // queue would prove nothing.
        Assert.True(posted.Wait(TimeSpan.FromSeconds(10)));

        _second.Instance.Enter();
        Assert.Equal(0, MainThreadQueue.Count);
        _second.Step();
        Assert.Equal(0, MainThreadQueue.Drain());
        Assert.Empty(results);

        // The second host is still the entered one here, yet pumping the first runs the action
        // inside the first.
        Assert.True(_first.PumpUntil(() => results.Count > 0, TimeSpan.FromSeconds(10)));
        Assert.Equal([("parsed", (EngineInstance?)_first.Instance)], results);
    }

    [Fact]
    public void Quit_in_one_host_ends_only_its_own_loop()
    {
        _second.Instance.Enter();
        var quitter = new SceneObject("quitter").AddComponent<UpdateCounter>();
        quitter.QuitAt = 2;

        _first.StepFrames(3);
        // Three frames are asked for, but the loop ends with the second, so Updates stays at 2.
        _second.StepFrames(3);
        _first.Step();

        Assert.Equal((false, true), (_first.HasQuit, _second.HasQuit));
        Assert.Equal(2, quitter.Updates);
        _first.Instance.Enter();
        // The first host went on: 3 frames and then 1 more.
        Assert.Equal(4, EngineTime.FrameCount);
    }

    public void Dispose()
    {
        _second.Dispose();
        _first.Dispose();
    }

    private sealed class UpdateCounter : Behaviour
    {
        public int Updates { get; private set; }

        /// <summary>
        /// Updates is compared after being raised from 0, so the default of -1 means no quit.
        /// </summary>
        public int QuitAt { get; set; } = -1;

        protected internal override void Update()
        {
            Updates++;
            if (Updates == QuitAt)
            {
                Application.Quit();
            }
        }
    }

    private sealed class FixedMetrics : IGlyphMetrics
    {
        public float Advance(char character, float fontSize, bool bold) => 10f;

        public float LineHeight(float fontSize) => 20f;
    }
}

/*
 * Pins down the order in which behaviours receive their callbacks as objects are made, hidden,
 * disabled, copied and destroyed. A scenario from the static table drives the host through a frame
 * delegate, Recorder components write "name.Callback" to the shared Journal, and the whole text is
 * compared with the expected line in Cases. The tests after the table cover lookups during
 * destruction, exceptions in callbacks, pause and focus events, and quitting.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using System.Collections;
using Engine.Objects;
using Engine.Templates;
using Engine.Tests.Support;

namespace Engine.Tests.Loop;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Journal is static and outlives the test instance, so each case starts by emptying it.
    /// </summary>
    public LifecycleTests() => Journal.Clear();

    /// <summary>Each scenario drives the host; "|" in the journal marks the end of a frame.</summary>
    private static readonly Dictionary<string, Action<Action>> Scenarios = new()
    {
        ["add to an active object"] = frame =>
        {
            new SceneObject("a").AddComponent<Recorder>();
            frame();
            // The second frame shows that Start is not repeated: after the first "|" come only
            // Update and LateUpdate.
            frame();
        },
        ["add to an inactive object, then activate"] = frame =>
        {
            var a = new SceneObject("a");
            a.SetActive(false);
            // The object is already inactive, so nothing is written before the first "|"; Awake
            // and OnEnable wait for SetActive(true).
            a.AddComponent<Recorder>();
            frame();
            a.SetActive(true);
            frame();
        },
        ["deactivate and reactivate"] = frame =>
        {
            var a = new SceneObject("a");
            a.AddComponent<Recorder>();
            frame();
            a.SetActive(false);
            frame();
            // Coming back brings OnEnable and then plain updates; Awake and Start are not run a
            // second time.
            a.SetActive(true);
            frame();
        },
        ["deactivating a parent cascades to active children only"] = frame =>
        {
            var parent = new SceneObject("p");
            parent.AddComponent<Recorder>();
            new SceneObject("c", parent).AddComponent<Recorder>();
            var hidden = new SceneObject("h", parent);
            hidden.AddComponent<Recorder>();
            // Hidden by its own flag before the parent is toggled, so "h" writes OnDisable once
            // here and nothing when the parent goes off and on again. No frame is run, which is
            // why the expected line has no Start, no Update and no "|".
            hidden.SetActive(false);
            parent.SetActive(false);
            parent.SetActive(true);
        },
        ["disabled before its first frame starts when enabled"] = frame =>
        {
            var recorder = new SceneObject("a").AddComponent<Recorder>();
            // AddComponent has already run Awake and OnEnable, so this writes OnDisable. Start is
            // still owed and comes in the first frame after enabling.
            recorder.Enabled = false;
            frame();
            recorder.Enabled = true;
            frame();
        },
        ["destroy during update: the victim finishes the frame"] = frame =>
        {
            var victim = new SceneObject("v").AddComponent<Recorder>();
            var killer = new SceneObject("k").AddComponent<Recorder>();
            frame();
            // The victim updates before the killer, and still gets its LateUpdate in the frame it
            // is destroyed in; OnDisable and OnDestroy follow at the end. The hook stays set, so
            // the third frame calls Destroy on the dead object again, and the journal shows
            // nothing coming of it.
            killer.OnUpdate = _ => victim.SceneObject.Destroy();
            frame();
            frame();
        },
        ["destroying a parent disables then destroys the whole subtree"] = frame =>
        {
            var parent = new SceneObject("p");
            parent.AddComponent<Recorder>();
            new SceneObject("c", parent).AddComponent<Recorder>();
            // OnDisable goes through parent and child before the first OnDestroy, so a behaviour
            // being destroyed finds the whole subtree already disabled. Neither Recorder had a
            // frame, so neither has a Start.
            parent.Destroy();
            frame();
        },
        ["destroying a component alone"] = frame =>
        {
            var recorder = new SceneObject("a").AddComponent<Recorder>();
            frame();
            // Destroys the component and not its object: the third frame leaves a bare "|", while
            // the asserts below find the object alive without its Recorder.
            recorder.OnUpdate = self => self.Destroy();
            frame();
            frame();
            Assert.True(recorder.SceneObject.IsAlive());
            Assert.Null(recorder.SceneObject.GetComponent<Recorder>());
        },
        ["destroyed between frames: no updates"] = frame =>
        {
            var a = new SceneObject("a");
            a.AddComponent<Recorder>();
            a.Destroy();
            frame();
        },
        ["an object made during an update starts in the next frame"] = frame =>
        {
            var maker = new SceneObject("m").AddComponent<Recorder>();
            maker.OnUpdate = self =>
            {
                // The hook clears itself first; otherwise every later update would make another
                // "n". The new object wakes at once, in the middle of the maker's update, but has
                // no Start, Update or LateUpdate until the next frame, where its Start comes ahead
                // of all updates.
                self.OnUpdate = null;
                new SceneObject("n").AddComponent<Recorder>();
            };
            frame();
            frame();
        },
        ["instantiate an active template: the whole tree wakes inside the call"] = frame =>
        {
            TemplateRegistry.Register("tests/lifecycle/active", root => root
                .With<Recorder>()
                .Child("child", child => child.With<Recorder>()));
            TemplateRegistry.Instantiate("tests/lifecycle/active");
            // This word splits the journal at the point where Instantiate returns: the Awake and
            // OnEnable of root and child must stand before it, their Start after it. The copy is
            // named after the last part of the template's path, hence "active(Clone)".
            Journal.Add("returned");
            frame();
        },
        ["instantiate an inactive template: nothing wakes until activated"] = frame =>
        {
            TemplateRegistry.Register("tests/lifecycle/inactive", root => root.Inactive().With<Recorder>());
            var copy = TemplateRegistry.Instantiate("tests/lifecycle/inactive")!;
            frame();
            // Awake and OnEnable run here, after a whole frame in which the inactive copy wrote
            // nothing.
            copy.SetActive(true);
            frame();
        },
        ["a routine on a hidden object ends and does not come back"] = frame =>
        {
            var recorder = new SceneObject("a").AddComponent<Recorder>();
            // The first stretch runs inside StartRoutine, so "step1" stands before a.Start; the
            // frame resumes it between Update and LateUpdate for "step2". Steps has no end, so the
            // missing "step3" shows that hiding the object ended the routine.
            recorder.StartRoutine(Steps());
            frame();
            recorder.SceneObject.SetActive(false);
            frame();
            recorder.SceneObject.SetActive(true);
            frame();
        },
        ["a component on a never-active object is neither woken nor destroyed"] = frame =>
        {
            var a = new SceneObject("a");
            a.SetActive(false);
            a.AddComponent<Recorder>();
            // Awake never ran, so there is no OnDisable or OnDestroy to match it, and the journal
            // holds only the frame's "|".
            a.Destroy();
            frame();
        },
    };

    /// <summary>
    /// Each name must equal a key of Scenarios exactly, or the lookup in the test throws; a
    /// scenario without a row here is not run. The second value is the full journal, its words
    /// joined by single spaces.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "add to an active object", "a.Awake a.OnEnable a.Start a.Update a.LateUpdate | a.Update a.LateUpdate |" },
        { "add to an inactive object, then activate", "| a.Awake a.OnEnable a.Start a.Update a.LateUpdate |" },
        { "deactivate and reactivate", "a.Awake a.OnEnable a.Start a.Update a.LateUpdate | a.OnDisable | a.OnEnable a.Update a.LateUpdate |" },
        { "deactivating a parent cascades to active children only", "p.Awake p.OnEnable c.Awake c.OnEnable h.Awake h.OnEnable h.OnDisable p.OnDisable c.OnDisable p.OnEnable c.OnEnable" },
        { "disabled before its first frame starts when enabled", "a.Awake a.OnEnable a.OnDisable | a.OnEnable a.Start a.Update a.LateUpdate |" },
        {
            "destroy during update: the victim finishes the frame",
            "v.Awake v.OnEnable k.Awake k.OnEnable v.Start k.Start v.Update k.Update v.LateUpdate k.LateUpdate | "
            + "v.Update k.Update v.LateUpdate k.LateUpdate v.OnDisable v.OnDestroy | k.Update k.LateUpdate |"
        },
        { "destroying a parent disables then destroys the whole subtree", "p.Awake p.OnEnable c.Awake c.OnEnable p.OnDisable c.OnDisable p.OnDestroy c.OnDestroy |" },
        { "destroying a component alone", "a.Awake a.OnEnable a.Start a.Update a.LateUpdate | a.Update a.LateUpdate a.OnDisable a.OnDestroy | |" },
        { "destroyed between frames: no updates", "a.Awake a.OnEnable a.OnDisable a.OnDestroy |" },
        { "an object made during an update starts in the next frame", "m.Awake m.OnEnable m.Start m.Update n.Awake n.OnEnable m.LateUpdate | n.Start m.Update n.Update m.LateUpdate n.LateUpdate |" },
        { "instantiate an active template: the whole tree wakes inside the call", "active(Clone).Awake active(Clone).OnEnable child.Awake child.OnEnable returned active(Clone).Start child.Start active(Clone).Update child.Update active(Clone).LateUpdate child.LateUpdate |" },
        { "instantiate an inactive template: nothing wakes until activated", "| inactive(Clone).Awake inactive(Clone).OnEnable inactive(Clone).Start inactive(Clone).Update inactive(Clone).LateUpdate |" },
        { "a routine on a hidden object ends and does not come back", "a.Awake a.OnEnable step1 a.Start a.Update step2 a.LateUpdate | a.OnDisable | a.OnEnable a.Update a.LateUpdate |" },
        { "a component on a never-active object is neither woken nor destroyed", "|" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Callbacks_RunInOrder(string scenario, string expected)
    {
        // The scenarios are static and cannot reach this instance's host, so Frame is handed to
        // them to step it.
        Scenarios[scenario](Frame);

        Assert.Equal(expected, Journal.Text);
    }

    [Fact]
    public void ObjectsDestroyedThisFrame_AreStillFoundUntilTheEndOfTheFrame()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent);
        var recorder = child.AddComponent<Recorder>();
        var seenDuringFrame = false;
        parent.AddComponent<Recorder>().OnUpdate = _ =>
        {
            parent.Destroy();
            // The result is kept in a variable and asserted after the step, because an exception
            // thrown inside a callback is logged by the engine and would not fail the test.
            seenDuringFrame = parent.Find("c") == child && child.GetComponent<Recorder>() == recorder && child.IsAlive();
        };

        _host.Step();

        Assert.True(seenDuringFrame);
        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(recorder.IsAlive());
        // Inactive objects are included, so a destroyed Recorder that was merely hidden would
        // still be caught.
        Assert.Empty(SceneObject.FindAllOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void AnExceptionInOneCallback_IsLoggedWithItsStack_AndTheOthersStillRun()
    {
        using var log = new LogCapture();
        new SceneObject("first").AddComponent<Recorder>().OnUpdate = _ => throw new InvalidOperationException("broken update");
        new SceneObject("second").AddComponent<Recorder>();
        // Its Awake throws inside AddComponent and is logged there, so the exception does not
        // reach this test.
        new SceneObject("third").AddComponent<Thrower>();

        Frame();

        Assert.Equal(
            "first.Awake first.OnEnable second.Awake second.OnEnable first.Start second.Start first.Update second.Update "
            + "first.LateUpdate second.LateUpdate |",
            Journal.Text);
        var exceptions = log.Entries.Where(e => e.Level == LogLevel.Exception).ToList();
        // One from the first object's Update and two from Thrower, whose Start still runs although
        // its Awake failed. The first object likewise goes on to its LateUpdate after its Update
        // threw.
        Assert.Equal(3, exceptions.Count);
        Assert.Contains(exceptions, e => e.Text == "System.InvalidOperationException: broken update" && e.StackTrace.Contains(nameof(LifecycleTests)));
        Assert.Contains(exceptions, e => e.Text.Contains("thrown in Awake"));
        Assert.Contains(exceptions, e => e.Text.Contains("thrown in Start"));
    }

    [Theory]
    [InlineData(true, "a.Pause a.Resume")]
    [InlineData(false, "a.Blur a.Focus")]
    public void ApplicationEvents_ReachBehavioursOnActiveObjects(bool pause, string expected)
    {
        new SceneObject("a").AddComponent<Recorder>();
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        hidden.AddComponent<Recorder>();
        // Drops the Awake and OnEnable written during setup, leaving only the application events
        // to compare.
        Journal.Clear();

        if (pause)
        {
            _host.Pause(true);
            _host.Pause(false);
        }
        else
        {
            _host.Focus(false);
            _host.Focus(true);
        }

        Assert.Equal(expected, Journal.Text);
    }

    [Fact]
    public void Quit_TellsEveryBehaviour_ThenDestroysEverything_AndLaterFramesDoNothing()
    {
        var kept = new SceneObject("k");
        kept.AddComponent<Recorder>();
        // An object kept across loads is still destroyed on quitting. It was made first, yet its
        // callbacks come after those of "a".
        kept.KeepAcrossLoads();
        new SceneObject("a").AddComponent<Recorder>();
        Journal.Clear();

        _host.Quit();
        // A step after quitting must add nothing, so the expected text ends with the last
        // OnDestroy.
        _host.Step();

        Assert.Equal("a.OnApplicationQuit k.OnApplicationQuit a.OnDisable a.OnDestroy k.OnDisable k.OnDestroy", Journal.Text);
        Assert.False(kept.IsAlive());
    }

    public void Dispose() => _host.Dispose();

    private static IEnumerator Steps()
    {
        for (var step = 1; ; step++)
        {
            Journal.Add($"step{step}");
            yield return null;
        }
    }

    private void Frame()
    {
        // The mark is written after the step, so callbacks caused between two frames stand to the
        // left of the later frame's "|", together with that frame's own.
        _host.Step();
        Journal.Add("|");
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Awake() => throw new InvalidOperationException("thrown in Awake");

        protected internal override void Start() => throw new InvalidOperationException("thrown in Start");
    }
}

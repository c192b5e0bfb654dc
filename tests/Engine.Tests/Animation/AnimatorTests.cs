/*
 * Checks the animator: states, transitions, triggers, layers, clip events, rebinding and copies. A
 * test builds a controller, gives it to an animator through Make, sets parameters and steps the
 * headless host, whose frames last 0.125 s, then reads the state that the layers are in. Callbacks
 * of behaviours and clip events go to the shared Journal, whose text shows their order.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Templates;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    // Frames of 1/8 s and clip lengths in eighths keep the expected times exact.
    private readonly HeadlessHost _host = new(0.125f);

    /// <summary>
    /// The journal is static, so entries left by an earlier test would show in this one's text.
    /// </summary>
    public AnimatorTests() => Journal.Clear();

    /// <summary>A window's animator: it idles in "stay" and fades out on a trigger, from any state.</summary>
    private static AnimatorController Window => AnimatorController.Create("window", c => c
        .Trigger("fadeout")
        .BaseLayer(l => l
            .State("open", 0.25f)
            .State("stay", 1f, loop: true)
            .State("fadeout", 0.5f)
            .Transition("open", "stay")
            .FromAnyState("fadeout", t => t.On("fadeout"))));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_trigger_fades_out_and_the_end_of_the_clip_is_reported_once_in_the_frame_it_is_reached()
    {
        var animator = Make(Window);
        var ends = new List<string>();
        // Written as state@frame/layer, so one string checks what ended, when and where.
        animator.ClipEnded += (_, state, layer) => ends.Add($"{state.Name}@{EngineTime.FrameCount}/{layer}");
        _host.StepFrames(5);
        var beforeTrigger = animator.GetCurrentAnimatorStateInfo(0);

        // Setting a trigger moves nothing yet; the transition is taken when the next frame
        // advances the animator.
        animator.SetTrigger("fadeout");
        _host.Step();
        var justStarted = animator.GetCurrentAnimatorStateInfo(0);
        _host.StepFrames(8);
        var long_after = animator.GetCurrentAnimatorStateInfo(0);

        // The animator starts and first advances in frame 1: "open" ends in frame 2, "fadeout" begins in frame 6.
        Assert.True(beforeTrigger.IsName("stay"));
        Assert.True(justStarted.IsName("Base Layer.fadeout"));
        // The frame that takes the transition leaves the new state at its start; its time runs
        // from the next frame on.
        Assert.Equal(0f, justStarted.NormalizedTime);
        Assert.Equal(["open@2/0", "fadeout@10/0"], ends);
        Assert.True(long_after.IsName("fadeout"));
        // Eight frames are 1 s of a 0.5 s clip. The time of a clip that does not loop goes on past
        // 1, yet its end was reported only once.
        Assert.Equal(2f, long_after.NormalizedTime);
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_uses_it_and_a_reset_clears_it()
    {
        // The transition needs both the trigger and the bool, so the trigger can be left waiting.
        var controller = AnimatorController.Create("gated", c => c
            .Trigger("go")
            .Bool("ready")
            .BaseLayer(l => l
                .State("idle", 1f, loop: true)
                .State("run", 1f)
                .Transition("idle", "run", t => t.On("go").On("ready"))));
        var animator = Make(controller);
        _host.Step();

        animator.SetTrigger("go");
        // The trigger is set, but "ready" is not: these frames must neither move the state nor use
        // the trigger up.
        _host.StepFrames(3);
        var whileNotReady = animator.GetCurrentAnimatorStateInfo(0).Name;
        animator.SetBool("ready", true);
        _host.Step();
        var afterReady = animator.GetCurrentAnimatorStateInfo(0).Name;
        // "ready" is still true, so only the used trigger can keep the animator in "idle" after
        // this.
        animator.Play("idle");
        _host.Step();
        var triggerUsedUp = animator.GetCurrentAnimatorStateInfo(0).Name;
        animator.SetTrigger("go");
        // Cleared before a frame could see it, so the next frame finds no trigger although "ready"
        // holds.
        animator.ResetTrigger("go");
        _host.Step();

        Assert.Equal("idle", whileNotReady);
        Assert.Equal("run", afterReady);
        Assert.Equal("idle", triggerUsedUp);
        Assert.Equal("idle", animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    // Each "step" runs a frame and reads the state after it.
    [Theory]
    [InlineData("step step ready step step unready step ready step", "idle idle run run idle run")]
    [InlineData("step step n=3 step step n=0 step n=5 step", "idle idle wait wait idle wait")]
    [InlineData("step n=3 step step ready step play:idle step step", "idle wait wait wait run run")]
    [InlineData("step go step step step step go step", "idle jump jump idle idle jump")]
    [InlineData("step ready step rebind step step ready step", "idle run idle idle run")]
    [InlineData("step step ready unready step ready step", "idle idle idle run")]
    public void A_transition_that_waits_for_no_exit_time_fires_in_the_first_frame_its_conditions_hold(string script, string expected)
    {
        // Only "jump" to "idle" has no condition and so waits for its clip's end, two frames after
        // it begins; the others fire as soon as their conditions hold. From "idle" both "run" and
        // "wait" can be open at once, and then the one listed first is taken: after play:idle with
        // n at 3 and "ready" set, the state is "run".
        var animator = Make(AnimatorController.Create("moods", c => c
            .Bool("ready")
            .Int("n")
            .Trigger("go")
            .BaseLayer(l => l
                .State("idle", 1f, loop: true)
                .State("run", 1f, loop: true)
                .State("wait", 1f, loop: true)
                .State("jump", 0.25f)
                .Transition("idle", "run", t => t.On("ready"))
                .Transition("run", "idle", t => t.When("ready", AnimatorConditionMode.IfNot))
                .Transition("idle", "wait", t => t.When("n", AnimatorConditionMode.Greater, 2f))
                .Transition("wait", "idle", t => t.When("n", AnimatorConditionMode.Less, 1f))
                .Transition("jump", "idle")
                .FromAnyState("jump", t => t.On("go").ToSelf(false)))));
        var states = new List<string>();

        foreach (var action in script.Split(' '))
        {
            switch (action)
            {
                // Only a step reads the state, so what a script sets between two steps is seen by
                // the second one alone: "ready unready" before a step leaves no trace.
                case "step":
                    _host.Step();
                    states.Add(animator.GetCurrentAnimatorStateInfo(0).Name);
                    break;
                case "ready" or "unready":
                    animator.SetBool("ready", action == "ready");
                    break;
                case "go":
                    animator.SetTrigger("go");
                    break;
                // Puts "ready" back to false too, which is why "idle" holds until the script sets
                // it again.
                case "rebind":
                    animator.Rebind();
                    break;
                // A list pattern: the slice after "n=" is the number, so "n=3" sets 3.
                case ['n', '=', .. var value]:
                    animator.SetInteger("n", int.Parse(value, CultureInfo.InvariantCulture));
                    break;
                case ['p', 'l', 'a', 'y', ':', .. var state]:
                    animator.Play(state);
                    break;
                // A misspelt action fails the test at once and is not skipped.
                default:
                    throw new ArgumentOutOfRangeException(nameof(script), action, null);
            }
        }

        Assert.Equal(expected, string.Join(" ", states));
    }

    // The trigger is used up in the second frame by a transition back into the state it leaves; the condition on its
    // absence, found not to hold in the first, holds in the third.
    [Fact]
    public void A_trigger_used_up_in_a_transition_to_the_same_state_lets_a_condition_on_its_absence_hold()
    {
        // One frame is half of the 0.25 s clip, so the exit time of 0.75 is not reached in the
        // first frame and is passed in the second.
        var animator = Make(AnimatorController.Create("again", c => c
            .Trigger("go")
            .Bool("armed")
            .BaseLayer(l => l
                .State("idle", 0.25f, loop: true)
                .State("done", 1f, loop: true)
                .Transition("idle", "done", t => t.When("go", AnimatorConditionMode.IfNot).On("armed"))
                .FromAnyState("idle", t => t.On("go").ExitTime(0.75f)))));
        animator.SetTrigger("go");
        animator.SetBool("armed", true);
        var states = new List<string>();

        for (var frame = 0; frame < 4; frame++)
        {
            _host.Step();
            states.Add(animator.GetCurrentAnimatorStateInfo(0).Name);
        }

        Assert.Equal("idle idle done done", string.Join(" ", states));
    }

    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 3f, 2f, true)]
    [InlineData(AnimatorConditionMode.Greater, 2f, 2f, false)]
    [InlineData(AnimatorConditionMode.Less, 1f, 2f, true)]
    [InlineData(AnimatorConditionMode.Less, 2.5f, 2f, false)]
    [InlineData(AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData(AnimatorConditionMode.Equals, 3f, 2f, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 3f, 2f, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 2f, 2f, false)]
    public void Numeric_conditions_compare_ints_and_floats_with_the_threshold(AnimatorConditionMode mode, float value, float threshold, bool moves)
    {
        // The same case runs for an int and a float parameter, as both are compared with a float
        // threshold.
        foreach (var isInt in new[] { true, false })
        {
            // An int cannot hold 2.5, so that case runs for the float only.
            if (isInt && value != MathF.Floor(value))
            {
                continue;
            }

            var controller = AnimatorController.Create("numbers", c =>
            {
                if (isInt)
                {
                    c.Int("n");
                }
                else
                {
                    c.Float("n");
                }

                // No exit time is asked for, so a single frame decides whether the condition
                // holds.
                c.BaseLayer(l => l.State("a", 1f, loop: true).State("b", 1f).Transition("a", "b", t => t.When("n", mode, threshold)));
            });
            var animator = Make(controller);
            if (isInt)
            {
                animator.SetInteger("n", (int)value);
            }
            else
            {
                animator.SetFloat("n", value);
            }

            _host.Step();

            Assert.Equal(moves ? "b" : "a", animator.GetCurrentAnimatorStateInfo(0).Name);
        }
    }

    [Fact]
    public void A_transition_with_a_duration_blends_both_states_and_then_leaves_the_first()
    {
        // The blend lasts 0.25 s, two frames, and each state has its own clip name so that the
        // clip blended in can be told from the other.
        var controller = AnimatorController.Create("blend", c => c
            .Trigger("go")
            .BaseLayer(l => l
                .State("a", "clip_a", 2f, loop: true, s => s.Behaviour(() => new Follower("a")))
                .State("b", "clip_b", 2f, build: s => s.Behaviour(() => new Follower("b")))
                .Transition("a", "b", t => t.On("go").Duration(0.25f))));
        var animator = Make(controller);
        _host.Step();
        // Drops the entry into "a" and its first update, so the journal starts with the
        // transition.
        Journal.Clear();

        animator.SetTrigger("go");
        _host.Step();
        // Read in the blend's first frame: the current state is still the one being left, and the
        // next one is the one coming in.
        var during = (animator.IsInTransition(0), animator.GetCurrentAnimatorStateInfo(0).Name, animator.GetNextAnimatorStateInfo(0).Name,
            animator.GetNextAnimatorClipInfo(0).Single().Clip.Name);
        _host.StepFrames(3);

        Assert.Equal((true, "a", "b", "clip_b"), during);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("b", animator.GetCurrentAnimatorStateInfo(0).Name);
        // Once the blend is over there is no next state, which reads as the default value.
        Assert.Equal(default, animator.GetNextAnimatorStateInfo(0));
        // "b" began at 0 in the blend's first frame and has run three frames since: 0.375 s of its
        // 2 s clip. The blend's time counts for it.
        Assert.Equal(0.1875f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        // The new state is entered before the old one's update. Both update while they blend, and
        // "a" is left, without another update, in the frame that completes the two.
        Assert.Equal("b.enter a.update b.update a.update b.update a.exit b.update b.update", Journal.Text);
    }

    [Fact]
    public void Playing_a_state_starts_it_from_the_beginning_or_the_given_time()
    {
        var animator = Make(Window);
        // Long enough to be inside "stay", so the 0 read below comes from Play and not from a
        // state just entered.
        _host.StepFrames(6);

        animator.Play("stay");
        // Read with no frame between: Play changes the state at once.
        var restarted = animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        // A state is also found by its layer's name and its own, and the last argument is a share
        // of the clip, not seconds.
        animator.Play("Base Layer.fadeout", 0, 0.5f);
        var halfway = animator.GetCurrentAnimatorStateInfo(0);
        using var log = new LogCapture();
        // An unknown name only logs a warning, and the state played before stands.
        animator.Play("nowhere");

        Assert.Equal(0f, restarted);
        Assert.True(halfway.IsName("fadeout"));
        Assert.Equal(0.5f, halfway.NormalizedTime);
        Assert.True(log.Has(LogLevel.Warning, "nowhere"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("fadeout"));
    }

    [Fact]
    public void Layers_play_on_their_own_and_have_weights_found_by_name()
    {
        // The second layer starts with weight 0 and must still keep time.
        var controller = AnimatorController.Create("unit", c => c
            .BaseLayer(l => l.State("walk", 1f, loop: true))
            .Layer("45", l => l.State("turn", 2f, loop: true), weight: 0f));
        var animator = Make(controller);
        _host.StepFrames(6);

        animator.SetLayerWeight(animator.GetLayerIndex("45"), 1f);

        Assert.Equal(2, animator.LayerCount);
        Assert.Equal(-1, animator.GetLayerIndex("90"));
        Assert.Equal(1f, animator.GetLayerWeight(1));
        // Six frames are 0.75 s: three quarters of the 1 s clip, and three eighths of the 2 s one
        // on the other layer.
        Assert.Equal(0.75f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.Equal(0.375f, animator.GetCurrentAnimatorStateInfo(1).NormalizedTime);
        Assert.Equal("45.turn", animator.GetCurrentAnimatorStateInfo(1).FullPath);
        // Index 2 is past the last layer and gives the default value, not an exception.
        Assert.Equal(default, animator.GetCurrentAnimatorStateInfo(2));
    }

    [Theory]
    [InlineData(1f, 1f, AnimatorUpdateMode.Normal, 1f, 0.5f)]
    [InlineData(2f, 1f, AnimatorUpdateMode.Normal, 1f, 1f)]
    [InlineData(1f, 0.5f, AnimatorUpdateMode.Normal, 1f, 0.25f)]
    [InlineData(1f, 1f, AnimatorUpdateMode.Normal, 0f, 0f)]
    [InlineData(1f, 1f, AnimatorUpdateMode.UnscaledTime, 0f, 0.5f)]
    public void Playback_follows_the_animator_speed_the_state_speed_and_the_chosen_clock(float speed, float stateSpeed, AnimatorUpdateMode mode, float timeScale, float expected)
    {
        // Four frames are 0.5 s on the clock, multiplied by the animator's and the state's speed
        // over a 1 s clip. A time scale of 0 stops the normal clock but not the unscaled one.
        var controller = AnimatorController.Create("speeds", c => c.BaseLayer(l => l.State("s", 1f, loop: true, s => s.Speed(stateSpeed))));
        var animator = Make(controller);
        animator.Speed = speed;
        animator.UpdateMode = mode;
        EngineTime.TimeScale = timeScale;

        _host.StepFrames(4);

        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void A_disabled_animator_holds_still_but_can_be_advanced_by_hand()
    {
        var animator = Make(Window);
        _host.StepFrames(5);
        animator.Enabled = false;
        // Set while disabled, the trigger waits; the host's frames pass the animator by and do not
        // use it up.
        animator.SetTrigger("fadeout");
        _host.StepFrames(3);
        var held = animator.GetCurrentAnimatorStateInfo(0).Name;

        // No time passes, but an advance by hand still looks at the transitions and takes the one
        // that is open.
        animator.Update(0f);

        Assert.Equal("stay", held);
        Assert.Equal("fadeout", animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void Rebind_and_reactivation_return_to_the_first_state_and_default_parameters()
    {
        var controller = AnimatorController.Create("flags", c => c
            .Bool("on", true)
            .BaseLayer(l => l.State("open", 0.25f).State("stay", 1f, loop: true).Transition("open", "stay")));
        var animator = Make(controller);
        _host.StepFrames(6);
        // Moved away from its default of true, so a reset has something to put back.
        animator.SetBool("on", false);

        animator.Rebind();
        var afterRebind = (animator.GetCurrentAnimatorStateInfo(0).Name, animator.GetBool("on"));
        _host.StepFrames(6);
        animator.SetBool("on", false);
        // Switching the object off and on acts as a rebind: first state, default parameters.
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        var afterReactivation = (animator.GetCurrentAnimatorStateInfo(0).Name, animator.GetBool("on"));
        _host.StepFrames(6);
        // Switching only the component off and on keeps the state, so the animator is still in
        // "stay" at the end.
        animator.Enabled = false;
        animator.Enabled = true;

        Assert.Equal(("open", true), afterRebind);
        Assert.Equal(("open", true), afterReactivation);
        Assert.Equal("stay", animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Rebinding_after_play_blends_weights_and_parameters_gives_the_state_of_a_fresh_bind_and_plays_on_alike(int rebinds)
    {
        // Each parameter and layer has a default that differs from what is set below, so whatever
        // a rebind forgets shows in the snapshot.
        var controller = AnimatorController.Create("panel", c => c
            .Trigger("go")
            .Bool("lit", true)
            .Int("count", 3)
            .Float("level", 0.5f)
            .BaseLayer(l => l
                .State("a", "clip_a", 0.5f, build: s => s.Behaviour(() => new Follower("a")))
                .State("b", "clip_b", 1f, loop: true, s => s.Behaviour(() => new Follower("b")))
                .Transition("a", "b", t => t.On("go").Duration(0.5f)))
            .Layer("Top", l => l.State("glow", 1f, loop: true).State("dim", 1f), weight: 0.25f));
        var played = Make(controller);
        _host.Step();
        played.SetTrigger("go");
        played.SetBool("lit", false);
        played.SetInteger("count", 9);
        played.SetFloat("level", 2f);
        played.SetLayerWeight(1, 1f);
        // The second layer is moved off its first state and into the middle of a clip.
        played.Play("dim", 1, 0.5f);
        // Takes the transition, so the rebind comes in the middle of a blend.
        _host.Step();
        var blending = played.IsInTransition(0);

        // A second rebind on top of the first must change nothing.
        for (var i = 0; i < rebinds; i++)
        {
            played.Rebind();
        }

        // Made only now and never stepped by the host, it shows what a newly bound animator is
        // like.
        var fresh = Make(controller);
        var playedAtOnce = Snapshot(played);
        var freshAtOnce = Snapshot(fresh);
        Journal.Clear();
        // Advanced by hand one after the other: a host step would move both and mix their
        // callbacks in the journal.
        played.Update(0.125f);
        var playedCallbacks = Journal.Text;
        Journal.Clear();
        fresh.Update(0.125f);
        var freshCallbacks = Journal.Text;

        Assert.True(blending);
        // Checked against a written text first, since two equal snapshots could be equally wrong.
        Assert.Equal("a 0 - False 1 | glow 0 - False 0.25 | lit=True count=3 level=0.5", freshAtOnce);
        Assert.Equal(freshAtOnce, playedAtOnce);
        // The first state's entry is reported at the first advance and not when the controller is
        // bound; after a rebind it is reported again.
        Assert.Equal("a.enter a.update", freshCallbacks);
        Assert.Equal(freshCallbacks, playedCallbacks);
        Assert.Equal(Snapshot(fresh), Snapshot(played));
    }

    [Fact]
    public void An_animator_given_another_controller_plays_that_controllers_layers_states_and_parameters_only()
    {
        // Six frames leave it in "stay", so a state, time or parameter carried over to the next
        // controller would show.
        var animator = Make(Window);
        _host.StepFrames(6);
        var other = AnimatorController.Create("other", c => c
            .Int("count", 4)
            .BaseLayer(l => l.State("idle", 1f, loop: true))
            .Layer("Top", l => l.State("glow", 1f, loop: true), weight: 0.5f));

        animator.Controller = other;
        // Read before any frame: a new controller takes effect as soon as it is assigned.
        var afterSwitch = Snapshot(animator);
        // A round trip through the first controller and then a rebind must leave nothing of it
        // behind.
        animator.Controller = Window;
        animator.Controller = other;
        animator.Rebind();
        var afterSwitchBack = Snapshot(animator);

        Assert.Equal("idle 0 - False 1 | glow 0 - False 0.5 | count=4", afterSwitch);
        Assert.False(animator.HasParameter("fadeout"));
        Assert.Equal(afterSwitch, afterSwitchBack);
    }

    [Fact]
    public void Clip_events_call_methods_by_name_with_their_argument_and_fire_again_in_every_loop()
    {
        // The last two events share the time 0.25 and must be called in the order they were added.
        var controller = AnimatorController.Create("events", c => c.BaseLayer(l => l
            .State("swing", 0.5f, loop: true, s => s
                .Event(0f, "OnStart")
                .Event(0.25f, "OnHit", stringParameter: "sword")
                .Event(0.25f, "OnDamage", intParameter: 7))));
        var animator = Make(controller);
        // The receiver sits on the animator's own object, where the events look for their methods.
        animator.SceneObject.AddComponent<EventReceiver>();

        _host.StepFrames(5);

        // Five frames play 0.625 s: the start, the hit at 0.25 and the start of the second pass at 0.5.
        Assert.Equal("start hit:sword damage:7 start", Journal.Text);
    }

    [Fact]
    public void A_clip_event_without_a_receiver_is_logged_and_playback_goes_on()
    {
        // The event comes at 0.125 s, in the first frame, and the clip ends in the second, so
        // reaching "t" shows that the failed call stopped nothing.
        var controller = AnimatorController.Create("events", c => c.BaseLayer(l => l.State("s", 0.25f, build: s => s.Event(0.125f, "Missing")).State("t", 1f).Transition("s", "t")));
        var animator = Make(controller);
        using var log = new LogCapture();

        _host.StepFrames(4);

        Assert.True(log.Has(LogLevel.Warning, "\"Missing\""));
        Assert.Equal("t", animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void Unknown_parameters_and_a_missing_controller_are_logged_not_thrown()
    {
        var animator = Make(Window);
        var bare = new SceneObject("bare").AddComponent<Animator>();
        using var log = new LogCapture();

        // Three ways to miss: "open" is a state and not a parameter, "fadeout" is a trigger and
        // not a bool, and the bare animator has no controller.
        animator.SetTrigger("open");
        animator.SetBool("fadeout", true);
        bare.SetTrigger("fadeout");

        Assert.True(animator.HasParameter("fadeout"));
        Assert.True(animator.HasParameter("fadeout", AnimatorParameterType.Trigger));
        Assert.False(animator.HasParameter("fadeout", AnimatorParameterType.Bool));
        Assert.False(animator.HasParameter("open"));
        // One warning for each miss; the HasParameter questions above add none.
        Assert.Equal(3, log.Entries.Count(e => e.Level == LogLevel.Warning));
        // Without a controller the questions get empty answers, and no exception.
        Assert.Equal(default, bare.GetCurrentAnimatorStateInfo(0));
        Assert.Empty(bare.GetCurrentAnimatorClipInfo(0));
        Assert.False(bare.IsInTransition(0));
    }

    [Fact]
    public void A_template_declares_its_animator_and_every_copy_plays_on_its_own()
    {
        // The registry is shared by the whole process, so the name is taken out again in the
        // finally block even if a check fails.
        TemplateRegistry.Register("tests/animated_window", root => root
            .Child("sys_ani", ani => ani.WithAnimator(Window)));
        try
        {
            var first = TemplateRegistry.Instantiate("tests/animated_window")!;
            _host.StepFrames(5);
            // Left pending on purpose: the copy is made before a frame uses the trigger.
            first.Find("sys_ani")!.GetComponent<Animator>()!.SetTrigger("fadeout");
            // The copy starts from its controller's first state. Had it taken over the state or
            // the trigger, it would be in "stay" or "fadeout" after the step.
            var second = SceneObject.Instantiate(first);
            _host.Step();

            var firstState = first.Find("sys_ani")!.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).Name;
            var copy = second.Find("sys_ani")!.GetComponent<Animator>()!;

            Assert.Equal("fadeout", firstState);
            Assert.Equal("open", copy.GetCurrentAnimatorStateInfo(0).Name);
            // One clip for each state, in the order the states were added.
            Assert.Equal([0.25f, 1f, 0.5f], copy.Controller!.AnimationClips.Select(c => c.Length));
        }
        finally
        {
            TemplateRegistry.Unregister("tests/animated_window");
        }
    }

    [Fact]
    public void Controllers_that_would_misbehave_are_refused_when_built()
    {
        // The transition leads to a state that the layer does not have.
        Assert.Throws<InvalidOperationException>(() => AnimatorController.Create("x", c => c.BaseLayer(l => l.State("a", 1f).FromAnyState("b"))));
        // Both states exist here, so the refusal is for the condition on a parameter never
        // declared.
        Assert.Throws<InvalidOperationException>(() => AnimatorController.Create("x", c => c.BaseLayer(l => l.State("a", 1f).State("b", 1f).Transition("a", "b", t => t.On("go")))));
        // A clip must have a length above zero.
        Assert.Throws<ArgumentOutOfRangeException>(() => AnimatorController.Create("x", c => c.BaseLayer(l => l.State("a", 0f))));
        // Parameter names are shared across the types: a trigger and a bool cannot both be "t".
        Assert.Throws<ArgumentException>(() => AnimatorController.Create("x", c => c.Trigger("t").Bool("t")));
    }

    [Fact]
    public void GetBehaviours_GivesEveryStatesBehavioursOfTheAskedKind_InStateOrder_AndAnEmptyArrayWithoutAny()
    {
        // The first state has two kinds of behaviour and the second one repeats the first kind, so
        // the order and the filter both show.
        var controller = AnimatorController.Create("kinds", c => c
            .BaseLayer(l => l
                .State("a", "clip_a", 1f, build: s => s.Behaviour(() => new Follower("a")).Behaviour(() => new Quiet()))
                .State("b", "clip_b", 1f, build: s => s.Behaviour(() => new Follower("b")))));
        var animator = Make(controller);
        var plain = Make(AnimatorController.Create("plain", c => c.BaseLayer(l => l.State("a", 1f))));
        _host.Step();

        // Asking for the base class gives all three. "b" has not been entered, yet its behaviour
        // is among them.
        Assert.Equal([typeof(Follower), typeof(Quiet), typeof(Follower)], animator.GetBehaviours<StateMachineBehaviour>().Select(b => b.GetType()));
        Assert.Equal(2, animator.GetBehaviours<Follower>().Length);
        Assert.IsType<Quiet>(Assert.Single(animator.GetBehaviours<Quiet>()));
        Assert.Empty(plain.GetBehaviours<StateMachineBehaviour>());
    }

    /// <summary>
    /// Each layer's current state, its time, the state it blends into, whether it blends and its weight; then every
    /// parameter but the triggers, which show in what the next advance does.
    /// </summary>
    private static string Snapshot(Animator animator)
    {
        var layers = Enumerable.Range(0, animator.LayerCount).Select(i =>
        {
            // With no blend under way the name is null or empty, and the text shows "-" in its
            // place.
            var next = animator.GetNextAnimatorStateInfo(i).Name;
            // The invariant culture keeps the decimal point the same on each machine, as the texts
            // are compared with literals.
            return string.Create(CultureInfo.InvariantCulture, $"{animator.GetCurrentAnimatorStateInfo(i).Name} {animator.GetCurrentAnimatorStateInfo(i).NormalizedTime} ")
                + string.Create(CultureInfo.InvariantCulture, $"{(string.IsNullOrEmpty(next) ? "-" : next)} {animator.IsInTransition(i)} {animator.GetLayerWeight(i)}");
        });
        var parameters = animator.Parameters.Where(p => p.Type != AnimatorParameterType.Trigger).Select(p => p.Type switch
        {
            AnimatorParameterType.Int => string.Create(CultureInfo.InvariantCulture, $"{p.Name}={animator.GetInteger(p.Name)}"),
            AnimatorParameterType.Float => string.Create(CultureInfo.InvariantCulture, $"{p.Name}={animator.GetFloat(p.Name)}"),
            _ => $"{p.Name}={animator.GetBool(p.Name)}",
        });
        // A layer at rest gives "glow 0 - False 0.25", and the parameters make up the last part,
        // as in "count=4".
        return string.Join(" | ", layers.Append(string.Join(' ', parameters)));
    }

    /// <summary>
    /// Gives each animator an object of its own. The controller is bound on return, so the first
    /// state can be read and parameters set before a frame has run.
    /// </summary>
    private static Animator Make(AnimatorController controller)
    {
        var animator = new SceneObject("animated").AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Writes its callbacks to the journal under its given name, so the order of calls across two
    /// states can be read from one text.
    /// </summary>
    private sealed class Follower(string name) : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Journal.Add($"{name}.enter");

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Journal.Add($"{name}.update");

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Journal.Add($"{name}.exit");
    }

    /// <summary>
    /// Adds nothing of its own; it is there to be a second kind that a search by type must tell
    /// apart.
    /// </summary>
    private sealed class Quiet : StateMachineBehaviour;

    /// <summary>
    /// Takes the clip events: the methods are private and found by name, and their parameter
    /// decides whether the event's string or int is handed over.
    /// </summary>
    private sealed class EventReceiver : Behaviour
    {
        private void OnStart() => Journal.Add("start");

        private void OnHit(string weapon) => Journal.Add($"hit:{weapon}");

        private void OnDamage(int amount) => Journal.Add($"damage:{amount}");
    }
}

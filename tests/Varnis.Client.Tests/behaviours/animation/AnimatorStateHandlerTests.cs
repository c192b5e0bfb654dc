/*
 * Drives an AnimatorStateHandler against a headless engine and checks which begin and end actions
 * run, and in which frame. Make builds an animator from an AnimatorController, wraps it in a
 * handler and clears that handler; a test then registers actions that call Record. Poll steps the
 * host and calls Do once per frame, so the log in _runs ties each action to the engine's frame
 * count. Other tests read lookups such as ExistEndHandler, ActiveLayer and ExistAnimation
 * directly, without polling or after a few polls.
 */
using Engine.Animation;
using Engine.Hosting;
using Engine.Objects;
using Engine.Timing;
using Varnis.EngineHelper;

namespace Varnis.Client.Tests.Animation;

public sealed class AnimatorStateHandlerTests : IDisposable
{
    // Frames of 1/8 s and clips of whole seconds keep normalised times exact.
    private readonly HeadlessHost _host = new(0.125f);
    /// <summary>
    /// Entries look like "begin@1": the action's label, then the frame in which it ran. Their order
    /// is the order of the calls, so a test checks both timing and sequence with one comparison.
    /// </summary>
    private readonly List<string> _runs = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void NonLoopingState_BeginsOnce_AndEndsOnceWhenItsTimeReachesOne()
    {
        var handler = Make(AnimatorController.Create("attack", c => c.Layer("Base", l => l.State("attack", 1f))));
        handler.AddBeginHandler("attack", () => Record("begin"));
        handler.AddEndHandler("attack", () => Record("end"));

        // Twenty frames are 2.5 s for a 1 s clip, so an end action that ran again in later polls
        // would show up as an extra entry.
        Poll(handler, frames: 20);

        // The animator first advances in frame 1 (0.125); it reaches 1.0 in frame 8 and stays beyond it.
        Assert.Equal(["begin@1", "end@8"], _runs);
    }

    [Fact]
    public void LoopingState_BeginsAtEveryCycle_AndEndsOncePerCycleAfterTheFirst()
    {
        // A cycle of 0.5 s is 4 frames of 0.125 s. When a cycle completes, the begin action of the
        // new cycle runs before the end action of the old one, both in the same poll.
        var handler = Make(AnimatorController.Create("idle", c => c.Layer("Base", l => l.State("stay", 0.5f, loop: true))));
        handler.AddBeginHandler("stay", () => Record("begin"));
        handler.AddEndHandler("stay", () => Record("end"));

        Poll(handler, frames: 12);

        // Cycles of 4 frames: whole cycles reached in frames 4, 8 and 12.
        Assert.Equal(["begin@1", "begin@4", "end@4", "begin@8", "end@8", "begin@12", "end@12"], _runs);
    }

    [Fact]
    public void ReturningToAState_RunsItsActionsAgain()
    {
        // Each clip lasts 2 frames, so "hit" reaches its end in frame 2 and the transition has
        // "stand" current by that frame's poll.
        var handler = Make(AnimatorController.Create("hit", c => c.Layer("Base", l => l
            .State("hit", 0.25f)
            .State("stand", 0.25f)
            .Default("hit")
            .Transition("hit", "stand"))));
        handler.AddBeginHandler("hit", () => Record("hit"));
        handler.AddBeginHandler("stand", () => Record("stand"));

        Poll(handler, frames: 3);
        // Play falls between polls, so the handler first sees "hit" again in frame 4 and must
        // treat it as a new entry although its begin action already ran in frame 1.
        handler.Animator.Play("hit");
        Poll(handler, frames: 1);

        // Take(3) limits the comparison to the first three entries; anything recorded after them
        // would not fail the test.
        Assert.Equal(["hit@1", "stand@2", "hit@4"], _runs.Take(3));
    }

    [Fact]
    public void ActiveRegistration_IsKeyedByEveryLayer()
    {
        // Only the layer "Top" has a state named "Die", yet one registration produces a key for
        // "Base" too: the layer names are combined with the given name without checking that the
        // state exists there.
        var handler = Make(TwoLayers(1f, 1f));
        handler.AddEndHandler("Die", () => { });

        Assert.True(handler.ExistEndHandler("Base.Die"));
        Assert.True(handler.ExistEndHandler("Top.Die"));
        // Part of a registered key is enough for a match, so "Di" is found through "Die", while
        // "Dies" is longer than the registered name and is not.
        Assert.True(handler.ExistEndHandler("Di"));
        Assert.False(handler.ExistEndHandler("Dies"));
    }

    [Fact]
    public void InactiveRegistration_WaitsForAPollOnTheActiveAnimator_AndTheLastOneWins()
    {
        var handler = Make(AnimatorController.Create("attack", c => c.Layer("Base", l => l.State("attack", 1f))));
        // The object must be inactive before the registrations, because on an active animator they
        // take effect at once, as the lookup by layer shows.
        handler.Animator.SceneObject.SetActive(false);
        handler.AddBeginHandler("attack", () => Record("first"));
        handler.AddBeginHandler("attack", () => Record("second"));
        handler.AddEndHandler("attack", () => { });
        // While the animator is inactive the registration is held back, so even the plain name is
        // not found yet.
        Assert.False(handler.ExistEndHandler("attack"));

        handler.Animator.SceneObject.SetActive(true);
        Poll(handler, frames: 2);

        // The poll has turned the waiting registration into one keyed by layer. Of the two begin
        // actions for "attack" only the later one is kept, hence a single entry.
        Assert.True(handler.ExistEndHandler("Base.attack"));
        Assert.Equal(["second@1"], _runs);
    }

    /// <summary>
    /// The cases cover the fallback to layer 0 when no weight is positive, a zero weight on top
    /// being passed over, and a zero weight in the middle not stopping a higher layer from winning
    /// (1, 0, 0.2 gives 2).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0)]
    [InlineData(1f, 0.5f, 0f, 1)]
    [InlineData(1f, 0f, 0.2f, 2)]
    public void ActiveLayer_IsTheHighestWithPositiveWeight(float first, float second, float third, int expected)
    {
        var handler = Make(AnimatorController.Create("three", c => c
            .Layer("A", l => l.State("a", 1f), first)
            .Layer("B", l => l.State("b", 1f), second)
            .Layer("C", l => l.State("c", 1f), third)));

        Assert.Equal(expected, handler.ActiveLayer);
    }

    [Fact]
    public void PollOfTheTopLayer_RunsItsOwnStates()
    {
        // Both weights are 1, so layer 1 is the active one. "Walk" plays in layer 0 at the same
        // time, but its begin action must not run.
        var handler = Make(TwoLayers(1f, 1f));
        handler.AddBeginHandler("Die", () => Record("die"));
        handler.AddBeginHandler("Walk", () => Record("walk"));

        Poll(handler, frames: 2);

        Assert.Equal(["die@1"], _runs);
    }

    [Fact]
    public void WithStateMachineBehaviours_EventsRunTheActions_OnceEvenAfterRepeatedClears()
    {
        // With the behaviours on the states, entering and leaving a state is what triggers the
        // actions. "open" lasts 2 frames, so its end and the beginning of "close" both fall in
        // frame 2, the end first.
        var handler = Make(AnimatorController.Create("fx", c => c.Layer("Base", l => l
            .State("open", 0.25f, build: s => s.Behaviour<AnimatorStateMachineBehaviour>())
            .State("close", 0.25f, build: s => s.Behaviour<AnimatorStateMachineBehaviour>())
            .Transition("open", "close"))));
        handler.AddBeginHandler("close", () => Record("close begins"));
        handler.AddEndHandler("open", () => Record("open ends"));
        // Make has already cleared once. This second call comes after the registrations and must
        // neither drop them nor make an action run twice.
        handler.Clear();

        Poll(handler, frames: 4);

        Assert.Equal(["open ends@2", "close begins@2"], _runs);
    }

    [Fact]
    public void ExistAnimation_LooksAtTheControllersClips()
    {
        var handler = Make(TwoLayers(1f, 1f));

        // No action is registered and "Walk" belongs to the lower layer, so the answer depends on
        // neither registrations nor the active layer.
        Assert.True(handler.ExistAnimation("Walk"));
        Assert.False(handler.ExistAnimation("Run"));
    }

    private static AnimatorController TwoLayers(float baseWeight, float topWeight) => AnimatorController.Create("two", c => c
        .Layer("Base", l => l.State("Walk", 1f, loop: true), baseWeight)
        .Layer("Top", l => l.State("Die", 1f), topWeight));

    private static AnimatorStateHandler Make(AnimatorController controller)
    {
        var animator = new SceneObject("animated").AddComponent<Animator>();
        animator.Controller = controller;
        var handler = new AnimatorStateHandler(animator);
        // Clear runs before the handler is handed out, so each test registers its actions on a
        // handler that has been cleared.
        handler.Clear();
        return handler;
    }

    private void Poll(AnimatorStateHandler handler, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The step has to come before Do: the animator advances in it, and Do then reads the
            // state of the frame just finished. Swapped, every recorded frame number would shift.
            _host.Step();
            handler.Do();
        }
    }

    private void Record(string what) => _runs.Add($"{what}@{EngineTime.FrameCount}");
}

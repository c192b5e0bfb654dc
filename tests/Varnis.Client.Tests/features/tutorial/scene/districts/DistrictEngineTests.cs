/*
 * Checks how district triggers, actions and rules move on from frame to frame: when a trigger
 * fires, when an action changes phase and which triggers are armed afterwards. A test builds
 * triggers in a fresh DistrictScript, hangs actions and rules on them and only then starts the
 * script, since the controller begins from FirstTrigger. Start steps one frame itself, so a
 * following Frame(3) leaves four frames played. The two tests of a delayed trigger's timer add no
 * controller and drive the handlers by hand, with frame lengths of their own. Results are read
 * from the handlers' lists and from the "!@" log lines.
 */
using Varnis.Client.LockedDistrict.NextTriggerActivator;
using Varnis.Client.LockedDistrict.TriggerAction;
using Varnis.Client.LockedDistrict.Triggers;

namespace Varnis.Client.Tests.Features.Tutorial.Scene.Districts;

public sealed class DistrictEngineTests : IDisposable
{
    private readonly DistrictScript _script = new();

    public void Dispose() => _script.Dispose();

    /// <summary>
    /// The trigger fires in the frame whose summed time first reaches the delay. With frames of 0.3
    /// and a delay of 2, six frames give 1.8 and the seventh gives 2.1, hence 7. A zero or negative
    /// delay is already reached in frame 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 4)]
    [InlineData(2f, 0.3f, 7)]
    [InlineData(0f, 0.5f, 1)]
    [InlineData(-1f, 0.5f, 1)]
    public void ADelayedTrigger_FiresInTheFrameItsSummedTimeReachesItsDelay(float delay, float frame, int firingFrame)
    {
        var trigger = _script.Delayed("wait", delay);
        var action = DistrictScript.Action(trigger);
        _script.Helper.FirstTrigger = trigger.SceneObject;
        _script.Triggers.Reset();
        _script.Triggers.SetActiveTrigger("wait");
        _script.Actions.PlayAction(action);
        _script.Actions.Reset();
        var fired = new List<int>();
        _script.Triggers.OnTriggered += t => fired.Add(_frame);

        // Ten frames run past the latest expected firing, so a trigger that fired twice would add
        // a second entry to the list and fail the comparison.
        for (_frame = 1; _frame <= 10; _frame++)
        {
            _script.Step(frame);
        }

        Assert.Equal([firingFrame], fired);
        Assert.Empty(_script.Triggers.ActiveTriggers);
    }

    /// <summary>
    /// Number of the frame being stepped. The OnTriggered handler reads it at the moment of firing,
    /// so the loop has to set it before calling Step.
    /// </summary>
    private int _frame;

    [Fact]
    public void ArmingAnArmedTrigger_NeitherRestartsItsTimerNorAddsItTwice()
    {
        var trigger = _script.Delayed("wait", 1f);
        _script.Triggers.ActivateTrigger(trigger);
        _script.Step(0.6f);

        // The second call comes 0.6 seconds into a delay of one second. A restarted timer would
        // read 0 below, and a second entry would show in ActiveTriggers.
        _script.Triggers.ActivateTrigger(trigger);

        Assert.Equal([trigger], _script.Triggers.ActiveTriggers);
        Assert.Equal(0.6f, trigger.CurrentTime, 0.001f);
        Assert.Single(_script.Lines, line => line == "!@ Trigger Activate : wait");
    }

    [Fact]
    public void AnActionWithoutWork_CrossesEveryPhaseInOneFrame_AndLeavesTheList()
    {
        var first = _script.Trigger<TriggerAfterZeroSecond>("first");
        var action = DistrictScript.Action(first);

        _script.Start(first);
        _script.Frame();

        Assert.Equal((ActionBase.EventPhase.Finish, 1), (action.CurrentPhase, action.Finishes));
        Assert.Empty(_script.Actions.ActionBases);
        // The whole list is compared, so an extra, missing or reordered log line fails the test as
        // well.
        Assert.Equal(
            ["!@ Trigger Activate : first", "!@ OnTriggered : first", "!@ On Action Begin : ScriptedAction / _Init", "!@ On Action End : ScriptedAction / _Finish"],
            _script.Lines);
    }

    [Fact]
    public void ABusyAction_WaitsInItsPhase_AndTheRuleAfterItWaitsForIt()
    {
        var first = _script.Trigger<TriggerAfterZeroSecond>("first");
        var next = _script.Trigger<TriggerAfterZeroSecond>("next");
        // Four frames have passed at the first check, fewer than the ten busy ones, so the rule
        // has not armed the next trigger and its action is still in Init. The twelve frames after
        // that outlast the rest of the work.
        var busy = DistrictScript.Action(first, busyFrames: 10);
        var later = DistrictScript.Action(next);
        DistrictScript.Rule<GoNextWhenAllActionCompleted>(first, next);

        _script.Start(first);
        _script.Frame(3);
        Assert.Equal((ActionBase.EventPhase.DoAction, ActionBase.EventPhase.Init), (busy.CurrentPhase, later.CurrentPhase));
        _script.Frame(12);

        Assert.Equal((ActionBase.EventPhase.Finish, 1), (later.CurrentPhase, later.Finishes));
    }

    [Fact]
    public void RulesWithoutActionsOrAtOnce_ArmTheirNextTriggersInTheirFirstFrame_Once()
    {
        // Delays of 100 seconds keep the triggers from firing during the test, so ActiveTriggers
        // still lists them in the order they were armed.
        var first = _script.Delayed("first", 100f);
        var afterAll = _script.Delayed("after_all", 100f);
        var atOnce = _script.Delayed("at_once", 100f);
        var rule = DistrictScript.Rule<GoNextWhenAllActionCompleted>(first, afterAll);
        DistrictScript.Rule<GoNextWhenAtOnce>(afterAll, atOnce);

        _script.Start(first);
        _script.Frame(3);

        Assert.Equal(["first", "after_all", "at_once"], _script.Triggers.ActiveTriggers.Select(t => t.SceneObject.Name));
        Assert.Single(_script.Lines, line => line == "!@ Next Trigger : after_all");
        Assert.Empty(rule.WaitingTriggers);
    }

    [Fact]
    public void AFiredRule_ArmsAgainOnlyWhenEnabledAgain()
    {
        var first = _script.Trigger<TriggerAfterZeroSecond>("first");
        var next = _script.Trigger<TriggerAfterZeroSecond>("next");
        var rule = DistrictScript.Rule<GoNextWhenAtOnce>(first, next);
        _script.Start(first);
        _script.Frame(3);
        var armed = () => _script.Lines.Count(line => line == "!@ Trigger Activate : next");
        Assert.Equal(1, armed());

        // Switching the rule off and on lets it fire a second time. The next trigger has no delay
        // and has left the active list by then; one still armed would ignore the second arming and
        // log nothing.
        rule.Enabled = false;
        rule.Enabled = true;
        _script.Frame(2);

        Assert.Equal(2, armed());
    }

    [Fact]
    public void AMissingFirstTrigger_OrAnEmptyNextEntry_ArmsNothing()
    {
        var first = _script.Trigger<TriggerAfterZeroSecond>("first");
        var plain = new Engine.Objects.SceneObject("plain", _script.Helper.TriggerRoot);
        var rule = first.SceneObject.AddComponent<GoNextWhenAtOnce>();
        // Covers both kinds of entry that lead to no trigger: a null, and an object without a
        // trigger component.
        rule.NextTriggers = [null, plain];
        _script.Helper.FirstTrigger = new Engine.Objects.SceneObject("nowhere");
        // The controller is added by hand because Start takes a trigger, while FirstTrigger here
        // is an object that has none and lies outside the trigger root.
        _script.Helper.SceneObject.AddComponent<Varnis.Client.LockedDistrict.MainController>();

        _script.Frame(3);

        Assert.Empty(_script.Triggers.ActiveTriggers);
        Assert.DoesNotContain(_script.Lines, line => line.StartsWith("!@ Trigger Activate", StringComparison.Ordinal));
    }

    [Fact]
    public void ReleasingF5_RestartsTheScript_FromItsFirstTrigger()
    {
        var first = _script.Trigger<TriggerAfterZeroSecond>("first");
        var next = _script.Delayed("next", 100f);
        var action = DistrictScript.Action(first);
        DistrictScript.Rule<GoNextWhenAllActionCompleted>(first, next);
        _script.Start(first);
        _script.Frame(3);
        // Shows that the first pass got as far as arming the delayed trigger, so finding it armed
        // again after the restart, with "first" fired twice, proves a second full pass.
        Assert.Equal(["next"], _script.Triggers.ActiveTriggers.Select(t => t.SceneObject.Name));

        _script.ReleaseF5();
        _script.Frame(2);

        Assert.Contains("!@ Restart", _script.Lines);
        // The controller's own start was the first restart.
        Assert.Equal((2, 2, 2), (action.Resets, action.Inits, action.Finishes));
        Assert.Equal(["next"], _script.Triggers.ActiveTriggers.Select(t => t.SceneObject.Name));
        Assert.Equal(2, _script.Lines.Count(line => line == "!@ OnTriggered : first"));
    }
}

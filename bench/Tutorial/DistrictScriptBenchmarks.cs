/*
 * Builds a ring of triggers with actions that stay busy, then measures single frames of the loop
 * that drives them. The set-up makes the handlers, the triggers with their actions, the rules that
 * link the triggers, and last the controller. It runs eleven frames and checks that every action
 * is being played before any frame is measured. The benchmark steps the same loop, so it relies on
 * the script never moving on.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Loop;
using Engine.Objects;
using Engine.Timing;
using Varnis.Client.LockedDistrict;
using Varnis.Client.LockedDistrict.NextTriggerActivator;
using Varnis.Client.LockedDistrict.TriggerAction;
using Varnis.Client.LockedDistrict.Triggers;

namespace Varnis.Bench.Tutorial;

/// <summary>
/// A steady frame of a district script: 40 fired triggers whose 200 actions are all still busy, each trigger's rule
/// waiting for them. Goal: at most 0.3 ms a frame, nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class DistrictScriptBenchmarks
{
    private const int Triggers = 40;
    private const int ActionsPerTrigger = 5;
    private const float Delta = 1f / 60f;

    private FrameLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new FrameLoop(EngineDevices.Recording(new ManualRealClock(), TimeProvider.System));
        var scene = new SceneObject("district");
        var helper = scene.AddComponent<ObjectAccessHelper>();
        scene.AddComponent<TriggerHandler>();
        scene.AddComponent<ActionHandler>();
        scene.AddComponent<NextTriggerActivatorHandler>();
        scene.AddComponent<CameraHandler>();
        helper.TriggerRoot = new SceneObject("triggers", scene);
        helper.FieldCameraRoot = new SceneObject("cameras", scene);
        new SceneObject("camera", helper.FieldCameraRoot).AddComponent<global::Engine.World.Camera>();
        var triggers = new TriggerAfterZeroSecond[Triggers];
        for (var i = 0; i < Triggers; i++)
        {
            // Each trigger is an object under the trigger root, and its five actions are child
            // objects of it.
            triggers[i] = new SceneObject("trigger_" + i, helper.TriggerRoot).AddComponent<TriggerAfterZeroSecond>();
            for (var a = 0; a < ActionsPerTrigger; a++)
            {
                new SceneObject("action_" + a, triggers[i].SceneObject).AddComponent<BusyAction>();
            }
        }

        // The rules need a second pass because each one points at a later trigger, which must
        // exist already. The last wraps round: for i = 39, (39 + 1) % 40 is 0, so every rule has a
        // next trigger.
        for (var i = 0; i < Triggers; i++)
        {
            var rule = triggers[i].SceneObject.AddComponent<GoNextWhenAllActionCompleted>();
            rule.NextTriggers = [triggers[(i + 1) % Triggers].SceneObject];
        }

        helper.FirstTrigger = triggers[0].SceneObject;
        scene.AddComponent<MainController>();
        _loop.RunFrame(Delta);
        // The first trigger has fired: arm the others, so that all 200 actions are played and stay busy.
        TriggerHandler.Instance!.SetActiveTriggers(triggers.Skip(1));
        for (var i = 0; i < 10; i++)
        {
            _loop.RunFrame(Delta);
        }

        // 40 triggers of 5 actions make 200; any other count stops the run instead of measuring a
        // lighter or heavier frame.
        if (ActionHandler.Instance!.ActionBases.Count != Triggers * ActionsPerTrigger)
        {
            throw new InvalidOperationException($"The script is not in its steady state: {ActionHandler.Instance.ActionBases.Count} actions played.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    [Benchmark]
    public void SteadyFrame() => _loop.RunFrame(Delta);

    private sealed class BusyAction : ActionBase
    {
        /// <summary>
        /// The lambda captures nothing, so all the actions add one cached delegate and calling it
        /// allocates nothing.
        /// </summary>
        public override void OnInit() => DoAction += static () => true;
    }
}

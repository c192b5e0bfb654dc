/*
 * Builds the scene the district tests run in and offers short ways to fill it and to move time on.
 * The constructor leaves out the controller, because a controller starts the script; Start adds it
 * once the test has placed its triggers, actions and rules. Links between them come from the
 * object tree: an action is a child of its trigger's object, and a rule is a component on that
 * object. Frame steps whole frames of the host's own length, while Step takes a length in seconds.
 */
using Engine.Inputs;
using Engine.Objects;
using Varnis.Client.LockedDistrict;
using Varnis.Client.LockedDistrict.NextTriggerActivator;
using Varnis.Client.LockedDistrict.TriggerAction;
using Varnis.Client.LockedDistrict.Triggers;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Tutorial.Scene.Districts;

/// <summary>
/// A district scene in a bare engine: the handlers, a camera root with one camera and a trigger root to which a test
/// adds triggers, actions and rules before the controller starts the script.
/// </summary>
internal sealed class DistrictScript : IDisposable
{
    private readonly ClientHost _client = new();

    public DistrictScript()
    {
        var scene = new SceneObject("district_scene");
        Helper = scene.AddComponent<ObjectAccessHelper>();
        Triggers = scene.AddComponent<TriggerHandler>();
        Actions = scene.AddComponent<ActionHandler>();
        scene.AddComponent<NextTriggerActivatorHandler>();
        Cameras = scene.AddComponent<CameraHandler>();
        Helper.TriggerRoot = new SceneObject("trigger_root", scene);
        Helper.FieldCameraRoot = new SceneObject("field_camera_root", scene);
        Camera = new SceneObject("field_camera", Helper.FieldCameraRoot).AddComponent<Engine.World.Camera>();
        Camera.Orthographic = true;
        Camera.OrthographicSize = 4f;
    }

    public EngineLogLines Log { get; } = new();

    public ObjectAccessHelper Helper { get; }

    public TriggerHandler Triggers { get; }

    public ActionHandler Actions { get; }

    public CameraHandler Cameras { get; }

    public Engine.World.Camera Camera { get; }

    public MainController? Controller { get; private set; }

    /// <summary>
    /// Keeps just the script's own lines, marked "!@", so other engine output cannot upset exact
    /// comparisons. Each read builds a new list; one taken earlier does not grow.
    /// </summary>
    public IReadOnlyList<string> Lines => Log.Lines.Where(line => line.Contains("!@", StringComparison.Ordinal)).ToList();

    public T Trigger<T>(string name, SceneObject? parent = null)
        where T : TriggerBase => new SceneObject(name, parent ?? Helper.TriggerRoot).AddComponent<T>();

    public TriggerAfterDelayedTime Delayed(string name, float seconds)
    {
        var trigger = Trigger<TriggerAfterDelayedTime>(name);
        trigger.TriggerTime = seconds;
        return trigger;
    }

    public static T Rule<T>(TriggerBase on, params TriggerBase[] next)
        where T : GoNextWhenBase
    {
        var rule = on.SceneObject.AddComponent<T>();
        rule.NextTriggers = next.Select(t => (SceneObject?)t.SceneObject).ToArray();
        // AddComponent runs before NextTriggers is set, so the rule is reset afterwards, when its
        // targets are known.
        rule._Reset();
        return rule;
    }

    public static ScriptedAction Action(TriggerBase on, int busyFrames = 0, string name = "action") =>
        new SceneObject(name, on.SceneObject).AddComponent<ScriptedAction>().Busy(busyFrames);

    /// <summary>Starts the script from <paramref name="first"/>, as the scene's controller does in its first frame.</summary>
    public void Start(TriggerBase first)
    {
        // Must be set before the frame below, in which the controller looks for the trigger to
        // begin with.
        Helper.FirstTrigger = first.SceneObject;
        Controller = Helper.SceneObject.AddComponent<MainController>();
        Frame();
    }

    public void Frame(int count = 1) => _client.Host.StepFrames(count);

    public void Step(float seconds) => _client.Host.Step(seconds);

    /// <summary>
    /// Steps a frame after the press and another after the release, so the key is seen held before
    /// it is seen let go. Callers have two more frames behind them afterwards.
    /// </summary>
    public void ReleaseF5()
    {
        var input = InputState.Of(_client.Host.Instance);
        input.PressKey(Key.F5);
        Frame();
        input.ReleaseKey(Key.F5);
        Frame();
    }

    public void Dispose()
    {
        Log.Dispose();
        _client.Dispose();
    }

    /// <summary>An action busy in its do phase for a number of frames; it counts its resets and finishes.</summary>
    internal sealed class ScriptedAction : ActionBase
    {
        private int _busyFrames;
        /// <summary>
        /// Busy frames left in the current run. OnInit refills it from _busyFrames, so a restarted
        /// action is busy for the full number again.
        /// </summary>
        private int _left;

        public int Resets { get; private set; }

        public int Finishes { get; private set; }

        public int Inits { get; private set; }

        public ScriptedAction Busy(int frames)
        {
            _busyFrames = frames;
            return this;
        }

        public override void OnInit()
        {
            Inits++;
            _left = _busyFrames;
            // True means still busy. With two busy frames the calls give true, true, false, and
            // with none the first call gives false, so the action passes its do phase without
            // waiting.
            DoAction += () => _left-- > 0;
        }

        public override void OnFinish() => Finishes++;

        public override void ResetAction() => Resets++;
    }
}

using Engine.Diagnostics;
using Engine.Objects;
using Engine.Timing;

namespace Engine.Animation;

/// <summary>
/// Plays a controller's states on each of its layers. It advances once a frame by the frame time times
/// <see cref="Speed"/> (or when <see cref="Update(float)"/> is called), runs the clip events passed on the way,
/// tells when a clip reaches its end, and then takes the first transition whose conditions hold. Deactivating its
/// object returns it to its first states and default parameters, unless <see cref="KeepStateOnDisable"/>.
/// </summary>
public sealed class Animator : Behaviour
{
    private const int MaxEventCyclesPerAdvance = 64;

    private readonly Dictionary<string, ParameterValue> _parameters = [];
    private readonly Dictionary<AnimatorState, StateMachineBehaviour[]> _behaviours = [];
    private AnimatorController? _controller;
    private AnimatorController? _boundTo;
    private LayerPlayback[] _layers = [];
    private bool _resetOnEnable;

    // Moves on with every setting of a parameter, so that a layer can tell its conditions would read what they read.
    private int _parameterSettings;

    /// <summary>Raised when the current state of a layer finishes a pass of its clip (once for a clip that does not loop).</summary>
    public event Action<Animator, AnimatorStateInfo, int>? ClipEnded;

    /// <summary>Setting a controller starts it from its first states.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Bind();
        }
    }

    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    public bool KeepStateOnDisable { get; set; }

    public int LayerCount => _layers.Length;

    public IReadOnlyList<AnimatorParameter> Parameters => _controller?.Parameters ?? [];

    /// <summary>A stable hash of a state or parameter name (the same in every run).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return unchecked((int)hash);
    }

    /// <summary>Advances every layer by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>), enabled or not.</summary>
    public void Update(float deltaTime)
    {
        if (!float.IsFinite(deltaTime))
        {
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "An animator advances by a finite time.");
        }

        var scaled = deltaTime * Speed;
        foreach (var layer in _layers)
        {
            Advance(layer, scaled);
        }
    }

    /// <summary>Returns to the first state of every layer, the default weights and the default parameter values.</summary>
    public void Rebind() => Bind();

    public void SetTrigger(string name) => SetValue(name, AnimatorParameterType.Trigger, v => v.Bool = true);

    public void ResetTrigger(string name) => SetValue(name, AnimatorParameterType.Trigger, v => v.Bool = false);

    public void SetBool(string name, bool value) => SetValue(name, AnimatorParameterType.Bool, v => v.Bool = value);

    public bool GetBool(string name) => Find(name, AnimatorParameterType.Bool)?.Bool ?? false;

    public void SetInteger(string name, int value) => SetValue(name, AnimatorParameterType.Int, v => v.Int = value);

    public int GetInteger(string name) => Find(name, AnimatorParameterType.Int)?.Int ?? 0;

    public void SetFloat(string name, float value) => SetValue(name, AnimatorParameterType.Float, v => v.Float = value);

    public float GetFloat(string name) => Find(name, AnimatorParameterType.Float)?.Float ?? 0f;

    public bool HasParameter(string name) => _parameters.ContainsKey(name);

    public bool HasParameter(string name, AnimatorParameterType type) => _parameters.TryGetValue(name, out var value) && value.Type == type;

    public string GetLayerName(int layerIndex) => Layer(layerIndex)?.Definition.Name ?? string.Empty;

    /// <summary>The index of the layer of that name, or -1.</summary>
    public int GetLayerIndex(string layerName) => Array.FindIndex(_layers, l => l.Definition.Name == layerName);

    public float GetLayerWeight(int layerIndex) => Layer(layerIndex)?.Weight ?? 0f;

    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (Layer(layerIndex) is { } layer)
        {
            layer.Weight = Math.Clamp(weight, 0f, 1f);
        }
    }

    /// <summary>The state a layer plays; the default value when the layer does not exist.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) =>
        Layer(layerIndex) is { Current: { } state } layer ? Info(state, layer.CurrentTime) : default;

    /// <summary>The state a layer blends into; the default value outside a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) =>
        Layer(layerIndex) is { Next: { } state } layer ? Info(state, layer.NextTime) : default;

    public bool IsInTransition(int layerIndex) => Layer(layerIndex)?.InTransition ?? false;

    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layerIndex) =>
        Layer(layerIndex) is { Current.Clip: { } clip } layer ? [new AnimatorClipInfo(clip, layer.InTransition ? 1f - layer.Blend : 1f)] : [];

    public AnimatorClipInfo[] GetNextAnimatorClipInfo(int layerIndex) =>
        Layer(layerIndex) is { Next.Clip: { } clip } layer ? [new AnimatorClipInfo(clip, layer.Blend)] : [];

    /// <summary>
    /// Plays a state from <paramref name="normalizedTime"/> at once, ending any transition. The name may be a full
    /// path ("Base Layer.open"); with layer -1 the first layer that has the state plays it.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (Resolve(stateName, layer) is not var (playback, state))
        {
            return;
        }

        EndTransition(playback);
        SwitchTo(playback, state, normalizedTime);
    }

    /// <summary>Blends from the current state into another over <paramref name="durationSeconds"/>.</summary>
    public void CrossFade(string stateName, float durationSeconds, int layer = -1)
    {
        if (Resolve(stateName, layer) is not var (playback, state))
        {
            return;
        }

        EndTransition(playback);
        Begin(playback, state, durationSeconds, 0f);
    }

    /// <summary>Every behaviour of that type this animator's states carry.</summary>
    // Counted first, so that an animator without any (most of them, asked at every window update) makes no array.
    public T[] GetBehaviours<T>()
        where T : StateMachineBehaviour
    {
        var count = 0;
        foreach (var behaviours in _behaviours.Values)
        {
            foreach (var behaviour in behaviours)
            {
                if (behaviour is T)
                {
                    count++;
                }
            }
        }

        if (count == 0)
        {
            return [];
        }

        var found = new T[count];
        var next = 0;
        foreach (var behaviours in _behaviours.Values)
        {
            foreach (var behaviour in behaviours)
            {
                if (behaviour is T typed)
                {
                    found[next++] = typed;
                }
            }
        }

        return found;
    }

    protected internal override void Update() =>
        Update(UpdateMode == AnimatorUpdateMode.UnscaledTime ? EngineTime.UnscaledDeltaTime : EngineTime.DeltaTime);

    protected internal override void OnEnable()
    {
        if (_resetOnEnable)
        {
            _resetOnEnable = false;
            Bind();
        }
    }

    protected internal override void OnDisable()
    {
        if (!SceneObject.ActiveInHierarchy && !KeepStateOnDisable)
        {
            _resetOnEnable = true;
        }
    }

    /// <summary>A copy starts from the first states, with playback and behaviours of its own.</summary>
    protected internal override void OnCloned()
    {
        // The copied fields still point at the original's playback objects.
        _boundTo = null;
        Bind();
    }

    private static AnimatorStateInfo Info(AnimatorState state, double time) =>
        new(state.Name, state.FullPath, (float)time, state.Length, state.Speed, state.Loop, state.Tag)
        {
            Frame = state.Clip?.FrameAt((float)time) ?? 0,
            FrameCount = state.Clip?.FrameCount ?? 1,
        };

    private LayerPlayback? Layer(int index) => index >= 0 && index < _layers.Length ? _layers[index] : null;

    // Bound again to the controller it already plays (a window shut and shown again), the animator resets its own
    // playback and parameter objects instead of making new ones; only state behaviours, which may hold state of
    // their own, are made anew.
    private void Bind()
    {
        _behaviours.Clear();
        _resetOnEnable = false;
        if (_controller is null)
        {
            _parameters.Clear();
            _layers = [];
            _boundTo = null;
            return;
        }

        if (ReferenceEquals(_boundTo, _controller))
        {
            ResetPlayback();
        }
        else
        {
            MakePlayback(_controller);
        }

        var layers = _controller.Layers;
        for (var l = 0; l < layers.Count; l++)
        {
            var states = layers[l].States;
            for (var s = 0; s < states.Count; s++)
            {
                var state = states[s];
                var factories = state.BehaviourFactories;
                if (factories.Count > 0)
                {
                    var behaviours = new StateMachineBehaviour[factories.Count];
                    for (var i = 0; i < behaviours.Length; i++)
                    {
                        behaviours[i] = factories[i]();
                    }

                    _behaviours[state] = behaviours;
                }
            }
        }
    }

    private void MakePlayback(AnimatorController controller)
    {
        _parameters.Clear();
        var parameters = controller.Parameters;
        for (var i = 0; i < parameters.Count; i++)
        {
            _parameters[parameters[i].Name] = new ParameterValue(parameters[i]);
        }

        var layers = controller.Layers;
        _layers = new LayerPlayback[layers.Count];
        for (var i = 0; i < _layers.Length; i++)
        {
            _layers[i] = new LayerPlayback(layers[i], i);
        }

        _boundTo = controller;
    }

    private void ResetPlayback()
    {
        foreach (var value in _parameters.Values)
        {
            value.Reset();
        }

        foreach (var layer in _layers)
        {
            layer.Reset();
        }
    }

    private (LayerPlayback Layer, AnimatorState State)? Resolve(string stateName, int layer)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        foreach (var playback in _layers)
        {
            if (layer >= 0 && playback.Index != layer)
            {
                continue;
            }

            var prefix = playback.Definition.Name + ".";
            var name = stateName.StartsWith(prefix, StringComparison.Ordinal) ? stateName[prefix.Length..] : stateName;
            if (playback.Definition.FindState(name) is { } state)
            {
                return (playback, state);
            }
        }

        EngineLog.Warning($"Animator \"{SceneObject.Name}\": no state \"{stateName}\"{(layer >= 0 ? $" on layer {layer}" : string.Empty)}.");
        return null;
    }

    private void Advance(LayerPlayback layer, float scaled)
    {
        if (layer.Current is not { } current)
        {
            return;
        }

        if (!layer.CurrentEntered)
        {
            layer.CurrentEntered = true;
            Notify(layer, current, layer.CurrentTime, Callback.Enter);
        }

        var previous = layer.CurrentTime;
        layer.CurrentTime = AdvanceState(layer, current, previous, scaled);
        if (layer.Next is { } next)
        {
            layer.NextTime = AdvanceState(layer, next, layer.NextTime, scaled);
            layer.TransitionElapsed += Math.Abs(scaled);
            if (layer.TransitionElapsed >= layer.TransitionDuration)
            {
                Notify(layer, current, layer.CurrentTime, Callback.Exit);
                layer.Current = next;
                layer.CurrentTime = layer.NextTime;
                layer.Next = null;
            }
        }
        else
        {
            TryTransitions(layer, current, previous);
        }

        if (layer.Current is { } now)
        {
            Notify(layer, now, layer.CurrentTime, Callback.Update);
        }

        if (layer.Next is { } blending)
        {
            Notify(layer, blending, layer.NextTime, Callback.Update);
        }
    }

    /// <summary>Moves one state's time on, with its clip events and the end of its clip; returns the new normalized time.</summary>
    private double AdvanceState(LayerPlayback layer, AnimatorState state, double before, float scaled)
    {
        var after = before + (scaled * state.Speed / state.Length);
        if (!state.Loop && after < 0d)
        {
            after = 0d;
        }

        if (after <= before)
        {
            return after;
        }

        if (state.Clip is { Events.Count: > 0 } clip)
        {
            RunEvents(layer, state, clip, before, after);
        }

        var ended = state.Loop ? Math.Floor(after) > Math.Floor(before) && after >= 1d : before < 1d && after >= 1d;
        if (ended && ClipEnded is { } handlers)
        {
            try
            {
                handlers(this, Info(state, after), layer.Index);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }

        return after;
    }

    /// <summary>Runs the events whose time lies in (before, after], and an event at 0 when playback leaves the very start.</summary>
    private void RunEvents(LayerPlayback layer, AnimatorState state, AnimationClip clip, double before, double after)
    {
        var firstCycle = Math.Max(0d, Math.Floor(before));
        var lastCycle = state.Loop ? Math.Floor(after) : 0d;
        firstCycle = Math.Max(firstCycle, lastCycle - MaxEventCyclesPerAdvance);
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            var events = clip.Events;
            for (var i = 0; i < events.Count; i++)
            {
                var animationEvent = events[i];
                var at = cycle + (animationEvent.Time / clip.Length);
                if ((at > before || (at == 0d && before == 0d)) && at <= after)
                {
                    AnimationEventDispatcher.Dispatch(SceneObject, clip, animationEvent);
                }
            }
        }
    }

    // Conditions read parameters only: once none of a state's transitions has fired, those that wait for no exit time
    // are not asked again in that state until a parameter is set. Those that wait for one are asked every frame.
    private void TryTransitions(LayerPlayback layer, AnimatorState current, double previous)
    {
        var settled = ReferenceEquals(layer.HeldStillIn, current) && layer.HeldStillAt == _parameterSettings;
        var anyState = layer.Definition.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if ((transition.CanTransitionToSelf || transition.Destination != current.Name) && Asked(transition, settled) && TryFire(layer, current, previous, transition))
            {
                return;
            }
        }

        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Asked(own[i], settled) && TryFire(layer, current, previous, own[i]))
            {
                return;
            }
        }

        layer.HeldStillIn = current;
        layer.HeldStillAt = _parameterSettings;
    }

    private static bool Asked(AnimatorStateTransition transition, bool settled) => !settled || transition.ExitTime is not null;

    private bool TryFire(LayerPlayback layer, AnimatorState current, double previous, AnimatorStateTransition transition)
    {
        if (!ExitTimeReached(current, previous, layer.CurrentTime, transition.ExitTime) || !AllHold(transition.Conditions))
        {
            return false;
        }

        foreach (var condition in transition.Conditions)
        {
            if (_parameters[condition.Parameter] is { Type: AnimatorParameterType.Trigger } trigger)
            {
                trigger.Bool = false;
                _parameterSettings++;
            }
        }

        var destination = layer.Definition.FindState(transition.Destination)!;
        if (transition.Duration > 0f)
        {
            Begin(layer, destination, transition.Duration, transition.Offset);
        }
        else
        {
            SwitchTo(layer, destination, transition.Offset);
        }

        return true;
    }

    private static bool ExitTimeReached(AnimatorState state, double previous, double now, float? exitTime)
    {
        if (exitTime is not { } exit)
        {
            return true;
        }

        if (now < exit)
        {
            return false;
        }

        // A looping state passes its exit time once in every cycle.
        return !state.Loop || Math.Floor(now - exit) != Math.Floor(previous - exit);
    }

    private bool AllHold(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
            {
                return false;
            }
        }

        return true;
    }

    private bool Holds(AnimatorCondition condition)
    {
        var value = _parameters[condition.Parameter];
        return (condition.Mode, value.Type) switch
        {
            (AnimatorConditionMode.If, AnimatorParameterType.Bool or AnimatorParameterType.Trigger) => value.Bool,
            (AnimatorConditionMode.IfNot, AnimatorParameterType.Bool or AnimatorParameterType.Trigger) => !value.Bool,
            (AnimatorConditionMode.Greater, _) => value.Number > condition.Threshold,
            (AnimatorConditionMode.Less, _) => value.Number < condition.Threshold,
            (AnimatorConditionMode.Equals, _) => value.Number == condition.Threshold,
            (AnimatorConditionMode.NotEqual, _) => value.Number != condition.Threshold,
            _ => false,
        };
    }

    private void SwitchTo(LayerPlayback layer, AnimatorState state, float normalizedTime)
    {
        if (layer.Current is { } leaving && layer.CurrentEntered)
        {
            Notify(layer, leaving, layer.CurrentTime, Callback.Exit);
        }

        layer.Current = state;
        layer.CurrentTime = normalizedTime;
        layer.CurrentEntered = true;
        Notify(layer, state, normalizedTime, Callback.Enter);
    }

    private void Begin(LayerPlayback layer, AnimatorState state, float duration, float offset)
    {
        if (duration <= 0f || layer.Current is null)
        {
            SwitchTo(layer, state, offset);
            return;
        }

        layer.Next = state;
        layer.NextTime = offset;
        layer.TransitionElapsed = 0f;
        layer.TransitionDuration = duration;
        Notify(layer, state, offset, Callback.Enter);
    }

    private void EndTransition(LayerPlayback layer)
    {
        if (layer.Next is { } next)
        {
            Notify(layer, next, layer.NextTime, Callback.Exit);
            layer.Next = null;
        }
    }

    private void Notify(LayerPlayback layer, AnimatorState state, double time, Callback callback)
    {
        if (!_behaviours.TryGetValue(state, out var behaviours))
        {
            return;
        }

        var info = Info(state, time);
        foreach (var behaviour in behaviours)
        {
            try
            {
                switch (callback)
                {
                    case Callback.Enter:
                        behaviour.OnStateEnter(this, info, layer.Index);
                        break;
                    case Callback.Update:
                        behaviour.OnStateUpdate(this, info, layer.Index);
                        break;
                    default:
                        behaviour.OnStateExit(this, info, layer.Index);
                        break;
                }
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
    }

    private ParameterValue? Find(string name, AnimatorParameterType type)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_parameters.TryGetValue(name, out var value) && value.Type == type)
        {
            return value;
        }

        EngineLog.Warning(_controller is null
            ? $"Animator \"{SceneObject.Name}\" has no controller; parameter \"{name}\" is not there."
            : $"Animator \"{SceneObject.Name}\": parameter \"{name}\" of type {type} does not exist.");
        return null;
    }

    private void SetValue(string name, AnimatorParameterType type, Action<ParameterValue> set)
    {
        if (Find(name, type) is { } value)
        {
            set(value);
            _parameterSettings++;
        }
    }

    private enum Callback
    {
        Enter,
        Update,
        Exit,
    }

    private sealed class ParameterValue(AnimatorParameter parameter)
    {
        public AnimatorParameterType Type { get; } = parameter.Type;

        public bool Bool { get; set; } = parameter.DefaultBool;

        public int Int { get; set; } = parameter.DefaultInt;

        public float Float { get; set; } = parameter.DefaultFloat;

        public float Number => Type == AnimatorParameterType.Int ? Int : Float;

        public void Reset()
        {
            Bool = parameter.DefaultBool;
            Int = parameter.DefaultInt;
            Float = parameter.DefaultFloat;
        }
    }
}

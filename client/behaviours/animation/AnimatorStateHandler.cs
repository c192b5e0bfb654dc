/*
 * Calls registered actions when an animator enters or finishes a state, keyed by layer name, a dot
 * and the clip name. Registrations made while the animator is inactive wait under the clip name
 * alone until a poll in Do spreads them over the layers. Clear resets the remembered states and
 * looks for state-machine behaviours: if it finds one, enter and exit events lead to RunFirst and
 * Do returns at once. Otherwise Do compares the active layer's state with the last begin and the
 * last end it remembered.
 */
using Engine.Animation;
using Varnis.EngineHelper;

namespace Varnis.Client;

/// <summary>
/// Runs actions when an animator enters a named state or finishes playing it. With state-machine behaviours on
/// the animator the changes arrive as their events; otherwise <see cref="Do"/>, called every frame, polls the
/// current state of the active layer.
/// </summary>
public sealed class AnimatorStateHandler(Animator animator)
{
    private readonly Animator _animator = animator;
    private readonly OrderedDictionary<string, Action> _beginHandlers = [];
    private readonly OrderedDictionary<string, Action> _endHandlers = [];
    /// <summary>
    /// Registrations made while the animator was inactive, by bare clip name, because the layer
    /// names are read only once it is active.
    /// </summary>
    private readonly OrderedDictionary<string, Action> _lazyBeginHandlers = [];
    private readonly OrderedDictionary<string, Action> _lazyEndHandlers = [];
    // Made once, so that a clear on every window update adds no delegates.
    private Action<AnimatorStateInfo, int>? _onEnter;
    private Action<AnimatorStateInfo, int>? _onExit;
    private bool _callbackUsing;
    private AnimatorStateInfo _latestAnimatorStateInfoForBegin;
    private AnimatorStateInfo _latestAnimatorStateInfoForEnd;

    public Animator Animator => _animator;

    public string Name => _animator.SceneObject.Name;

    /// <summary>The highest layer with a positive weight; 0 when none has one.</summary>
    public int ActiveLayer
    {
        get
        {
            // The search runs from the top layer down, so weights of 1, 0.5 and 0 give layer 1.
            for (var layer = _animator.LayerCount - 1; layer >= 0; layer--)
            {
                if (_animator.GetLayerWeight(layer) > 0f)
                {
                    return layer;
                }
            }

            return 0;
        }
    }

    public void AddBeginHandler(string clipName, Action action) => Add(_beginHandlers, _lazyBeginHandlers, clipName, action);

    public void AddEndHandler(string clipName, Action action) => Add(_endHandlers, _lazyEndHandlers, clipName, action);

    /// <summary>Forgets the remembered states and decides the mode; the registrations stay.</summary>
    public void Clear()
    {
        _latestAnimatorStateInfoForBegin = default;
        _latestAnimatorStateInfoForEnd = default;
        var behaviours = _animator.GetBehaviours<AnimatorStateMachineBehaviour>();
        _callbackUsing = behaviours.Length > 0;
        var onEnter = _onEnter ??= Behaviour_OnEnter;
        var onExit = _onExit ??= Behaviour_OnExit;
        foreach (var behaviour in behaviours)
        {
            // Removing before adding keeps a single subscription per behaviour however often Clear
            // runs; removing an absent handler does nothing.
            behaviour.OnEnter -= onEnter;
            behaviour.OnEnter += onEnter;
            behaviour.OnExit -= onExit;
            behaviour.OnExit += onExit;
        }
    }

    /// <summary>The per-frame poll; it does nothing while state changes arrive as events.</summary>
    public void Do()
    {
        if (_callbackUsing || !_animator.IsActiveAndEnabled)
        {
            return;
        }

        // Moved before the state is examined, so actions registered while the animator was
        // inactive can already run in this poll.
        MoveLazy(_lazyBeginHandlers, _beginHandlers);
        MoveLazy(_lazyEndHandlers, _endHandlers);

        var layer = ActiveLayer;
        var inTransition = _animator.IsInTransition(layer);
        var state = _animator.GetCurrentAnimatorStateInfo(layer);

        if (HasBegun(state))
        {
            // Stored before the action runs, so that a Clear made inside the action is not
            // overwritten.
            _latestAnimatorStateInfoForBegin = state;
            RunFirst(_beginHandlers, state);
        }

        // An end needs one full play and no transition in progress. The begin check comes first,
        // so one poll can run both actions, begin before end.
        if (inTransition || state.NormalizedTime < 1f)
        {
            return;
        }

        if (HasEnded(state))
        {
            _latestAnimatorStateInfoForEnd = state;
            RunFirst(_endHandlers, state);
        }
    }

    public bool ExistAnimation(string clipName) =>
        _animator.LayerCount > 0 && _animator.Controller is { } controller && controller.AnimationClips.Any(c => c.Name == clipName);

    /// <summary>
    /// Keys carry a layer prefix, so the name is searched for inside them; registrations still
    /// waiting for the animator are not counted.
    /// </summary>
    public bool ExistEndHandler(string clipName) => _endHandlers.Keys.Any(k => k.Contains(clipName, StringComparison.Ordinal));

    public void Behaviour_OnEnter(AnimatorStateInfo stateInfo, int layerIndex) => RunFirst(_beginHandlers, stateInfo);

    /// <summary>
    /// With events the end action runs when the state is left, while the poll runs it once a play
    /// is complete.
    /// </summary>
    public void Behaviour_OnExit(AnimatorStateInfo stateInfo, int layerIndex) => RunFirst(_endHandlers, stateInfo);

    private static void RunFirst(OrderedDictionary<string, Action> handlers, AnimatorStateInfo state)
    {
        // Only the first matching key counts, in order of registration, and a blank one ends the
        // search without running anything. Returning right after the call lets an action register
        // further handlers without breaking this loop.
        foreach (var (key, action) in handlers)
        {
            if (state.IsName(key))
            {
                if (!string.IsNullOrWhiteSpace(key))
                {
                    action?.Invoke();
                }

                return;
            }
        }
    }

    private bool HasBegun(AnimatorStateInfo state)
    {
        var latest = _latestAnimatorStateInfoForBegin;
        if (state.FullPathHash != latest.FullPathHash)
        {
            return true;
        }

        // A looping state begins again at each whole number passed: from a remembered 0.9 to 1.1
        // the truncated values go from 0 to 1.
        return state.Loop && MathF.Truncate(state.NormalizedTime) - MathF.Truncate(latest.NormalizedTime) >= 1f;
    }

    private bool HasEnded(AnimatorStateInfo state)
    {
        var latest = _latestAnimatorStateInfoForEnd;
        if (state.FullPathHash != latest.FullPathHash)
        {
            return true;
        }

        // Measured from the remembered end, not from whole numbers: after an end at 1.05 the next
        // comes at 2.05 or later.
        return state.Loop && state.NormalizedTime - latest.NormalizedTime >= 1f;
    }

    private void Add(OrderedDictionary<string, Action> handlers, OrderedDictionary<string, Action> lazy, string clipName, Action action)
    {
        if (!_animator.IsActiveAndEnabled)
        {
            lazy[clipName] = action;
            return;
        }

        // With layers "Base" and "Upper", the clip "idle" is stored as "Base.idle" and
        // "Upper.idle"; registering it again replaces the action.
        for (var layer = 0; layer < _animator.LayerCount; layer++)
        {
            handlers[$"{_animator.GetLayerName(layer)}.{clipName}"] = action;
        }
    }

    private void MoveLazy(OrderedDictionary<string, Action> lazy, OrderedDictionary<string, Action> handlers)
    {
        if (lazy.Count == 0)
        {
            return;
        }

        for (var layer = 0; layer < _animator.LayerCount; layer++)
        {
            var layerName = _animator.GetLayerName(layer);
            foreach (var (clipName, action) in lazy)
            {
                handlers[$"{layerName}.{clipName}"] = action;
            }
        }

        lazy.Clear();
    }
}

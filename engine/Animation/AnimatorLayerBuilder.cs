namespace Engine.Animation;

/// <summary>Declares the states of one layer and the transitions between them.</summary>
public sealed class AnimatorLayerBuilder
{
    private readonly List<AnimatorStateBuilder> _states = [];
    private readonly List<AnimatorStateTransition> _anyState = [];
    private readonly float _weight;
    private string? _defaultState;

    internal AnimatorLayerBuilder(string name, float weight)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        _weight = weight;
    }

    internal string Name { get; }

    /// <summary>A state that plays a clip of the same name.</summary>
    public AnimatorLayerBuilder State(string name, float length, bool loop = false, Action<AnimatorStateBuilder>? build = null) =>
        State(name, name, length, loop, build);

    /// <summary>A state that plays the named clip (states of one controller that name one clip share it).</summary>
    public AnimatorLayerBuilder State(string name, string clipName, float length, bool loop = false, Action<AnimatorStateBuilder>? build = null)
    {
        var state = AddState(name);
        state.Clip(clipName, length, loop);
        build?.Invoke(state);
        return this;
    }

    /// <summary>A state without a clip: it lasts one second and does not loop.</summary>
    public AnimatorLayerBuilder EmptyState(string name, Action<AnimatorStateBuilder>? build = null)
    {
        build?.Invoke(AddState(name));
        return this;
    }

    /// <summary>The state the layer starts in; the first state declared when not given.</summary>
    public AnimatorLayerBuilder Default(string stateName)
    {
        _defaultState = stateName;
        return this;
    }

    public AnimatorLayerBuilder Transition(string from, string to, Action<AnimatorTransitionBuilder>? build = null)
    {
        var source = Declared(from)
            ?? throw new ArgumentException($"Layer \"{Name}\" has no state \"{from}\" (declare states before their transitions).", nameof(from));
        source.Transitions.Add(BuildTransition(to, build));
        return this;
    }

    /// <summary>A transition that may fire whatever state is current; these are tried first.</summary>
    public AnimatorLayerBuilder FromAnyState(string to, Action<AnimatorTransitionBuilder>? build = null)
    {
        _anyState.Add(BuildTransition(to, build));
        return this;
    }

    internal AnimatorControllerLayer Build()
    {
        var clips = new Dictionary<string, AnimationClip>();
        var states = new List<AnimatorState>(_states.Count);
        foreach (var state in _states)
        {
            states.Add(state.Build(clips));
        }

        var defaultState = _defaultState is null ? states.FirstOrDefault() : states.Find(s => s.Name == _defaultState)
            ?? throw new InvalidOperationException($"The default state \"{_defaultState}\" of layer \"{Name}\" is not declared.");
        return new AnimatorControllerLayer(Name, _weight, states, defaultState, [.. _anyState]);
    }

    private static AnimatorStateTransition BuildTransition(string to, Action<AnimatorTransitionBuilder>? build)
    {
        var transition = new AnimatorTransitionBuilder(to);
        build?.Invoke(transition);
        return transition.Build();
    }

    private AnimatorStateBuilder? Declared(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    private AnimatorStateBuilder AddState(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Declared(name) is not null)
        {
            throw new ArgumentException($"Layer \"{Name}\" already has a state \"{name}\".", nameof(name));
        }

        var state = new AnimatorStateBuilder(name);
        _states.Add(state);
        return state;
    }
}

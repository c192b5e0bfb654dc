namespace Engine.Animation;

/// <summary>A layer of a controller: its states, the one it starts in, and the transitions from any state.</summary>
public sealed class AnimatorControllerLayer
{
    internal AnimatorControllerLayer(string name, float defaultWeight, IReadOnlyList<AnimatorState> states, AnimatorState? defaultState, IReadOnlyList<AnimatorStateTransition> anyStateTransitions)
    {
        Name = name;
        DefaultWeight = defaultWeight;
        States = states;
        DefaultState = defaultState;
        AnyStateTransitions = anyStateTransitions;
        foreach (var state in states)
        {
            state.FullPath = name + "." + state.Name;
        }
    }

    public string Name { get; }

    public float DefaultWeight { get; }

    public IReadOnlyList<AnimatorState> States { get; }

    /// <summary>Null only for a layer without states.</summary>
    public AnimatorState? DefaultState { get; }

    /// <summary>Tried before the current state's own transitions.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions { get; }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    public override string ToString() => Name;
}

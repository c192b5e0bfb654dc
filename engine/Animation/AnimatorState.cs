namespace Engine.Animation;

/// <summary>A named state of a layer: the clip it plays, its speed and tag, its transitions and its behaviours.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, float speed, string tag, IReadOnlyList<AnimatorStateTransition> transitions, IReadOnlyList<Func<StateMachineBehaviour>> behaviours)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Tag = tag;
        Transitions = transitions;
        BehaviourFactories = behaviours;
    }

    public string Name { get; }

    /// <summary>"layer name.state name".</summary>
    public string FullPath { get; internal set; } = string.Empty;

    /// <summary>Null for an empty state, which lasts one second.</summary>
    public AnimationClip? Clip { get; }

    public float Speed { get; }

    public string Tag { get; }

    public IReadOnlyList<AnimatorStateTransition> Transitions { get; }

    /// <summary>Seconds of one pass through the state at speed 1.</summary>
    public float Length => Clip?.Length ?? 1f;

    public bool Loop => Clip?.Loop ?? false;

    /// <summary>Each animator makes its own behaviours from these.</summary>
    internal IReadOnlyList<Func<StateMachineBehaviour>> BehaviourFactories { get; }

    public override string ToString() => Name;
}

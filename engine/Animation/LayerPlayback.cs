namespace Engine.Animation;

/// <summary>Where one layer of an animator is: the current state and its time, and the state it blends into, if any.</summary>
internal sealed class LayerPlayback(AnimatorControllerLayer definition, int index)
{
    public AnimatorControllerLayer Definition { get; } = definition;

    public int Index { get; } = index;

    public float Weight { get; set; } = definition.DefaultWeight;

    public AnimatorState? Current { get; set; } = definition.DefaultState;

    /// <summary>Normalized time of <see cref="Current"/>.</summary>
    public double CurrentTime { get; set; }

    /// <summary>False until the first advance runs the enter callbacks of the state the layer starts in.</summary>
    public bool CurrentEntered { get; set; }

    public AnimatorState? Next { get; set; }

    public double NextTime { get; set; }

    public float TransitionElapsed { get; set; }

    public float TransitionDuration { get; set; }

    public bool InTransition => Next is not null;

    /// <summary>The state in which no transition last fired, and the animator's count of parameter settings then.</summary>
    public AnimatorState? HeldStillIn { get; set; }

    public int HeldStillAt { get; set; }

    /// <summary>Back to the layer's first state and default weight, as a new playback starts.</summary>
    public void Reset()
    {
        Weight = Definition.DefaultWeight;
        Current = Definition.DefaultState;
        CurrentTime = 0d;
        CurrentEntered = false;
        Next = null;
        NextTime = 0d;
        TransitionElapsed = 0f;
        TransitionDuration = 0f;
        HeldStillIn = null;
    }

    /// <summary>How far the blend has gone, from 0 (all current) to 1 (all next).</summary>
    public float Blend => TransitionDuration > 0f ? Math.Clamp(TransitionElapsed / TransitionDuration, 0f, 1f) : 1f;
}

namespace Engine.Animation;

/// <summary>
/// A state as it plays: which state, how far (normalized time counts whole passes: 1.5 is halfway through the second
/// pass; a state that does not loop keeps counting past 1 while it holds its last frame), how long and how fast.
/// The default value stands for no state.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, string FullPath, float NormalizedTime, float Length, float Speed, bool Loop, string Tag)
{
    /// <summary>The hash of the state's name; see <see cref="Animator.StringToHash"/>.</summary>
    public int ShortNameHash => Name is null ? 0 : Animator.StringToHash(Name);

    /// <summary>The hash of "layer name.state name".</summary>
    public int FullPathHash => FullPath is null ? 0 : Animator.StringToHash(FullPath);

    /// <summary>True for the state's name or its full path ("Base Layer.fadeout").</summary>
    public bool IsName(string name) => Name is not null && (name == Name || name == FullPath);

    public bool IsTag(string tag) => Tag is not null && tag == Tag;

    /// <summary>The frame of the state's clip showing at <see cref="NormalizedTime"/> (0 for an empty state).</summary>
    public int Frame { get; init; }

    /// <summary>The frames of one pass of the state's clip (1 for an empty state, 0 for no state).</summary>
    public int FrameCount { get; init; }
}

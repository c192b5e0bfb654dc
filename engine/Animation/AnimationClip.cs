namespace Engine.Animation;

/// <summary>
/// A named clip: how long it lasts, whether it loops, its frames, and the calls it makes on the way. Clips hold no
/// curves here; the frames say which picture of the clip is showing.
/// </summary>
public sealed class AnimationClip
{
    public const float DefaultFrameRate = 30f;

    public AnimationClip(string name, float length, bool loop = false, IEnumerable<AnimationEvent>? events = null, float frameRate = DefaultFrameRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || !float.IsFinite(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"The clip \"{name}\" needs a length above 0 seconds.");
        }

        if (!(frameRate > 0f) || !float.IsFinite(frameRate))
        {
            throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, $"The clip \"{name}\" needs a frame rate above 0.");
        }

        Name = name;
        Length = length;
        Loop = loop;
        FrameRate = frameRate;
        Events = [.. (events ?? []).OrderBy(e => e.Time)];
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Frames a second.</summary>
    public float FrameRate { get; }

    /// <summary>The frames of one pass (at least one).</summary>
    public int FrameCount => Math.Max(1, (int)MathF.Round(Length * FrameRate));

    /// <summary>By time.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    /// <summary>
    /// The frame showing at a normalized time: within the current pass for a looping clip; the last frame from the
    /// end on for one that does not loop.
    /// </summary>
    public int FrameAt(float normalizedTime)
    {
        if (!float.IsFinite(normalizedTime) || normalizedTime <= 0f)
        {
            return 0;
        }

        var pass = Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Min(normalizedTime, 1f);
        return Math.Min(FrameCount - 1, (int)MathF.Floor(pass * FrameCount));
    }

    public override string ToString() => Name;
}

namespace Varnis.Client;

/// <summary>How one sound template starts, repeats and stops; set in the template.</summary>
public sealed record AudioSettings
{
    /// <summary>Seconds of silence before each start of the sound.</summary>
    public float BeginMuteTimeSeconds { get; init; }

    /// <summary>Seconds of silence after each end, before it repeats or the player goes away.</summary>
    public float EndMuteTimeSeconds { get; init; }

    public float FadeOutTimeSeconds { get; init; }

    /// <summary>Starting this sound first stops every other effect.</summary>
    public bool PlayMeOnlyInSfx { get; init; }

    public AudioType Type { get; init; }
}

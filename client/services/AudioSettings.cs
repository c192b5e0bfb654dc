namespace Varnis.Client;

/// <summary>How one sound template starts, repeats and stops; set in the template.</summary>
public sealed record AudioSettings
{
    private readonly float _beginMuteTimeSeconds;
    private readonly float _endMuteTimeSeconds;
    private readonly float _fadeOutTimeSeconds;
    private readonly bool _playMeOnlyInSfx;
    private readonly AudioType _type;

    /// <summary>Seconds of silence before each start of the sound.</summary>
    public float BeginMuteTimeSeconds { get => _beginMuteTimeSeconds; init => _beginMuteTimeSeconds = value; }

    /// <summary>Seconds of silence after each end, before it repeats or the player goes away.</summary>
    public float EndMuteTimeSeconds { get => _endMuteTimeSeconds; init => _endMuteTimeSeconds = value; }

    public float FadeOutTimeSeconds { get => _fadeOutTimeSeconds; init => _fadeOutTimeSeconds = value; }

    /// <summary>Starting this sound first stops every other effect.</summary>
    public bool PlayMeOnlyInSfx { get => _playMeOnlyInSfx; init => _playMeOnlyInSfx = value; }

    public AudioType Type { get => _type; init => _type = value; }
}

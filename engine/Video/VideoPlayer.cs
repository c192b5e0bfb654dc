using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Engine.Video;

/// <summary>
/// Stands in for a video player: there is no decoder, so a video "plays" for its clip's length (for an address,
/// <see cref="UrlLength"/>) on the real frame time and raises the events a real player would. Preparing takes one
/// frame; <see cref="Play"/> prepares first when needed and starts in the frame preparation completes.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    /// <summary>The length of a video whose length nothing states: an address, or a clip made without one.</summary>
    public const float DefaultLength = 5f;

    private Phase _phase;
    private bool _playWhenPrepared;

    /// <summary>Raised in the frame after <see cref="Prepare"/> (or <see cref="Play"/>) once the source is known good.</summary>
    public event Action<VideoPlayer>? Prepared;

    /// <summary>Raised when playback starts.</summary>
    public event Action<VideoPlayer>? Started;

    /// <summary>Raised each time playback reaches the end of the video.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Raised instead of <see cref="Prepared"/> when there is nothing to play.</summary>
    public event Action<VideoPlayer, string>? ErrorReceived;

    public VideoSource Source { get; set; }

    public VideoClip? Clip { get; set; }

    public string Url { get; set; } = string.Empty;

    /// <summary>How long an address plays, since nothing can read its length.</summary>
    public float UrlLength { get; set; } = DefaultLength;

    public bool PlayOnAwake { get; set; } = true;

    public bool IsLooping { get; set; }

    public VideoRenderMode RenderMode { get; set; }

    public Camera? TargetCamera { get; set; }

    public RenderTexture? TargetTexture { get; set; }

    public bool IsPrepared => _phase is Phase.Prepared or Phase.Playing or Phase.Paused;

    public bool IsPlaying => _phase == Phase.Playing;

    public bool IsPaused => _phase == Phase.Paused;

    /// <summary>Seconds into the video.</summary>
    public double Time { get; private set; }

    public double Length => Source == VideoSource.Url ? UrlLength : Clip?.Length ?? 0d;

    public void Prepare()
    {
        if (_phase == Phase.Stopped)
        {
            _phase = Phase.Preparing;
        }
    }

    public void Play()
    {
        switch (_phase)
        {
            case Phase.Stopped or Phase.Preparing:
                _playWhenPrepared = true;
                Prepare();
                break;
            case Phase.Prepared:
                Start(fromTime: Time >= Length ? 0d : Time);
                break;
            case Phase.Paused:
                _phase = Phase.Playing;
                break;
        }
    }

    public void Pause()
    {
        if (_phase == Phase.Playing)
        {
            _phase = Phase.Paused;
        }
    }

    /// <summary>Stops playback and forgets the preparation; the next play prepares again.</summary>
    public void Stop()
    {
        _phase = Phase.Stopped;
        _playWhenPrepared = false;
        Time = 0d;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned() => Stop();

    protected internal override void Update()
    {
        switch (_phase)
        {
            case Phase.Preparing:
                FinishPreparing();
                break;
            case Phase.Playing:
                Advance();
                break;
        }
    }

    private void FinishPreparing()
    {
        var problem = Source switch
        {
            VideoSource.Url when string.IsNullOrWhiteSpace(Url) => "The video player has no address to play.",
            VideoSource.VideoClip when Clip is null => "The video player has no clip to play.",
            _ => null,
        };
        if (problem is not null)
        {
            Stop();
            Raise(() => ErrorReceived?.Invoke(this, problem));
            return;
        }

        _phase = Phase.Prepared;
        Raise(() => Prepared?.Invoke(this));
        if (_playWhenPrepared && _phase == Phase.Prepared)
        {
            Start(fromTime: 0d);
        }
    }

    private void Start(double fromTime)
    {
        _playWhenPrepared = false;
        _phase = Phase.Playing;
        Time = fromTime;
        Raise(() => Started?.Invoke(this));
    }

    private void Advance()
    {
        Time += EngineTime.UnscaledDeltaTime;
        var length = Length;
        if (Time < length)
        {
            return;
        }

        if (IsLooping)
        {
            Time %= length;
        }
        else
        {
            Time = length;
            _phase = Phase.Prepared;
        }

        Raise(() => LoopPointReached?.Invoke(this));
    }

    private static void Raise(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception exception)
        {
            Diagnostics.EngineLog.Exception(exception);
        }
    }

    private enum Phase
    {
        Stopped,
        Preparing,
        Prepared,
        Playing,
        Paused,
    }
}

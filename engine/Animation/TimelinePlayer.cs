using Engine.Objects;
using Engine.Timing;

namespace Engine.Animation;

/// <summary>
/// Plays an authored timeline of a set length on game time: it reports when it is played, paused and stopped (also
/// when it reaches its end), and each evaluation hands the time reached to whatever the timeline drives.
/// </summary>
public sealed class TimelinePlayer : Behaviour
{
    private bool _playing;

    public event Action<TimelinePlayer>? Played;

    public event Action<TimelinePlayer>? Paused;

    public event Action<TimelinePlayer>? Stopped;

    /// <summary>The point of the timeline shown, each time it is evaluated.</summary>
    public event Action<double>? Evaluated;

    public double Duration { get; set; }

    public double Time { get; set; }

    public bool Playing => _playing;

    public void Play()
    {
        _playing = true;
        Played?.Invoke(this);
    }

    public void Pause()
    {
        if (_playing)
        {
            _playing = false;
            Paused?.Invoke(this);
        }
    }

    /// <summary>Stops and goes back to the start; reported even when it was not playing.</summary>
    public void Stop()
    {
        _playing = false;
        Time = 0d;
        Stopped?.Invoke(this);
    }

    public void Evaluate() => Evaluated?.Invoke(Time);

    protected internal override void Update()
    {
        if (!_playing)
        {
            return;
        }

        Time = Math.Min(Duration, Time + EngineTime.DeltaTime);
        Evaluate();
        if (Time >= Duration)
        {
            Stop();
        }
    }
}

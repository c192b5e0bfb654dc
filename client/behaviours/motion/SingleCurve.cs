/*
 * Turns worker events into a stream of curve values for subscribers such as
 * ObjectCurvedMoverBehaviour. Play stores the duration and starts the worker; beginning records
 * the start time, and each step evaluates the curve at the seconds elapsed. The duration only
 * decides when to stop and does not scale the curve. Completion and cancellation share one ending,
 * so OnEnd follows either.
 */
using Engine.Animation;
using Engine.Objects;
using Engine.Timing;

namespace Varnis.Client.Behaviours;

/// <summary>Plays a curve against elapsed frame-clock seconds, on its frame worker.</summary>
[RequireComponent(typeof(FrameWorker))]
public sealed class SingleCurve : Behaviour
{
    private FrameWorker _worker = null!;
    private TimeSpan _duration;
    private float _startTime;

    public event Action? OnBegin;

    public event Action? OnEnd;

    public event Action<float>? OnValueChanged;

    /// <summary>Value over elapsed seconds, set where the object is built.</summary>
    public AnimationCurve Curve { get; set; } = new();

    public FrameWorker Worker => _worker;

    public void Play(TimeSpan duration)
    {
        _duration = duration;
        _worker.RunAsync();
    }

    protected override void Awake()
    {
        _worker = SceneObject.GetComponent<FrameWorker>()!;
        _worker.OnBegin += Worker_OnBegin;
        _worker.OnCancel += Worker_OnFinish;
        _worker.OnDoing += Worker_OnDoing;
        _worker.OnEnd += Worker_OnFinish;
    }

    private float Elapsed => EngineTime.Time - _startTime;

    private void Worker_OnBegin()
    {
        _startTime = EngineTime.Time;
        // Raised before the first value because ObjectCurvedMoverBehaviour captures its starting
        // position here and interpolates from it.
        OnBegin?.Invoke();
        OnValueChanged?.Invoke(Curve.Evaluate(0f));
    }

    private void Worker_OnDoing()
    {
        var elapsed = Elapsed;
        OnValueChanged?.Invoke(Curve.Evaluate(elapsed));
        if (_duration.TotalSeconds < elapsed)
        {
            _worker.CompleteAsync();
        }
    }

    private void Worker_OnFinish()
    {
        // Evaluated at the actual elapsed time, which can lie past the duration.
        OnValueChanged?.Invoke(Curve.Evaluate(Elapsed));
        OnEnd?.Invoke();
    }
}

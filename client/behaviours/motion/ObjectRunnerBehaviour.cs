/*
 * Moves an object by letting worker events drive the interpolation. Play stores the endpoints,
 * duration and start time, then starts the worker, which raises its begin event inside that call,
 * so the object is at the source at once. Later steps place it by elapsed time until the fraction
 * reaches 1. A Play during a run starts no second run: the current one continues with the new
 * values.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>Moves its object in a straight line over a duration of frame-clock time, on its frame worker.</summary>
[RequireComponent(typeof(FrameWorker))]
public sealed class ObjectRunnerBehaviour : Behaviour
{
    private FrameWorker _worker = null!;
    private Vector3 _dst;
    private TimeSpan _duration;
    private Vector3 _src;
    private float _startTime;

    /// <summary>A zero or negative duration stores the values and moves nothing.</summary>
    public void Play(Vector3 src, Vector3 dst, TimeSpan duration)
    {
        _src = src;
        _dst = dst;
        _duration = duration;
        _startTime = EngineTime.Time;
        if (duration > TimeSpan.Zero)
        {
            _worker.RunAsync();
        }
    }

    protected override void Awake() => _worker = SceneObject.GetComponent<FrameWorker>()!;

    protected override void OnEnable()
    {
        Listen<Action>(h => _worker.OnBegin += h, h => _worker.OnBegin -= h, Step);
        Listen<Action>(h => _worker.OnDoing += h, h => _worker.OnDoing -= h, Step);
        Listen<Action>(h => _worker.OnEnd += h, h => _worker.OnEnd -= h, Worker_OnEnd);
    }

    private void Step()
    {
        // Started at 10 with a duration of 2 s, a step at 10.5 gives 0.25; the clamp stops a late
        // step overshooting.
        var t = Math.Clamp((float)((EngineTime.Time - _startTime) / _duration.TotalSeconds), 0f, 1f);
        SceneObject.Position = Vector3.Lerp(_src, _dst, t);
        if (t >= 1f)
        {
            _worker.CompleteAsync();
        }
    }

    private void Worker_OnEnd() => SceneObject.Position = _dst;
}

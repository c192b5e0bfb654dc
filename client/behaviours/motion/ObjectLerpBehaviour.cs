using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using Varnis.Client.Behaviours;

namespace Varnis.Client;

/// <summary>Moves its object in a straight line over a duration of real time.</summary>
public sealed class ObjectLerpBehaviour : Behaviour
{
    private Vector3 _dst;
    private TimeSpan _duration;
    private Vector3 _src;
    private DateTime _start;

    /// <summary>Server-corrected time since <see cref="SetReady"/>.</summary>
    public TimeSpan Elapsed => TimeHelper.UtcNow - _start;

    /// <summary>Replaces any running move; a zero or negative duration stops it and leaves the object where it is.</summary>
    public void Play(Vector3 src, Vector3 dst, TimeSpan duration)
    {
        _src = src;
        _dst = dst;
        _duration = duration;
        StopAllRoutines();
        if (duration > TimeSpan.Zero)
        {
            StartRoutine(Move());
        }
    }

    public void SetReady(DateTime time) => _start = time;

    private IEnumerator Move()
    {
        yield return null;
        var stopwatch = EngineStopwatch.StartNew();
        while (stopwatch.Elapsed < _duration)
        {
            SceneObject.Position = Lerp.Position(_src, _dst, stopwatch.ElapsedMilliseconds / _duration.TotalMilliseconds);
            yield return null;
        }

        SceneObject.Position = _dst;
    }
}

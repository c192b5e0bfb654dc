using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using Varnis.Client.Behaviours;

namespace Varnis.Client;

/// <summary>
/// Moves its object in a straight line; after <see cref="Accel"/> the rest of the way becomes a leg that starts
/// 45 % faster than its average speed, slows evenly and ends 45 % slower, covering the distance in the time given.
/// </summary>
public sealed class ObjectAccelerationLerpBehaviour : Behaviour
{
    private readonly float _speedGapRate = 0.45f;
    private float _a;
    private int _accelCount;
    private Vector3 _currentFrom;
    private Vector3 _dst;
    private TimeSpan _duration;
    private float _endVelocity;
    private bool _playing;
    private float _rate;
    private Vector3 _src;
    private DateTime _start;
    private float _startVelocity;

    public TimeSpan Elapsed => TimeHelper.UtcNow - _start;

    public bool Playing => _playing;

    /// <summary>Starts a plain move; a zero or negative duration places the object at the destination at once.</summary>
    public void Play(Vector3 src, Vector3 dst, TimeSpan duration)
    {
        _accelCount = 0;
        SetVelocities(Vector3.Distance(src, dst) / (float)duration.TotalSeconds);
        _rate = 0f;
        _src = src;
        _dst = dst;
        _duration = duration;
        StopAllRoutines();
        if (duration > TimeSpan.Zero)
        {
            StartRoutine(Move());
        }
        else
        {
            SceneObject.Position = dst;
        }
    }

    /// <summary>
    /// Turns the rest of the way into a decelerating leg that arrives at <paramref name="endTime"/>. An end time that
    /// is not after now, or an object already at the destination, leaves no leg to run: the object arrives at once.
    /// </summary>
    public void Accel(DateTime endTime)
    {
        _accelCount += 1;
        _currentFrom = SceneObject.Position;
        var distance = Math.Max(0f, Vector3.Distance(_currentFrom, _dst));
        _start = TimeHelper.UtcNow;
        var seconds = (float)(endTime - _start).TotalSeconds;
        if (!(seconds > 0f) || distance <= 0f)
        {
            StopAllRoutines();
            _playing = false;
            SceneObject.Position = _dst;
            return;
        }

        SetVelocities(distance / seconds);
        _a = (_endVelocity - _startVelocity) / seconds;
    }

    public void SetReady(DateTime time) => _start = time;

    /// <summary>The duration a plain move in progress uses from its next step.</summary>
    public void UpdateDuration(TimeSpan duration) => _duration = duration;

    private void SetVelocities(float average)
    {
        _endVelocity = average * (1f - _speedGapRate);
        _startVelocity = average * (1f + _speedGapRate);
    }

    private IEnumerator Move()
    {
        _playing = true;
        yield return null;
        var stopwatch = EngineStopwatch.StartNew();
        while (true)
        {
            if (_rate > 1f)
            {
                SceneObject.Position = _dst;
                _playing = false;
                yield break;
            }

            if (_accelCount == 0)
            {
                _rate = (float)(stopwatch.ElapsedMilliseconds / _duration.TotalMilliseconds);
                SceneObject.Position = Lerp.Position(_src, _dst, _rate);
            }
            else
            {
                var t = (float)Elapsed.TotalSeconds;
                _rate = ((_startVelocity * t) + (t * t * _a * 0.5f)) / Vector3.Distance(_currentFrom, _dst);
                SceneObject.Position = Lerp.Position(_currentFrom, _dst, _rate);
            }

            yield return null;
        }
    }
}

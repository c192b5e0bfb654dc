using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;
using Varnis.Client.Behaviours;

namespace Varnis.Client;

/// <summary>Moves its object in a straight line over a duration of real time.</summary>
public sealed class ObjectLerpBehaviour : Behaviour
{
    private readonly Move _move;
    private Routine? _moving;
    private Vector3 _dst;
    private TimeSpan _duration;
    private Vector3 _src;
    private DateTime _start;

    public ObjectLerpBehaviour() => _move = new Move(this);

    /// <summary>Server-corrected time since <see cref="SetReady"/>.</summary>
    public TimeSpan Elapsed => TimeHelper.UtcNow - _start;

    /// <summary>Replaces any running move; a zero or negative duration stops it and leaves the object where it is.</summary>
    public void Play(Vector3 src, Vector3 dst, TimeSpan duration)
    {
        _src = src;
        _dst = dst;
        _duration = duration;
        if (duration <= TimeSpan.Zero)
        {
            StopAllRoutines();
        }
        else if (_moving is { IsRunning: true })
        {
            // A routine stopped and started again in one frame would be a new one: the running one starts over where
            // it is, run to its first yield now as a started routine is.
            _move.Restarted().MoveNext();
        }
        else
        {
            _moving = _moving is null ? StartRoutine(_move.Restarted()) : RestartRoutine(_moving);
        }
    }

    public void SetReady(DateTime time) => _start = time;

    /// <summary>
    /// The move's iterator, kept with its routine and both started again by each <see cref="Play"/>: a crowd of marches
    /// coming into view plays a move each, and what is made anew for each outlives the frame (the move lasts as long as
    /// the march walks) and is copied by the young collections. It waits a frame, then
    /// places the object by the real time since then until the duration has passed, and ends at the destination.
    /// </summary>
    private sealed class Move(ObjectLerpBehaviour owner) : IEnumerator
    {
        private bool _waited;
        private int _waitedIn;
        private bool _timing;
        private double _startedAt;

        public object? Current => null;

        public Move Restarted()
        {
            _waited = false;
            _timing = false;
            return this;
        }

        public bool MoveNext()
        {
            if (!_waited)
            {
                _waited = true;
                _waitedIn = EngineTime.FrameCount;
                return true;
            }

            // Restarted in a frame whose routine pass is still to reach it: the wait is for the next frame.
            if (_waitedIn == EngineTime.FrameCount)
            {
                return true;
            }

            if (!_timing)
            {
                _timing = true;
                _startedAt = EngineTime.RealTimeSinceStartupAsDouble;
            }

            var elapsed = EngineTime.RealTimeSinceStartupAsDouble - _startedAt;
            if (TimeSpan.FromSeconds(elapsed) < owner._duration)
            {
                owner.SceneObject.Position = Lerp.Position(owner._src, owner._dst, (long)(elapsed * 1000d) / owner._duration.TotalMilliseconds);
                return true;
            }

            owner.SceneObject.Position = owner._dst;
            _timing = false;
            return false;
        }

        public void Reset() => Restarted();
    }
}

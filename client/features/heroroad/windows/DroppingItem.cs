using Engine.Timing;
using System.Numerics;
using Engine.Animation;
using Engine.Objects;

namespace Varnis.Client.UI;

/// <summary>
/// One token dropping from a hero-road battle into the chapter-reward box: it hops away from the battle a few times,
/// each hop lower, rests, then speeds to the box and shows it collected (or the box full). Positions are the
/// window's world units; the window steps it every frame with the engine time.
/// </summary>
public sealed class DroppingItem(DropItemType type, SceneObject obj)
{
    public const float Acceleration = 600f;
    public const float GetSeconds = 0.5f;
    public const float FullSeconds = 2f;
    public const float HopShrink = 0.7f;

    private const float _bounceTime = 0.2f;
    private const float _firstSpeed = 100f;

    private State _state = State.Create;
    private float _stateStartTime;
    private float _angle = -30f;
    private int _currentBounceCount;
    private float _bounceStartTime;
    private float _distance;
    private Vector3 _moveStartPosition;
    private Vector3 _boxPosition;
    private float _delayTime;

    public enum State
    {
        Create = 0,
        Delay = 1,
        Move = 2,
        Arrive = 3,
        Get = 4,
        Full = 5,
    }

    public DropItemType Type => type;

    public SceneObject Obj => obj;

    public bool IsEnd { get; private set; }

    public State CurrentState => _state;

    public bool Arrived => _state == State.Arrive;

    /// <summary>The seconds since the token entered its state, on the engine's clock.</summary>
    public float StateTime => EngineTime.Time - _stateStartTime;

    public Vector3 Target => _boxPosition;

    private Animator? Animator => obj.GetComponentInChildren<Animator>(includeInactive: true);

    /// <summary>
    /// Starts the token at <paramref name="start"/>: <paramref name="bounces"/> hops of <paramref name="distance"/>
    /// (each the last one's 0.7) along <paramref name="angle"/> degrees, then to a point within 10 units of the box.
    /// </summary>
    public void Set(Vector3 start, Vector3 boxPosition, float distance, float angle, int bounces, float now, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        IsEnd = false;
        _boxPosition = boxPosition + new Vector3(Between(random, -10f, 10f), Between(random, -10f, 10f), 0f);
        _distance = distance;
        _angle = angle;
        _currentBounceCount = bounces;
        _delayTime = Between(random, 0.5f, 1.6f);
        _moveStartPosition = start;
        _bounceStartTime = now;
        obj.Position = start;
        obj.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(angle));
        if (obj.Find("reward") is { } reward)
        {
            reward.Rotation = Quaternion.Identity;
        }

        _state = State.Create;
        _stateStartTime = now;
        Fire(State.Create);
    }

    /// <summary>One frame; an arrived token waits for the window to say whether the box is full.</summary>
    public void Step(float now)
    {
        if (IsEnd)
        {
            return;
        }

        var stateTime = now - _stateStartTime;
        switch (_state)
        {
            case State.Create:
                Hop(now);
                break;
            case State.Delay when stateTime >= _delayTime:
                _moveStartPosition = obj.Position;
                Enter(State.Move, now);
                break;
            case State.Move:
                MoveToBox(stateTime, now);
                break;
            case State.Get when stateTime >= GetSeconds:
            case State.Full when stateTime >= FullSeconds:
                IsEnd = true;
                break;
        }
    }

    public void SetGetItem(float now) => Enter(State.Get, now);

    public void SetFull(float now) => Enter(State.Full, now);

    private static float Between(Random random, float min, float max) => min + ((float)random.NextDouble() * (max - min));

    private void Hop(float now)
    {
        var t = Math.Clamp((now - _bounceStartTime) / _bounceTime, 0f, 1f);
        var p = t * _distance;
        var radians = float.DegreesToRadians(_angle);
        var lift = _distance > 0f ? _distance * MathF.Sin(MathF.PI * p / _distance) : 0f;
        obj.Position = _moveStartPosition + new Vector3(p * MathF.Cos(radians), lift + (p * MathF.Sin(radians)), 0f);
        if (t < 1f)
        {
            return;
        }

        _currentBounceCount--;
        if (_currentBounceCount <= 0)
        {
            Enter(State.Delay, now);
            return;
        }

        _moveStartPosition = obj.Position;
        _bounceStartTime = now;
        _distance *= HopShrink;
    }

    private void MoveToBox(float stateTime, float now)
    {
        var way = _boxPosition - _moveStartPosition;
        var total = way.Length();
        var pushed = 3f * stateTime;
        var covered = Math.Min(total, (_firstSpeed * stateTime) + (0.5f * Acceleration * pushed * pushed));
        obj.Position = total > 0f ? _moveStartPosition + (way / total * covered) : _boxPosition;
        if (total <= 0f || (covered + 0.1f) / total >= 1f)
        {
            Enter(State.Arrive, now);
        }
    }

    // Entering the state it is in changes nothing.
    private void Enter(State state, float now)
    {
        if (_state == state)
        {
            return;
        }

        _state = state;
        _stateStartTime = now;
        Fire(state);
    }

    private void Fire(State state)
    {
        var trigger = state switch
        {
            State.Create => "delay",
            State.Move => "move",
            State.Get => "get",
            State.Full => "full",
            _ => null,
        };
        if (trigger is not null && obj.ActiveInHierarchy)
        {
            Animator?.SetTrigger(trigger);
        }
    }
}

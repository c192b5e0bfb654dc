using System.Numerics;
using Core;
using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The target of the battle test directors' troops: one animated model that idles, attacks, strikes back, is knocked
/// back, pushed to death, dies and looks around, and can be reset to where and how it stood at the start.
/// Death holds until the reset: idling, damage and knockbacks are ignored while dead.
/// </summary>
public sealed class TempMonster : Behaviour
{
    public const string AttackEffectPath = "hero/hero_01/fx_temp_monster";

    private const float LookAroundSeconds = 1f;
    private const float PushToDeathSeconds = 0.07f;
    private const float CounterSeconds = 0.23f;

    private float _addY;
    private bool _counter;
    private bool _death;
    private Vector3 _dir;
    private Vector3 _fromPosition;
    private float _originalAngle;
    private Vector3 _originalPosition;
    private float _pubshStartTime;
    private bool _pushDamaged;
    private bool _pushDied;
    private float _rotateStartTime;
    private bool _rotating;
    private float _startY;
    private bool _staying;
    private Vector3 _toPosition;
    private bool _defaultAttack;

    /// <summary>Set in the scene template: the monster attacks by itself 2.5 s after every return to idle.</summary>
    public bool DefaultAttack
    {
        get => _defaultAttack;
        set => _defaultAttack = value;
    }

    public Vector3 Position
    {
        get => SceneObject.Position;
        set => SceneObject.Position = value;
    }

    public float Angle
    {
        set
        {
            if (Model is { } model)
            {
                model.Angle = value;
            }
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, SceneObject.Rotation);

    public Vector3 OriginalPosition => _originalPosition;

    public bool Dead => _death;

    private AnimationInPlay? Model => SceneObject.GetComponentInChildren<AnimationInPlay>(includeInactive: true);

    private float LocalYaw
    {
        get => Euler.FromRotation(SceneObject.LocalRotation).Y;
        set => SceneObject.LocalRotation = Euler.ToRotation(Euler.FromRotation(SceneObject.LocalRotation) with { Y = value });
    }

    /// <summary>Fixes the home position and facing; follow-ups already scheduled by time stay scheduled.</summary>
    public void Init(float angle, Vector3 dir)
    {
        _dir = dir;
        StopAllRoutines();
        _originalAngle = angle;
        _originalPosition = Position;
        Angle = angle;
        SetStay();
        _startY = LocalYaw;
    }

    public void SetStay()
    {
        if (_death)
        {
            return;
        }

        Trigger("stay");
        if (DefaultAttack)
        {
            Invoke(nameof(SetAttack), 2.5f);
        }
    }

    public void ResetMonster()
    {
        _pushDamaged = _pushDied = _death = false;
        Angle = _originalAngle;
        Position = _originalPosition;
        SetStay();
    }

    public void SetAttack()
    {
        Trigger("attack_1");
        Invoke(nameof(CreateAttackEffect), 0.35f);
    }

    public void CreateAttackEffect()
    {
        if (AssetLoader.Load<SceneObject>(AttackEffectPath) is { } effect)
        {
            EffectInPlay.CreateNew(SceneObject, effect, autoClosing: true);
        }
    }

    public void SetCounter() => Invoke(nameof(StartCounter), 0.5f);

    public void StartCounter()
    {
        Begin(ref _counter, Position, _originalPosition + (_dir * 0.1f));
        SetAttack();
    }

    public void SetDamaged()
    {
        if (!_death)
        {
            Trigger("damaged");
        }
    }

    public void SetDeath()
    {
        _death = true;
        Trigger("death");
    }

    /// <summary>Half the push from home, easing out over 0.5 s; every knockback starts again from home.</summary>
    public void SetKnockback(Vector3 pushTargetposition)
    {
        if (_death)
        {
            return;
        }

        Begin(ref _pushDamaged, _originalPosition, _originalPosition + pushTargetposition);
        SetDamaged();
    }

    public void SetPushDied(Vector3 pushTargetposition) => Begin(ref _pushDied, Position, Position + pushTargetposition);

    /// <summary>One idle action at random: three times in five a look-around, once an attack, once nothing.</summary>
    public void SetRaidMobRandomAction()
    {
        _rotating = false;
        switch (MyRandom.Range(0, 5))
        {
            case < 3:
                if (!_staying)
                {
                    Trigger("stay");
                }

                _staying = true;
                _startY = LocalYaw;
                _rotateStartTime = EngineTime.Time;
                _addY = MyRandom.Range(-30, 30);
                _rotating = true;
                break;
            case 3:
                _staying = false;
                Trigger("attack_1");
                break;
        }
    }

    protected override void Awake() => _rotating = _staying = false;

    protected override void Update()
    {
        var now = EngineTime.Time;
        if (_rotating)
        {
            var t = now - _rotateStartTime;
            LocalYaw = float.Lerp(_startY, _startY + _addY, Math.Clamp(t / LookAroundSeconds, 0f, 1f));
            _rotating = t < LookAroundSeconds;
        }

        var pushed = now - _pubshStartTime;
        if (_pushDied)
        {
            var r = pushed / PushToDeathSeconds;
            Position = Slerp(_fromPosition, _toPosition, Math.Clamp(r, 0f, 1f));
            if (r >= 1f)
            {
                _pushDied = false;
                Angle = 225f;
                SetDeath();
            }
        }

        if (_pushDamaged)
        {
            // Half the way with an easing out: the curve's top is reached at u = 1.
            var u = 2f * pushed;
            var v = Math.Clamp(u, 0f, 1f) - 1f;
            Position = Vector3.Lerp(_fromPosition, _toPosition, 0.5f - (0.5f * v * v));
            if (u >= 1f)
            {
                _pushDamaged = false;
                SetStay();
            }
        }

        if (_counter)
        {
            var r = pushed / CounterSeconds;
            Position = Vector3.Lerp(_fromPosition, _toPosition, Math.Clamp(r, 0f, 1f));
            _counter = r < 1f;
        }
    }

    /// <summary>The spherical interpolation of two position vectors: the direction turns, the length goes linearly.</summary>
    private static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        var (a, b) = (from.Length(), to.Length());
        if (a < 1e-6f || b < 1e-6f)
        {
            return Vector3.Lerp(from, to, t);
        }

        var (na, nb) = (from / a, to / b);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(na, nb), -1f, 1f));
        if (angle < 1e-5f)
        {
            return Vector3.Lerp(from, to, t);
        }

        var direction = ((na * MathF.Sin((1f - t) * angle)) + (nb * MathF.Sin(t * angle))) / MathF.Sin(angle);
        return direction * float.Lerp(a, b, t);
    }

    private void Begin(ref bool motion, Vector3 from, Vector3 to)
    {
        _fromPosition = from;
        _toPosition = to;
        _pubshStartTime = EngineTime.Time;
        motion = true;
    }

    private void Trigger(string trigger)
    {
        if (Model is { } model)
        {
            model.Trigger = trigger;
        }
    }
}

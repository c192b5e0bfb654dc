using System.Collections;
using System.Numerics;
using Core;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis;

/// <summary>Jiggles a target's local position in bursts while the component is enabled.</summary>
public sealed class Shake : Behaviour
{
    private float _amount = 3f;
    private float _cooltime;
    private float _duration = 0.1f;
    private bool _loop;
    private Vector3 _originPos;
    private SceneObject? _target;

    /// <summary>Radius of the jiggle.</summary>
    public float Amount { get => _amount; set => _amount = value; }

    /// <summary>Seconds from the start of one burst to the start of the next.</summary>
    public float Cooltime { get => _cooltime; set => _cooltime = value; }

    /// <summary>Seconds of one burst.</summary>
    public float Duration { get => _duration; set => _duration = value; }

    public bool Loop { get => _loop; set => _loop = value; }

    /// <summary>The object to shake; its local position when set is the rest position.</summary>
    public SceneObject? Target
    {
        get => _target;
        set
        {
            _target = value;
            _originPos = value?.LocalPosition ?? Vector3.Zero;
        }
    }

    /// <summary>Starts a further burst sequence beside the running ones.</summary>
    public void Play() => StartRoutine(Sequence());

    protected override void OnEnable() => StartRoutine(Sequence());

    protected override void OnDisable() => StopAllRoutines();

    private static Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var point = new Vector2(MyRandom.Range(-1f, 1f), MyRandom.Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
            {
                return point;
            }
        }
    }

    private IEnumerator Sequence()
    {
        do
        {
            StartRoutine(Burst());
            yield return new WaitForSeconds(_cooltime);
        }
        while (_loop);
    }

    private IEnumerator Burst()
    {
        if (_target is null)
        {
            yield break;
        }

        var t = 0f;
        while (t <= _duration)
        {
            var offset = InsideUnitCircle() * _amount;
            _target.LocalPosition = _originPos + new Vector3(offset, 0f);
            t += EngineTime.DeltaTime;
            yield return null;
        }

        _target.LocalPosition = _originPos;
    }
}

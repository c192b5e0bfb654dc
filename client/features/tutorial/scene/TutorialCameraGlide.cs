using System.Numerics;
using Engine.Objects;
using Engine.Timing;

namespace Varnis.Client;

/// <summary>
/// The moves both tutorial camera rigs share: a glide to a point over a time, or a chase of a moving object that
/// ends attached to it. Each frame's <see cref="Advance"/> gives the rig's next position; arrival is reported once.
/// </summary>
public sealed class TutorialCameraGlide
{
    /// <summary>Within this distance a chase counts as arrived and attaches.</summary>
    public const float ArrivalDistance = 0.05f;

    /// <summary>A far glide first jumps to this distance from its goal, so it never sweeps across the whole map.</summary>
    public const float LongestGlide = 30f;

    private Vector3 _from;
    private Vector3 _to;
    private float _startTime;
    private float _seconds;
    private float _chaseSpeed;
    private bool _gliding;

    public event Action? OnArrived;

    /// <summary>The object the rig is attached to after a chase, or chases during one.</summary>
    public SceneObject? Attached { get; private set; }

    public bool Chasing { get; private set; }

    /// <summary>Starts a glide; a time of 0 or less arrives in the next frame.</summary>
    public void Move(Vector3 from, Vector3 to, float seconds)
    {
        Detach();
        _from = from;
        _to = to;
        _startTime = EngineTime.Time;
        _seconds = Math.Max(0f, seconds);
        _gliding = true;
    }

    /// <summary>Chases <paramref name="target"/> at the speed that covers today's distance in the time, then follows it.</summary>
    public void MoveWithAttach(Vector3 from, SceneObject target, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        _gliding = false;
        Attached = target;
        Chasing = true;
        var distance = Vector3.Distance(from, target.Position);
        _chaseSpeed = seconds > 0f ? distance / seconds : float.PositiveInfinity;
    }

    /// <summary>Follows <paramref name="target"/> from now on, ending a glide or chase.</summary>
    public void Attach(SceneObject target)
    {
        _gliding = false;
        Attached = target;
        Chasing = false;
    }

    public void Detach()
    {
        Attached = null;
        Chasing = false;
    }

    public void Stop()
    {
        _gliding = false;
        Detach();
    }

    public bool Gliding => _gliding;

    /// <summary>Where a glide from <paramref name="from"/> to <paramref name="to"/> first jumps to; none when it is near enough.</summary>
    public static Vector3? FarJump(Vector3 from, Vector3 to) =>
        Vector3.Distance(from, to) > LongestGlide ? to + (Vector3.Normalize(from - to) * LongestGlide) : null;

    /// <summary>Ends a running glide where the rig stands; the arrival is still reported.</summary>
    public void Cancel()
    {
        if (_gliding)
        {
            _gliding = false;
            OnArrived?.Invoke();
        }
    }

    /// <summary>The rig's position this frame, from where it is now.</summary>
    public Vector3 Advance(Vector3 position)
    {
        if (_gliding)
        {
            var rate = _seconds <= 0f ? 1f : Math.Clamp((EngineTime.Time - _startTime) / _seconds, 0f, 1f);
            position = Vector3.Lerp(_from, _to, rate);
            if (rate >= 1f)
            {
                _gliding = false;
                OnArrived?.Invoke();
            }

            return position;
        }

        if (Attached is not { IsDestroyed: false } target)
        {
            Attached = null;
            return position;
        }

        if (!Chasing)
        {
            return target.Position;
        }

        var toTarget = target.Position - position;
        var step = _chaseSpeed * EngineTime.DeltaTime;
        if (toTarget.Length() <= Math.Max(step, ArrivalDistance))
        {
            Chasing = false;
            OnArrived?.Invoke();
            return target.Position;
        }

        return position + (Vector3.Normalize(toTarget) * step);
    }
}

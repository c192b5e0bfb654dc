/*
 * Displaces its target by a random offset each frame until a duration on the device clock has
 * passed, then puts it back. Initialize must come first, as it stores the target and its rest
 * position; Play then stamps the start time for the target's kind, and LateUpdate does the moving.
 * A camera shake also needs its range, type and duration set and CameraShake turned on by the
 * caller, while a unit shake uses the constants here.
 */
using System.Numerics;
using Core;
using Engine.Objects;
using Engine.Timing;
using Varnis.Data;

namespace Varnis.Client.BattleView;

/// <summary>
/// Shakes a camera object (in the direction of its shake type, for its duration) or a unit (sideways a little for
/// 0.3 s) about the local position the target had when the event was initialized.
/// </summary>
public sealed class ShakerEvent : Behaviour
{
    public enum ShakerTarget
    {
        Unit = 0,
        Camera = 1,
    }

    private const float UnitShakeSeconds = 0.3f;
    private const float UnitShakeRange = 0.05f;

    private Vector3 _originalPosition;
    private SceneObject? _target;

    public bool CameraShake { get; set; }

    public bool Active { get; set; }

    public ShakerTarget EventTargetType { get; set; }

    public float Range { get; set; }

    public float ShakeCameraDurationTime { get; set; }

    public DateTime ShakeCameraStartTime { get; set; }

    public float ShakeUnitDurationTime { get; set; }

    public DateTime ShakeUnitStartTime { get; set; }

    public CameraShakeType Type { get; set; }

    public void Initialize(SceneObject target, ShakerTarget targetType)
    {
        ArgumentNullException.ThrowIfNull(target);
        _target = target;
        // Offsets are added to this stored position and not to the current one, so they do not
        // build up from frame to frame.
        _originalPosition = target.LocalPosition;
        EventTargetType = targetType;
    }

    public void SetShakeData(float durationTime, float range, CameraShakeType type)
    {
        ShakeCameraDurationTime = durationTime;
        Range = range;
        Type = type;
    }

    public void Play()
    {
        if (EventTargetType == ShakerTarget.Camera)
        {
            ShakeCameraStartTime = DeviceClock.Now;
        }
        else
        {
            ShakeUnitStartTime = DeviceClock.Now;
            ShakeUnitDurationTime = UnitShakeSeconds;
        }

        Active = true;
    }

    /// <summary>
    /// With the flag off, ShakeCamera returns before it touches the target.
    /// </summary>
    public void Clear()
    {
        CameraShake = false;
        Range = 0f;
        ShakeCameraDurationTime = 0f;
    }

    protected override void LateUpdate()
    {
        if (_target is null || !_target.IsAlive())
        {
            return;
        }

        if (EventTargetType == ShakerTarget.Camera)
        {
            ShakeCamera(_target);
        }
        else
        {
            ShakeUnit(_target);
        }
    }

    /// <summary>
    /// Turns the direction by a random angle about the axis. The two are perpendicular unit vectors
    /// in each call, so the result has length 1 and the range is the exact distance moved: X turned
    /// 90 degrees about Y gives (0, 0, -1).
    /// </summary>
    private static Vector3 Turned(Vector3 axis, Vector3 direction) =>
        Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(axis, MyRandom.Range(0f, 360f) * MathF.PI / 180f));

    private void ShakeCamera(SceneObject target)
    {
        if (!CameraShake)
        {
            return;
        }

        // A duration of zero ends the shake on its first frame, without any offset.
        if ((DeviceClock.Now - ShakeCameraStartTime).TotalSeconds >= ShakeCameraDurationTime)
        {
            target.LocalPosition = _originalPosition;
            CameraShake = false;
            return;
        }

        var offset = Type switch
        {
            CameraShakeType.Horizontal => Turned(Vector3.UnitY, Vector3.UnitX) * Range,
            CameraShakeType.Vertical => Turned(Vector3.UnitX, Vector3.UnitY) * Range,
            _ => Vector3.Zero,
        };
        target.LocalPosition = _originalPosition + offset;
    }

    // Every frame, shaking or not, so that the unit is held at its place after a shake.
    private void ShakeUnit(SceneObject target)
    {
        // Before the first Play the duration is zero, so this branch already holds the unit at its
        // rest position.
        if ((DeviceClock.Now - ShakeUnitStartTime).TotalSeconds >= ShakeUnitDurationTime)
        {
            target.LocalPosition = _originalPosition;
            Active = false;
            return;
        }

        target.LocalPosition = _originalPosition + (Turned(Vector3.UnitY, Vector3.UnitX) * UnitShakeRange);
    }
}

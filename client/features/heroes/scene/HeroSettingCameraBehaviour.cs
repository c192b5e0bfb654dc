using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The hero setting stage's camera rig: selecting a hero glides the rig part of the way towards it while the camera
/// turns to face it, and deselecting glides back home. A select during a glide is dropped; a deselect restarts the
/// glide home.
/// </summary>
public sealed class HeroSettingCameraBehaviour : Behaviour
{
    private bool _homeKnown;
    private Vector3 _StartPosition;
    private Vector3 _StartForward = Vector3.UnitZ;
    private Vector3 _TargetPosition;
    private Vector3 _FromForward;
    private Vector3 _ToForward;
    private Vector3 zoomInVelocity;
    private float _MovingStartTime;
    private float zoomInRate = 0.44f;
    private float zoomInTime = 0.33f;

    /// <summary>The first rig, inactive ones included; none without one.</summary>
    public static HeroSettingCameraBehaviour? Rig => SceneCameras.Find<HeroSettingCameraBehaviour>();

    /// <summary>The camera among the children of the first rig; none without a rig or a camera.</summary>
    public static Camera? MainCamera => Rig?.Camera;

    public Camera? Camera => SceneObject.GetComponentInChildren<Camera>(includeInactive: true);

    /// <summary>The share of the way to a selected hero the rig moves; also the seconds the camera takes to turn.</summary>
    public float ZoomInRate
    {
        get => zoomInRate;
        set => zoomInRate = value;
    }

    /// <summary>The smoothing time of the rig's movement.</summary>
    public float ZoomInTime
    {
        get => zoomInTime;
        set => zoomInTime = value;
    }

    public bool Moving { get; private set; }

    public Vector3 StartPosition => _StartPosition;

    public Vector3 TargetPosition => _TargetPosition;

    /// <summary>The rotation whose forward is <paramref name="forward"/>, kept upright.</summary>
    public static Quaternion LookRotation(Vector3 forward)
    {
        var way = Vector3.Normalize(forward);
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(way.X, way.Z), MathF.Asin(-Math.Clamp(way.Y, -1f, 1f)), 0f);
    }

    public void Select(Vector3 position)
    {
        KnowHome();
        if (Moving || Camera is not { } camera)
        {
            return;
        }

        var toward = position - _StartPosition;
        var distance = toward.Length();
        var way = distance > 0f ? toward / distance : _StartForward;
        Glide(_StartPosition + (way * distance * ZoomInRate), camera.Forward, way);
    }

    public void Deselect()
    {
        KnowHome();
        if (Camera is { } camera)
        {
            Glide(_StartPosition, camera.Forward, _StartForward);
        }
    }

    // Taken when first needed rather than on waking: the scene's builder places the rig after adding its parts.
    protected override void Start() => KnowHome();

    protected override void Update()
    {
        if (!Moving || Camera is not { } camera)
        {
            return;
        }

        SceneObject.Position = SmoothDamp(SceneObject.Position, _TargetPosition, ref zoomInVelocity, ZoomInTime, EngineTime.DeltaTime);
        var t = ZoomInRate > 0f ? Math.Clamp((EngineTime.Time - _MovingStartTime) / ZoomInRate, 0f, 1f) : 1f;
        var forward = Vector3.Lerp(_FromForward, _ToForward, t);
        if (forward.LengthSquared() > 0f)
        {
            camera.SceneObject.Rotation = LookRotation(forward);
        }

        // The turn's end ends the glide, wherever the rig then stands.
        if (t >= 1f)
        {
            Moving = false;
        }
    }

    // A critically damped spring towards the target.
    private static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return current;
        }

        var omega = 2f / Math.Max(0.0001f, smoothTime);
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        var next = target + ((change + temp) * decay);

        // Never past the target.
        if (Vector3.Dot(target - current, next - target) > 0f)
        {
            velocity = Vector3.Zero;
            return target;
        }

        return next;
    }

    private void KnowHome()
    {
        if (_homeKnown)
        {
            return;
        }

        _homeKnown = true;
        _StartPosition = SceneObject.Position;
        _StartForward = Camera?.Forward ?? Vector3.UnitZ;
    }

    private void Glide(Vector3 target, Vector3 from, Vector3 to)
    {
        _TargetPosition = target;
        _FromForward = from;
        _ToForward = to;
        _MovingStartTime = EngineTime.Time;
        Moving = true;
    }
}

using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.Behaviours;

/// <summary>
/// The older camera rig of the tutorial city, kept beside the rig the tutorial uses: created hidden and kept across
/// loads, one at a time; it eases onto an object, resets to the origin at its default size, and keeps the player's
/// drags inside its scroll area.
/// </summary>
public sealed class TutorialCameraBehaviour : Behaviour
{
    public const float __focuseMoveTime = 0.5f;
    public const float _defaultOrthographicSize = 4.2f;
    public const string FocusOffsetPath = "tutorial_camera_root/distance";
    public const string BoundaryOffsetPath = "lobby_camera_root/distance";

    private static readonly SingleInstance<TutorialCameraBehaviour> Single = new();

    private Camera? _effectCamera;
    private Camera? _mainCamera;
    private SceneObject? _effect;
    private bool _focusing;
    private Vector3 _focusingStartPosition;
    private float _focusingStartTime;
    private Vector3 _moveTargetPosition;
    private float _scrollBoundaryCenterX = 2f;
    private float _scrollBoundaryCenterY = -4f;
    private float _scrollBoundarySizeX = 43f;
    private float _scrollBoundarySizeY = 30f;

    public static TutorialCameraBehaviour? Instance => Single.Current;

    public Camera? EffectCamera { get => _effectCamera; set => _effectCamera = value; }

    public Camera? MainCamera { get => _mainCamera; set => _mainCamera = value; }

    /// <summary>An effect shown with the rig; hiding the rig destroys it.</summary>
    public SceneObject? Effect { get => _effect; set => _effect = value; }

    public Vector2 ScrollBoundaryCenter
    {
        get => new(_scrollBoundaryCenterX, _scrollBoundaryCenterY);
        set => (_scrollBoundaryCenterX, _scrollBoundaryCenterY) = (value.X, value.Y);
    }

    public Vector2 ScrollBoundarySize
    {
        get => new(_scrollBoundarySizeX, _scrollBoundarySizeY);
        set => (_scrollBoundarySizeX, _scrollBoundarySizeY) = (value.X, value.Y);
    }

    public bool Focusing => _focusing;

    /// <summary>The positions at which the rig's view stays inside its scroll area; empty, at the origin, without the city rig's offset object.</summary>
    public Rect ScrollBoundary
    {
        get
        {
            if (SceneObject.FindByName(BoundaryOffsetPath) is not { } offset)
            {
                return default;
            }

            var view = Camera() is { } camera ? LobbyCameraBehaviour.GetOrthographicBounds(camera) : Vector2.Zero;
            var area = LobbyCameraArea.Of(ScrollBoundaryCenter, ScrollBoundarySize, view, new Vector2(offset.LocalPosition.X, offset.LocalPosition.Z));
            return new Rect(area.XMin, area.DepthMin, area.Width, area.Height);
        }
    }

    /// <summary>Raised once when an eased move ends; its listeners are then dropped.</summary>
    public event Action? MoveEnd;

    /// <summary>An eased move that brings the camera, not the rig, over <paramref name="target"/>.</summary>
    public void Move(SceneObject target, Action? moveEnd)
    {
        ArgumentNullException.ThrowIfNull(target);
        var offset = SceneObject.FindByName(FocusOffsetPath)?.LocalPosition ?? Vector3.Zero;
        _moveTargetPosition = new Vector3(target.Position.X - offset.X, target.Position.Y, target.Position.Z - offset.Z);
        _focusingStartPosition = SceneObject.Position;
        _focusingStartTime = Engine.Timing.EngineTime.Time;
        _focusing = true;
        MoveEnd += moveEnd;
    }

    public void SetActive(bool value)
    {
        if (value)
        {
            if (SceneObject.GetComponent<ObjectBoundaryBehaviour>() is { } keeper)
            {
                keeper.Boundary = ScrollBoundary;
            }

            _effectCamera?.SceneObject.SetActive(true);
        }
        else
        {
            _effectCamera?.SceneObject.SetActive(false);
            SetCurrentZoom(1f);
            _effect?.Destroy();
            _effect = null;
        }

        SceneObject.SetActive(value);
    }

    public void ResetPosition()
    {
        SceneObject.Position = Vector3.Zero;
        SetCurrentZoom(1f);
    }

    /// <summary>Every camera of the rig at the default size; the rate is not used.</summary>
    public void SetCurrentZoom(float rate)
    {
        foreach (var camera in (MainCamera?.SceneObject ?? SceneObject).GetComponentsInChildren<Camera>(includeInactive: true))
        {
            camera.OrthographicSize = _defaultOrthographicSize;
        }
    }

    /// <summary>A ground direction (x, depth) turned by the rig's rotation.</summary>
    public Vector2 TransformDirection(Vector2 direction)
    {
        var turned = Vector3.Transform(new Vector3(direction.X, 0f, direction.Y), SceneObject.Rotation);
        return new Vector2(turned.X, turned.Z);
    }

    protected override void Awake()
    {
        if (!Single.Claim(this))
        {
            return;
        }

        var keeper = SceneObject.AddComponent<ObjectBoundaryBehaviour>();
        (keeper.Angle, keeper.Boundary) = (0f, ScrollBoundary);
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy() => Single.Release(this);

    // Disabled while its object stays up, the rig goes back to its start.
    protected override void OnDisable()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            ResetPosition();
        }
    }

    protected override void LateUpdate()
    {
        if (!_focusing)
        {
            return;
        }

        var elapsed = Engine.Timing.EngineTime.Time - _focusingStartTime;
        if (elapsed > __focuseMoveTime)
        {
            _focusing = false;
            var ended = MoveEnd;
            MoveEnd = null;
            ended?.Invoke();
            SceneObject.Position = _moveTargetPosition;
            return;
        }

        var k = MathF.Sin(elapsed / __focuseMoveTime * MathF.PI / 2f);
        var delta = _moveTargetPosition - _focusingStartPosition;
        SceneObject.Position = _focusingStartPosition + new Vector3(delta.X * k, 0f, delta.Z * k);
    }

    private Camera? Camera() => (MainCamera?.SceneObject ?? SceneObject).GetComponentsInChildren<Camera>(includeInactive: true).LastOrDefault();
}

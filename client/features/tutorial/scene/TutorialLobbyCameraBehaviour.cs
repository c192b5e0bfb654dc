using System.Numerics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The tutorial city's camera rig: its object is active while the tutorial city is shown, and it returns to where it
/// started. The tutorial's steps zoom it, glide it to a ground point or chase a moving object with it; the rig keeps
/// the height and slant it was placed with above the point it looks at. Its boundaries are those of the city rig:
/// the points it may look at for its view to stay inside the city's box.
/// </summary>
[OptionalService("while the tutorial city scene is not loaded")]
public sealed class TutorialLobbyCameraBehaviour : Behaviour, ITutorialCameraRig
{
    private readonly TutorialCameraGlide _glide = new();
    // Taken at the first use, not when the component wakes: a scene layout places the rig after adding it.
    private Vector3? _startPosition;
    private Vector3 _focus;
    private bool _focusing;
    private Vector3 _focusingStartPosition;
    private float _focusingStartTime;
    private Vector3 _moveTargetPosition;
    private SceneObject? _effect;
    private float __focuseMoveTime = 0.15f;
    private float _defaultOrthographicSize = 3.5f;
    private float _dragBoundaryCenterX;
    private float _dragBoundaryCenterY = -3f;
    private float _dragBoundarySizeX = 41f;
    private float _dragBoundarySizeY = 29f;
    private float _scrollBoundaryCenterX;
    private float _scrollBoundaryCenterY = -3f;
    private float _scrollBoundarySizeX = 40f;
    private float _scrollBoundarySizeY = 28f;

    public static Camera? MainCamera => SceneCameras.MainCameraOf<TutorialLobbyCameraBehaviour>();

    public static TutorialLobbyCameraBehaviour? Instance => SceneCameras.Find<TutorialLobbyCameraBehaviour>();

    public float ZoomRate { get; private set; } = 1f;

    /// <summary>Seconds of an eased focus move.</summary>
    public float FocusMoveTime { get => __focuseMoveTime; set => __focuseMoveTime = value; }

    /// <summary>Whether an eased focus move is running.</summary>
    public static bool Focusing => Instance?._focusing ?? false;

    /// <summary>True while the rig carries a drag mover that is switched off; false without one.</summary>
    public static bool Freezing => Instance?.SceneObject.GetComponent<Behaviours.ObjectMoverBehaviour>() is { Enabled: false };

    public float DefaultOrthographicSize { get => _defaultOrthographicSize; set => _defaultOrthographicSize = value; }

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

    public Vector2 DragBoundaryCenter
    {
        get => new(_dragBoundaryCenterX, _dragBoundaryCenterY);
        set => (_dragBoundaryCenterX, _dragBoundaryCenterY) = (value.X, value.Y);
    }

    public Vector2 DragBoundarySize
    {
        get => new(_dragBoundarySizeX, _dragBoundarySizeY);
        set => (_dragBoundarySizeX, _dragBoundarySizeY) = (value.X, value.Y);
    }

    /// <summary>An effect shown with the rig; it goes when the rig is hidden.</summary>
    public SceneObject? Effect { get => _effect; set => _effect = value; }

    public Behaviours.LobbyCameraArea ScrollBoundary => Area(ScrollBoundaryCenter, ScrollBoundarySize);

    public Behaviours.LobbyCameraArea DragBoundary => Area(DragBoundaryCenter, DragBoundarySize);

    /// <summary>The ground point the camera looks at.</summary>
    public Vector3 Focus => _focus;

    /// <summary>Raised once when an eased focus move ends; its listeners are then dropped.</summary>
    public event Action? MoveEnd;

    public event Action? OnArrived
    {
        add => _glide.OnArrived += value;
        remove => _glide.OnArrived -= value;
    }

    public static void SetActive(bool value)
    {
        if (!value && Instance is { } rig)
        {
            SetCurrentZoom(1f);
            rig._effect?.Destroy();
            rig._effect = null;
        }

        SceneCameras.SetActive<TutorialLobbyCameraBehaviour>(value);
    }

    public static void ResetPosition()
    {
        if (Instance is { } rig)
        {
            rig._glide.Stop();
            rig._focus = Vector3.Zero;
            rig.SceneObject.LocalPosition = rig.StartPosition;
            foreach (var camera in rig.SceneObject.GetComponentsInChildren<Camera>(includeInactive: true))
            {
                camera.OrthographicSize = rig._defaultOrthographicSize;
                camera.SceneObject.GetComponent<Behaviours.OrthographicZoomBehaviour>()?.SetOriginal();
            }
        }
    }

    /// <summary>Every camera of the rig back at its size, its shared zoom at <paramref name="rate"/>.</summary>
    public static void SetCurrentZoom(float rate)
    {
        if (Instance is not { } rig)
        {
            return;
        }

        foreach (var camera in rig.SceneObject.GetComponentsInChildren<Camera>(includeInactive: true))
        {
            camera.OrthographicSize = rig._defaultOrthographicSize;
            if (camera.SceneObject.GetComponent<Behaviours.OrthographicZoomBehaviour>() is { } zoom)
            {
                zoom.ZoomScale = rate;
            }
        }
    }

    public void SetZoom(float zoomRate) => ZoomRate = zoomRate;

    public void Move(Vector3 worldPosition, float time)
    {
        if (TutorialCameraGlide.FarJump(_focus, worldPosition) is { } jump)
        {
            MoveImmediately(jump);
        }

        _glide.Move(_focus, worldPosition, time);
    }

    public void MoveImmediately(Vector3 position)
    {
        _glide.Stop();
        Place(position);
    }

    /// <summary>An eased move onto <paramref name="target"/>: fast at first, slowing as it arrives.</summary>
    public static void Move(SceneObject target, Action? moveEnd)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Instance is not { } rig)
        {
            return;
        }

        rig._glide.Stop();
        rig._moveTargetPosition = target.Position;
        rig._focusingStartPosition = rig._focus;
        rig._focusingStartTime = Engine.Timing.EngineTime.Time;
        rig._focusing = true;
        rig.MoveEnd += moveEnd;
    }

    /// <summary>Stops or lets again the player's zoom of the rig's main camera.</summary>
    public static void Freeze() => SetZoomInput(false);

    public static void Melt() => SetZoomInput(true);

    /// <summary>A ground direction (x, depth) turned by the rig's rotation.</summary>
    public Vector2 TransformDirection(Vector2 direction)
    {
        var turned = Vector3.Transform(new Vector3(direction.X, 0f, direction.Y), SceneObject.Rotation);
        return new Vector2(turned.X, turned.Z);
    }

    public void MoveWithAttach(SceneObject target, float time) => _glide.MoveWithAttach(_focus, target, time);

    public void AddCameraBefore(string cameraName, Camera camera) => SceneCameras.AddCameraBefore(OwnCamera, cameraName, camera);

    public void AddCameraAfter(string cameraName, Camera camera) => SceneCameras.AddCameraAfter(OwnCamera, cameraName, camera);

    public void RemoveCamera(Camera camera) => SceneCameras.RemoveCamera(OwnCamera, camera);

    protected override void LateUpdate()
    {
        if (_focusing)
        {
            Ease();
            return;
        }

        var focus = _glide.Advance(_focus);
        if (focus != _focus)
        {
            Place(focus);
        }
    }

    private static void SetZoomInput(bool enabled)
    {
        if (MainCamera?.SceneObject.GetComponent<Behaviours.OrthographicZoomBehaviour>() is { } zoom)
        {
            zoom.Enabled = enabled;
        }
    }

    private void Ease()
    {
        var elapsed = Engine.Timing.EngineTime.Time - _focusingStartTime;
        if (elapsed > __focuseMoveTime)
        {
            _focusing = false;
            var ended = MoveEnd;
            MoveEnd = null;
            ended?.Invoke();
            Place(_moveTargetPosition);
            return;
        }

        var k = MathF.Sin(elapsed / __focuseMoveTime * MathF.PI / 2f);
        var delta = _moveTargetPosition - _focusingStartPosition;
        Place(_focusingStartPosition + new Vector3(delta.X * k, 0f, delta.Z * k));
    }

    private void Place(Vector3 focus)
    {
        _focus = focus;
        SceneObject.Position = focus + StartPosition;
    }

    // The rig stands at its start offset from the point it looks at, so the area's points are looked-at points.
    private Behaviours.LobbyCameraArea Area(Vector2 center, Vector2 size) =>
        Behaviours.LobbyCameraArea.Of(center, size, Behaviours.LobbyCameraBehaviour.GetOrthographicBounds(OwnCamera), Vector2.Zero);

    private Vector3 StartPosition => _startPosition ??= SceneObject.LocalPosition;

    private Camera OwnCamera => SceneObject.GetComponent<Camera>() ?? throw new InvalidOperationException("The tutorial city camera rig has no camera.");
}

using System.Numerics;
using Engine.Timing;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.Behaviours;

/// <summary>
/// The city's camera rig: it pans under one finger, flings after a quick drag, glides to a focused object and keeps
/// the view inside the city after a zoom. Its object is active while the city is shown. The static operations act on
/// the one rig and do nothing without it.
/// </summary>
/// <remarks>
/// The rig stands on the ground; the cameras hang below <see cref="DistanceTransform"/>, whose x and z offset are
/// taken off the boundaries and glide targets so that the cameras, not the rig origin, are framed.
/// </remarks>
public sealed class LobbyCameraBehaviour : Behaviour
{
    /// <summary>The child that holds the cameras, when the scene does not name another.</summary>
    public const string DistanceName = "distance";

    private const float FlingWindowSeconds = 0.5f;
    private const float FlingSeconds = 0.3f;
    private const float FlingStrength = 5f;

    private readonly List<Camera> _cameras = [];
    private bool _fitted;
    private Vector2 _originalPosition;
    private Vector2? _dragStartGap;
    private Vector2? _reservedPosition;
    private float _lastDragTime = float.NegativeInfinity;
    private Glide? _dragEnd;
    private Glide? _focusing;
    private bool _meltOnArrival;
    private SceneObject? _distanceTransform;
    private float __focuseMoveTime = 0.15f;
    private float _defaultOrthographicSize = 4.6f;
    private float _rate = 0.011612f;
    private SceneObject? _effect;
    private Vector3 _defaultPos = new(-3.733f, 0f, -0.15f);

    /// <summary>Called once when a focus glide arrives, then emptied.</summary>
    public event Action? MoveEnd;

    public static LobbyCameraBehaviour? Instance
    {
        get
        {
            var rig = SceneObject.FindFirstOfType<LobbyCameraBehaviour>(includeInactive: true);
            rig?.Fit();
            return rig;
        }
    }

    /// <summary>The camera that draws the city; none when there is no city camera.</summary>
    public static Camera? MainCamera => Instance?.Main;

    public static bool Focusing => Instance?._focusing is not null;

    /// <summary>The rig carries the shared drag mover and it is switched off.</summary>
    public static bool Freezing => Instance?.SceneObject.GetComponent<ObjectMoverBehaviour>() is { Enabled: false };

    public SceneObject? DistanceTransform
    {
        get => _distanceTransform;
        set => _distanceTransform = value;
    }

    public float FocusMoveTime
    {
        get => __focuseMoveTime;
        set => __focuseMoveTime = value;
    }

    public float DefaultOrthographicSize
    {
        get => _defaultOrthographicSize;
        set => _defaultOrthographicSize = value;
    }

    public Vector2 DragBoundaryCenter { get; set; } = new(0f, -3f);

    public Vector2 DragBoundarySize { get; set; } = new(41f, 29f);

    public Vector2 ScrollBoundaryCenter { get; set; } = new(0f, -3f);

    public Vector2 ScrollBoundarySize { get; set; } = new(40f, 28f);

    /// <summary>World units moved per screen pixel of drag.</summary>
    public float Rate
    {
        get => _rate;
        set => _rate = value;
    }

    public SceneObject? Effect
    {
        get => _effect;
        set => _effect = value;
    }

    /// <summary>Where the rig stands on activation and reset.</summary>
    public Vector3 DefaultPosition
    {
        get => _defaultPos;
        set => _defaultPos = value;
    }

    public LobbyCameraArea ScrollBoundary => Area(ScrollBoundaryCenter, ScrollBoundarySize);

    public LobbyCameraArea DragBoundary => Area(DragBoundaryCenter, DragBoundarySize);

    private Camera? Main => _cameras.Count > 0 ? _cameras[0] : null;

    public static void Freeze() => SetSharedZoom(false);

    public static void Melt() => SetSharedZoom(true);

    /// <summary>Glides to the object and adds the handler to <see cref="MoveEnd"/>; nothing without a target.</summary>
    public static void Move(SceneObject? target, Action? moveEnd) => Instance?.GlideTo(target, moveEnd);

    /// <summary>Freezes the shared zoom for the glide and melts it when the glide arrives or a drag cuts it short.</summary>
    public static void AtomicMove(SceneObject? target, Action? onFinish)
    {
        if (Instance is not { } rig || target is null)
        {
            return;
        }

        Freeze();
        rig._meltOnArrival = true;
        rig.GlideTo(target, () =>
        {
            Melt();
            onFinish?.Invoke();
        });
    }

    public static void SetActive(bool value)
    {
        if (Instance is not { } rig)
        {
            return;
        }

        if (value)
        {
            rig.SceneObject.LocalPosition = rig.DefaultPosition;
            rig.SceneObject.SetActive(true);
            return;
        }

        SetCurrentZoom(1f);
        rig.Effect?.Destroy();
        rig.Effect = null;
        rig.SceneObject.SetActive(false);
    }

    public static void ResetPosition()
    {
        if (Instance is not { } rig)
        {
            return;
        }

        rig.SceneObject.LocalPosition = rig.DefaultPosition;
        rig.StopMotion();
        foreach (var camera in rig._cameras)
        {
            camera.OrthographicSize = rig.DefaultOrthographicSize;
            camera.SceneObject.GetComponent<OrthographicZoomBehaviour>()?.SetOriginal();
        }

        ResetLobbyCameraZoom();
    }

    public static void ResetLobbyCameraZoom() => EachCamera(static (zoom, _) => zoom.SetOrthSize(zoom.DefaultSize));

    public static void SetCurrentZoom(float rate)
    {
        if (Instance is not { } rig)
        {
            return;
        }

        foreach (var camera in rig._cameras)
        {
            camera.OrthographicSize = rig.DefaultOrthographicSize;
            if (camera.SceneObject.GetComponent<OrthographicZoomBehaviour>() is { } shared)
            {
                shared.ZoomScale = rate;
            }
        }
    }

    public static void SetLobbyOrthSize(float size) => EachCamera((zoom, _) => zoom.SetOrthSize(size));

    /// <summary>The ground the camera sees: aspect × 2 × size wide and 2 × size deep (x and depth of the result).</summary>
    public static Vector2 GetOrthographicBounds(Camera camera) => new(camera.Aspect * 2f * camera.OrthographicSize, 2f * camera.OrthographicSize);

    protected override void OnEnable()
    {
        Fit();
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragBegin += h, h => InputStateMachine.OnDragBegin -= h, _ => BeginDrag());
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDrag += h, h => InputStateMachine.OnDrag -= h, Drag);
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragEnd += h, h => InputStateMachine.OnDragEnd -= h, EndDrag);
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnScroll += h, h => InputStateMachine.OnScroll -= h, _ => Place(ScrollBoundary.Clamp(Ground)));
    }

    protected override void Update()
    {
        if (_reservedPosition is { } reserved)
        {
            Place(DragBoundary.Clamp(reserved));
            _focusing = null;
            _reservedPosition = null;
            return;
        }

        var now = EngineTime.Time;
        if (_focusing is { } focus)
        {
            if (!focus.Arrived(now))
            {
                Place(focus.At(now));
                return;
            }

            _focusing = null;
            _meltOnArrival = false;
            var handlers = MoveEnd;
            MoveEnd = null;
            handlers?.Invoke();
            Place(focus.Target);
            return;
        }

        if (_dragEnd is { } fling)
        {
            Place(fling.Arrived(now) ? fling.Target : fling.At(now));
            _dragEnd = fling.Arrived(now) ? null : fling;
        }
    }

    private static void SetSharedZoom(bool enabled)
    {
        if (Instance?.Main?.SceneObject.GetComponent<OrthographicZoomBehaviour>() is { } shared)
        {
            shared.Enabled = enabled;
        }
    }

    private static void EachCamera(Action<LobbyOrthographicZoomBehaviour, Camera> act)
    {
        if (Instance is not { } rig)
        {
            return;
        }

        foreach (var camera in rig._cameras)
        {
            camera.OrthographicSize = rig.DefaultOrthographicSize;
            if (camera.SceneObject.GetComponent<LobbyOrthographicZoomBehaviour>() is { } zoom)
            {
                act(zoom, camera);
            }
        }
    }

    private Vector2 Ground => new(SceneObject.Position.X, SceneObject.Position.Z);

    private Vector2 Offset => DistanceTransform is { } distance ? new(distance.LocalPosition.X, distance.LocalPosition.Z) : Vector2.Zero;

    private LobbyCameraArea Area(Vector2 center, Vector2 size) =>
        LobbyCameraArea.Of(center, size, _cameras.Count > 0 ? GetOrthographicBounds(_cameras[^1]) : Vector2.Zero, Offset);

    // The cameras and their zoom are found when first needed (a rig's component can wake before its children are
    // built), so a rig that was never shown can still be moved.
    private void Fit()
    {
        if (_fitted)
        {
            return;
        }

        DistanceTransform ??= SceneObject.Find(DistanceName);
        _cameras.AddRange((DistanceTransform ?? SceneObject).GetComponentsInChildren<Camera>(includeInactive: true));
        _fitted = _cameras.Count > 0;
        foreach (var camera in _cameras)
        {
            if (camera.SceneObject.GetComponent<LobbyOrthographicZoomBehaviour>() is null)
            {
                camera.SceneObject.AddComponent<LobbyOrthographicZoomBehaviour>();
            }
        }

        if (Main?.SceneObject.GetComponent<LobbyOrthographicZoomBehaviour>() is { } main)
        {
            main.OnZoomChanged += GameStateHelper.LobbyZoomChanged;
        }
    }

    private void BeginDrag()
    {
        _dragStartGap = null;
        _originalPosition = Ground;
        _dragEnd = null;
    }

    private void Drag(InputStateMouseData data)
    {
        var gap = new Vector2(data.Position.X - data.StartPosition.X, data.Position.Y - data.StartPosition.Y);
        _dragStartGap ??= gap;
        var screen = -(gap - _dragStartGap.Value);
        var direction = Vector3.Transform(new Vector3(screen.X, 0f, screen.Y), SceneObject.Rotation);
        _reservedPosition = _originalPosition + (new Vector2(direction.X, direction.Z) * Rate);
        CutGlideShort();
        _dragEnd = null;
        _lastDragTime = EngineTime.Time;
    }

    // A drag drops the glide's handlers uncalled; a zoom frozen for that glide is melted all the same, or it would
    // stay frozen until some later glide arrives.
    private void CutGlideShort()
    {
        _focusing = null;
        MoveEnd = null;
        if (_meltOnArrival)
        {
            _meltOnArrival = false;
            Melt();
        }
    }

    private void EndDrag(InputStateMouseData data)
    {
        var now = EngineTime.Time;
        if (now - _lastDragTime >= FlingWindowSeconds)
        {
            return;
        }

        var start = Ground;
        var target = ScrollBoundary.Clamp(start - (data.Delta * Rate * FlingStrength));
        _dragEnd = new Glide(start, target, now, FlingSeconds);
    }

    private void GlideTo(SceneObject? target, Action? moveEnd)
    {
        if (target is null)
        {
            return;
        }

        var goal = ScrollBoundary.Clamp(new Vector2(target.Position.X, target.Position.Z) - Offset);
        _focusing = new Glide(Ground, goal, EngineTime.Time, FocusMoveTime);
        _dragEnd = null;
        MoveEnd += moveEnd;
    }

    private void StopMotion()
    {
        _focusing = null;
        _dragEnd = null;
        _reservedPosition = null;
    }

    private void Place(Vector2 ground) => SceneObject.Position = new Vector3(ground.X, 0f, ground.Y);
}

using System.Collections;
using System.Numerics;
using Engine.Graphics;
using Engine.Inputs;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Behaviours;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The tutorial field's camera rig, built like the kingdom map's: the rig stands on the ground under the screen
/// centre and carries the main camera that looks down on it. It drags with inertia (which the tutorial keeps
/// frozen), glides through its thrower, chases a moving object and then rides on it as its child, zooms through the
/// view layers of its cameras, and stacks the tutorial's extra cameras around its named overlay cameras.
/// </summary>
/// <remarks>
/// The rig starts hidden in its scene and is used before it is first shown, so its motion components are fitted on
/// first use as well as on waking.
/// </remarks>
[OptionalService("while the tutorial's field scene is not loaded")]
public sealed class TutorialFieldCameraBehaviour : Behaviour, ITutorialCameraRig
{
    /// <summary>Seconds of a glide asked for without a time.</summary>
    public const float MoveSeconds = 0.2f;

    /// <summary>A far glide first jumps to this distance from its goal, so it never sweeps across the whole map.</summary>
    public const float LongestGlide = 30f;

    /// <summary>Within this distance a chase counts as arrived and attaches.</summary>
    public const float ArrivalDistance = 0.1f;

    private const float RayLength = 100f;

    private static readonly SingleInstance<TutorialFieldCameraBehaviour> Single = new();

    private readonly List<Camera> _AddedCameras = [];
    private Camera? _mainCamera;
    private FieldCameraControls? _controls;
    private ObjectThrowerBehaviour? _thrower;
    private float _focusAttachSpeed;
    private SceneObject? _focusAttachTarget;
    private bool _pressed;
    private bool _fitted;
    private float _zoomRate = 1f;
    private bool _zoomControllable = true;

    /// <summary>Raised when a glide or a chase ends.</summary>
    public event Action? OnArrived;

    public static TutorialFieldCameraBehaviour? Instance
    {
        get
        {
            var rig = Single.Current ?? SceneCameras.Find<TutorialFieldCameraBehaviour>();
            rig?.Fit();
            return rig;
        }
    }

    /// <summary>The camera that draws the tutorial field; none without a rig.</summary>
    public static Camera? MainCamera => Instance?._mainCamera;

    /// <summary>The tile under the screen centre; the map's centre without a rig or when no ground lies under it.</summary>
    public static Hex ScreenCenter => Instance?.TileUnderScreenCentre() ?? Hex.Center;

    /// <summary>The zoom rate last asked for; 1 without a rig.</summary>
    public static float ZoomRate => Instance?._zoomRate ?? 1f;

    /// <summary>Whether the player may zoom the tutorial field; false when there is no tutorial camera.</summary>
    public static bool ZoomControllable
    {
        get => Instance?._zoomControllable ?? false;
        set
        {
            if (Instance is { } rig)
            {
                rig._zoomControllable = value;
                foreach (var layers in rig._controls!.Zooms)
                {
                    layers.ZoomControllable = value;
                }
            }
        }
    }

    /// <summary>The main camera's view layer; the first when there is none.</summary>
    public static ViewLayerType ViewLayer
    {
        get => Instance?._controls?.MainZoom?.ViewLayer ?? ViewLayerType.Layer1;
        set
        {
            foreach (var layers in Instance?._controls?.Zooms ?? [])
            {
                layers.ViewLayer = value;
            }
        }
    }

    /// <summary>The main camera's layer before its last change; setting it switches the layers as <see cref="ViewLayer"/> does.</summary>
    public static ViewLayerType PreViewLayer
    {
        get => Instance?._controls?.MainZoom?.PreviousViewLayer ?? ViewLayerType.Layer1;
        set => ViewLayer = value;
    }

    /// <summary>True while a glide runs.</summary>
    public static bool Focusing => Instance?._thrower?.Throwing ?? false;

    /// <summary>The object the rig rides on, or the one it chases.</summary>
    public SceneObject? Followed => SceneObject.Parent ?? _focusAttachTarget;

    /// <summary>The ground point the camera looks at.</summary>
    public Vector3 Focus => SceneObject.Position;

    public bool Active => SceneObject.ActiveInHierarchy;

    /// <summary>A press in the farthest view sent the rig gliding, and no field move has ended since.</summary>
    public bool Pressed => _pressed;

    public static void SetActive(bool value) => Instance?.SceneObject.SetActive(value);

    /// <summary>Glides to the position in <see cref="MoveSeconds"/>.</summary>
    public static void Move(Vector3 worldPosition) => Instance?.Move(worldPosition, MoveSeconds);

    /// <summary>Rides on <paramref name="target"/> at its origin, when it exists and is shown.</summary>
    public static void Attach(SceneObject? target)
    {
        if (Instance is not { } rig || target is not { IsDestroyed: false, ActiveInHierarchy: true })
        {
            return;
        }

        GameStateHelper.BeginMoveField();
        rig.SceneObject.SetParent(target);
        rig.SceneObject.LocalPosition = Vector3.Zero;
        GameStateHelper.EndMoveTutorialField();
    }

    /// <summary>Stops chasing and riding; a running glide finishes at once.</summary>
    public static void Detach() => Instance?.DetachSelf();

    /// <summary>Gets off <paramref name="parent"/> when the rig rides on it; a chase goes on.</summary>
    public static void Detach(SceneObject parent)
    {
        if (Instance is { } rig && rig.SceneObject.Parent == parent)
        {
            rig.FinishGlide();
            rig.SceneObject.SetParent(null);
        }
    }

    public static void DetachIfAttaching(SceneObject target) => DetachIfAttaching([target]);

    /// <summary>While the game plays, gets off the object the rig rides on when it is one of <paramref name="targets"/>.</summary>
    public static void DetachIfAttaching(IEnumerable<SceneObject> targets)
    {
        ArgumentNullException.ThrowIfNull(targets);
        if (GameStateHelper.Playing && Instance is { SceneObject.Parent: { } parent } rig && targets.Contains(parent))
        {
            rig.DetachSelf();
        }
    }

    /// <summary>Stops where it stands: a running glide ends there (its arrival still reported), else the move is announced as over.</summary>
    public static void MoveStop()
    {
        if (Instance is not { } rig)
        {
            return;
        }

        rig.DetachSelf();
        if (rig._thrower!.Throwing)
        {
            rig._thrower.CancelThrowing();
            return;
        }

        GameStateHelper.EndMoveTutorialField();
    }

    /// <summary>Holds the view: a running glide ends at its goal, and neither drags, flicks nor zooms move it until <see cref="Melt"/>.</summary>
    public static void Freeze()
    {
        if (Instance is not { } rig)
        {
            return;
        }

        rig.MoveImmediately(rig.SceneObject.Position);
        rig.SetControls(false);
    }

    public static void Melt() => Instance?.SetControls(true);

    public static void ResetZoom()
    {
        if (Instance is not { } rig)
        {
            return;
        }

        rig._zoomRate = 1f;
        foreach (var layers in rig._controls!.Zooms)
        {
            layers.ResetZoom();
        }

        rig._controls.SetDragRate(FieldCameraControls.DefaultDragRate);
    }

    /// <summary>Takes every camera stacked through the rig out of its overlay stack.</summary>
    public static void Clear()
    {
        if (Instance is not { } rig)
        {
            return;
        }

        foreach (var added in rig._AddedCameras)
        {
            rig.RemoveCamera(added);
        }

        rig._AddedCameras.Clear();
    }

    public static Vector3 ScreenToWorldPoint(Vector3 screenPosition) => MainCamera?.ScreenToWorldPoint(screenPosition) ?? Vector3.Zero;

    public static Vector3 GetScreenToWorldPoint(Vector3 position) => ScreenToWorldPoint(position);

    public static Vector3 WorldToScreenPoint(Vector3 worldPosition) => MainCamera?.WorldToScreenPoint(worldPosition) ?? Vector3.Zero;

    public static Vector3 GetWorldToScreenPosition(Vector3 position) => WorldToScreenPoint(position);

    /// <summary>Every camera of the rig aims at the size of this zoom rate.</summary>
    public void SetZoom(float zoomRate)
    {
        _zoomRate = zoomRate;
        foreach (var layers in _controls!.Zooms)
        {
            layers.SetZoom(zoomRate);
        }
    }

    /// <summary>Glides to the position in <paramref name="time"/> seconds (below 0 counts as 0), from at most <see cref="LongestGlide"/> away.</summary>
    public void Move(Vector3 worldPosition, float time)
    {
        DetachSelf();
        var position = SceneObject.Position;
        if (Vector3.Distance(position, worldPosition) > LongestGlide)
        {
            MoveImmediately(worldPosition + (Vector3.Normalize(position - worldPosition) * LongestGlide));
        }

        _thrower!.Throw(worldPosition, TimeSpan.FromSeconds(Math.Max(0f, time)));
    }

    /// <summary>Jumps to the position; a running glide then finishes at once (its end ends the move), else the move ends here.</summary>
    public void MoveImmediately(Vector3 position)
    {
        GameStateHelper.BeginMoveField();
        DetachSelf();
        SceneObject.Position = position;
        if (_thrower!.Throwing)
        {
            _thrower.FinishImmediately();
        }
        else
        {
            GameStateHelper.EndMoveTutorialField();
        }
    }

    /// <summary>Chases <paramref name="target"/> at the speed that covers today's distance in the time, then rides on it.</summary>
    public void MoveWithAttach(SceneObject target, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        DetachSelf();
        _focusAttachTarget = target;
        var distance = Vector3.Distance(target.Position, SceneObject.Position);
        _focusAttachSpeed = time > 0f ? distance / time : float.PositiveInfinity;
    }

    /// <summary>Stops the player's drags and flicks; the zoom is left to <see cref="ZoomControllable"/>.</summary>
    public void FreezeByTutorial() => _controls?.SetMotion(false);

    public void MeltByTutorial() => _controls?.SetMotion(true);

    /// <summary>Lets the field's decorations and objects follow the view as after a move.</summary>
    public void UpdateDecoration() => GameStateHelper.EndMoveTutorialField();

    public void AddCameraBefore(string cameraName, Camera camera)
    {
        SceneCameras.AddCameraBefore(OwnCamera, cameraName, camera);
        _AddedCameras.Add(camera);
    }

    public void AddCameraAfter(string cameraName, Camera camera)
    {
        SceneCameras.AddCameraAfter(OwnCamera, cameraName, camera);
        _AddedCameras.Add(camera);
    }

    public void RemoveCamera(Camera camera) => SceneCameras.RemoveCamera(OwnCamera, camera);

    /// <summary>
    /// Gives the drag back a moment after a zoom's layer change took it away, however the wait ends. Nothing starts it:
    /// a layer change leaves the drag off until the tutorial melts the rig.
    /// </summary>
    public IEnumerator Melt2()
    {
        Fit();
        return _controls!.SettleLayerChange();
    }

    protected override void Awake()
    {
        if (Single.Claim(this, keepAcrossLoads: false))
        {
            Fit();
        }
    }

    protected override void OnEnable()
    {
        Fit();
        Listen(GameStateHelper.FieldMoveEndEvent, (_, _) => _pressed = false);
    }

    protected override void OnDestroy() => Single.Release(this);

    protected override void Update()
    {
        if (_focusAttachTarget is null)
        {
            return;
        }

        if (_focusAttachTarget.IsDestroyed)
        {
            // A chased object that is gone ends the chase where the rig is, so a step waiting for it goes on.
            _focusAttachTarget = null;
            OnArrived?.Invoke();
            return;
        }

        var target = _focusAttachTarget;
        var way = target.Position - SceneObject.Position;
        var distance = way.Length();
        if (distance > 0f)
        {
            SceneObject.Position += way / distance * (Math.Min(distance, _focusAttachSpeed) * Engine.Timing.EngineTime.DeltaTime * 2f);
        }

        if (distance < ArrivalDistance)
        {
            Attach(target);
            _focusAttachTarget = null;
            OnArrived?.Invoke();
        }
    }

    private void Fit()
    {
        if (_fitted)
        {
            return;
        }

        _fitted = true;
        _mainCamera = SceneObject.GetComponentInChildren<Camera>(includeInactive: true);

        // The tutorial keeps the drag frozen, and a zoom's layer change takes it away for good: nothing gives it back
        // but melting the rig, or Melt2.
        _controls = FieldCameraControls.Fit(SceneObject, _mainCamera, new FieldCameraControls.Settings
        {
            MoveEnded = GameStateHelper.EndMoveTutorialField,
            GlideTo = tile =>
            {
                Move(tile);
                _pressed = true;
            },
            DragsAtStart = false,
            SettlesLayerChanges = false,
        });
        _thrower = SceneObject.AddComponent<ObjectThrowerBehaviour>();
        _thrower.OnArrived += _ =>
        {
            GameStateHelper.EndMoveTutorialField();
            OnArrived?.Invoke();
        };
        SceneObject.AddComponent<ObjectBoundaryBehaviour>().Boundary = Rect.Empty;
    }

    private Hex? TileUnderScreenCentre()
    {
        if (_mainCamera is null)
        {
            return null;
        }

        var ray = _mainCamera.ScreenPointToRay(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        return Physics.Raycast(ray, out var hit, RayLength, "Default") ? FieldCameraBehaviour.TileAt(hit.Point) : null;
    }

    private void DetachSelf()
    {
        _focusAttachTarget = null;
        FinishGlide();
        SceneObject.SetParent(null);
    }

    private void FinishGlide()
    {
        if (_thrower!.Throwing)
        {
            _thrower.FinishImmediately();
        }
    }

    private void SetControls(bool on) => _controls?.SetControls(on);

    private Camera OwnCamera => _mainCamera ?? throw new InvalidOperationException("The tutorial field camera rig has no camera.");
}

using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Inputs;
using Engine.Loop;
using Engine.Objects;
using Engine.World;
using EngineHelper;
using Varnis.Client.Behaviours;
using Varnis.Client.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The camera rig over the kingdom map: it tracks the tile under the screen centre, drags with inertia, glides and
/// jumps, follows a map object by becoming its child, zooms through three view layers and tells which tiles are
/// close enough to show. Every operation is static and works on the one rig; without a rig each gives its default.
/// </summary>
/// <remarks>
/// The rig object stands on the ground at the point under the screen centre; its main camera is the child that
/// looks down on it. The motion components are fitted on first use, so a rig that was never shown can still be
/// moved (the kingdom scene focuses the player's castle before the map is first shown).
/// </remarks>
public sealed class FieldCameraBehaviour : Behaviour
{
    public const string DomainCameraName = "domain_camera";

    private const float MoveSeconds = 0.2f;
    private const float HomeGlideSeconds = 0.15f;
    private const float RayLength = 100f;
    private const float ViewRadiusTiles = 15f;

    private static readonly SingleInstance<FieldCameraBehaviour> Single = new();

    // A rig that has not woken yet (the map's, while the city shows) claims nothing: the search that finds it is
    // kept, or every read of the camera's values would walk the scenes again.
    private static readonly InstanceSlot<StrongBox<FieldCameraBehaviour?>> Unawoken = new(static _ => new());

    private Camera? _mainCamera;
    private Hex _currentCenter = Hex.Center;
    private Hex _preCenter = Hex.Center;
    private bool _fitted;
    private FieldCameraControls? _controls;
    private ObjectThrowerBehaviour? _thrower;
    private Subscription? _lobbyButton;
    private bool _quitting;

    /// <summary>The tile under the screen centre; the map's centre without a rig.</summary>
    public static Hex ScreenCenter => Rig?._currentCenter ?? Hex.Center;

    /// <summary>The main camera's size over its first size: 1 at the start, larger when zoomed out; 1 without a rig.</summary>
    public static float ZoomRate => Rig?._controls?.MainZoom?.ZoomRate ?? 1f;

    /// <summary>The main camera's zoom layer; the nearest without a rig or zoom controller.</summary>
    public static ViewLayerType ViewLayer => Rig?._controls?.MainZoom?.ViewLayer ?? ViewLayerType.Layer1;

    /// <summary>The camera that draws the map; none without a rig.</summary>
    public static Camera? MainCamera => Rig?._mainCamera;

    /// <summary>True while playing and the rig follows an object.</summary>
    public static bool Attacing => GameStateHelper.Playing && Rig?.SceneObject.Parent is not null;

    /// <summary>True while a glide to a place runs; its arrival ends the camera move.</summary>
    public static bool Gliding => Rig?._thrower?.Throwing == true;

    private static FieldCameraBehaviour? Rig
    {
        get
        {
            var rig = Single.Current ?? FindUnawoken();
            rig?.Fit();
            return rig;
        }
    }

    private static FieldCameraBehaviour? FindUnawoken()
    {
        var found = Unawoken.Current;
        if (found.Value is not { IsDestroyed: false } rig)
        {
            rig = found.Value = SceneObject.FindFirstOfType<FieldCameraBehaviour>(includeInactive: true);
        }

        return rig;
    }

    /// <summary>The tile lies within the view radius (zoom rate × 15 tiles, diagonal steps counting one) of the centre.</summary>
    public static bool CanLook(Hex hex, Hex center) => hex.GetCubeDistance(center) <= LookDistance;

    /// <summary>How far from the centre, in tiles, the camera shows objects at its zoom now.</summary>
    public static float LookDistance => ZoomRate * ViewRadiusTiles;

    public static bool CanLook(Hex hex) => CanLook(hex, ScreenCenter);

    /// <summary>Follows the target: the rig becomes its child at its origin.</summary>
    public static void Attach(SceneObject? target)
    {
        if (Rig is not { } rig || target is null)
        {
            return;
        }

        GameStateHelper.BeginMoveField();
        rig.SceneObject.SetParent(target);
        rig.SceneObject.LocalPosition = Vector3.Zero;
        GameStateHelper.EndMoveField();
    }

    /// <summary>Stops following; a running glide finishes.</summary>
    public static void Detach() => Rig?.DetachSelf();

    public static void DetachIfAttaching(SceneObject target)
    {
        if (Rig is { } rig && GameStateHelper.Playing && rig.SceneObject.Parent is { } parent && ReferenceEquals(target, parent))
        {
            rig.DetachSelf();
        }
    }

    public static void DetachIfAttaching(IEnumerable<SceneObject> targets)
    {
        foreach (var target in targets)
        {
            DetachIfAttaching(target);
        }
    }

    public static void Move(Vector3 worldPosition) => Move(worldPosition, MoveSeconds);

    /// <summary>Stops following and glides to the position.</summary>
    public static void Move(Vector3 worldPosition, float seconds)
    {
        if (Rig is not { } rig)
        {
            return;
        }

        rig.DetachSelf();
        rig._thrower!.Throw(worldPosition, TimeSpan.FromSeconds(seconds));
    }

    /// <summary>Jumps to the position; the move ends at once unless a glide was running (its arrival ends it).</summary>
    public static void MoveImmediately(Vector3 worldPosition)
    {
        if (Rig is not { } rig)
        {
            return;
        }

        GameStateHelper.BeginMoveField();
        rig.DetachSelf();
        rig.SceneObject.Position = worldPosition;
        rig.TakeCenterWhileHidden();
        if (rig._thrower!.Throwing)
        {
            rig._thrower.FinishImmediately();
        }
        else
        {
            GameStateHelper.EndMoveField();
        }
    }

    /// <summary>Holds the view where it is: no drift, no dragging, no zooming until <see cref="Melt"/>.</summary>
    public static void Freeze()
    {
        if (Rig is not { } rig)
        {
            return;
        }

        MoveImmediately(rig.SceneObject.Position);
        rig.SetControls(false);
    }

    public static void Melt() => Rig?.SetControls(true);

    public static void SetActive(bool value) => Rig?.SceneObject.SetActive(value);

    /// <summary>Makes the rig's object survive later scene loads, when there is one.</summary>
    public static void KeepAcrossLoads() => Rig?.SceneObject.KeepAcrossLoads();

    public static void ResetZoom()
    {
        if (Rig is not { } rig)
        {
            return;
        }

        foreach (var zoom in rig._controls!.Zooms)
        {
            zoom.ResetZoom();
        }

        rig._controls.SetDragRate(FieldCameraControls.DefaultDragRate);
    }

    public static void SetZoom(float zoomRate)
    {
        foreach (var zoom in Rig?._controls?.Zooms ?? [])
        {
            zoom.SetZoom(zoomRate);
        }
    }

    /// <summary>The screen position (x, y and depth) of a world point through the map camera; zero without one.</summary>
    public static Vector3 GetWorldToScreenPosition(Vector3 world) => MainCamera?.WorldToScreenPoint(world) ?? Vector3.Zero;

    /// <summary>The world point of a screen position (x, y and depth) through the map camera; zero without one.</summary>
    public static Vector3 GetScreenToWorldPoint(Vector3 screen) => MainCamera?.ScreenToWorldPoint(screen) ?? Vector3.Zero;

    /// <summary>
    /// Where to centre the camera so that a point seen at <paramref name="seen"/> comes to lie at
    /// <paramref name="world"/>'s distance from the centre, along the way from the centre to the seen point; a seen point
    /// at the centre itself gives no way to go and leaves the camera at the centre.
    /// </summary>
    public static Vector3 CentreToward(Vector3 centre, Vector3 seen, Vector3 world)
    {
        var flat = seen with { Y = 0f };
        var way = flat - centre;
        var direction = way == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(way);
        var distance = Vector3.Distance(flat, world);
        return new Vector3(centre.X + (direction.X * distance), 0f, centre.Z + (direction.Z * distance));
    }

    /// <summary>
    /// The tile a click on the map points at. A click on the map reaches the input receiver that covers the screen,
    /// whose hit is no point on the ground: the tile is then where the camera's ray through the pointer meets the
    /// ground. None without a camera or when that ray never meets the ground.
    /// </summary>
    public static Hex? TileUnder(InputStateMouseData data) => TileUnder(data, MainCamera);

    /// <summary>The tile a click points at, seen through <paramref name="camera"/> (see <see cref="TileUnder(InputStateMouseData)"/>).</summary>
    public static Hex? TileUnder(InputStateMouseData data, Camera? camera)
    {
        if (!data.Hit.IsInterface)
        {
            return TileAt(data.Hit.WorldPosition);
        }

        if (camera is null)
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(new Vector2(data.Position.X, data.Position.Y));
        if (MathF.Abs(ray.Direction.Y) < 1e-6f)
        {
            return null;
        }

        var distance = -ray.Origin.Y / ray.Direction.Y;
        return distance < 0f ? null : TileAt(ray.GetPoint(distance));
    }

    /// <summary>The tile under a world point on the ground.</summary>
    public static Hex TileAt(Vector3 world) => new(Hex.TranslateWorld3DToCoordinate3D(world.ToCoreForm()));

    protected override void Awake()
    {
        if (Single.Claim(this))
        {
            Fit();
        }
    }

    protected override void OnEnable()
    {
        Fit();
        ListenToLobbyButton();
        Listen(GameStateHelper.RestartEvent, ListenToLobbyButton);
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDrag += h, h => InputStateMachine.OnDrag -= h, _ => DetachSelf());
    }

    protected override void OnDisable()
    {
        // Switched off with the object it follows: let go of it a frame later, once the hiding has settled. At a
        // quit there is no later frame to let go in.
        if (SceneObject.ActiveSelf && !SceneObject.IsDestroyed && !_quitting)
        {
            GameManager.Required.ReserveDetachment();
        }
    }

    protected override void OnApplicationQuit() => _quitting = true;

    protected override void OnDestroy() => Single.Release(this);

    protected override void Update()
    {
        if (_mainCamera is null)
        {
            return;
        }

        var ray = _mainCamera.ScreenPointToRay(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        if (!Physics.Raycast(ray, out var hit, RayLength, "Default"))
        {
            _currentCenter = _preCenter;
            return;
        }

        _preCenter = _currentCenter;
        _currentCenter = TileAt(hit.Point);
        if (_currentCenter != _preCenter)
        {
            GameStateHelper.ChangeFieldCameraCenter(_preCenter, _currentCenter, ZoomRate, _controls?.Power ?? 0f);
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
        _controls = FieldCameraControls.Fit(SceneObject, _mainCamera, new FieldCameraControls.Settings
        {
            MoveEnded = GameStateHelper.EndMoveField,
            GlideTo = static tile => Move(tile),
            CameraWithoutZoom = DomainCameraName,
        });
        _thrower = SceneObject.AddComponent<ObjectThrowerBehaviour>();
        _thrower.OnArrived += _ =>
        {
            TakeCenterWhileHidden();
            GameStateHelper.EndMoveField();
        };
        SceneObject.AddComponent<ObjectBoundaryBehaviour>();
    }

    // A hidden rig casts no ray: the tile under it is the one the map will open on.
    private void TakeCenterWhileHidden()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            _preCenter = _currentCenter = TileAt(SceneObject.Position);
        }
    }

    private void ListenToLobbyButton()
    {
        _lobbyButton?.Dispose();
        _lobbyButton = Listen(GameStateHelper.LobbyButtonClickedEvent, GoHome);
    }

    private void DetachSelf()
    {
        _thrower?.FinishImmediately();
        SceneObject.SetParent(null);
    }

    private void SetControls(bool on) => _controls?.SetControls(on);

    /// <summary>The first press brings the camera home to the castle; a press at home enters the city.</summary>
    private void GoHome()
    {
        DetachSelf();
        if (My.Castle is not { } myCastle)
        {
            return;
        }

        var castle = myCastle.FocusHex.World3D.ToEngineForm();
        var centre = ScreenCenter.World3D.ToEngineForm();
        var d = Vector3.Distance(castle, centre);
        if (d <= Hex.Size)
        {
            UiSystem.Required.Open<MyCastleGateHoleByButton>();
            return;
        }

        KingdomObjectSelectionHelper.DeselectLastSelected();
        if (d > Hex.Size * 10f)
        {
            MoveImmediately(castle + (Vector3.Normalize(centre - castle) * 5f));
        }

        Move(castle, HomeGlideSeconds);
    }
}

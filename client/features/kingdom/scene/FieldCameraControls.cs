using System.Collections;
using System.Numerics;
using Engine.Inputs;
using Engine.Objects;
using Engine.Scheduling;
using Engine.World;
using EngineHelper;
using Varnis.Client.Behaviours;

namespace Varnis.Client;

/// <summary>
/// The hand controls of a field camera rig: the drag through the mover, the flick through the inertia, the zoom
/// through the view layers of the rig's cameras, and a press in the farthest layer that glides to the pressed tile. A
/// layer change takes the drag away; its settle gives it back a fifth of a second later, however the wait ends (a
/// rig hidden meanwhile drags again when it shows). The kingdom map's rig and the tutorial field's rig carry one each.
/// </summary>
public sealed class FieldCameraControls : Behaviour
{
    public const float DefaultDragRate = 0.01f;

    private const float InertiaDeltaRate = 0.01f;
    private const float LayerChangeSettleSeconds = 0.2f;

    private readonly List<ViewLayerBehaviour> _zooms = [];
    private Settings? _settings;
    private Camera? _camera;
    private ObjectInertiaBehaviour? _inertia;
    private ObjectMoverBehaviour? _mover;
    private bool _viewLayering;

    /// <summary>The main camera's view layers; none before fitting or without a camera.</summary>
    public ViewLayerBehaviour? MainZoom { get; private set; }

    /// <summary>The view layers of the rig's cameras, the main camera's among them.</summary>
    public IReadOnlyList<ViewLayerBehaviour> Zooms => _zooms;

    /// <summary>The flick's speed now; 0 at rest.</summary>
    public float Power => _inertia?.Power ?? 0f;

    /// <summary>The drag rate of a view layer: the farther the layer, the more ground a drag covers.</summary>
    public static float DragRateOf(ViewLayerType layer) => layer switch
    {
        ViewLayerType.Layer2 => 0.025f,
        ViewLayerType.Layer3 => 0.04f,
        _ => DefaultDragRate,
    };

    /// <summary>Gives <paramref name="rig"/> its controls: its inertia's and a new mover's correction for the camera's tilt, and a view layer component on each of its cameras.</summary>
    public static FieldCameraControls Fit(SceneObject rig, Camera? camera, Settings settings)
    {
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(settings);
        var controls = rig.AddComponent<FieldCameraControls>();

        // It hears input only once it knows its rig: enabled again below, or when the rig shows.
        controls.Enabled = false;
        controls._settings = settings;
        controls._camera = camera;
        var yCorrect = camera is null ? 1f : 1f / MathF.Sin(camera.Tilt * 0.017453292f);
        controls._inertia = rig.GetComponent<ObjectInertiaBehaviour>();
        if (controls._inertia is not null)
        {
            controls._inertia.YCorrect = yCorrect;
            controls._inertia.OnPowerZero += _ => settings.MoveEnded();
        }

        controls._mover = rig.AddComponent<ObjectMoverBehaviour>();
        controls._mover.Enabled = settings.DragsAtStart;
        controls._mover.YCorrect = yCorrect;
        if (camera is not null)
        {
            foreach (var each in camera.SceneObject.GetComponentsInChildren<Camera>(includeInactive: true))
            {
                if (each.SceneObject.Name != settings.CameraWithoutZoom)
                {
                    controls._zooms.Add(each.SceneObject.GetComponent<ViewLayerBehaviour>() ?? each.SceneObject.AddComponent<ViewLayerBehaviour>());
                }
            }

            controls.MainZoom = camera.SceneObject.GetComponent<ViewLayerBehaviour>();
        }

        controls.Enabled = true;
        return controls;
    }

    /// <summary>Lets the player drag and flick the rig, or not.</summary>
    public void SetMotion(bool on)
    {
        if (_inertia is not null)
        {
            _inertia.Enabled = on;
        }

        if (_mover is not null)
        {
            _mover.Enabled = on;
        }
    }

    /// <summary>Lets the player drag, flick and zoom, or not.</summary>
    public void SetControls(bool on)
    {
        SetMotion(on);
        foreach (var zoom in _zooms)
        {
            zoom.Enabled = on;
        }
    }

    public void SetDragRate(float dragRate)
    {
        if (_inertia is not null)
        {
            _inertia.DeltaRate = InertiaDeltaRate;
        }

        if (_mover is not null)
        {
            _mover.Rate = dragRate;
        }
    }

    /// <summary>
    /// After a layer change, gives the drag back a fifth of a second later; without one, leaves the drag as it is.
    /// </summary>
    public IEnumerator SettleLayerChange()
    {
        if (!_viewLayering)
        {
            yield break;
        }

        try
        {
            yield return new WaitForSeconds(LayerChangeSettleSeconds);
        }
        finally
        {
            // Hiding the rig stops this wait: dragging must not stay off for its next showing.
            if (_mover is not null)
            {
                _mover.Enabled = true;
            }

            _viewLayering = false;
        }
    }

    protected override void OnEnable()
    {
        if (_settings is not { } settings)
        {
            return;
        }

        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragEnd += h, h => InputStateMachine.OnDragEnd -= h, _ => settings.MoveEnded());
        Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnMouseButtonPress += h, h => InputStateMachine.OnMouseButtonPress -= h, OnMouseButtonPress);
        if (MainZoom is { } zoom)
        {
            Listen<Action<ViewLayerType>>(h => zoom.OnViewLayerChangeBegin += h, h => zoom.OnViewLayerChangeBegin -= h, OnViewLayerChangeBegin);
            Listen<Action<ViewLayerType>>(h => zoom.OnViewLayerChangeEnd += h, h => zoom.OnViewLayerChangeEnd -= h, OnViewLayerChangeEnd);
            Listen<Action<float>>(h => zoom.OnViewLayerZoomChanged += h, h => zoom.OnViewLayerZoomChanged -= h, GameStateHelper.FieldZoomChanged);
        }
    }

    // Only the farthest view picks a tile by a press: the rig glides to its centre.
    private void OnMouseButtonPress(InputStateMouseData data)
    {
        if (MainZoom?.ViewLayer == ViewLayerType.Layer3 && FieldCameraBehaviour.TileUnder(data, _camera) is { } tile)
        {
            _settings!.GlideTo(tile.World3D.ToEngineForm());
        }
    }

    private void OnViewLayerChangeBegin(ViewLayerType layer)
    {
        if (!_viewLayering)
        {
            _viewLayering = true;
            if (_mover is not null)
            {
                _mover.Enabled = false;
            }
        }

        GameStateHelper.BeginChangeViewLayer(layer);
    }

    private void OnViewLayerChangeEnd(ViewLayerType layer)
    {
        SetDragRate(DragRateOf(layer));
        GameStateHelper.EndChangeViewLayer(layer);
        if (_settings!.SettlesLayerChanges)
        {
            StartRoutine(SettleLayerChange());
        }
    }

    /// <summary>What a rig's controls do that another rig's do not.</summary>
    public sealed record Settings
    {
        /// <summary>Tells the rig's world that a drag or a flick has come to rest.</summary>
        public required Action MoveEnded { get; init; }

        /// <summary>Glides the rig to a pressed tile of the farthest layer.</summary>
        public required Action<Vector3> GlideTo { get; init; }

        /// <summary>The drag works from the start, rather than waiting to be let go.</summary>
        public bool DragsAtStart { get; init; } = true;

        /// <summary>A layer change settles by itself; else only <see cref="SettleLayerChange"/> run by the rig gives the drag back.</summary>
        public bool SettlesLayerChanges { get; init; } = true;

        /// <summary>The camera of this name gets no view layers.</summary>
        public string? CameraWithoutZoom { get; init; }
    }
}

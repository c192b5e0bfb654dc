using System.Numerics;
using Engine.Objects;
using Engine.World;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The tutorial's stand-in for the kingdom map camera: its object is active while the tutorial field is shown, the
/// tutorial freezes it and decides whether the player may zoom, and extra cameras stack around its overlay cameras.
/// The tutorial's steps glide it to a ground point or chase a moving object with it; the rig keeps the height and
/// slant it was placed with above the point it looks at.
/// </summary>
public sealed class TutorialFieldCameraBehaviour : Behaviour, ITutorialCameraRig
{
    private Hex _center = Hex.Center;
    private float _zoomRate = 1f;
    private bool _zoomControllable = true;
    private readonly TutorialCameraGlide _glide = new();
    private Vector3 _offset;
    private Vector3 _focus;
    private readonly List<Camera> _addedCameras = [];
    private readonly List<Behaviours.ViewLayerBehaviour> _viewLayers = [];

    /// <summary>The tile under the screen centre; the map's centre when there is no tutorial camera.</summary>
    public static Hex ScreenCenter => Find()?._center ?? Hex.Center;

    public static float ZoomRate => Find()?._zoomRate ?? 1f;

    public static Camera? MainCamera => SceneCameras.MainCameraOf<TutorialFieldCameraBehaviour>();

    public static TutorialFieldCameraBehaviour? Instance => Find();

    /// <summary>Whether the player may zoom the tutorial field; false when there is no tutorial camera.</summary>
    public static bool ZoomControllable
    {
        get => Find()?._zoomControllable ?? false;
        set
        {
            if (Find() is { } camera)
            {
                camera._zoomControllable = value;
                foreach (var layers in camera._viewLayers)
                {
                    layers.ZoomControllable = value;
                }
            }
        }
    }

    /// <summary>The main camera's view layer; the first when there is none.</summary>
    public static ViewLayerType ViewLayer
    {
        get => MainLayers()?.ViewLayer ?? ViewLayerType.Layer1;
        set => Find()?._viewLayers.ForEach(layers => layers.ViewLayer = value);
    }

    /// <summary>The main camera's layer before its last change; setting it switches the layers as <see cref="ViewLayer"/> does.</summary>
    public static ViewLayerType PreViewLayer
    {
        get => MainLayers()?.PreviousViewLayer ?? ViewLayerType.Layer1;
        set => ViewLayer = value;
    }

    /// <summary>Set while the tutorial holds the camera still.</summary>
    public bool Frozen { get; private set; }

    /// <summary>The object the camera follows, if any.</summary>
    public SceneObject? Followed => _glide.Attached;

    /// <summary>The ground point the camera looks at.</summary>
    public Vector3 Focus => _focus;

    public event Action? OnArrived
    {
        add => _glide.OnArrived += value;
        remove => _glide.OnArrived -= value;
    }

    /// <summary>Seconds of a glide asked for without a time.</summary>
    public const float MoveSeconds = 0.2f;

    public bool Active => SceneObject.ActiveInHierarchy;

    /// <summary>Glides to the position in <see cref="MoveSeconds"/>.</summary>
    public static void Move(Vector3 worldPosition) => Find()?.Move(worldPosition, MoveSeconds);

    /// <summary>Follows <paramref name="target"/> at once, when it exists and is shown.</summary>
    public static void Attach(SceneObject? target)
    {
        if (Find() is not { } rig || target is not { IsDestroyed: false, ActiveInHierarchy: true })
        {
            return;
        }

        GameStateHelper.BeginMoveField();
        rig._glide.Attach(target);
        rig.Place(target.Position);
        GameStateHelper.EndMoveTutorialField();
    }

    public static void DetachIfAttaching(SceneObject target) => DetachIfAttaching([target]);

    /// <summary>While the game plays, lets go of the followed object when it is one of <paramref name="targets"/>.</summary>
    public static void DetachIfAttaching(IEnumerable<SceneObject> targets)
    {
        ArgumentNullException.ThrowIfNull(targets);
        if (GameStateHelper.Playing && Find() is { Followed: { } followed } && targets.Contains(followed))
        {
            Detach();
        }
    }

    /// <summary>Holds the view where it stands: a glide ends there, and neither the player's drags nor zooms move it until <see cref="Melt"/>.</summary>
    public static void Freeze()
    {
        if (Find() is not { } rig)
        {
            return;
        }

        rig.MoveImmediately(rig._focus);
        rig.FreezeByTutorial();
        rig._viewLayers.ForEach(static layers => layers.Enabled = false);
    }

    public static void Melt()
    {
        if (Find() is { } rig)
        {
            rig.MeltByTutorial();
            rig._viewLayers.ForEach(static layers => layers.Enabled = true);
        }
    }

    public static void SetActive(bool value) => SceneCameras.SetActive<TutorialFieldCameraBehaviour>(value);

    public static void ResetZoom()
    {
        if (Find() is { } camera)
        {
            camera._zoomRate = 1f;
            camera._viewLayers.ForEach(static layers => layers.ResetZoom());
        }
    }

    public static void Detach()
    {
        if (Find() is { } camera)
        {
            camera._glide.Detach();
        }
    }

    /// <summary>Lets go of <paramref name="followed"/> when the rig follows it, leaving the view where it is.</summary>
    public static void Detach(SceneObject followed)
    {
        if (Find() is { } camera && camera._glide.Attached == followed)
        {
            camera._glide.Detach();
        }
    }

    /// <summary>Takes every camera stacked through the rig out of its overlay stack.</summary>
    public static void Clear()
    {
        if (Find() is { } rig)
        {
            foreach (var added in rig._addedCameras)
            {
                rig.RemoveCamera(added);
            }

            rig._addedCameras.Clear();
        }
    }

    /// <summary>Stops where it stands: a running glide ends there (its arrival still reported), else the move is announced as over.</summary>
    public static void MoveStop()
    {
        if (Find() is not { } rig)
        {
            return;
        }

        rig._glide.Detach();
        if (rig._glide.Gliding)
        {
            rig._glide.Cancel();
            return;
        }

        GameStateHelper.EndMoveTutorialField();
    }

    public static bool Focusing => Find()?._glide.Gliding ?? false;

    public void SetZoom(float zoomRate)
    {
        _zoomRate = zoomRate;
        _viewLayers.ForEach(layers => layers.SetZoom(zoomRate));
    }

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

    public void MoveWithAttach(SceneObject target, float time) => _glide.MoveWithAttach(_focus, target, time);

    public void SetView(Hex center, float zoomRate)
    {
        _center = center;
        _zoomRate = zoomRate;
    }

    public void FreezeByTutorial() => Frozen = true;

    public void MeltByTutorial() => Frozen = false;

    /// <summary>Lets the field's decorations and objects follow the view as after a move.</summary>
    public void UpdateDecoration() => GameStateHelper.EndMoveTutorialField();

    public void AddCameraBefore(string cameraName, Camera camera)
    {
        SceneCameras.AddCameraBefore(OwnCamera, cameraName, camera);
        _addedCameras.Add(camera);
    }

    public void AddCameraAfter(string cameraName, Camera camera)
    {
        SceneCameras.AddCameraAfter(OwnCamera, cameraName, camera);
        _addedCameras.Add(camera);
    }

    public void RemoveCamera(Camera camera) => SceneCameras.RemoveCamera(OwnCamera, camera);

    // Every camera of the rig zooms through a view layer component of its own, whose limits are the field's zoom range.
    protected override void Awake()
    {
        _offset = SceneObject.LocalPosition;
        foreach (var camera in SceneObject.GetComponentsInChildren<Camera>(includeInactive: true))
        {
            _viewLayers.Add(camera.SceneObject.GetComponent<Behaviours.ViewLayerBehaviour>() ?? camera.SceneObject.AddComponent<Behaviours.ViewLayerBehaviour>());
        }

        if (SceneObject.GetComponent<Behaviours.ViewLayerBehaviour>() is { } main)
        {
            main.OnViewLayerChangeBegin += GameStateHelper.BeginChangeViewLayer;
            main.OnViewLayerChangeEnd += GameStateHelper.EndChangeViewLayer;
            main.OnViewLayerZoomChanged += GameStateHelper.FieldZoomChanged;
        }
    }

    protected override void LateUpdate()
    {
        var focus = _glide.Advance(_focus);
        if (focus != _focus)
        {
            Place(focus);
        }
    }

    private void Place(Vector3 focus)
    {
        _focus = focus;
        SceneObject.Position = focus + _offset;
    }

    private Camera OwnCamera => SceneObject.GetComponent<Camera>() ?? throw new InvalidOperationException("The tutorial field camera rig has no camera.");

    private static TutorialFieldCameraBehaviour? Find() => SceneCameras.Find<TutorialFieldCameraBehaviour>();

    private static Behaviours.ViewLayerBehaviour? MainLayers() => Find()?.SceneObject.GetComponent<Behaviours.ViewLayerBehaviour>();

}

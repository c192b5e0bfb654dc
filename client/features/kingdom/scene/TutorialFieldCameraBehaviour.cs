using Engine.Objects;
using Engine.World;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The tutorial's stand-in for the kingdom map camera: its object is active while the tutorial field is shown, the
/// tutorial freezes it and decides whether the player may zoom, and extra cameras stack around its overlay cameras.
/// </summary>
public sealed class TutorialFieldCameraBehaviour : Behaviour
{
    private Hex _center = Hex.Center;
    private float _zoomRate = 1f;
    private bool _zoomControllable = true;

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
            }
        }
    }

    /// <summary>Set while the tutorial holds the camera still.</summary>
    public bool Frozen { get; private set; }

    /// <summary>The object the camera follows, if any.</summary>
    public SceneObject? Followed { get; set; }

    public static void SetActive(bool value) => SceneCameras.SetActive<TutorialFieldCameraBehaviour>(value);

    public static void ResetZoom()
    {
        if (Find() is { } camera)
        {
            camera._zoomRate = 1f;
        }
    }

    public static void Detach()
    {
        if (Find() is { } camera)
        {
            camera.Followed = null;
        }
    }

    public void SetView(Hex center, float zoomRate)
    {
        _center = center;
        _zoomRate = zoomRate;
    }

    public void FreezeByTutorial() => Frozen = true;

    public void AddCameraBefore(string cameraName, Camera camera) => SceneCameras.AddCameraBefore(OwnCamera, cameraName, camera);

    public void AddCameraAfter(string cameraName, Camera camera) => SceneCameras.AddCameraAfter(OwnCamera, cameraName, camera);

    public void RemoveCamera(Camera camera) => SceneCameras.RemoveCamera(OwnCamera, camera);

    private Camera OwnCamera => SceneObject.GetComponent<Camera>() ?? throw new InvalidOperationException("The tutorial field camera rig has no camera.");

    private static TutorialFieldCameraBehaviour? Find() => SceneCameras.Find<TutorialFieldCameraBehaviour>();
}

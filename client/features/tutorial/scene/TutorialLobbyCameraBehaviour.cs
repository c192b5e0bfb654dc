using System.Numerics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The tutorial city's camera rig: its object is active while the tutorial city is shown, and it returns to where it
/// started. The tutorial's steps zoom it, glide it to a ground point or chase a moving object with it; the rig keeps
/// the height and slant it was placed with above the point it looks at.
/// </summary>
public sealed class TutorialLobbyCameraBehaviour : Behaviour, ITutorialCameraRig
{
    private readonly TutorialCameraGlide _glide = new();
    private Vector3 _startPosition;
    private Vector3 _focus;

    public static Camera? MainCamera => SceneCameras.MainCameraOf<TutorialLobbyCameraBehaviour>();

    public static TutorialLobbyCameraBehaviour? Instance => SceneCameras.Find<TutorialLobbyCameraBehaviour>();

    public float ZoomRate { get; private set; } = 1f;

    /// <summary>The ground point the camera looks at.</summary>
    public Vector3 Focus => _focus;

    public event Action? OnArrived
    {
        add => _glide.OnArrived += value;
        remove => _glide.OnArrived -= value;
    }

    public static void SetActive(bool value) => SceneCameras.SetActive<TutorialLobbyCameraBehaviour>(value);

    public static void ResetPosition()
    {
        if (Instance is { } rig)
        {
            rig._glide.Stop();
            rig._focus = Vector3.Zero;
            rig.SceneObject.LocalPosition = rig._startPosition;
        }
    }

    public void SetZoom(float zoomRate) => ZoomRate = zoomRate;

    public void Move(Vector3 worldPosition, float time) => _glide.Move(_focus, worldPosition, time);

    public void MoveImmediately(Vector3 position)
    {
        _glide.Stop();
        Place(position);
    }

    public void MoveWithAttach(SceneObject target, float time) => _glide.MoveWithAttach(_focus, target, time);

    public void AddCameraBefore(string cameraName, Camera camera) => SceneCameras.AddCameraBefore(OwnCamera, cameraName, camera);

    public void AddCameraAfter(string cameraName, Camera camera) => SceneCameras.AddCameraAfter(OwnCamera, cameraName, camera);

    public void RemoveCamera(Camera camera) => SceneCameras.RemoveCamera(OwnCamera, camera);

    protected override void Awake() => _startPosition = SceneObject.LocalPosition;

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
        SceneObject.Position = focus + _startPosition;
    }

    private Camera OwnCamera => SceneObject.GetComponent<Camera>() ?? throw new InvalidOperationException("The tutorial city camera rig has no camera.");
}

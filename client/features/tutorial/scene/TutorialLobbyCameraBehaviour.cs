using System.Numerics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>The tutorial city's camera rig: its object is active while the tutorial city is shown, and it returns to where it started.</summary>
public sealed class TutorialLobbyCameraBehaviour : Behaviour
{
    private Vector3 _startPosition;

    public static Camera? MainCamera => SceneCameras.MainCameraOf<TutorialLobbyCameraBehaviour>();

    public static TutorialLobbyCameraBehaviour? Instance => SceneCameras.Find<TutorialLobbyCameraBehaviour>();

    public static void SetActive(bool value) => SceneCameras.SetActive<TutorialLobbyCameraBehaviour>(value);

    public static void ResetPosition()
    {
        if (Instance is { } rig)
        {
            rig.SceneObject.LocalPosition = rig._startPosition;
        }
    }

    public void AddCameraBefore(string cameraName, Camera camera) => SceneCameras.AddCameraBefore(OwnCamera, cameraName, camera);

    public void AddCameraAfter(string cameraName, Camera camera) => SceneCameras.AddCameraAfter(OwnCamera, cameraName, camera);

    public void RemoveCamera(Camera camera) => SceneCameras.RemoveCamera(OwnCamera, camera);

    protected override void Awake() => _startPosition = SceneObject.LocalPosition;

    private Camera OwnCamera => SceneObject.GetComponent<Camera>() ?? throw new InvalidOperationException("The tutorial city camera rig has no camera.");
}

namespace Varnis.Client.Tutorials;

/// <summary>Zooms the tutorial city camera.</summary>
public sealed class CameraZoomLobby : TutorialZoomStep
{
    protected override ITutorialCameraRig? Rig => TutorialLobbyCameraBehaviour.Instance;
}

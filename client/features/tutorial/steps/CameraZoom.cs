namespace Varnis.Client.Tutorials;

/// <summary>Zooms the tutorial field camera.</summary>
public sealed class CameraZoom : TutorialZoomStep
{
    protected override ITutorialCameraRig? Rig => TutorialFieldCameraBehaviour.Instance;
}

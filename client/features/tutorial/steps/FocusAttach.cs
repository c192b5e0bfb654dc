namespace Varnis.Client.Tutorials;

/// <summary>Attaches the tutorial field camera to a moving named object.</summary>
public sealed class FocusAttach : TutorialAttachStep
{
    protected override ITutorialCameraRig? Rig => TutorialFieldCameraBehaviour.Instance;
}

namespace Varnis.Client.Tutorials;

/// <summary>Glides the tutorial field camera to a named object.</summary>
public sealed class Focus : TutorialGlideStep
{
    protected override ITutorialCameraRig? Rig => TutorialFieldCameraBehaviour.Instance;
}

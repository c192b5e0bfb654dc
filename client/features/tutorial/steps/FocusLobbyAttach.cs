namespace Varnis.Client.Tutorials;

/// <summary>Attaches the tutorial city camera to a moving named object.</summary>
public sealed class FocusLobbyAttach : TutorialAttachStep
{
    protected override ITutorialCameraRig? Rig => TutorialLobbyCameraBehaviour.Instance;
}

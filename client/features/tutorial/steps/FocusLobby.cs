namespace Varnis.Client.Tutorials;

/// <summary>Glides the tutorial city camera to a named object.</summary>
public sealed class FocusLobby : TutorialGlideStep
{
    protected override ITutorialCameraRig? Rig => TutorialLobbyCameraBehaviour.Instance;
}

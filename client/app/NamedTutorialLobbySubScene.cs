using System.Collections;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The tutorial's city: its roots and camera are shown only while it is the active sub-scene, with the tutorial
/// director's cameras stacked around the camera's own; the director starts when the scene change's fade-out ends here.
/// </summary>
public class NamedTutorialLobbySubScene : SubScene
{
    public override string FileName => "scene/named_tutorial_lobby";

    public override Camera? MainCamera => TutorialLobbyCameraBehaviour.MainCamera;

    public override IEnumerator BuildAsync()
    {
        TutorialLobbyCameraBehaviour.ResetPosition();
        TutorialLobbyCameraBehaviour.SetActive(false);
        yield break;
    }

    public override void Enter()
    {
        base.Enter();
        GameStateHelper.OnEndChangeSceneFadeOut -= OnEndChangeSceneFadeOut;
        GameStateHelper.OnEndChangeSceneFadeOut += OnEndChangeSceneFadeOut;
        SetRootsActive(SceneName, true);
        LastTutorialSystem.SetActiveObject(true);
        // The tutorial's director is there only while the tutorial plays: without it, that step is skipped.
        NamedTutorialDirector.Instance?.Ui?.SceneObject.SetActive(true);
        TutorialLobbyCameraBehaviour.SetActive(true);
        if (TutorialLobbyCameraBehaviour.Instance is { } rig)
        {
            NamedTutorialDirector.Instance?.Ui?.StackOn(rig.AddCameraBefore, rig.AddCameraAfter);
        }
    }

    public override void Exit()
    {
        GameStateHelper.OnEndChangeSceneFadeOut -= OnEndChangeSceneFadeOut;
        TutorialLobbyCameraBehaviour.SetActive(false);
        SetRootsActive(SceneName, false);
        if (TutorialLobbyCameraBehaviour.Instance is { } rig)
        {
            NamedTutorialDirector.Instance?.Ui?.RemoveFrom(rig.RemoveCamera);
        }

        NamedTutorialDirector.Instance?.Ui?.SceneObject.SetActive(false);
        base.Exit();
    }

    private void OnEndChangeSceneFadeOut()
    {
        if (Owner?.ActiveSubScene is NamedTutorialLobbySubScene)
        {
            NamedTutorialDirector.Instance?.Init();
        }
    }
}

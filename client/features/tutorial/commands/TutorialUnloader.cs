using System.Collections;
using Engine.Scheduling;

namespace Varnis.Client;

/// <summary>
/// Takes the tutorial down once its chain has ended: the director and the tutorial cameras go, both tutorial
/// sub-scenes are unloaded, and the city becomes active unless it is already active or opening through its gate.
/// </summary>
public sealed class TutorialUnloader : Command
{
    private bool _cityOpening;

    protected override void OnStart()
    {
        GameStateHelper.OnStartGateHole += OnStartGateHole;
        StartRoutine(Unload());
    }

    protected override void OnDestroy()
    {
        GameStateHelper.OnStartGateHole -= OnStartGateHole;
        base.OnDestroy();
    }

    private void OnStartGateHole(Type target) => _cityOpening |= target == typeof(LobbySubScene);

    private IEnumerator Unload()
    {
        // The tutorial's director, cameras and last-step record are there only when this session ran the tutorial's
        // scenes; each goes only if it is there, and so does the scene service a command test lacks.
        // The tutorial's own parts are there only while its scenes are loaded, and its steps also run in tests that
        // start part of the game: without the tutorial's director, the tutorial's field camera, the tutorial's city
        // camera, the last tutorial's record or the scene service, that part of the step is skipped.
        NamedTutorialDirector.Instance?.Destory();
        TutorialFieldCameraBehaviour.Clear();
        foreach (var rig in new[] { TutorialFieldCameraBehaviour.Instance?.SceneObject, TutorialLobbyCameraBehaviour.Instance?.SceneObject })
        {
            rig?.SetParent(null);
        }

        TutorialFieldCameraBehaviour.SetActive(false);
        TutorialLobbyCameraBehaviour.SetActive(false);
        LastTutorialSystem.Instance?.Clear();
        if (SceneSystem.Instance?.Current is { } scene)
        {
            yield return scene.UnLoad<NamedTutorialSubScene>();
            yield return scene.UnLoad<NamedTutorialLobbySubScene>();
            // A command also runs in hosts without the window registry (the command tests, which record what it tells
            // through ClientWindows): the window step is then skipped.
            if (scene.ActiveSubScene is not LobbySubScene && !_cityOpening && UiSystem.Instance?.IsVisible<UI.MyCastleGateHoleByButton>() != true)
            {
                scene.Active<LobbySubScene>();
            }
        }

        Configuration.TutorialComplete = true;
        Ok();
    }
}

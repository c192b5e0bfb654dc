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
        // scenes; each goes only if it is there.
        NamedTutorialDirector.Instance?.Destory();
        TutorialFieldCameraBehaviour.Clear();
        foreach (var rig in new[] { TutorialFieldCameraBehaviour.Instance?.SceneObject, TutorialLobbyCameraBehaviour.Instance?.SceneObject })
        {
            rig?.SetParent(null);
        }

        TutorialFieldCameraBehaviour.SetActive(false);
        TutorialLobbyCameraBehaviour.SetActive(false);
        LastTutorialSystem.Instance?.Clear();
        if (SceneSystem.Required.Current is { } scene)
        {
            yield return scene.UnLoad<NamedTutorialSubScene>();
            yield return scene.UnLoad<NamedTutorialLobbySubScene>();
            if (scene.ActiveSubScene is not LobbySubScene && !_cityOpening && UiSystem.Required.IsVisible<UI.MyCastleGateHoleByButton>() != true)
            {
                scene.Active<LobbySubScene>();
            }
        }

        Configuration.TutorialComplete = true;
        Ok();
    }
}

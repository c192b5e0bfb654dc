using System.Collections;
using Engine.World;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The tutorial's field: while it is active the real map tiles and the HUD are hidden, its own roots and frozen camera
/// shown with the director's cameras stacked around it, and the tutorial runner visible. Its build makes the
/// tutorial's troop models.
/// </summary>
public class NamedTutorialSubScene : SubScene
{
    public const string TutorialLobbyScene = "named_tutorial_lobby";
    public const string WorldScene = "world";

    private const int TroopCount = 300;

    public override string FileName => "scene/named_tutorial";

    public override Camera? MainCamera => TutorialFieldCameraBehaviour.MainCamera;

    public override IEnumerator BuildAsync()
    {
        TutorialFieldCameraBehaviour.SetActive(false);
        // The tutorial's director and its field camera live only while the tutorial runs: once it has ended, what
        // needs them is skipped.
        NamedTutorialDirector.Instance?.TakeScene(
            SceneRoots.Select(root => root.GetComponent<NamedTutorialUi>()).FirstOrDefault(ui => ui is not null),
            SceneRoots.Select(root => root.GetComponentInChildren<Tutorials.NamedTutorialObjects>(includeInactive: true)).FirstOrDefault(found => found is not null));
        var infantry = TroopPathData.GetPrefabPath(TribeType.Human, TroopCategory.Infantry) ?? string.Empty;
        var ranged = TroopPathData.GetPrefabPath(TribeType.Human, TroopCategory.Ranged) ?? string.Empty;
        var rider = TroopPathData.GetPrefabPath(TribeType.Human, TroopCategory.Rider) ?? string.Empty;
        TutorialTroopModelHandler.Create("troop_1", 401, infantry, ranged, rider, string.Empty, TroopCount);
        TutorialTroopModelHandler.Create("troop_2", 123, string.Empty, string.Empty, string.Empty, string.Empty, 0);
        TutorialTroopModelHandler.Create("troop_3", 123, infantry, ranged, rider, string.Empty, TroopCount);
        TutorialTroopModelHandler.Create("troop_4", 123, infantry, ranged, rider, string.Empty, TroopCount);
        TutorialTroopModelHandler.Create("troop_5", 401, infantry, ranged, rider, string.Empty, TroopCount);
        for (var enemy = 1; enemy <= 6; enemy++)
        {
            TutorialTroopModelHandler.Create("enemy_troop_" + enemy, 0, infantry, ranged, rider, string.Empty, TroopCount);
        }

        yield break;
    }

    public override void Enter()
    {
        base.Enter();
        GameStateHelper.OnEndChangeSceneFadeOut -= OnEndChangeSceneFadeOut;
        GameStateHelper.OnEndChangeSceneFadeOut += OnEndChangeSceneFadeOut;
        LastTutorialSystem.SetActiveObject(true);
        NamedTutorialDirector.Instance?.Ui?.SceneObject.SetActive(true);
        SetRootsActive(TutorialLobbyScene, false);
        TutorialFieldCameraBehaviour.SetActive(true);
        TutorialFieldCameraBehaviour.Instance?.FreezeByTutorial();
        SetActiveFieldObject(true);
        TutorialFieldCameraBehaviour.ZoomControllable = false;
        CloseUi();
        SetRootsActive(WorldScene, false, root => root.GetComponent<TilesRootBehaviour>() is not null);
        if (TutorialFieldCameraBehaviour.Instance is { } rig)
        {
            NamedTutorialDirector.Instance?.Ui?.StackOn(rig.AddCameraBefore, rig.AddCameraAfter);
        }

        UiSystem.Required.Open<TutorialFieldSideGradation>();
    }

    /// <summary>
    /// Leaving the field gives the kingdom map back its objects; an unload after the city has already been entered
    /// leaves the city's view alone.
    /// </summary>
    public override void Exit()
    {
        GameStateHelper.OnEndChangeSceneFadeOut -= OnEndChangeSceneFadeOut;
        UiSystem.Required.CloseAll<Dialog>();
        if (Active)
        {
            TutorialFieldCameraBehaviour.Detach();
            TutorialFieldCameraBehaviour.SetActive(false);
            SetActiveFieldObject(false);
            SetRootsActive(WorldScene, true);
            SetRootsActive(TutorialLobbyScene, false);
            if (TutorialFieldCameraBehaviour.Instance is { } rig)
            {
                NamedTutorialDirector.Instance?.Ui?.RemoveFrom(rig.RemoveCamera);
            }

            NamedTutorialDirector.Instance?.Ui?.SceneObject.SetActive(false);
        }

        base.Exit();
    }

    public static void CloseUi() => HudClosing.Close(HudClosing.TutorialFieldWindows);

    public void SetActiveFieldObject(bool active)
    {
        TutorialFieldCameraBehaviour.ResetZoom();
        SetRootsActive(SceneName, active);
    }

    private void OnEndChangeSceneFadeOut()
    {
        if (Owner?.ActiveSubScene is NamedTutorialSubScene)
        {
            NamedTutorialDirector.Instance?.Init();
        }
    }
}

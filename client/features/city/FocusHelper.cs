using System.Collections;

namespace Varnis.Client;

/// <summary>
/// Waiting routines that bring the player to a scene and sub-scene, each change only when it is not current yet and
/// each awaited to its end, and then focus a city building there.
/// </summary>
public static class FocusHelper
{
    public const string NoBuildingKey = "$str_ui_search_no_resource";

    /// <summary>Enters the scene and the sub-scene, then focuses the building (without selecting it), or says there is none.</summary>
    public static IEnumerator ChangeSceneAndFocus<TScene, TSubScene>(Building? building)
        where TScene : Scene, new()
        where TSubScene : SubScene, new()
    {
        yield return EnsureScene<TScene, TSubScene>();
        EnsureBuilding(building);
    }

    /// <summary>
    /// Enters the scene and then activates the sub-scene, each only when it is not current yet, waiting for each change.
    /// <paramref name="startSubSceneChange"/>, when given, starts the sub-scene's change in its own way (through a gate
    /// hole, say) instead of activating it at once; the change still ends with the sub-scene active.
    /// </summary>
    public static IEnumerator EnsureScene<TScene, TSubScene>(Action<Scene>? startSubSceneChange = null)
        where TScene : Scene, new()
        where TSubScene : SubScene, new()
    {
        var wait = new SceneChangeWait();
        // A game without scenes has none to change from.
        var scenes = SceneSystem.Required;
        if (scenes.Current is { } shown && shown is not TScene)
        {
            wait.AwaitSceneChange();
            scenes.EnterScene<TScene>();
            while (wait.SceneChanging)
            {
                yield return null;
            }
        }

        if (scenes.Current is not { } current || current.ActiveSubScene is TSubScene)
        {
            yield break;
        }

        wait.AwaitSubSceneChange();
        if (startSubSceneChange is not null)
        {
            startSubSceneChange(current);
        }
        else
        {
            current.Active<TSubScene>();
        }

        while (wait.SubSceneChanging)
        {
            yield return null;
        }
    }

    /// <summary>The way a command or guide takes to the sub-scene: the map and the city through their gate holes, any other at once.</summary>
    public static Action<Scene>? ThroughGateHole<TSubScene>()
        where TSubScene : SubScene =>
        typeof(TSubScene) == typeof(FieldSubScene) ? static _ => UiSystem.Required.Open<UI.FieldGateHoleByButton>()
        : typeof(TSubScene) == typeof(LobbySubScene) ? static _ => UiSystem.Required.Open<UI.MyCastleGateHoleByButton>()
        : null;

    /// <summary>Focuses the building in the city without selecting it; without one, tells the player there is none.</summary>
    public static void EnsureBuilding(Building? building)
    {
        if (building is not null)
        {
            LobbyObjectSelectionHelper.FocusTo(building, false);
        }
        else
        {
            UiSystem.Required.ShowMessage(NoBuildingKey);
        }
    }
}

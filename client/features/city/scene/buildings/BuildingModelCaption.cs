using Engine.Objects;
using Engine.World;

namespace Varnis.Client.Buildings;

/// <summary>
/// Names a city building's placeholder model after the building: its name from the building table, in the player's
/// language, instead of the model's resource name; a building the player does not have yet is named after the one
/// table row its kind can be. It follows the entry of each sub-scene (the player's buildings are known by then) and
/// each change of language.
/// </summary>
public sealed class BuildingModelCaption : Behaviour
{
    protected override void OnEnable()
    {
        Listen<Action<SubScene>>(h => GameStateHelper.OnSubSceneChanged += h, h => GameStateHelper.OnSubSceneChanged -= h, _ => Refresh());
        var texts = LocaleStringSystem.Required;
        Listen<Action>(h => texts.OnImport += h, h => texts.OnImport -= h, Refresh);

        Refresh();
    }

    private void Refresh()
    {
        if (SceneObject.Find("model")?.GetComponent<ShapeRenderer>() is { } model)
        {
            model.Caption = BuildingName();
        }
    }

    private string BuildingName()
    {
        if (GetComponent<BuildingBehaviour>()?.Building is { } building)
        {
            return building.Name;
        }

        var kind = GetComponent<BuildingKindBehaviour>();
        var rows = DataManager.Required.DataCaches.Building.Values.Where(row => kind?.MayBe(row.BuildingLevelType) == true).Take(2).ToList();
        return rows is [{ DisplayName: { Length: > 0 } key }] ? LocaleStringSystem.Text(key) : string.Empty;
    }
}

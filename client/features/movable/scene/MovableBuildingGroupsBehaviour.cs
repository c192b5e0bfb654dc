using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.Buildings;

/// <summary>
/// Where the city's closed slot groups stand: on every entry into the city it makes one scene object per locked or
/// spoiled group that is still closed and has none yet, side by side from its own position. A group's object goes
/// away when the group opens.
/// </summary>
public sealed class MovableBuildingGroupsBehaviour : Behaviour
{
    public const float Spacing = 3.5f;

    protected override void OnEnable()
    {
        Listen(GameStateHelper.SubSceneChangedEvent, subScene =>
        {
            if (subScene is LobbySubScene)
            {
                Create();
            }
        });
        Create();
    }

    /// <summary>Makes the objects of the closed groups that have none.</summary>
    public void Create()
    {
        if (GameManager.Instance?.Managers is not { } managers)
        {
            return;
        }

        var locked = SceneObject.GetComponentsInChildren<MovableBuildingLockedGroupBehaviour>().Select(static b => b.Group).ToHashSet();
        var spoiled = SceneObject.GetComponentsInChildren<MovableBuildingSpoiledGroupBehaviour>().Select(static b => b.Group).ToHashSet();
        var placed = locked.Count + spoiled.Count;
        foreach (var group in managers.MovableBuildingLockedGroupManager.All.Where(group => !group.IsUnlocked && !locked.Contains(group)))
        {
            Place(placed++).AddComponent<MovableBuildingLockedGroupBehaviour>().Initialize(group);
        }

        foreach (var group in managers.MovableBuildingSpoiledGroupManager.All.Where(group => !group.IsUnlocked && !spoiled.Contains(group)))
        {
            Place(placed++).AddComponent<MovableBuildingSpoiledGroupBehaviour>().Initialize(group);
        }
    }

    private SceneObject Place(int index)
    {
        var placed = new SceneObject("movable_building_group");
        placed.SetParent(SceneObject, false);
        placed.LocalPosition = new Vector3(index * Spacing, 0f, 0f);
        // A closed plot the city camera's ray can pick.
        SceneShapes.Shape(placed.AddComponent<ShapeRenderer>(), PrimitiveShape.Box, string.Empty, new Vector3(2.8f, 0.3f, 2.2f), new Color(0.35f, 0.3f, 0.28f));
        return placed;
    }
}

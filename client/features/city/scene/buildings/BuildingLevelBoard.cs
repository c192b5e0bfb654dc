using System.Globalization;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Behaviours;

namespace Varnis.Client.Buildings;

/// <summary>
/// The level sign on a city building or resource slot: the level as a number, with the arrow "sys_level_up" beside it
/// while the next level-up can start. It hears the nearest building object or slot among its parents and redraws at
/// their refreshes only (a change of resources or workers shows at the host's next refresh).
/// </summary>
public sealed class BuildingLevelBoard : Behaviour
{
    public const string ArrowName = "sys_level_up";

    private BuildingBehaviour? _building;
    private MovableBuildingSlotBehaviour? _slot;

    protected override void Awake()
    {
        _building = GetComponentInParent<BuildingBehaviour>();
        _slot = GetComponentInParent<MovableBuildingSlotBehaviour>();
        if (_building is not null)
        {
            _building.OnUpdate += BuildingUpdated;
            _building.OnBuildingLevelUpEnd += BuildingLevelUpEnded;
        }

        if (_slot is not null)
        {
            _slot.OnUpdate += SlotUpdated;
            SlotUpdated(_slot);
        }
    }

    protected override void OnDestroy()
    {
        if (_building is not null)
        {
            _building.OnUpdate -= BuildingUpdated;
            _building.OnBuildingLevelUpEnd -= BuildingLevelUpEnded;
        }

        if (_slot is not null)
        {
            _slot.OnUpdate -= SlotUpdated;
        }
    }

    private void BuildingUpdated(Building building)
    {
        SceneObject.SetActive(building.Record.Level > 0);
        Draw(building);
    }

    private void BuildingLevelUpEnded(Building building, bool mine)
    {
        if (mine)
        {
            BuildingUpdated(building);
        }
    }

    private void SlotUpdated(MovableBuildingSlotBehaviour slot)
    {
        var building = slot.Building;
        SceneObject.SetActive(building is not null);
        if (building is not null)
        {
            Draw(building);
        }
    }

    private void Draw(SuperBuilding building)
    {
        if (SceneObject.GetComponentInChildren<TextRenderer>(includeInactive: true) is { } text)
        {
            text.Text = building.LevelCenter.Level.ToString(CultureInfo.InvariantCulture);
        }

        SceneObject.Find(ArrowName)?.SetActive(building.LevelCenter.LevelUpAvailable);
    }
}

namespace Varnis.Client;

/// <summary>
/// The construct button of the construction queue: reopens the level-up popup that found every worker busy, or
/// focuses the building that should be levelled up next. Sends nothing and always ends well.
/// </summary>
public sealed class NextBuildTargetFinder : Command
{
    /// <summary>
    /// The building to go to: the hall when it can grow; else the lowest building that holds the hall back; else the
    /// lowest available building, kinds in the order fixed, healing ward, military camp, resource field; else the
    /// lowest building of the first kind the player has at all. None only for a player without buildings.
    /// </summary>
    public static SuperBuilding? Target
    {
        get
        {
            var managers = GameManager.Required.Managers;
            if (My.User is not { } user)
            {
                return null;
            }

            if (user.BuildingCenter.Hall is { LevelCenter.IsMaxLevel: false } hall)
            {
                if (hall.LevelCenter.AvailableLevelUp)
                {
                    return hall;
                }

                var blocking = hall.LevelCenter.RequisiteWithBuildingData(hall.Record.Level)
                    .Where(static pair => pair.Building is { LevelCenter.AvailableLevelUp: true } building && building.Record.Level < pair.Requisite.RequiredBuildingLevel)
                    .OrderBy(static pair => pair.Building!.Record.Level)
                    .FirstOrDefault();
                if (blocking.Building is { } held)
                {
                    return held;
                }
            }

            var me = user.Record.InstanceId;
            var fixedBuildings = user.BuildingCenter.All.OrderBy(static building => building.Record.Level).ThenBy(static building => building.Data?.Key ?? 0).Select(static building => (SuperBuilding)building).ToList();
            var groups = new List<List<SuperBuilding>>
            {
                fixedBuildings,
                Movables(managers.MovableHealingWardManager.FindAllByUser(me).Select(static ward => ((SuperBuilding)ward, ward.Record.Level, ward.Record.Key))),
                Movables(managers.MovableMilitaryCampManager.FindAllByUser(me).Select(static camp => ((SuperBuilding)camp, camp.Record.Level, camp.Record.Key))),
                Movables(managers.MovableResourceManager.FindAllByUser(me).Select(static resource => ((SuperBuilding)resource, resource.Record.Level, resource.Record.Key))),
            };

            foreach (var group in groups)
            {
                var available = group.FirstOrDefault(static building => building.AsBuilding is { } fixedOne
                    ? fixedOne.LevelCenter.AvailableLevelUp && !fixedOne.Working
                    : building.LevelCenter.LevelUpAvailable);
                if (available is not null)
                {
                    return available;
                }
            }

            return groups.FirstOrDefault(static group => group.Count > 0)?[0];
        }
    }

    /// <summary>True for a level-up, build or demolish popup of a building.</summary>
    public static bool IsLevelUpPopup(UiBehaviour? window) => window is ILevelUpPopup;

    /// <summary>Focuses the target with selection on, or says that every building is at its highest level.</summary>
    public static void MoveTo()
    {
        if (Target is { } target)
        {
            if (target.AsBuilding is { } building)
            {
                LobbyObjectSelectionHelper.FocusTo(building, true);
            }
            else
            {
                LobbyObjectSelectionHelper.FocusTo(target, true);
            }
        }
        else
        {
            UiSystem.Required.ShowMessage("$str_msg_error_all_building_level_is_max");
        }
    }

    protected override void OnStart()
    {
        var previous = UiParameterContainer.PreviousUI;
        if (previous.Count > 0 && IsLevelUpPopup(previous.Peek()))
        {
            UiSystem.Required.Open(previous.Pop().GetType());
        }
        else
        {
            MoveTo();
        }

        Ok();
    }

    private static List<SuperBuilding> Movables(IEnumerable<(SuperBuilding Building, int Level, long Key)> all) =>
        [.. all.OrderBy(static entry => entry.Level).ThenBy(static entry => entry.Key).Select(static entry => entry.Building)];
}

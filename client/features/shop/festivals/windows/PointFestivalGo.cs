/*
 * Turns one way of earning points into clicks on the open navigation buttons or a selected city
 * building. Go reads the active sub-scene once and picks a route: map steps run at once in the
 * field, building steps at once in the lobby, which is the city. A step that needs the other scene
 * is first subscribed through Once, and then the scene button is clicked, so the handler is in
 * place when the change is reported. A step whose button, popup or building is absent does
 * nothing.
 */
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// Where a milestone's go button leads: by the rule's first way of earning points, to the world finder, a city
/// building or a scene change. What needs the other scene waits for the next sub-scene change, once.
/// </summary>
public static class PointFestivalGo
{
    private static readonly Core.Logging Logger = new(nameof(PointFestivalGo));

    /// <summary>
    /// Serves as both filter and preference: a type missing from the list gives index -1 and is
    /// left out, and the lower index wins, so an idle cavalry barracks (1) is chosen before an idle
    /// artillery one (3).
    /// </summary>
    private static readonly BuildingLevelType[] BarracksOrder =
        [BuildingLevelType.InfantryBarracks, BuildingLevelType.CavalryBarracks, BuildingLevelType.ArcherBarracks, BuildingLevelType.ArtilleryBarracks];

    public static void Go(PointGainReasonData reason)
    {
        // Both flags below are false while no scene is current or another kind of sub-scene runs;
        // no route then clicks or focuses anything.
        var scene = SceneSystem.Required.Current?.ActiveSubScene;
        var inField = scene is FieldSubScene;
        var inLobby = scene is LobbySubScene;
        switch (reason.PointGainReasonType)
        {
            case PointGainReasonType.ActionPoint or PointGainReasonType.ExpEvent or PointGainReasonType.OneKillBeast:
                Search(SearchingType.Monster, inField, inLobby);
                break;
            case PointGainReasonType.OneKillStronghold:
                Search(SearchingType.Stronghold, inField, inLobby);
                break;
            case PointGainReasonType.Gathering when inField:
                MoveToFinder();
                // The farm toggle is looked up in an open WorldSearchPopup, so this has to follow
                // the finder click.
                MoveToFarm();
                break;
            case PointGainReasonType.Gathering when inLobby:
                // Handlers run in the order they were added, so the finder step comes before the
                // farm step here too; both are added before the click that starts the change.
                Once(MoveToFinder);
                Once(MoveToFarm);
                MoveToFieldSubScene();
                break;
            case PointGainReasonType.HeroExpBookUse or PointGainReasonType.HeroGacha:
                InCity(inField, inLobby, OnSubSceneChanged_SelectToHallOfHeroes);
                break;
            case PointGainReasonType.OneTroopTraining:
                InCity(inField, inLobby, OnSubSceneChanged_SelectToBarracks);
                break;
            case PointGainReasonType.OneKillTroop when inLobby:
                MoveToFieldSubScene();
                break;
            case PointGainReasonType.PowerUp when reason.PointGainReasonSubType is PointGainReasonSubType.Training or PointGainReasonSubType.Research or PointGainReasonSubType.Building:
                if (inField)
                {
                    Once(OnSubSceneChanged_SelectToBuiltInBuilding);
                    MoveToLobbySubScene();
                }
                else if (inLobby)
                {
                    Focus(reason.PointGainReasonSubType switch
                    {
                        PointGainReasonSubType.Training => FocusBarracks(Buildings?.All ?? []),
                        PointGainReasonSubType.Research => Buildings?.Academy,
                        _ => LowestBuilding(Buildings?.All ?? []),
                    });
                }

                break;
            case PointGainReasonType.Treatment:
                InCity(inField, inLobby, OnSubSceneChanged_SelectToSanctuary);
                break;
            // Known types whose guards failed above, such as OneKillTroop when already in the
            // field or PowerUp of another subtype, end here quietly instead of being logged as
            // unimplemented.
            case PointGainReasonType.Gathering or PointGainReasonType.OneKillTroop or PointGainReasonType.PowerUp:
                break;
            default:
                Logger.WriteDebugLine("이동기능이 구현되지 않은 타입: {0}", reason.PointGainReasonType.ToString());
                break;
        }
    }

    /// <summary>The first idle, unlocked barracks not levelling up: infantry, then cavalry, archers, artillery.</summary>
    public static Building? FocusBarracks(IEnumerable<Building> buildings) =>
        buildings
            .Where(static b => !b.Record.Locked && !b.Working && !b.LevelCenter.Doing && b.Data is { } data && Array.IndexOf(BarracksOrder, data.BuildingLevelType) >= 0)
            .OrderBy(static b => Array.IndexOf(BarracksOrder, b.Data!.BuildingLevelType))
            .FirstOrDefault();

    /// <summary>The unlocked building of the lowest level, the smaller row key first on a tie.</summary>
    public static Building? LowestBuilding(IEnumerable<Building> buildings) =>
        buildings.Where(static b => !b.Record.Locked).OrderBy(static b => b.LevelCenter.Level).ThenBy(static b => b.Data?.Key ?? 0).FirstOrDefault();

    /// <summary>
    /// Null while there is no user; callers turn that into an empty list or a null building, which
    /// Focus ignores.
    /// </summary>
    private static UserBuildingCenter? Buildings => My.User?.BuildingCenter;

    private static void Search(SearchingType kind, bool inField, bool inLobby)
    {
        // Stored before the scene is checked, so the kind is already set when the finder is
        // clicked, now or after the change.
        UiParameterContainer.LastSearchingType = kind;
        if (inField)
        {
            MoveToFinder();
        }
        else if (inLobby)
        {
            Once(MoveToFinder);
            MoveToFieldSubScene();
        }
    }

    private static void InCity(bool inField, bool inLobby, Action focus)
    {
        if (inField)
        {
            Once(focus);
            MoveToLobbySubScene();
        }
        else if (inLobby)
        {
            focus();
        }
    }

    // The focus steps, run at once in the city or, from the map, at the change to the city.
    private static void OnSubSceneChanged_SelectToHallOfHeroes() => Focus(Buildings?.HallOfHeroes);

    private static void OnSubSceneChanged_SelectToBarracks() => Focus(FocusBarracks(Buildings?.All ?? []));

    private static void OnSubSceneChanged_SelectToBuiltInBuilding() => Focus(LowestBuilding(Buildings?.All ?? []));

    private static void OnSubSceneChanged_SelectToSanctuary() => Focus(Buildings?.Hospital);

    private static void Focus(Building? building)
    {
        if (building is not null)
        {
            LobbyObjectSelectionHelper.FocusTo(building, select: true);
        }
    }

    // Each handler stays until the next sub-scene change, runs once and removes itself, also after the window shut.
    private static void Once(Action step)
    {
        void Handler(SubScene _)
        {
            // Removed before the step runs, so a step that throws or causes another sub-scene
            // change isn't run a second time. Each call to Once has its own Handler, so taking one
            // off leaves other waiting steps in place.
            GameStateHelper.OnSubSceneChanged -= Handler;
            step();
        }

        GameStateHelper.OnSubSceneChanged += Handler;
    }

    private static T? Opened<T>()
        where T : UiBehaviour => UiSystem.Required.All.OfType<T>().FirstOrDefault(static w => w.IsOpen);

    private static void MoveToFinder() => Opened<FinderButton>()?.Click(FinderButton.Button);

    private static void MoveToFarm()
    {
        if (Opened<WorldSearchPopup>()?.Find<Toggle>(WorldSearchKind.Food.Toggle) is { } toggle)
        {
            toggle.IsOn = true;
        }
    }

    private static void MoveToFieldSubScene() => Opened<LobbyOutButton>()?.Click(MapSwitchTemplates.WorldButton);

    private static void MoveToLobbySubScene() => Opened<LobbyInButton>()?.Click(MapSwitchTemplates.CityButton);
}

using Engine.Objects;
using Engine.World;
using Varnis.Client.Behaviours;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The city: its ground map stays shown while its other roots are hidden behind the kingdom map. Entering it shows
/// its roots, its camera and its HUD, plays the building end sounds while it is active, offers the day's product
/// recommendation and prepares the heaviest windows ahead.
/// </summary>
public class LobbySubScene : SubScene
{
    public const string LobbyMap = "lobby_map";

    /// <summary>
    /// The heaviest windows, built while the title's logo or intro video shows (or else while the kingdom loads) and
    /// prepared a little each frame once the city shows: their first openings then take them from the pool.
    /// </summary>
    public static readonly IReadOnlyList<Type> WindowsPreparedAhead =
        [typeof(LordStatisticsInfoPopup), typeof(LordProfile), typeof(InventoryPopup), typeof(TroopTrainingPopup), typeof(SanctuaryPopup), typeof(ArmoryGearTab)];

    private readonly BuildingEndSounds _buildingEndSounds = new(BuildingEndSounds.LevelUpComplete, BuildingEndSounds.DemolishBuilding);
    private readonly ZoomGateHoles _zoomGateHoles = new();

    public override string FileName => "scene/lobby";

    public override Camera? MainCamera => LobbyCameraBehaviour.MainCamera;

    public IReadOnlyList<SceneObject> RootObjects => SceneRoots;

    public override void Enter()
    {
        base.Enter();
        SetRootsActive(SceneName, true);
        if (My.User?.MainQuestCenter.Active is not null)
        {
            FindOrAddBehaviour<MainQuestGuideBehaviour>(nameof(MainQuestGuideBehaviour));
        }

        LobbyCameraBehaviour.SetActive(true);
        UiParameterContainer.OpenFromLobby = true;
        UiSystem.Required.OpenDefaultHud();
        UiSystem.Required.PrepareAhead(WindowsPreparedAhead);
        _buildingEndSounds.Listen();
        _zoomGateHoles.ListenToCity();
        if (My.User is { } user)
        {
            DailyVendorRecommendation.Offer(user);
        }

        UiDirectingSystem.Required.OpenWaitingForTheCity();

        // After the windows the city opens by itself, which the notices wait for.
        HeldCityNotices.ShowWaiting();
    }

    public override void Exit()
    {
        _buildingEndSounds.Stop();
        _zoomGateHoles.Stop();
        LobbyCameraBehaviour.ResetPosition();
        LobbyCameraBehaviour.SetActive(false);
        SetActiveObjects(false);
        base.Exit();
    }

    /// <summary>Shows or hides every city root but the ground map.</summary>
    public void SetActiveObjects(bool active) => SetRootsActive(SceneName, active, root => root.Name != LobbyMap);

    protected override void OnAttached()
    {
        GameStateHelper.OnStartGateHole += OnStartGateHole;
        GameStateHelper.OnEndChangeSceneFadeOut += FirstEntranceTemp.Do;
    }

    private void OnStartGateHole(Type target) => SetActiveObjects(true);
}

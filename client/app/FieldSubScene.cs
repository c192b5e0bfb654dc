/*
 * Switches the kingdom map on and off with its sub-scene. Enter wakes the camera, takes up the
 * listeners and opens the HUD; Exit ends those listeners and puts the camera away. In between,
 * events drive the windows: a change to parties or members runs UpdatePartyUi, and a finished zoom
 * layer change runs OnViewLayerChangeEnd. Party and layer handlers are removed before they are
 * added, so a repeated Enter does not double them.
 */
using Engine.World;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The kingdom map field: while it is the active sub-scene its camera is on, its HUD follows the camera's zoom
/// layer, the world-boss party panel stands in the quest panel's place while the player is in a party, and building
/// ends are announced with the notice sound.
/// </summary>
public class FieldSubScene : SubScene
{
    /// <summary>
    /// Not the mirror of the list below: MapButton is opened here but never closed there, while
    /// FieldTacticsMenu and WorldInfoPopup are closed there and not reopened here.
    /// </summary>
    private static readonly Type[] NearLayerWindows =
        [typeof(FinderButton), typeof(MapButton), typeof(QuestPanel), typeof(ResourceStatusPanel), typeof(SecretOperationButton), typeof(EventButton)];

    private static readonly Type[] FarLayerClosedWindows =
        [typeof(FieldTacticsMenu), typeof(FinderButton), typeof(QuestPanel), typeof(ResourceStatusPanel), typeof(SecretOperationButton), typeof(WorldInfoPopup), typeof(EventButton)];

    private readonly BuildingEndSounds _buildingEndSounds = new(BuildingEndSounds.ToastMessage, BuildingEndSounds.ToastMessage);
    private readonly ZoomGateHoles _zoomGateHoles = new();

    public override string FileName => "scene/field";

    public override Camera? MainCamera => FieldCameraBehaviour.MainCamera;

    /// <summary>Shows the boss party panel while the local player is in a party, else the quest panel.</summary>
    public static void UpdatePartyUi()
    {
        var ui = UiSystem.Required;

        // A missing user and a user without an active party both take the else branch.
        if (My.User is { } user && user.PartyCenter.Active is { } party)
        {
            // Set before Open, so that the panel finds its party and user in place.
            UiParameterContainer.Party = party;
            UiParameterContainer.User = user;
            ui.Open<BossMonsterAPartyPanel>();
            ui.Close<QuestPanel>();
        }
        else
        {
            ui.Close<BossMonsterAPartyPanel>();
            ui.Open<QuestPanel>();
        }
    }

    public override void Enter()
    {
        base.Enter();
        var ui = UiSystem.Required;
        ui.Close<OpeningEndCover>();
        if (My.User?.MainQuestCenter.Active is not null)
        {
            FindOrAddBehaviour<MainQuestGuideBehaviour>(nameof(MainQuestGuideBehaviour));
        }

        FindOrAddBehaviour<NotificationHelperBehaviour>(nameof(NotificationHelperBehaviour));
        SetRootsActive(SceneName, true, static root => root.Name == FieldSceneLayout.Palace);
        FieldCameraBehaviour.ResetZoom();
        FieldCameraBehaviour.SetActive(true);
        UiParameterContainer.OpenFromLobby = false;
        ListenToParties(true);
        _buildingEndSounds.Listen();
        _zoomGateHoles.ListenToMap();
        // Removing a handler that is not there does nothing, so this pair leaves exactly one.
        GameStateHelper.OnViewLayerChangeEnd -= OnViewLayerChangeEnd;
        GameStateHelper.OnViewLayerChangeEnd += OnViewLayerChangeEnd;
        ui.OpenDefaultHud();
        ui.Open<FieldSideGradation>();
        // Comes after the default HUD, so that the party state decides last between the two
        // panels.
        UpdatePartyUi();
    }

    public override void Exit()
    {
        ListenToParties(false);
        FieldCameraBehaviour.Detach();
        FieldCameraBehaviour.SetActive(false);
        FieldCameraBehaviour.ResetZoom();
        _buildingEndSounds.Stop();
        _zoomGateHoles.Stop();
        GameStateHelper.OnViewLayerChangeEnd -= OnViewLayerChangeEnd;
        SetRootsActive(SceneName, false, static root => root.Name == FieldSceneLayout.Palace);
        // The base goes last here and first in Enter, so the field's own steps run inside the
        // base's.
        base.Exit();
    }

    protected override void OnAttached() => GameStateHelper.OnEndChangeSceneFadeOut += FirstEntranceTemp.Do;

    /// <summary>
    /// Generic because the party and member managers report different element types; the list is
    /// ignored, since UpdatePartyUi rereads the current state.
    /// </summary>
    private static void OnPartiesChanged<T>(IReadOnlyList<T> changed) => UpdatePartyUi();

    private static void ListenToParties(bool listen)
    {
        var managers = GameManager.Required.Managers;

        // The removals run for both values of listen: false stops there, true goes on to add each
        // handler once.
        managers.PartyManager.OnUpsert -= OnPartiesChanged;
        managers.PartyManager.OnRemove -= OnPartiesChanged;
        managers.PartyMemberManager.OnUpsert -= OnPartiesChanged;
        managers.PartyMemberManager.OnRemove -= OnPartiesChanged;
        if (listen)
        {
            managers.PartyManager.OnUpsert += OnPartiesChanged;
            managers.PartyManager.OnRemove += OnPartiesChanged;
            managers.PartyMemberManager.OnUpsert += OnPartiesChanged;
            managers.PartyMemberManager.OnRemove += OnPartiesChanged;
        }
    }

    private static void OnViewLayerChangeEnd(ViewLayerType layer)
    {
        var ui = UiSystem.Required;

        // Layer3 alone counts as far; every other layer opens the near windows.
        if (layer == ViewLayerType.Layer3)
        {
            foreach (var window in FarLayerClosedWindows)
            {
                ui.Close(window);
            }
        }
        else
        {
            foreach (var window in NearLayerWindows)
            {
                ui.Open(window);
            }
        }
    }
}

using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The default HUD of the playing sub-scenes, and the status popups that stand beside the windows asking for them.
/// Every sub-scene gets the same calls; each window's own family keeps only those that belong to it.
/// </summary>
public partial class UiSystem
{
    private static readonly Type[] FocusMenus =
    [
        typeof(FocusMenuAllianceBuilding), typeof(FocusMenuDetailAllianceBuilding), typeof(FocusMenuAllyCastle), typeof(FocusMenuAltarOfBlood),
        typeof(FocusMenuDetailDepotElse), typeof(FocusMenuEnemyAllianceBuilding), typeof(FocusMenuEnemyCastle), typeof(HeroSquadFocusMenu),
        typeof(HeroSquadInfoElseMenu), typeof(HeroSquadReturnMenu),
    ];

    private static readonly Type[] DefaultHud =
    [
        typeof(AllianceTimerHelpButton), typeof(BuildingQueueButton), typeof(MapButton), typeof(SecretOperationButton), typeof(ChatPreviewPanel),
        typeof(EventButton), typeof(FinderButton), typeof(IndicatorFromMyCastle), typeof(LobbyInButton), typeof(LobbyOutButton), typeof(LocationPanel),
        typeof(LordStatusPanel), typeof(LordStatusPanelBottom), typeof(MainDetailMenu), typeof(MailButton), typeof(QuestPanel),
        typeof(ResourceStatusPanel), typeof(FieldTacticsButton), typeof(LobbyTacticsButton), typeof(TroopSchedulePanel), typeof(TopEffectWindow),
        typeof(RallyButton), typeof(MiniMapPanel),
    ];

    private HudCover? _hudCover;

    /// <summary>Where the shown HUD covers the screen.</summary>
    public HudCover HudCover => _hudCover ??= new(this);

    /// <summary>Closes the focus menus and opens the HUD windows of the entered sub-scene.</summary>
    public void OpenDefaultHud()
    {
        FieldCameraBehaviour.Detach();
        foreach (var menu in FocusMenus)
        {
            Close(menu);
        }

        // Each shows while its own conditions hold (the rally button while the alliance has a rally).
        foreach (var hud in DefaultHud)
        {
            Open(hud);
        }

#if !RELEASE_FLAVOUR
        // The developer's add-troop panel, while the developer panel's quality test is on.
        if (Configuration.UseQualityTest)
        {
            Open(typeof(AddTroopButton));
        }
#endif
    }

    /// <summary>While a window asks for it, every change of the count opens the popup again; at none it closes.</summary>
    private void ApplyStatusPopup<T>(int count)
        where T : UiBehaviour
    {
        if (count >= 1)
        {
            Open<T>();
        }
        else
        {
            Close<T>();
        }
    }
}

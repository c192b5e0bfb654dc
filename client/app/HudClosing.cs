using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The HUD windows that the full-screen sub-scenes (the hero status and the tutorial field) close on entry, and the
/// farthest map view's windows they close too while the map camera is there.
/// </summary>
public static class HudClosing
{
    public static readonly IReadOnlyList<Type> HeroStatusWindows =
    [
        typeof(AllianceTimerHelpButton), typeof(LocationPanel), typeof(LordStatusPanel), typeof(ChatPreviewPanel), typeof(LobbyInButton),
        typeof(EventButton), typeof(FieldTacticsButton), typeof(MapButton), typeof(SecretOperationButton), typeof(FinderButton),
        typeof(FieldSideGradation), typeof(LobbyOutButton), typeof(LordStatusPanelBottom), typeof(IndicatorFromMyCastle), typeof(TroopSchedulePanel),
        typeof(MailButton), typeof(MainDetailMenu), typeof(QuestPanel), typeof(ResourceStatusPanel), typeof(MiniMapPanel),
    ];

    /// <summary>The tutorial field keeps the lord's bottom panel.</summary>
    public static readonly IReadOnlyList<Type> TutorialFieldWindows = [.. HeroStatusWindows.Where(window => window != typeof(LordStatusPanelBottom))];

    public static readonly IReadOnlyList<Type> FarLayerWindows = [typeof(FieldTacticsMenu), typeof(WorldInfoPopup), typeof(ResourceStatusPanel)];

    /// <summary>Closes the windows in order, then the farthest view's windows when the map camera is at its farthest layer.</summary>
    public static void Close(IReadOnlyList<Type> windows)
    {
        var ui = UiSystem.Required;

        foreach (var window in windows)
        {
            ui.Close(window);
        }

        if (FieldCameraBehaviour.ViewLayer == ViewLayerType.Layer3)
        {
            foreach (var window in FarLayerWindows)
            {
                ui.Close(window);
            }
        }
    }
}

namespace Varnis.Client.UI;

/// <summary>
/// What the two resource-site focus menus share: they need the march and its site, follow the march, show the
/// site's name and tile, close once the march starts home, and unfocus and deselect the march when they shut.
/// </summary>
public static class FocusMenuResource
{
    public const string InformationKey = "$str_ui_common_information";
    public const int ButtonCount = 2;

    public static void Declare(UiBehaviour menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        menu.ParameterCenter.HeroSquadRequired = true;
        menu.ParameterCenter.TreasureRequired = true;
        menu.Listener.HeroSquadListening = true;
        menu.Listener.TreasureListening = true;
        menu.BuddyAttached = true;
        menu.OnUpdate += () => Redraw(menu);
        menu.OnShutdown += () =>
        {
            KingdomObjectSelectionHelper.Unfocus(menu.ParameterCenter.HeroSquad);
            KingdomObjectSelectionHelper.Deselect(menu.ParameterCenter.HeroSquad);
        };
    }

    /// <summary>The two buttons laid out, and the camera moved so that the menu stands on screen beside the site.</summary>
    public static void Prepare(UiBehaviour menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        FocusMenuRing.AdvancePreparation(menu, ButtonCount);
        if (menu.ParameterCenter.Treasure is { } site)
        {
            menu.MoveCameraTo(site.Hex);
        }
    }

    private static void Redraw(UiBehaviour menu)
    {
        if (menu.ParameterCenter.Treasure is { } site)
        {
            menu.SetLabelPlainText(FocusMenuRing.ObjectNameText, site.DisplayLevelAndName);
            menu.SetLabelLocationString(FocusMenuRing.PositionText, site.Hex);
        }

        if (menu.ParameterCenter.HeroSquad?.ScheduleCenter.Returning == true)
        {
            menu.Close();
        }
    }
}

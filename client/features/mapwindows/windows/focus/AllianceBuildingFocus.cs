namespace Varnis.Client.UI;

/// <summary>
/// What the alliance-building focus menus share: the camera goes onto the building when one opens, the menu and its
/// detail strip close together and leave the building unselected, and a hostile step first asks about the player's
/// own shield (a building has none of its own).
/// </summary>
public static class AllianceBuildingFocus
{
    public static void Follow(UiBehaviour menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        menu.OnActivated += () =>
        {
            if (menu.ParameterCenter.BuddyAllianceBuilding is { } building)
            {
                menu.MoveCameraTo(building.Record.Hex);
            }

            return true;
        };
        menu.OnShutdown += () =>
        {
            UiSystem.Required.Close<FocusMenuDetailAllianceBuilding>(menu.Buddy);
            KingdomObjectSelectionHelper.Unfocus(menu.ParameterCenter.BuddyAllianceBuilding);
            KingdomObjectSelectionHelper.Deselect(menu.ParameterCenter.BuddyAllianceBuilding);
        };
    }

    /// <summary>Opens <typeparamref name="T"/> for the menu's building once the own-shield rule lets it.</summary>
    public static void Proceed<T>(UiBehaviour menu, bool closing)
        where T : UiBehaviour
    {
        ArgumentNullException.ThrowIfNull(menu);
        if (menu.ParameterCenter.BuddyAllianceBuilding is not { } building)
        {
            return;
        }

        FocusMenuShieldRule.Apply(menu, null, string.Empty, closeAfterNotice: closing, penaltyWarning =>
        {
            UiParameterContainer.AllianceBuilding = building;
            UiParameterContainer.ShowCastleShieldPenaltyPopup = penaltyWarning;
            UiSystem.Required.Open<T>();
            if (closing)
            {
                menu.Close();
            }
        });
    }

    /// <summary>Sends a march to stand in the building, through the stationing entry that checks the player first.</summary>
    public static void Station(UiBehaviour menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        if (menu.ParameterCenter.BuddyAllianceBuilding is { } building)
        {
            menu.PlayCommand<CmdSendTroops>(null, null, building, CmdSendTroops.Action.Station);
        }
    }
}

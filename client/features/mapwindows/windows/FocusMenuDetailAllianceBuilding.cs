namespace Varnis.Client.UI;

/// <summary>
/// The detail strip beside an alliance building's focus menu: its coordinates, the bookmark of its tile under the
/// building's name with its alliance's code, and the share of the tile. It closes with the menu beside it.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuDetailAllianceBuilding : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
        ParameterCenter.BuddyAllianceBuildingRequired = true;
        ParameterCenter.MyUserRequired = true;
        BuddyAttached = true;
        FocusMenuDetail.Declare(this, () => ParameterCenter.BuddyAllianceBuilding?.Record.Hex, () => ParameterCenter.BuddyAllianceBuilding?.DisplayNameWithAllianceCode ?? string.Empty);
        OnShutdown += () =>
        {
            UiSystem.Required.Close<FocusMenuAllianceBuilding>(Buddy);
            UiSystem.Required.Close<FocusMenuAltarOfBlood>(Buddy);
            UiSystem.Required.Close<FocusMenuEnemyAllianceBuilding>(Buddy);
        };
    }
}

namespace Varnis.Client.UI;

/// <summary>The focus menu of the altar of blood; its garrison button stations troops there through the march window.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuAltarOfBlood : KingdomUiBehaviour
{
    public const string GarrisonButton = "sys_button_2";

    protected override void OnInitialize()
    {
        ParameterCenter.BuddyAllianceBuildingRequired = true;
        AddClosingButtonClickHandler(GarrisonButton, Garrison);
    }

    private void Garrison()
    {
        if (ParameterCenter.BuddyAllianceBuilding is { } building)
        {
            PlayCommand<CmdSendTroops>(null, null, building, CmdSendTroops.Action.Station);
        }
    }
}

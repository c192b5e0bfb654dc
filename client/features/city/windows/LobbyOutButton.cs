namespace Varnis.Client.UI;

/// <summary>
/// The city HUD button that leaves for the kingdom map: the map will open on the player's castle, with no castle menu
/// waiting there, through the gate-hole transition; a tap while the transition runs does nothing.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class LobbyOutButton : LobbyUiBehaviour
{
    public const string ClickSound = "audio/sfx/ui/main_hud_click";

    protected override void OnInitialize()
    {
        ParameterCenter.MyCastleRequired = true;
        ParameterCenter.MyUserRequired = true;
        AddButtonClickHandler(MapSwitchTemplates.WorldButton, ClickSound, OnButtonClick);
    }

    private static void OnButtonClick()
    {
        var windows = UiSystem.Required;
        if (windows.IsVisible<FieldGateHoleByButton>())
        {
            return;
        }

        KingdomObjectSelectionHelper.FocusToMyCastle();
        if (My.User?.CastleCenter.Active is { } castle)
        {
            KingdomObjectSelectionHelper.Unfocus(castle);
        }

        windows.Close<FieldGateHoleByButton>();
        windows.Open<FieldGateHoleByButton>();
    }
}

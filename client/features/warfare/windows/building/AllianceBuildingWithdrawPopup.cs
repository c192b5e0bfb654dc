/*
 * Reads both texts on each activation from UiParameterContainer, where the opener has to leave the
 * locale keys, and on OK plays the return command for the ParameterCenter's hero squad.
 */
namespace Varnis.Client.UI;

/// <summary>The question before the player's march stationed in an alliance building is called back.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceBuildingWithdrawPopup : KingdomUiBehaviour
{
    public const string BodyText = "sys_body_txt";
    public const string ButtonText = "sys_button_txt";
    public const string OkButton = "sys_ok_btn";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.HeroSquadRequired = true;
        // HeroSquad is read at the click, not here at set-up, so the command goes to the squad
        // held at that moment.
        AddClosingButtonClickHandler(OkButton, () => PlayCommand<HeroSquadInAllianceBuildingReturn>(null, null, ParameterCenter.HeroSquad));
        OnActivated += () =>
        {
            SetLabelText(BodyText, LocaleStringSystem.Text(UiParameterContainer.LocaleStringKey ?? string.Empty));
            SetLabelText(ButtonText, LocaleStringSystem.Text(UiParameterContainer.OkLocaleStringKey ?? string.Empty));
            return true;
        };
    }
}

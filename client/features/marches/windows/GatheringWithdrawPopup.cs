using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Asks before the player's own gathering march is called home; the confirmation sends the recall and closes, and
/// the reply's records turn the march.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GatheringWithdrawPopup : KingdomUiBehaviour
{
    public const string BodyText = "sys_body_txt";
    public const string ButtonText = "sys_button_txt";
    public const string OkButton = "sys_ok_btn";
    public const string BodyKey = "$str_ui_finish_popup";

    /// <summary>Fills what the window shows for the march and opens it.</summary>
    public static GatheringWithdrawPopup? Open(HeroSquad march)
    {
        ArgumentNullException.ThrowIfNull(march);
        UiParameterContainer.HeroSquad = march;
        UiParameterContainer.LocaleStringKey = BodyKey;
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        return UiSystem.Instance?.Open<GatheringWithdrawPopup>();
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.HeroSquadRequired = true;
        AddClosingButtonClickHandler(OkButton, Withdraw);
        OnActivated += () =>
        {
            SetLabelLocalString(BodyText, UiParameterContainer.LocaleStringKey ?? string.Empty);
            SetLabelLocalString(ButtonText, UiParameterContainer.OkLocaleStringKey ?? string.Empty);
            return true;
        };
    }

    private void Withdraw()
    {
        if (UiParameterContainer.HeroSquad is { } march)
        {
            Send(new HeroSquadInGatheringWithdraw { SquadInstanceId = march.Record.InstanceId });
        }
    }
}

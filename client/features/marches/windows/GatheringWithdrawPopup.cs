namespace Varnis.Client.UI;

/// <summary>Asks before the player's own gathering march is called home.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class GatheringWithdrawPopup : GatheringRecallConfirmation
{
    public const string BodyKey = "$str_ui_finish_popup";

    /// <summary>Fills what the window shows for the march and opens it.</summary>
    public static GatheringWithdrawPopup? Open(HeroSquad march)
    {
        ArgumentNullException.ThrowIfNull(march);
        UiParameterContainer.HeroSquad = march;
        UiParameterContainer.LocaleStringKey = BodyKey;
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        return UiSystem.Required.Open<GatheringWithdrawPopup>();
    }
}

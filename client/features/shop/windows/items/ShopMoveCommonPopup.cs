namespace Varnis.Client.UI;

/// <summary>
/// Tells the player an item is lacking and sends them to where it is sold: the item shop for an item bought with
/// gold, else the cash shop. The item stays in its slot, so the item shop opens on it.
/// </summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("common_popup")]
public sealed class ShopMoveCommonPopup : PlayingFieldUiBehaviour
{
    public const string BodyText = CommonPopup.BodyText;
    public const string ButtonText = CommonPopup.ButtonText;
    public const string OkButton = CommonPopup.OkButton;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        OnActivated += () =>
        {
            SetLabelText(BodyText, Localized(UiParameterContainer.LocaleStringKey ?? string.Empty));
            SetLabelText(ButtonText, Localized(UiParameterContainer.OkLocaleStringKey ?? UiSystem.ConfirmKey));
            return true;
        };
        AddButtonClickHandler(OkButton, () =>
        {
            if (UiParameterContainer.ItemData is { IsPurchaseByGold: true })
            {
                UiSystem.Instance?.Open<ShopPopup>();
            }
            else
            {
                CashShopWindow.Show();
            }

            Close();
        });
    }
}

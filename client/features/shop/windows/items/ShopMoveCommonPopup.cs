namespace Varnis.Client.UI;

/// <summary>
/// Tells the player an item is lacking and sends them to where it is sold: the item shop for an item bought with
/// gold, else the cash shop. The item stays in its slot, so the item shop opens on it. A window that sent the player
/// here comes back when the shop is left.
/// </summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("common_popup")]
public sealed class ShopMoveCommonPopup : PlayingFieldUiBehaviour
{
    public const string BodyText = CommonPopup.BodyText;
    public const string ButtonText = CommonPopup.ButtonText;
    public const string OkButton = CommonPopup.OkButton;

    // The window the shop returns to; taken off the return stack again when the notice is left without going to a
    // shop, so a later shop does not reopen it out of the blue.
    private UiBehaviour? _returnTo;

    /// <summary>Opens the notice; <paramref name="returnTo"/> comes back once the shop it leads to is left.</summary>
    public static void Show(UiBehaviour returnTo)
    {
        ArgumentNullException.ThrowIfNull(returnTo);
        UiParameterContainer.PreviousUI.Push(returnTo);
        if (UiSystem.Required.Open<ShopMoveCommonPopup>() is { } popup)
        {
            popup._returnTo = returnTo;
        }
        else
        {
            UiParameterContainer.PreviousUI.Pop();
        }
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        OnActivated += () =>
        {
            SetLabelText(BodyText, Localized(UiParameterContainer.LocaleStringKey ?? string.Empty));
            SetLabelText(ButtonText, Localized(UiParameterContainer.OkLocaleStringKey ?? UiSystem.ConfirmKey));
            return true;
        };
        OnClose += ForgetReturn;
        OnBack += ForgetReturn;
        AddButtonClickHandler(OkButton, () =>
        {
            var returnTo = _returnTo;
            _returnTo = null;
            if (UiParameterContainer.ItemData is { IsPurchaseByGold: true })
            {
                UiSystem.Required.Open<ShopPopup>();
            }
            else
            {
                // The cash shop is a whole window, drawn below the popups: a popup to come back to makes way for it.
                if (returnTo is { Layer: UiLayers.Popup })
                {
                    returnTo.Shutdown();
                }

                CashShopWindow.Show();
            }

            Close();
        });
    }

    private bool ForgetReturn()
    {
        var previous = UiParameterContainer.PreviousUI;
        if (_returnTo is { } window && previous.Count > 0 && previous.Peek() == window)
        {
            previous.Pop();
        }

        _returnTo = null;
        return true;
    }
}

namespace Varnis.Client.UI;

/// <summary>Tells how much of a material a gem recipe or evolution lacks; confirmed, its opener leads to where more is got.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class GemCraftDeficientMaterialPopup : PlayingFieldUiBehaviour
{
    public const string QuantityText = "sys_recipe_require_quantity";
    public const string IconImage = "sys_recipe_icon_image";
    public const string ActionButton = "sys_action_button";
    public const string ClosingButton = "closing_button";

    public bool Confirmed { get; private set; }

    /// <summary>Shows the shortfall; confirmed, the cash shop's material page opens.</summary>
    public static void Ask(UiControlBehaviour opener, string? iconPath, long missing) =>
        Ask(opener, iconPath, missing, static () => CashShopWindow.Show(new CashShopWindowTabInfo(CashShopCategoryType.UniversalVendor, 2)));

    /// <summary>Shows the shortfall; <paramref name="confirmed"/> runs when the player takes the action.</summary>
    public static void Ask(UiControlBehaviour opener, string? iconPath, long missing, Action confirmed)
    {
        ArgumentNullException.ThrowIfNull(opener);
        ArgumentNullException.ThrowIfNull(confirmed);
        UiParameterContainer.LackedMaterialIconPath = iconPath;
        UiParameterContainer.LackedMaterialQuantity = missing;
        opener.OpenDialog<GemCraftDeficientMaterialPopup>(popup =>
        {
            if (popup.Confirmed)
            {
                confirmed();
            }
        });
    }

    protected override void OnInitialize()
    {
        AddClosingButtonClickHandler(ActionButton, () => Confirmed = true);
        AddClosingButtonClickHandler(ClosingButton, () => Confirmed = false);
        OnActivated += () =>
        {
            Confirmed = false;
            SetLabelText(QuantityText, UiParameterContainer.LackedMaterialQuantity.ToString("N0", System.Globalization.CultureInfo.CurrentCulture));
            SetImage(IconImage, UiParameterContainer.LackedMaterialIconPath);
            return true;
        };
    }
}

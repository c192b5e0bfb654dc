using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The move paid in gold at the relocation item's shop price, in the lacking colour when the gold does not cover it.
/// Without the item's row or a shop row the move cannot be bought: the price reads 0 and the ok button stays off.
/// Short of gold, the shortage notice offers the shop; following it gives up the placement.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CastleLocationCashConfirmPopup : CastleLocationPopup
{
    public const string GoldText = "sys_gold_count_txt";

    /// <summary>The gold the move costs; none when no shop sells the relocation item.</summary>
    public static long? Price => CastleMigration.Item?.ShopData is { PurchasePrice: > 0 } shop ? shop.PurchasePrice : null;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Listener.PointListening = true;
    }

    protected override bool Affordable()
    {
        if (Price is not { } price)
        {
            return false;
        }

        if ((My.User?.PointCenter.GoldQuantity ?? 0) >= price)
        {
            return true;
        }

        OpenDialog<GoldShortagePopup>(shortage =>
        {
            if (shortage.Confirmed)
            {
                CashShopWindow.Show(CashShopWindow.GoldTab);
                Close();
            }
        });
        return false;
    }

    protected override void DrawCost()
    {
        var price = Price;
        var covered = price is { } cost && (My.User?.PointCenter.GoldQuantity ?? 0) >= cost;
        SetLabelPlainText(GoldText, (price ?? 0).ToString("N0", CultureInfo.CurrentCulture));
        SetLabelColor(GoldText, covered ? UiLook.Text : UiLook.Danger);
        if (price is null)
        {
            SetButtonEnable(OkButton, false);
        }
    }
}

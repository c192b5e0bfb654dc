using System.Globalization;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// A material row's purchase of its shortfall for gold: the buy popup opens with the missing count, its quantity is
/// bought, and the purchase notice and sound wait for the server's agreement. One purchase at a time per row.
/// </summary>
public sealed class GoldMaterialPurchase
{
    public const string PurchasedKey = "$str_ui_msg_toast_purchase_complete";
    public const string PurchasedSound = "audio/sfx/alert/buy_complete";

    private readonly UiControlBehaviour _row;
    private (string Title, int Quantity)? _buying;

    public GoldMaterialPurchase(UiControlBehaviour row)
    {
        _row = row;
        row.OnRequestSucceeded += packet =>
        {
            if (packet is PurchaseStackableByGold && _buying is { } bought)
            {
                _buying = null;
                ShowPurchased(bought.Title, bought.Quantity);
            }
        };
        row.OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is PurchaseStackableByGold)
            {
                _buying = null;
            }
        };
    }

    public bool Buying => _buying is not null;

    /// <summary>The purchase notice and sound, once the server has sold the pieces.</summary>
    public static void ShowPurchased(string title, int quantity)
    {
        UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(PurchasedKey), LocaleStringSystem.Text(title), quantity));
        AudioSystem.Required.PlaySfx(PurchasedSound);
    }

    /// <summary>Opens the buy popup for <paramref name="missing"/> pieces of the item and buys what it confirms.</summary>
    public void Ask(Stackable item, long materialKey, int missing)
    {
        UiParameterContainer.Item = item;
        UiParameterContainer.MaterialCount = missing;
        _row.OpenDialog<LordGearMaterialBuyPopup>(popup =>
        {
            if (popup.Quantity < 1)
            {
                return;
            }

            var quantity = (int)Math.Min(popup.Quantity, int.MaxValue);
            if (_row.SendAndWait(new PurchaseStackableByGold { StackableDataKey = materialKey, BuyQuantity = quantity }))
            {
                _buying = (item.Title, quantity);
            }
        });
    }
}

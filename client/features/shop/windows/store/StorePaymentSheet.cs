using Engine.Loop;
using Varnis.Platform;

namespace Varnis.Client.UI;

/// <summary>
/// The local store's payment sheet, standing where a platform shows its own: it names the product and its price and
/// asks the player to confirm before anything is charged. Buying confirms; closing it any other way (its cancel
/// button, the back key, or the window being taken down) declines. It answers the store once. The back key reaches it
/// before the purchase that waits for it, as it would reach a platform's own sheet.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class StorePaymentSheet : WholeGameUiBehaviour
{
    public const string ProductText = "sys_product_txt";
    public const string PriceText = "sys_price_txt";
    public const string BuyButton = "sys_buy_btn";

    private static readonly InstanceSlot<Asked> Pending = new(static _ => new Asked());

    /// <summary>The sheet in the window registry, for the local store; it declines when there is no window to ask in.</summary>
    public static IPaymentSheet Sheet { get; } = new WindowSheet();

    /// <summary>The product the sheet asks about, and its price as the store shows it.</summary>
    public static (string Product, string Price)? Asking => Pending.Current.Question is { } question ? (question.Product, question.Price) : null;

    protected override void OnInitialize()
    {
        TakesTheBackKeyFirst = true;
        AddButtonClickHandler(BuyButton, () => Answer(true));
        OnActivated += () =>
        {
            if (Pending.Current.Question is not { } question)
            {
                return false;
            }

            SetLabelPlainText(ProductText, question.Product);
            SetLabelPlainText(PriceText, question.Price);
            return true;
        };
        OnShutdown += () => Decide(false);
    }

    private void Answer(bool confirmed)
    {
        Decide(confirmed);
        Close();
    }

    private static void Decide(bool confirmed)
    {
        if (Pending.Current.Question is not { } question)
        {
            return;
        }

        Pending.Current.Question = null;
        question.Decided(confirmed);
    }

    // The store's product is named as the game names it: the vendor row of that store id, else the id itself.
    private static string ProductName(string productId) =>
        DataManager.Required.DataCaches.VendorProduct.Rows.FirstOrDefault(row => row.PlatformProductId == productId)?.DisplayName is { Length: > 0 } key
            ? LocaleStringSystem.Text(key)
            : productId;

    private sealed record Question(string Product, string Price, Action<bool> Decided);

    // The question the sheet holds in each running game.
    private sealed class Asked
    {
        public Question? Question { get; set; }
    }

    private sealed class WindowSheet : IPaymentSheet
    {
        public void Ask(StorePrice product, Action<bool> decided)
        {
            ArgumentNullException.ThrowIfNull(product);
            ArgumentNullException.ThrowIfNull(decided);

            // One purchase is asked about at a time: an earlier question still open is declined.
            Decide(false);
            Pending.Current.Question = new Question(ProductName(product.ProductId), product.LocalizedPrice, decided);
            if (UiSystem.Required.Open<StorePaymentSheet>() is not { IsOpen: true })
            {
                Decide(false);
            }
        }
    }
}

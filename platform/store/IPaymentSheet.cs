namespace Varnis.Platform;

/// <summary>
/// The platform's payment sheet: before the store charges, it shows the player the product and its price and asks to
/// confirm. It answers once through <c>decided</c>: true to pay, false when the player declined.
/// </summary>
public interface IPaymentSheet
{
    void Ask(StorePrice product, Action<bool> decided);
}

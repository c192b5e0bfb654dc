/*
 * Runs one purchase in two stages: the platform store first, then the game server. OnStart asks
 * the store for payment, OnStore turns the receipt into a packet, and Send passes it on; Accepted
 * shows the reward, while Refused names the payment that failed. The packet, payment sequence and
 * data key are set once per receipt and reused by each resend, so Send must not run before OnStore
 * has filled them.
 */
using Varnis.Data;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// Buys a product through the platform store, then hands the receipt to the game server, which grants and consumes
/// it. A payment that never reaches the server stays unconsumed at the store and is delivered by the next recovery.
/// </summary>
/// <remarks>Arguments: 0 the vendor product, 1 the buying player.</remarks>
public sealed class VendorProductPurchase : Command
{
    public const string ReceivingKey = "$str_cash_product_receiving";
    public const string ReceivingFailKey = "$str_cash_receiving_fail";

    private Packets.VendorProductPurchase? _packet;
    private string _paymentSeq = string.Empty;
    private long _dataKey;
    private CashShopRewards? _rewards;
    private VendorProduct? _product;

    protected override void OnStart()
    {
        // The second argument only has to be a User; it is not read afterwards. A mismatch cancels
        // before the waiting message is shown or the store is asked.
        if (Arguments is not [VendorProduct product, User, ..])
        {
            Logger.WriteWarningLine("NO PRODUCT.");
            Cancel();
            return;
        }

        _product = product;
        BackButtonIgnored = true;
        // Hooked up before the store is asked, because the store failure path cancels without
        // closing the waiting message itself.
        OnDestroyed += static _ => ClientWindows.Current.CloseWaitingMessage();
        ClientWindows.Current.ShowWaitingMessage(ReceivingKey);
        PlatformServices.GamePlatform.RequestPurchase(product.Data.PlatformProductId ?? string.Empty, OnStore);
    }

    private void OnStore(StoreReceipt? receipt, PlatformError error)
    {
        // The store may answer after the command has ended. The receipt is then only logged, not
        // sent to the server.
        if (!Alive)
        {
            Logger.WriteWarningLine("WHY COMMAND IS GOING : {0}", StoreReceipts.ForLog([receipt]));
            return;
        }

        if (!error.IsSuccess || receipt is null)
        {
            StoreFailure(error);
            Cancel();
            return;
        }

        _dataKey = _product!.Data.Key;
        _paymentSeq = receipt.PaymentSeq;
        _packet = new Packets.VendorProductPurchase
        {
            AccessToken = receipt.PurchaseToken,
            DataKey = _dataKey,
            Original = StoreReceipts.Original(receipt),
            PaymentSeq = receipt.PaymentSeq,
        };
        Send();
    }

    /// <summary>
    /// Cancelling by the player shows nothing. A socket error shows a fixed message and logs the
    /// detail; other codes show the detail itself.
    /// </summary>
    private void StoreFailure(PlatformError error)
    {
        switch (error.Code)
        {
            case StoreErrorText.UserCancelled:
                break;
            case StoreErrorText.SocketError:
                UiSystem.Required.ShowWarningMessage(StoreErrorText.SocketErrorMessage, null);
                Logger.WriteWarningLine("{0}", StoreErrorText.Of(error));
                break;
            default:
                UiSystem.Required.ShowWarningMessage(StoreErrorText.Of(error), null);
                break;
        }
    }

    private void Send()
    {
        // Taken anew before each attempt, resends included, because Accepted looks up the reward
        // through it.
        _rewards = CashShopRewards.BeforeRequest();
        // A retry answer sends the same packet again, so the payment sequence stays the same and
        // the store is not asked for a second payment.
        SendAndWait(_packet!, Accepted, Refused, _ => Send());
    }

    private void Accepted()
    {
        ClientWindows.Current.CloseWaitingMessage();
        AttributionHelper.PurchaseEvent(_product!);
        CashShopRewards.Show(_rewards!.Newest(RewardReasonType.VendorProductPurchase, _dataKey));
        Ok();
    }

    private void Refused()
    {
        // Puts the payment sequence into the text by plain replacement: "Failed: {0}" with
        // sequence A1 reads "Failed: A1".
        UiSystem.Required.ShowOkMessage(LocaleStringSystem.Text(ReceivingFailKey).Replace("{0}", _paymentSeq, StringComparison.Ordinal), null);
        ClientWindows.Current.CloseWaitingMessage();
        Cancel();
    }
}

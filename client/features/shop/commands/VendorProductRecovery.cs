/*
 * Asks the store for unconsumed purchases, packs them into one server request and reports the
 * outcome for the whole batch. Both endings run through the OnOk and OnCancel handlers, whichever
 * stage ended the command. The receipt list tells those handlers how far it got: while it is empty
 * nothing was sent, so they do nothing; once filled, they close the waiting message and show
 * rewards or a failure.
 */
using Varnis.Data;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// Delivers the payments the store charged but the game server never consumed: every receipt the store still lists
/// goes to the server in one request. With nothing unconsumed it ends silently.
/// </summary>
public sealed class VendorProductRecovery : Command
{
    public const string RecoveringKey = "$str_cash_product_recovering";

    private Packets.VendorProductRecovery? _packet;
    /// <summary>
    /// Stays empty until the store has listed something; Delivered and Failed both rely on that to
    /// keep quiet.
    /// </summary>
    private IReadOnlyList<StoreReceipt> _receipts = [];
    private CashShopRewards? _rewards;

    protected override void OnStart()
    {
        // Subscribed before the store request, since OnStore may end the command without reaching
        // the server.
        OnOk += _ => Delivered();
        OnCancel += _ => Failed();
        PlatformServices.GamePlatform.RequestUnconsumedPurchases(OnStore);
    }

    private void OnStore(IReadOnlyList<StoreReceipt>? receipts, PlatformError error)
    {
        if (!Alive)
        {
            Logger.WriteWarningLine("WHY COMMAND IS GOING : {0}", StoreReceipts.ForLog(receipts));
            return;
        }

        // The store's error is shown here. Cancel then runs Failed, which returns at once because
        // no receipts are held, so the player sees no second message.
        if (!error.IsSuccess)
        {
            if (error.Code == StoreErrorText.SocketError)
            {
                UiSystem.Required.ShowWarningMessage(StoreErrorText.SocketErrorMessage, null);
                Logger.WriteWarningLine("{0}", StoreErrorText.Of(error));
            }
            else
            {
                UiSystem.Required.ShowWarningMessage(StoreErrorText.Of(error), null);
            }

            Cancel();
            return;
        }

        // A null list counts as an empty one. Ok leads to Delivered, which returns before it
        // touches the rewards, still null at this point.
        if (receipts is not { Count: > 0 })
        {
            Ok();
            return;
        }

        // Shown only once there is something to deliver, so an empty recovery never flashes a
        // waiting message.
        ClientWindows.Current.ShowWaitingMessage(RecoveringKey);
        _receipts = receipts;
        _packet = new Packets.VendorProductRecovery
        {
            Receipts = [.. receipts.Select(static receipt => new Packets.VendorProductRecovery.Receipt
            {
                AccessToken = receipt.PurchaseToken,
                DataKey = StoreReceipts.DataKeyOf(receipt.ProductId),
                Original = StoreReceipts.Original(receipt),
                PaymentSeq = receipt.PaymentSeq,
            })],
        };
        Send();
    }

    private void Send()
    {
        _rewards = CashShopRewards.BeforeRequest();
        // A retry answer resends the whole batch unchanged, after taking a new reward marker.
        SendAndWait(_packet!, Ok, Cancel, _ => Send());
    }

    private void Delivered()
    {
        if (_receipts.Count == 0)
        {
            return;
        }

        ClientWindows.Current.CloseWaitingMessage();
        foreach (var receipt in _receipts)
        {
            // A receipt whose product has no table row is left out of the purchase events only; it
            // was still part of the request.
            if (StoreReceipts.RowOf(receipt.ProductId) is { } row)
            {
                AttributionHelper.PurchaseEvent(row);
            }
        }

        CashShopRewards.Show(_rewards!.Newest(RewardReasonType.VendorProductRecovery));
    }

    private void Failed()
    {
        if (_receipts.Count == 0)
        {
            return;
        }

        // The refusal covers the batch, so the payment sequences are all named, joined by commas:
        // A1 and A2 appear as "A1,A2".
        UiSystem.Required.ShowOkMessage(
            LocaleStringSystem.Text(VendorProductPurchase.ReceivingFailKey).Replace("{0}", string.Join(",", _receipts.Select(static r => r.PaymentSeq)), StringComparison.Ordinal), null);
        ClientWindows.Current.CloseWaitingMessage();
    }
}

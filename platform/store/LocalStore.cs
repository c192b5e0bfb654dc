namespace Varnis.Platform;

/// <summary>
/// The platform store kept on the machine. As a platform's store does, it asks the player to confirm the product and its
/// price on its payment sheet before it charges; a confirmed purchase is charged unless a test scripted another outcome.
/// Charges go to the ledger, which also lists what is still unconsumed. Answers come through the platform's poster.
/// </summary>
public sealed class LocalStore(Action<Action> answer, StoreLedger ledger, Func<string> userId, Func<string, StorePrice?> priceOf)
{
    public const int UserCancelled = 4002;
    public const int StoreRefused = 5001;

    /// <summary>Where the store asks the player to confirm; without one nothing is charged.</summary>
    public IPaymentSheet? Sheet { get; set; }

    private readonly Queue<StoreOutcome> _outcomes = new();
    private readonly object _gate = new();

    public StoreLedger Ledger => ledger;

    /// <summary>Makes the next confirmed purchase answer so, in the order scripted; unscripted ones are charged.</summary>
    public void Script(params StoreOutcome[] outcomes)
    {
        lock (_gate)
        {
            foreach (var outcome in outcomes)
            {
                _outcomes.Enqueue(outcome);
            }
        }
    }

    public void RequestPurchase(string productId, Action<StoreReceipt?, PlatformError> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var user = userId();
        if (string.IsNullOrEmpty(user) || string.IsNullOrEmpty(productId))
        {
            Answer(() => callback(null, new PlatformError(StoreRefused, "Nothing to buy, or nobody signed in.")));
            return;
        }

        if (Sheet is not { } sheet)
        {
            Answer(() => callback(null, new PlatformError(StoreRefused, "The store has no payment sheet to ask the player.")));
            return;
        }

        var price = priceOf(productId);
        var decided = false;
        sheet.Ask(price ?? new StorePrice(productId, 0m, "USD", string.Empty), confirmed =>
        {
            // The sheet answers once; a second answer is the sheet's fault and is not charged again.
            if (decided)
            {
                return;
            }

            decided = true;
            if (confirmed)
            {
                Charge(user, productId, price, callback);
            }
            else
            {
                Answer(() => callback(null, new PlatformError(UserCancelled, "The purchase was cancelled.")));
            }
        });
    }

    private void Charge(string user, string productId, StorePrice? price, Action<StoreReceipt?, PlatformError> callback)
    {
        StoreOutcome outcome;
        lock (_gate)
        {
            outcome = _outcomes.TryDequeue(out var next) ? next : StoreOutcome.Charged;
        }

        switch (outcome)
        {
            case StoreOutcome.Cancelled:
                Answer(() => callback(null, new PlatformError(UserCancelled, "The purchase was cancelled.")));
                break;
            case StoreOutcome.SocketError:
                Answer(() => callback(null, SocketError()));
                break;
            case StoreOutcome.Failed:
                Answer(() => callback(null, new PlatformError(StoreRefused, "The store refused the purchase.", new PlatformError(9, "card declined"))));
                break;
            case StoreOutcome.ChargedReplyLost:
                ledger.Charge(user, productId, (float)(price?.Price ?? 0m), price?.Currency ?? "USD");
                Answer(() => callback(null, SocketError()));
                break;
            default:
                var receipt = ledger.Charge(user, productId, (float)(price?.Price ?? 0m), price?.Currency ?? "USD");
                Answer(() => callback(receipt, PlatformError.Success));
                break;
        }
    }

    public void RequestUnconsumedPurchases(Action<IReadOnlyList<StoreReceipt>?, PlatformError> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var user = userId();
        var receipts = string.IsNullOrEmpty(user) ? [] : ledger.Unconsumed(user);
        Answer(() => callback(receipts, PlatformError.Success));
    }

    private static PlatformError SocketError() => new(PlatformErrorCodes.ConnectionError, "The store did not answer.");

    private void Answer(Action callback) => answer(callback);
}

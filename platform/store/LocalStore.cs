namespace Varnis.Platform;

/// <summary>
/// The platform store kept on the machine: the purchase dialog confirms at once unless a test scripted another
/// outcome; charges go to the ledger, which also lists what is still unconsumed. Answers come through the platform's poster.
/// </summary>
public sealed class LocalStore(Action<Action> answer, StoreLedger ledger, Func<string> userId, Func<string, StorePrice?> priceOf)
{
    public const int UserCancelled = 4002;
    public const int StoreRefused = 5001;

    private readonly Queue<StoreOutcome> _outcomes = new();
    private readonly object _gate = new();

    public StoreLedger Ledger => ledger;

    /// <summary>Makes the next purchase answer so, in the order scripted; unscripted purchases are charged.</summary>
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
        StoreOutcome outcome;
        lock (_gate)
        {
            outcome = _outcomes.TryDequeue(out var next) ? next : StoreOutcome.Charged;
        }

        var user = userId();
        if (string.IsNullOrEmpty(user) || string.IsNullOrEmpty(productId))
        {
            Answer(() => callback(null, new PlatformError(StoreRefused, "Nothing to buy, or nobody signed in.")));
            return;
        }

        var price = priceOf(productId);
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

namespace Varnis.StandInServer;

/// <summary>
/// The platform store's book of payments as the game server sees it: it looks up a payment by its purchase token
/// and consumes it once delivered. The store layer keeps the book; whoever starts the server hands it over.
/// </summary>
public interface IReceiptLedger
{
    /// <summary>The unconsumed payment of this token, or none (unknown or consumed).</summary>
    LedgerReceipt? FindUnconsumed(string token);

    /// <summary>Consumes the payment; false when it is unknown or already consumed.</summary>
    bool Consume(string token);
}

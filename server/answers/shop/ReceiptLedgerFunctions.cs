namespace Varnis.StandInServer;

/// <summary>A ledger given as its two lookups, for a store layer the server does not know the type of.</summary>
public sealed class ReceiptLedgerFunctions(Func<string, LedgerReceipt?> findUnconsumed, Func<string, bool> consume) : IReceiptLedger
{
    public LedgerReceipt? FindUnconsumed(string token) => findUnconsumed(token);

    public bool Consume(string token) => consume(token);
}

using Varnis.Platform;
using Varnis.StandInServer;

namespace Varnis.App;

/// <summary>Lets the embedded game server check payments in the local store's ledger.</summary>
internal static class StoreLedgerBridge
{
    public static IReceiptLedger For(StoreLedger ledger) =>
        new ReceiptLedgerFunctions(
            token => ledger.FindUnconsumed(token) is { } receipt ? new LedgerReceipt(receipt.UserId, receipt.ProductId, receipt.PaymentSeq) : null,
            ledger.Consume);
}

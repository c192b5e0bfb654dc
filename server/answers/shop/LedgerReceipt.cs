namespace Varnis.StandInServer;

/// <summary>What the ledger says of a payment: whose it is, what was bought, and its payment sequence.</summary>
public sealed record LedgerReceipt(string UserId, string ProductId, string PaymentSeq);

using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Payments the store still lists as unconsumed: each receipt that passes the checks is delivered, the others stay
/// unconsumed; with none delivered the request is refused and nothing changes.
/// </summary>
internal sealed class VendorProductRecoveryAnswer : Answer<VendorProductRecovery>
{
    public const int MaxReceipts = 100;

    protected override Packet Reply(VendorProductRecovery request, AnswerContext context)
    {
        if (request.Receipts is not { Length: > 0 and <= MaxReceipts } receipts)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        var delivered = 0;
        string? firstRefusal = null;
        foreach (var receipt in receipts)
        {
            if ((VendorPurchases.Check(context, receipt.AccessToken, receipt.DataKey, out var row, out var record)
                ?? VendorPurchases.Deliver(context, receipt.AccessToken!, row, record, RewardReasonType.VendorProductRecovery)) is { } refusal)
            {
                firstRefusal ??= refusal;
                continue;
            }

            delivered++;
        }

        return delivered > 0 ? context.ChangedRecords() : AnswerContext.Refusal(firstRefusal!);
    }
}

using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>One store payment handed over right after the purchase; a refusal changes nothing and consumes nothing.</summary>
internal sealed class VendorProductPurchaseAnswer : Answer<VendorProductPurchase>
{
    protected override Packet Reply(VendorProductPurchase request, AnswerContext context)
    {
        var refusal = VendorPurchases.Check(context, request.AccessToken, request.DataKey, out var row, out var record)
            ?? VendorPurchases.Deliver(context, request.AccessToken!, row, record, RewardReasonType.VendorProductPurchase);
        return refusal is null ? context.ChangedRecords() : AnswerContext.Refusal(refusal);
    }
}

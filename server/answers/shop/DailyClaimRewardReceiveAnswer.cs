using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Today's reward of a daily claim: for an open claim the sender holds, under a privilege still valid, and not yet
/// received on this UTC day. The receipt time is set to now.
/// </summary>
internal sealed class DailyClaimRewardReceiveAnswer : Answer<DailyClaimRewardReceive>
{
    public const string AlreadyReceived = "AlreadyReceived";
    public const string NoPrivilege = "NotEnoughPrivilege";

    protected override Packet Reply(DailyClaimRewardReceive request, AnswerContext context)
    {
        if (SampleShopTables.ClaimSoldBy(request.VendorProductKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        if (context.Player.Shop.Claim(row.Key) is not { } claim)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        var now = context.UtcNow;
        if (!context.Player.Shop.HoldsPrivilege(row.RequiredPrivilegeKey, now))
        {
            return AnswerContext.Refusal(NoPrivilege);
        }

        if (claim.ReceiptTime != default && claim.ReceiptTime.Date >= now.Date)
        {
            return AnswerContext.Refusal(AlreadyReceived);
        }

        claim.ReceiptTime = now;
        var copy = SampleShop.Copy(claim);
        context.Changed(copy, copy.InstanceId);
        ShopRewards.Record(context, RewardReasonType.DailyClaim, claim.InstanceId, ShopRewards.GiveSet(context, row.SellingId));
        return context.ChangedRecords();
    }
}

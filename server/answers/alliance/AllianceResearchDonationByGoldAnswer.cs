/*
 * Pays gold for a single donation to an alliance research. Reply finds the research, asks whether
 * it takes donations and checks the gold before anything is paid, so a refused request costs
 * nothing; AllianceResearches.Donate then books the effect.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>One donation of gold to a research of the sender's alliance, while it takes donations; it takes no allowance.</summary>
internal sealed class AllianceResearchDonationByGoldAnswer : Answer<AllianceResearchDonationByGold>
{
    protected override Packet Reply(AllianceResearchDonationByGold request, AnswerContext context)
    {
        var (found, refusal) = AllianceResearches.Find(context, request.AllianceResearchInstanceId);
        if (found is not { } target)
        {
            return refusal!;
        }

        if (AllianceResearches.DonationRefusal(context, target) is { } refused)
        {
            return refused;
        }

        var cost = (long)AllianceTables.Setting(ItemKey.BaseAllianceSettings.DonationGoldCost);
        if (context.Player.PointHoldings.QuantityOf(ItemKey.Point.Gold) < cost)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        if (cost > 0)
        {
            ItemUse.AddPoint(context, ItemKey.Point.Gold, -cost);
        }

        // Donate expects the price to be paid already. The allowance stays as it was, though the
        // member's count for today still rises by 1.
        return AllianceResearches.Donate(context, target, 1, takesAllowance: false);
    }
}

/*
 * Pays for one or more donations to an alliance research with the resource that its next level row
 * names. Reply runs through the refusals first, then takes the whole price in one payment and lets
 * AllianceResearches.Donate book experience, points and the used allowance.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Donations of resources to a research of the sender's alliance: 1 up to the member's allowance, each paid in full
/// with the next level's resource, while the research takes donations.
/// </summary>
internal sealed class AllianceResearchDonationByResourcesAnswer : Answer<AllianceResearchDonationByResources>
{
    protected override Packet Reply(AllianceResearchDonationByResources request, AnswerContext context)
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

        // The allowance is worked out for this moment from the member's stored count and its time.
        // This bound also keeps the count that Donate leaves behind from going below zero.
        if (request.DonationCount < 1 || request.DonationCount > AllianceResearches.Allowance(target.Member, context.UtcNow))
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        if (PointKey(target.Next.DonationResource) is not { } key)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        // The cast comes before the multiplication, so the product is a long: at 500 a donation, 3
        // donations cost 1500.
        var cost = (long)target.Next.DonationCost * request.DonationCount;
        if (context.Player.PointHoldings.QuantityOf(key) < cost)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughResources);
        }

        if (cost > 0)
        {
            ItemUse.AddPoint(context, key, -cost);
        }

        return AllianceResearches.Donate(context, target, request.DonationCount, takesAllowance: true);
    }

    /// <summary>
    /// Null stands for a resource type that cannot pay, which Reply turns into a refusal.
    /// </summary>
    private static long? PointKey(ResourceType type) => type switch
    {
        ResourceType.Food => ItemKey.Point.Food,
        ResourceType.Wood => ItemKey.Point.Wood,
        ResourceType.Iron => ItemKey.Point.Iron,
        ResourceType.Stone => ItemKey.Point.Stone,
        _ => null,
    };
}

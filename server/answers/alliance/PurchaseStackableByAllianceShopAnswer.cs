/*
 * Runs every check before the first change, so a refused purchase takes no points, goods or stock
 * here. The shop line is shared by the alliance, so its lowered stock is passed on for the
 * members, while points, goods and journal entry are the buyer's own. The journal entry written
 * last is what the cool-down check of a later purchase finds.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A member buys goods of the alliance shop with alliance points: an offer open at the alliance's level, 1 up to the
/// alliance's stock, and a once-a-day goods one unit a day.
/// </summary>
internal sealed class PurchaseStackableByAllianceShopAnswer : Answer<PurchaseStackableByAllianceShop>
{
    public const string OutOfStock = "NotEnoughAllianceShopGoodsStocks";
    public const string CoolingDown = "StillWithinCoolTime";

    protected override Packet Reply(PurchaseStackableByAllianceShop request, AnswerContext context)
    {
        var allianceId = context.Player.Alliance.InstanceId;
        if (allianceId == 0 || context.World.Map.People.FindAlliance(allianceId) is not { } alliance)
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }

        if (AllianceShopRules.OpenOffer(AllianceShopTables.Offers, request.DataKey, request.GoodsType, alliance.Alliance.Level) is not { } offer
            || context.World.AllianceShops.Of(context.World, allianceId).FirstOrDefault(line => line.GoodsDataKey == request.DataKey) is not { } line)
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }

        // The lower bound also guards the steps below: a quantity of -3 would pass the stock check
        // and then raise the stock by 3.
        if (request.BuyQuantity < 1 || (offer.CoolDown && request.BuyQuantity > 1))
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        if (request.BuyQuantity > line.Available)
        {
            return AnswerContext.Refusal(OutOfStock);
        }

        // This text is both the search key and the stored value, so a changed format would miss
        // entries already written and let a second purchase through.
        var journalValue = string.Format(CultureInfo.InvariantCulture, "{0},{1}", request.GoodsType, request.DataKey);
        // New entries are added at the end of the journal, so the last match is the newest
        // purchase of these goods.
        var last = context.Player.Journal.LastOrDefault(j => j.Type == ActionJournalType.AllianceShopPurchase && j.Value == journalValue);
        // The bound is inclusive: a purchase exactly one cool-down after the last is still
        // refused. Goods never bought before have no entry and pass.
        if (offer.CoolDown && last is not null && last.CreateTime + TempBalanceData.AlliancShopCoolDown >= context.UtcNow)
        {
            return AnswerContext.Refusal(CoolingDown);
        }

        var cost = AllianceShopRules.Cost(offer.Price, request.BuyQuantity);
        if (context.Player.PointHoldings.QuantityOf(ItemKey.Point.HonorPoint) < cost)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughPoints);
        }

        if (cost > 0)
        {
            ItemUse.AddPoint(context, ItemKey.Point.HonorPoint, -cost);
        }

        ItemUse.AddItem(context, request.DataKey, request.BuyQuantity);
        line.Available -= request.BuyQuantity;
        PlayerAlliance.ForMembers(context, allianceId, line, line.InstanceId);
        if (offer.CoolDown)
        {
            var journal = new ActionJournalDataRecord
            {
                Count = 1,
                CreateTime = context.UtcNow,
                InstanceId = context.World.NextInstanceId(),
                Type = ActionJournalType.AllianceShopPurchase,
                UserInstanceId = context.Player.UserId,
                Value = journalValue,
            };
            context.Player.Journal.Add(journal);
            context.Changed(KingdomMigrationAnswer.Copy(journal), journal.InstanceId);
        }

        return context.ChangedRecords();
    }
}

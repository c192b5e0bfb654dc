/*
 * Renews the trading post's list at the player's request, charging gold once the day's count
 * reaches the free limit. Each refusal comes before the charge, and the charge before the renewal.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A renewal the player asks for: free for the day's first five, then for the realm's gold price of that renewal.</summary>
internal sealed class TradingPostListUpdateAnswer : Answer<TradingPostListUpdate>
{
    protected override Packet Reply(TradingPostListUpdate request, AnswerContext context)
    {
        var post = context.Player.TradingPostState;
        post.Record(context.Player.UserId, context.UtcNow);
        if (post.TodayUpdateCount >= TempBalanceData.FreeListUpdateCount)
        {
            var costs = SampleTables.Realm(SamplePlayer.RealmDataKey)?.TradeRenewalCost;
            if (costs is not { Length: > 0 })
            {
                return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
            }
            // The index is the day's full count, free renewals included, held at the last price:
            // with 8 prices, count 6 reads index 6 and count 12 reads index 7.
            var price = costs[Math.Min(post.TodayUpdateCount, costs.Length - 1)];
            if (context.Player.PointHoldings.QuantityOf(ItemKey.Point.Gold) < price)
            {
                return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
            }
            ItemUse.AddPoint(context, ItemKey.Point.Gold, -price);
        }

        post.RenewByPlayer();
        // Noted after the renewal, so the record is built from the renewed post.
        TradingPostChanges.Note(context);
        return context.ChangedRecords();
    }
}

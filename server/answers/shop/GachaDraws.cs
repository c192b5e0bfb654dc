/*
 * Runs gacha draws and the pick-up box for the answers that pass in a module key. Draw checks
 * module, pool and price or free turn before it changes anything, then spends, fills the gains and
 * adds points; PickUp takes those points back for a reward. Both end in Rewarded, which builds the
 * reply from the gains. The draw counter, free-draw times and points live in the player's events
 * and carry over between calls.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A gacha draw: a paid one spends the module's price in its ticket item (refused when fewer are held), a free one
/// needs the day's free draw; each draw takes the next piece of the module's pool in turn and adds the module's
/// points to the pick-up bar. The reply holds the draw's reward record, the items and the gacha record.
/// </summary>
internal static class GachaDraws
{
    public const string NotFree = "NotFreeGacha";

    public static MyGameDataReply Draw(AnswerContext context, long moduleKey, bool free)
    {
        if (SampleGachaTables.Module(moduleKey) is not { } module || SampleGachaTables.Pool(module.GachaListGroupKey) is not { Count: > 0 } pool)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        var events = context.Player.Events;
        var now = context.UtcNow;
        var premium = module.GachaType is GachaModuleType.PremiumOne or GachaModuleType.PremiumTen;
        // Premium free draws depend only on the time of the last one, normal ones also on how many
        // were used.
        if (free && !(premium ? GachaFreeDrawRules.PremiumFree(events.LastPremiumFreeDraw, now) : NormalFree(events, now)))
        {
            return AnswerContext.Refusal(NotFree);
        }

        if (!free && context.Player.ItemHoldings.QuantityOf(module.PriceDataKey) < module.PurchasePrice)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
        }

        // Stays null on a free draw, so no ticket record is added to the reply below.
        var spent = free ? (ItemChange?)null : ItemUse.AddItem(context, module.PriceDataKey, -module.PurchasePrice);
        if (free && premium)
        {
            events.LastPremiumFreeDraw = now;
        }
        else if (free)
        {
            // The used count is worked out from the previous draw's time, so it must come before
            // that time is overwritten.
            events.NormalFreeDraws = GachaFreeDrawRules.UsedAfterNormal(events.LastNormalFreeDraw, events.NormalFreeDraws, now);
            events.LastNormalFreeDraw = now;
        }

        var gains = new RewardGains(context);
        var count = module.GachaType is GachaModuleType.NormalTen or GachaModuleType.PremiumTen ? 10 : 1;
        for (var i = 0; i < count; i++)
        {
            // The counter is shared by all modules and goes on from the last call: with Draws at 7
            // and a pool of 5, this takes index 2, then 3.
            QuestRewards.Fill(gains, pool[events.Draws++ % pool.Count].RewardMouduleSetId, applyModule: false);
        }

        events.PickUpPoint += module.GachaPoint;
        var reply = Rewarded(context, gains, RewardReasonType.UsingSoulstoneGacha, module.Key);
        // The ticket's record dates from before the draws, so it is added only when the gains have
        // no entry for the same item.
        if (spent is { } change && !gains.Items.ContainsKey(module.PriceDataKey))
        {
            reply.StackableDataRecords = [.. reply.StackableDataRecords, change.Record];
        }

        return reply;
    }

    /// <summary>The pick-up box: one full bar of points for the realm's reward set.</summary>
    public static MyGameDataReply PickUp(AnswerContext context)
    {
        var realm = SampleTables.Realm(SamplePlayer.RealmDataKey);
        var events = context.Player.Events;
        // A bar size of zero or less is refused, as any point total would otherwise fill it.
        if (realm is not { GachaPickUpPoint: > 0 })
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        if (events.PickUpPoint < realm.GachaPickUpPoint)
        {
            return AnswerContext.Refusal(RefusalCodes.NothingToObtain);
        }

        // Only one bar is taken, so points above it stay: 130 points against a bar of 100 leave
        // 30.
        events.PickUpPoint -= realm.GachaPickUpPoint;
        var gains = new RewardGains(context);
        QuestRewards.Fill(gains, realm.GachaPickUpRewardModuleSetId, applyModule: false);
        return Rewarded(context, gains, RewardReasonType.GachaPickUpPoint, realm.GachaPickUpRewardModuleSetId);
    }

    private static bool NormalFree(SampleEvents events, DateTime now) => GachaFreeDrawRules.NormalFree(
        events.LastNormalFreeDraw,
        events.NormalFreeDraws,
        GachaFreeDrawRules.MaxCount(SampleTables.LordSetting(ItemKey.BaseLordSettings.BaseNormalGachaDailyMaxCount)),
        SampleTables.LordSetting(ItemKey.BaseLordSettings.BaseNormalGachaDailyTermMinutes),
        now);

    /// <summary>
    /// Callers change the events first, since the gacha record sent back is taken from them here.
    /// </summary>
    private static MyGameDataReply Rewarded(AnswerContext context, RewardGains gains, RewardReasonType reason, long sourceKey)
    {
        var reply = QuestRewards.Reply(context, gains, reason, causeInstanceId: 0, sourceKey);
        var gacha = context.Player.Events.Gacha();
        context.Changed(gacha, gacha.InstanceId);
        reply.UserGachaInformationDataRecords = [gacha];
        return reply;
    }
}

using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Finishing the running craft of the sender's own forge now, for the gold its time left costs; the piece then waits
/// to be taken. The game names no piece here: only 0, the sender's forge, is taken.
/// </summary>
internal sealed class LordGearForgeFinishAnswer : Answer<LordGearForgeFinish>
{
    protected override Packet Reply(LordGearForgeFinish request, AnswerContext context)
    {
        if (request.LordGearInstanceId != 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        var gear = context.Player.GearState;
        var forge = gear.Forge();
        if (forge.LordGearDataKey == 0 || LordGearForgeRules.Collectable(forge.LordGearDataKey, forge.ForgeEndTime, context.UtcNow))
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        if (BuildingJobs.Realm is not { } realm || BuildingJobRules.ImmediatePurchaseFaults(realm, crafting: true).Count > 0
            || BuildingJobRules.GoldForSeconds((forge.ForgeEndTime - context.UtcNow).TotalSeconds, realm) is not { } gold)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        if (context.Player.PointHoldings.QuantityOf(LevelUpCost.GoldKey) < gold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        if (gold > 0)
        {
            ItemUse.AddPoint(context, LevelUpCost.GoldKey, -gold);
        }
        gear.FinishCraftAt(context.UtcNow);
        context.Changed(gear.Forge(), SampleGear.ForgeInstanceId);
        return context.ChangedRecords();
    }
}

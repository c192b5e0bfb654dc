using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Finishing a running level-up now: free once no more than the free-finish seconds are left, otherwise for the gold
/// the shared rule asks for the time beyond them. The building goes one level up and the worker is idle.
/// </summary>
internal sealed class BuildingLevelUpFinishAnswer : Answer<BuildingLevelUpFinish>
{
    protected override Packet Reply(BuildingLevelUpFinish request, AnswerContext context)
    {
        var player = context.Player;
        if (player.Building(request.BuildingInstanceId) is null)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (BuildingJobs.RunningOn(context, request.BuildingInstanceId) is not { } job)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        if (BuildingJobs.Realm is not { } realm)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        var left = (job.EndTime - context.UtcNow).TotalSeconds;
        var free = BuildingJobs.FreeSeconds(realm);
        long gold = 0;
        if (left > free)
        {
            if (BuildingJobRules.GoldForSeconds(left - free, realm) is not { } price)
            {
                return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
            }
            if (player.PointHoldings.QuantityOf(LevelUpCost.GoldKey) < price)
            {
                return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
            }
            gold = price;
        }

        PointDataRecord[] paid = gold > 0 ? [ItemUse.AddPoint(context, LevelUpCost.GoldKey, -gold).Record] : [];
        BuildingJobs.Complete(context);
        return new MyGameDataReply
        {
            BuildingDataRecord = [player.Building(request.BuildingInstanceId)!],
            ConstructionWorkerDataRecords = [player.Worker()],
            PointDataRecords = paid,
        };
    }
}

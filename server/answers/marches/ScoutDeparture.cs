/*
 * Prices a scout, checks the player's food, starts an unarmed march and takes the food only once
 * that march is accepted, so a refused start costs nothing.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>A scout pays its food by the shared cost rule and leaves at the realm's scout speed.</summary>
internal static class ScoutDeparture
{
    private const long FoodKey = 10001;

    public static Packet Start(AnswerContext context, Hex target, long targetInstanceId, int targetLevel)
    {
        if (BuildingJobs.Realm is not { } realm)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        // Level 0, which a resource site's scout passes, pays the base cost alone; above 0 the
        // player's own castle level counts too.
        var cost = targetLevel > 0 ? ScoutRules.Cost(realm.BaseScoutCost, realm.AddScoutCost, targetLevel, context.Player.Castle().Level) : realm.BaseScoutCost;
        if (context.Player.PointHoldings.QuantityOf(FoodKey) < cost)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughResources);
        }
        var reply = MarchDeparture.StartUnarmed(context, SchedulePlayPurposeType.Scout, target, targetInstanceId, []);
        // A refused march or a zero cost skips the charge and returns the march's own reply.
        if (reply is MyGameDataReply { Error: false } && cost > 0)
        {
            ItemUse.AddPoint(context, FoodKey, -cost);
            return context.ChangedRecords();
        }
        return reply;
    }
}

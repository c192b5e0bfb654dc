using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A member asks the alliance for food, wood, iron or stone: only in an alliance, with no live request of his own, for
/// the amount his auction house's level sets over the resource's weight (halves to even).
/// </summary>
internal sealed class AllianceResourceRequestCreateAnswer : Answer<AllianceResourceRequestCreate>
{
    protected override Packet Reply(AllianceResourceRequestCreate request, AnswerContext context)
    {
        var alliance = context.Player.Alliance.InstanceId;
        if (alliance == 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }
        if (request.ResourceType is not (ResourceType.Food or ResourceType.Wood or ResourceType.Iron or ResourceType.Stone))
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }
        var requests = context.World.ResourceRequests;
        requests.Of(context.World, alliance, context.UtcNow);
        if (requests.LiveOf(context.Player.UserId, context.UtcNow) is not null)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }
        if (Amount(context, request.ResourceType) is not { } amount)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        var made = requests.Add(context.World, alliance, context.Player.UserId, request.ResourceType, amount, context.UtcNow);
        PlayerAlliance.ForMembers(context, alliance, made, made.InstanceId);
        return context.ChangedRecords();
    }

    /// <summary>The amount a request of the resource asks; none without an auction house level row or a weight.</summary>
    public static int? Amount(AnswerContext context, ResourceType type)
    {
        var house = context.Player.Buildings().FirstOrDefault(static b => b.BuildingLevelType == BuildingLevelType.AuctionHouse);
        if (house is null || SampleTables.AuctionHouseLevel(house.Level) is not { } row || SampleTables.ResourcePoint(type) is not { Weight: > 0f } point)
        {
            return null;
        }
        return (int)MathF.Round(row.ResourceRequestAmount / point.Weight, MidpointRounding.ToEven);
    }
}

using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Collecting a resource: every field of that resource gives what it has produced since its last collection by the
/// shared rule, at most its level's storage, and starts again from now. Refused while no field may be collected.
/// </summary>
internal sealed class ResourceObtainAnswer : Answer<ResourceObtain>
{
    protected override Packet Reply(ResourceObtain request, AnswerContext context)
    {
        var player = context.Player;
        var field = player.FoodField();
        if (field.ResourceType != request.ResourceType || SampleTables.ResourcePoint(request.ResourceType) is not { } point)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        var row = SampleTables.FieldLevel(field.ResourceType, field.Level);
        var perHour = row?.QuantityPerHour ?? 0;
        if (!MovableBuildingRules.Collectable(field.Level, field.LastAccessTime, context.UtcNow, perHour))
        {
            return AnswerContext.Refusal(RefusalCodes.NothingToObtain);
        }

        var produced = (long)MovableBuildingRules.Produced(field.LastAccessTime, context.UtcNow, perHour);
        var quantity = row is { MaxQuantity: >= 1 } ? Math.Min(produced, row.MaxQuantity) : produced;
        var gained = ItemUse.AddPoint(context, point.Key, quantity).Record;
        player.CollectFoodField(context.UtcNow);
        var collected = player.FoodField();
        context.Changed(collected, collected.InstanceId);
        return new MyGameDataReply { MovableResourceDataRecords = [collected], PointDataRecords = [gained] };
    }
}

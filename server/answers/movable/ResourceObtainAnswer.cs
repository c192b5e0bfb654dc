using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Collecting a resource: every built field of that resource that may be collected gives what it has produced since
/// its last collection by the shared rule, at most its level's storage, and starts again from now. Refused while no
/// field may be collected.
/// </summary>
internal sealed class ResourceObtainAnswer : Answer<ResourceObtain>
{
    protected override Packet Reply(ResourceObtain request, AnswerContext context)
    {
        var fields = context.Player.Construction.Movables
            .Where(m => MovableBuildingRules.IsResourceField(m.Kind) && MovableBuildingRules.ResourceTypeOf(m.Kind) == request.ResourceType)
            .ToList();
        if (fields.Count == 0 || SampleTables.ResourcePoint(request.ResourceType) is not { } point)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        long quantity = 0;
        var collected = new List<MovableResourceDataRecord>();
        foreach (var field in fields)
        {
            var row = SampleTables.FieldLevel(request.ResourceType, field.Level);
            var perHour = row?.QuantityPerHour ?? 0;
            if (!MovableBuildingRules.Collectable(field.Level, field.LastAccess, context.UtcNow, perHour))
            {
                continue;
            }
            var produced = (long)MovableBuildingRules.Produced(field.LastAccess, context.UtcNow, perHour);
            quantity += row is { MaxQuantity: >= 1 } ? Math.Min(produced, row.MaxQuantity) : produced;
            field.LastAccess = context.UtcNow;
            var record = (MovableResourceDataRecord)field.Record();
            context.Changed(record, record.InstanceId);
            collected.Add(record);
        }
        if (collected.Count == 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NothingToObtain);
        }

        var gained = ItemUse.AddPoint(context, point.Key, quantity).Record;
        return new MyGameDataReply { MovableResourceDataRecords = [.. collected], PointDataRecords = [gained] };
    }
}

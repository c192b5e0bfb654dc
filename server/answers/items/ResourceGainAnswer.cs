/*
 * Turns held resource packs into points, with ItemUse checking the packs, taking them and adding
 * the points.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Using resource packs: each gives its row's amount (Value1) of the resource its sub-type names.</summary>
internal sealed class ResourceGainAnswer : Answer<ResourceGain>
{
    protected override Packet Reply(ResourceGain request, AnswerContext context)
    {
        if (ItemUse.Check(context, request.StackableInstanceId, request.UseStackableQuantity, StackableEffecType.GiveResources, out var item, out var row) is { } refusal)
        {
            return refusal;
        }
        // The sub-type text must parse, case included, to a resource with a point row; resolving
        // it before AddItem means a refusal costs no pack.
        if (!Enum.TryParse<ResourceType>(row.SubType, out var resource) || SampleTables.ResourcePoint(resource) is not { } point)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        var used = ItemUse.AddItem(context, item.Key, -request.UseStackableQuantity);
        // With a Value1 of 500, using 3 packs adds 1,500 points.
        var gained = ItemUse.AddPoint(context, point.Key, (long)row.Value1 * request.UseStackableQuantity);
        return new MyGameDataReply { StackableDataRecords = [used.Record], PointDataRecords = [gained.Record] };
    }
}

/*
 * Three checks run before anything changes: the march, the held stack with its quantity, and
 * whether the item works on marches. Only then is the march sped up and the stack reduced, and one
 * reply carries the records of both.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A held march speed-up item on a march on its way, in the state the client saw.</summary>
internal sealed class HeroSquadSpeedUpAnswer : Answer<HeroSquadSpeedUp>
{
    protected override Packet Reply(HeroSquadSpeedUp request, AnswerContext context)
    {
        if (MarchItems.SpeedUpRefusal(context, request.HeroSquadInstanceId, request.TargetState, out var march) is { } refused)
        {
            return refused;
        }
        if (ItemUse.Check(context, request.StackableInstanceId, request.UseStackableQuantity, StackableEffecType.Acceleration, out var item, out var row) is { } refusal)
        {
            return refusal;
        }
        // The Acceleration type matched above is not enough, as the row must also pass the test
        // for marches.
        if (!MarchItems.SpeedsUpMarches(row))
        {
            return AnswerContext.Refusal(RefusalCodes.NotUsable);
        }

        var records = MarchItems.SpeedUp(context, march, row, request.UseStackableQuantity);
        records.Add(ItemUse.AddItem(context, item.Key, -request.UseStackableQuantity).Record);
        return records.ToReply();
    }
}

using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Opening a spoiled slot group for items: the price row of the player's next spoiled opening names the item and how
/// many, which are taken.
/// </summary>
internal sealed class MovableBuildingSlotGroupOpenByStackableAnswer : Answer<MovableBuildingSlotGroupOpenByStackable>
{
    protected override Packet Reply(MovableBuildingSlotGroupOpenByStackable request, AnswerContext context)
    {
        if (SlotGroupOpening.Check(context, request.MovableBuildingSlotGroupDataKey, static g => g.IsSpoiledGroup, out var group) is { } refused)
        {
            return refused;
        }
        var player = context.Player;
        var opened = player.Construction.OpenSlotGroups.Count(key => SampleTables.SlotGroup(key)?.IsSpoiledGroup == true);
        if (SampleTables.SpoiledOpening(opened + 1) is not { } price)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (player.ItemHoldings.QuantityOf(price.RequiredStackableKey) < price.RequiredStackableQuantity)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
        }
        if (price.RequiredStackableQuantity > 0)
        {
            ItemUse.AddItem(context, price.RequiredStackableKey, -price.RequiredStackableQuantity);
        }
        return SlotGroupOpening.Open(context, group.Key);
    }
}

using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Dismantling one of the player's unworn pieces: the materials of its recipe and of every enhancement step it reached
/// come back, its gems go loose and the piece is deleted.
/// </summary>
internal sealed class LordGearDismantleAnswer : Answer<LordGearDismantle>
{
    protected override Packet Reply(LordGearDismantle request, AnswerContext context)
    {
        var state = context.Player.GearState;
        if (state.Gear(request.LordGearInstanceId) is not { } piece || GearTables.Gear(piece.Key) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (piece.Equipped)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        var payback = LordGearPaybackRules.Payback(GearTables.RecipeMaking(piece.Key), GearTables.EnhanceSteps, row.EnhancedCostGroupId, piece.EnhancedLevel);
        foreach (var (key, amount) in payback.Where(static p => p.Value > 0))
        {
            ItemUse.AddItem(context, key, amount);
        }

        var (deleted, loosened) = state.Dismantle(piece.InstanceId)!.Value;
        foreach (var gem in loosened)
        {
            context.Changed(gem, gem.InstanceId);
        }
        context.Changed(deleted, deleted.InstanceId);
        return context.ChangedRecords();
    }
}

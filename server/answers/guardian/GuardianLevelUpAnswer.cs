using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Raising the guardian one level: only the sender's own guardian, below the top level, with the next level's runes
/// held; the runes are taken and the level rises.
/// </summary>
internal sealed class GuardianLevelUpAnswer : Answer<GuardianLevelUp>
{
    protected override Packet Reply(GuardianLevelUp request, AnswerContext context)
    {
        var guardian = context.Player.GuardianState;
        if (request.GuardianInstanceId != SampleGuardian.InstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        var levels = SampleTables.GuardianLevels;
        if (guardian.Level >= GuardianRules.MaxLevel(levels))
        {
            return AnswerContext.Refusal(RefusalCodes.MaxLevel);
        }

        if (GuardianRules.LevelRow(levels, guardian.Level + 1) is not { } next)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        if (context.Player.ItemHoldings.QuantityOf(ItemKey.Stackable.GuardianLevelUp) < next.LevelupCostAmount)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
        }

        var runes = ItemUse.AddItem(context, ItemKey.Stackable.GuardianLevelUp, -next.LevelupCostAmount).Record;
        guardian.Level = next.Level;
        var record = context.Player.Guardian();
        context.Changed(record, record.InstanceId);
        return new MyGameDataReply { GuardianDataRecords = [record], StackableDataRecords = [runes] };
    }
}

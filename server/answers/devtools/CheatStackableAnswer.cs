using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Gives or takes items at a developer's word: only in developer mode, never below none held.</summary>
internal sealed class CheatStackableAnswer : Answer<CheatStackable>
{
    protected override Packet Reply(CheatStackable request, AnswerContext context)
    {
        if (!context.World.DeveloperMode)
        {
            return AnswerContext.Refusal(Cheats.NotDeveloperMode);
        }

        if (SampleTables.Stackable(request.Key) is null || context.Player.ItemHoldings.QuantityOf(request.Key) + request.Quantity < 0)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        return new MyGameDataReply { StackableDataRecords = [ItemUse.AddItem(context, request.Key, request.Quantity).Record] };
    }
}

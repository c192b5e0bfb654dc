using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Gives or takes troops of a kind at a developer's word: only in developer mode, a kind of the troop table, counts never below none.</summary>
internal sealed class CheatTroopQuantityAnswer : Answer<CheatTroopQuantity>
{
    protected override Packet Reply(CheatTroopQuantity request, AnswerContext context)
    {
        if (!context.World.DeveloperMode)
        {
            return AnswerContext.Refusal(Cheats.NotDeveloperMode);
        }

        if (!SampleTables.Troops().Any(row => row.Key == request.TroopKey))
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        var troop = context.Player.Army.Adjust(request.TroopKey, request.Quantity, request.WoundedQuantity);
        context.Changed(troop, troop.InstanceId);
        return context.ChangedRecords();
    }
}

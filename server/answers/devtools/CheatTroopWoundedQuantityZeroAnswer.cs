/*
 * Works as CheatTroopQuantityZeroAnswer does, but picks the kinds by UnableCount and passes the
 * large negative change as Adjust's wounded amount.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Empties the hospital's count of wounded troops; the healthy stay.</summary>
internal sealed class CheatTroopWoundedQuantityZeroAnswer : CheatAnswer<CheatTroopWoundedQuantityZero>
{
    protected override Packet Carry(CheatTroopWoundedQuantityZero request, AnswerContext context)
    {
        foreach (var key in context.Player.Troops().Where(static t => t.UnableCount > 0).Select(static t => t.DataKey).ToList())
        {
            // The 0 leaves the healthy count alone; the halved minimum keeps the sum within a
            // long, and Adjust has to stop it at zero.
            var troop = context.Player.Army.Adjust(key, 0, long.MinValue / 2);
            context.Changed(troop, troop.InstanceId);
        }

        return context.ChangedRecords();
    }
}

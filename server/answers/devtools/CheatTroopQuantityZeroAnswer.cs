/*
 * Lists the kinds with healthy troops, then has Adjust take each down while the change to the
 * wounded stays 0.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Dismisses every healthy troop at home; the wounded stay.</summary>
internal sealed class CheatTroopQuantityZeroAnswer : CheatAnswer<CheatTroopQuantityZero>
{
    protected override Packet Carry(CheatTroopQuantityZero request, AnswerContext context)
    {
        foreach (var key in context.Player.Troops().Where(static t => t.Count > 0).Select(static t => t.DataKey).ToList())
        {
            // Relies on Adjust stopping at zero. Half of long.MinValue outweighs any real count,
            // yet adding a count to it cannot overflow.
            var troop = context.Player.Army.Adjust(key, long.MinValue / 2, 0);
            context.Changed(troop, troop.InstanceId);
        }

        return context.ChangedRecords();
    }
}

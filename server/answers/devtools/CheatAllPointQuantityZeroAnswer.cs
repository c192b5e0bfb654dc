/*
 * Runs behind the developer-mode check in CheatAnswer, zeroes the matching points in place and
 * replies with the changed records.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Empties the player's resources; gold only when the request names the gold point.</summary>
internal sealed class CheatAllPointQuantityZeroAnswer : CheatAnswer<CheatAllPointQuantityZero>
{
    protected override Packet Carry(CheatAllPointQuantityZero request, AnswerContext context)
    {
        // A point whose key has no table row gives a null type and is kept unless its instance id
        // matches. ToList fixes the selection before the loop changes the quantities the filter
        // reads.
        foreach (var point in context.Player.PointHoldings.All.Where(p => p.Quantity != 0 && (SampleTables.Point(p.Key)?.Type == PointType.Resource || p.InstanceId == request.GoldInstanceId)).ToList())
        {
            point.Quantity = 0;
            var record = context.Player.Inventory.PointRecord(point);
            context.Changed(record, record.InstanceId);
        }

        return context.ChangedRecords();
    }
}

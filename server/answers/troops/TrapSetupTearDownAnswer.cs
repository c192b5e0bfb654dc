using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Tearing down set-up traps: the kind must be a trap the player holds and the quantity from 1 to what is held (so a
/// tear-down can never add traps). Nothing comes back for them.
/// </summary>
internal sealed class TrapSetupTearDownAnswer : Answer<TrapSetupTearDown>
{
    protected override Packet Reply(TrapSetupTearDown request, AnswerContext context)
    {
        if (request.TrapInstanceId != SampleTrap.InstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (TroopJobs.Row(request.TrapDataKey) is not { TroopCategory: TroopCategory.Trap } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        var held = context.Player.Army.CountOf(row.Key);
        if (request.Quantity < 1 || request.Quantity > held)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        return TroopJobs.Reply(null, [TroopJobs.AddTroops(context, row.Key, -request.Quantity)], []);
    }
}

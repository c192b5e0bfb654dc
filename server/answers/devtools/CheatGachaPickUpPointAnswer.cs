/*
 * Refuses a count out of range, or else stores it in the player's event state and replies with the
 * gacha record.
 */
using Varnis.Packets;
using Varnis.Packets.CheatPackets;

namespace Varnis.StandInServer.Answers;

/// <summary>Sets the gacha pick-up points to the count the panel typed (0 to 2,100,000,000).</summary>
internal sealed class CheatGachaPickUpPointAnswer : CheatAnswer<CheatGachaPickUpPoint>
{
    public const long Max = 2_100_000_000;

    protected override Packet Carry(CheatGachaPickUpPoint request, AnswerContext context)
    {
        // Both ends pass: 0 and 2,100,000,000 are taken, -1 and 2,100,000,001 are refused.
        if (request.Quantity is < 0 or > Max)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        context.Player.Events.PickUpPoint = request.Quantity;
        // Fetched after the points are set, so that the record can show them.
        var gacha = context.Player.Events.Gacha();
        context.Changed(gacha, gacha.InstanceId);
        return context.ChangedRecords();
    }
}

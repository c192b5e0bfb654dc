/*
 * Hands the tile to HexShares.Share for the kingdom chat, which refuses one off the map.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class HexShareToKingdomAnswer : Answer<HexShareToKingdom>
{
    protected override Packet Reply(HexShareToKingdom request, AnswerContext context) => HexShares.Share(context, alliance: false, request.TargetHex);
}

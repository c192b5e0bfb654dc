/*
 * Hands the tile to HexShares.Share for the alliance chat, which refuses one off the map.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class HexShareToAllianceAnswer : Answer<HexShareToAlliance>
{
    protected override Packet Reply(HexShareToAlliance request, AnswerContext context) => HexShares.Share(context, alliance: true, request.TargetHex);
}

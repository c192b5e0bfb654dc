using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

internal sealed class KingdomGameDataAnswer : Answer<KingdomGameData>
{
    protected override Packet Reply(KingdomGameData request, AnswerContext context) => new MyGameDataReply { KingdomDataRecords = [context.Player.Kingdom()] };
}

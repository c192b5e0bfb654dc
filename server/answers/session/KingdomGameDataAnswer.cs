using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The kingdoms of the realm: the sample player's first, then the others it may transfer to.</summary>
internal sealed class KingdomGameDataAnswer : Answer<KingdomGameData>
{
    protected override Packet Reply(KingdomGameData request, AnswerContext context) => new MyGameDataReply
    {
        KingdomDataRecords = [context.World.Festival.Dated(context.Player.Kingdom()), .. context.World.OtherKingdoms.Select(SamplePlayer.KingdomRecord)],
    };
}

using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Shows the sample player live on the kingdom overview; the reply carries their presence.</summary>
internal sealed class WorldMapLiveOnAnswer : Answer<WorldMapLiveOn>
{
    protected override Packet Reply(WorldMapLiveOn request, AnswerContext context)
    {
        context.Player.LiveOn = true;
        return new MyGameDataReply { UserLiveDataRecords = [context.Player.Live()] };
    }
}

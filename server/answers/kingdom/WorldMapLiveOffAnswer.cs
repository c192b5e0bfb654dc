using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Takes the sample player off the overview's live list; the reply marks their presence deleted.</summary>
internal sealed class WorldMapLiveOffAnswer : Answer<WorldMapLiveOff>
{
    protected override Packet Reply(WorldMapLiveOff request, AnswerContext context)
    {
        context.Player.LiveOn = false;
        return new MyGameDataReply { UserLiveDataRecords = [context.Player.Live()] };
    }
}

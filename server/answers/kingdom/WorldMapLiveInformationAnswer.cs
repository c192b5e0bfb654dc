using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The kingdom's live players: the sample player while they show themselves live (no other player of the stand-in world does).</summary>
internal sealed class WorldMapLiveInformationAnswer : Answer<WorldMapLiveInformation>
{
    protected override Packet Reply(WorldMapLiveInformation request, AnswerContext context) =>
        new MyGameDataReply { UserLiveDataRecords = context.Player.LiveOn ? [context.Player.Live()] : [] };
}

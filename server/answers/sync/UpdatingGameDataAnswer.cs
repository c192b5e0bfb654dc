using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>What the hub's resynchronisation request asks for: every record of the sender's player changed since the member's last sync, in the order of the changes.</summary>
internal sealed class UpdatingGameDataAnswer : Answer<UpdatingGameData>
{
    protected override Packet Reply(UpdatingGameData request, AnswerContext context) =>
        context.Player.Changes.TakeSince(context.MemberId ?? string.Empty).ToReply();
}

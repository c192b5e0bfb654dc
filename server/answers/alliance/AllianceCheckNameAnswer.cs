using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>Whether a name is free for a new alliance: it must keep the name rules and be used by no alliance, in any case.</summary>
internal sealed class AllianceCheckNameAnswer : Answer<AllianceCheckName>
{
    protected override Packet Reply(AllianceCheckName request, AnswerContext context) =>
        AllianceFounding.NameRefusal(context.World, request.AllianceName) is { } code ? AnswerContext.Refusal(code) : new MyGameDataReply();
}

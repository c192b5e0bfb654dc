using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Whether a code is free for a new alliance: it must keep the code rules and be used by no alliance, in any case.</summary>
internal sealed class AllianceCheckCodeAnswer : Answer<AllianceCheckCode>
{
    protected override Packet Reply(AllianceCheckCode request, AnswerContext context) =>
        AllianceFounding.CodeRefusal(context.World, request.AllianceCode) is { } code ? AnswerContext.Refusal(code) : new MyGameDataReply();
}

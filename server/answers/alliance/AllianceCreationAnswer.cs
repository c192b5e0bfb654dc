using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The sender founds an alliance: outside any alliance and application, with a free name and code, a mark of the
/// tables and the gold of the settings' price. The sender becomes its R5 leader; a refusal changes nothing.
/// </summary>
internal sealed class AllianceCreationAnswer : Answer<AllianceCreation>
{
    protected override Packet Reply(AllianceCreation request, AnswerContext context)
    {
        if (AllianceFounding.Refusal(request, context) is { } code)
        {
            return AnswerContext.Refusal(code);
        }

        AllianceFounding.Found(request, context);
        return context.ChangedRecords();
    }
}

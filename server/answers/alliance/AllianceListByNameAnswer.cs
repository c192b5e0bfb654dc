using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A page of the alliances whose code starts with the text as written, or whose name starts with it in any case,
/// by power. The text is a plain prefix; an empty one finds nothing.
/// </summary>
internal sealed class AllianceListByNameAnswer : Answer<AllianceListByName>
{
    protected override Packet Reply(AllianceListByName request, AnswerContext context)
    {
        var text = request.AllianceName;
        if (string.IsNullOrEmpty(text))
        {
            return AllianceListPage.Of([], request.Index);
        }

        var found = AllianceListPage.ByPower(context.World).Where(a => AllianceSearchRules.Matches(a.Alliance.Code, a.Alliance.Name, text));
        return AllianceListPage.Of(found, request.Index);
    }
}

using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The R5 gives his alliance a new mark of the tables' parts. The alliance is the sender's own, whatever the packet
/// names.
/// </summary>
internal sealed class AllianceMarkSetAnswer : Answer<AllianceMarkSet>
{
    protected override Packet Reply(AllianceMarkSet request, AnswerContext context)
    {
        var (alliance, refusal) = AllianceSettingChange.Sender(context, AllianceMemberGrade.R5);
        if (alliance is null || context.World.Map.People.FindAlliance(alliance.AllianceInstanceId) is not { } held)
        {
            return refusal ?? AnswerContext.Refusal(RefusalCodes.NotAllied);
        }
        if (!AllianceTables.MarkPartsExist(request.BannerDataKey, request.BannerColorDataKey, request.EmblemDataKey, request.EmblemColorDataKey))
        {
            return AnswerContext.Refusal("InvalidAllianceMark");
        }

        var mark = held.Mark;
        (mark.BannerDataKey, mark.BannerColorDataKey, mark.EmblemDataKey, mark.EmblemColorDataKey) =
            (request.BannerDataKey, request.BannerColorDataKey, request.EmblemDataKey, request.EmblemColorDataKey);
        context.Changed(mark, mark.InstanceId);
        return context.ChangedRecords();
    }
}

using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A page of the sender's alliance's history: at most <c>Count</c> entries of the category from before <c>PivotTime</c>.</summary>
internal sealed class AllianceRecordListAnswer : Answer<AllianceRecordList>
{
    public const int MaxCount = 50;

    protected override Packet Reply(AllianceRecordList request, AnswerContext context)
    {
        var id = context.Player.Alliance.InstanceId;
        if (PlayerAlliance.Sender(context) is null)
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }
        if (request.Count is < 1 or > MaxCount)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }

        return new MyGameDataReply { AllianceRecordDataRecords = [.. context.World.AllianceHistory.Page(context.World, id, request.CategoryType, request.PivotTime, request.Count)] };
    }
}

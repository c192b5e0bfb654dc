/*
 * Handles collecting several normal boxes as all or nothing: the requested ids are first matched
 * to open boxes in the sender's holding, and only when each id has one does AllianceBoxes.Receive
 * record and reward them in turn.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The sender collects normal boxes of its alliance, each open to it; one that is not refuses them all.</summary>
internal sealed class AllianceBoxNormalReceiveAnswer : Answer<AllianceBoxNormalReceive>
{
    protected override Packet Reply(AllianceBoxNormalReceive request, AnswerContext context)
    {
        if (AllianceBoxes.Sender(context) is not ({ } holding, { } member))
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }

        var ids = request.AllianceBoxInstanceIds ?? [];
        // An id with no open box yields null, so ids 5, 5, 9 with only 5 open give [box 5, null]
        // and a refusal before any receipt exists. Distinct is needed because openness is tested
        // here, ahead of the receipts; a repeated id would otherwise be rewarded twice.
        var boxes = ids.Distinct().Select(id => holding.Boxes.FirstOrDefault(b => b.InstanceId == id && AllianceBoxes.Open(holding, member, b, AllianceBoxType.Normal, context.UtcNow))).ToList();
        if (boxes.Count == 0 || boxes.Any(static b => b is null))
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        foreach (var box in boxes)
        {
            AllianceBoxes.Receive(context, holding, box!, RewardReasonType.AllianceBoxRewardNormal);
        }

        return context.ChangedRecords();
    }
}

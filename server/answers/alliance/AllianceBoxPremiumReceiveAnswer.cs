/*
 * Handles collecting a single premium box: the sender's holding is searched for an open box with
 * the requested id, and AllianceBoxes.Receive then writes the receipt, adds the box points and
 * gives the reward.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The sender collects one premium box of its alliance that is open to it.</summary>
internal sealed class AllianceBoxPremiumReceiveAnswer : Answer<AllianceBoxPremiumReceive>
{
    protected override Packet Reply(AllianceBoxPremiumReceive request, AnswerContext context)
    {
        if (AllianceBoxes.Sender(context) is not ({ } holding, { } member))
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }

        // The type is part of the test, so the id of a normal box finds nothing here. A box
        // already received fails Open through its receipt, which makes a second request end in
        // NoTarget.
        if (holding.Boxes.FirstOrDefault(b => b.InstanceId == request.AllianceBoxInstanceId && AllianceBoxes.Open(holding, member, b, AllianceBoxType.Premium, context.UtcNow)) is not { } box)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        AllianceBoxes.Receive(context, holding, box, RewardReasonType.AllianceBoxRewardPremium);
        return context.ChangedRecords();
    }
}

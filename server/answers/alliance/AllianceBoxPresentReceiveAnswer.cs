/*
 * Handles opening an alliance present, which AllianceBoxes creates when box points fill a level.
 * The present itself stays in the holding for the other members; a receipt per user marks who has
 * opened it. The checks come first, then the receipt, then the reward.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The sender opens a present of its alliance: made after its membership, not expired and not yet opened by it; the
/// reward is its box level's.
/// </summary>
internal sealed class AllianceBoxPresentReceiveAnswer : Answer<Packets.AllianceBoxPresentReceive>
{
    protected override Packet Reply(Packets.AllianceBoxPresentReceive request, AnswerContext context)
    {
        if (AllianceBoxes.Sender(context) is not ({ } holding, { } member))
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }

        var now = context.UtcNow;
        // The bounds differ: a present made at the very instant of the membership is refused,
        // while one whose ExpireTime equals now still opens.
        if (holding.Presents.FirstOrDefault(p => p.InstanceId == request.AllianceBoxPresentInstanceId) is not { } present
            || present.CreateTime <= member.CreateTime
            || present.ExpireTime < now
            || holding.PresentReceipts.Any(r => r.AllianceBoxPresentInstanceId == present.InstanceId && r.UserInstanceId == context.Player.UserId))
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        var receipt = new AllianceBoxPresentReceiveDataRecord
        {
            InstanceId = context.World.NextInstanceId(),
            AllianceBoxPresentInstanceId = present.InstanceId,
            CreateTime = now,
            ExpireTime = present.ExpireTime,
            UserInstanceId = context.Player.UserId,
        };
        // This stored receipt is what the check above finds on a repeated request, so without it
        // the same present could be opened again.
        holding.PresentReceipts.Add(receipt);
        context.Changed(receipt, receipt.InstanceId);
        // The level key comes from the present, not from the alliance, whose level may have moved
        // on since. A key without a table row passes reward set 0.
        QuestRewards.Give(context, AllianceBoxTables.Level(present.AllianceBoxLevelDataKey)?.RewardModuleSetId ?? 0, applyModule: true, RewardReasonType.AllianceBoxPresentReward, present.InstanceId, present.AllianceBoxLevelDataKey);
        return context.ChangedRecords();
    }
}

/*
 * Checks the named mission, gives its reward through QuestRewards, then updates the sender's
 * operations and adds the changed records to that same reply.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The reward of the sender's cleared mission, once: the mission is deleted and counts towards the next level.</summary>
internal sealed class SecretOperationMissionClearRewardAnswer : Answer<SecretOperationMissionClearReward>
{
    protected override Packet Reply(SecretOperationMissionClearReward request, AnswerContext context)
    {
        var operations = SecretOperationRules.Of(context);
        // An unknown id, an uncleared mission, another player's mission and a missing table row
        // all get the same refusal, before anything has changed.
        if (operations.Mission(request.SecretOperationMissionInstanceId) is not { Clear: true } mission
            || mission.UserInstanceId != context.Player.UserId
            || OperationTables.Mission(mission.SecretOperationMissionDataKey) is not { } row)
        {
            return AnswerContext.Refusal(SecretOperationRules.NotCleared);
        }

        var reply = QuestRewards.Give(context, row.RewardModuleSetId, applyModule: true, RewardReasonType.SecretOperationMissionClear, mission.InstanceId, row.Key);
        // The local reference outlives the deletion, so the reply below can still carry the
        // mission's record.
        operations.Delete(mission);
        operations.CountClear();
        reply.SecretOperationMissionDataRecords = [mission];
        // Read after CountClear, so the client receives the information with this clear counted.
        reply.SecretOperationInformationDataRecords = [operations.Information];
        return reply;
    }
}

using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The break-through of the difficulty limit: only below the last level and once the difficulty's mission monster
/// has been killed; it gives the level's reward.
/// </summary>
internal sealed class SecretOperationDifficultyLevelUpAnswer : Answer<SecretOperationDifficultyLevelUp>
{
    protected override Packet Reply(SecretOperationDifficultyLevelUp request, AnswerContext context)
    {
        var operations = SecretOperationRules.Of(context);
        var information = operations.Information;
        if (information.DifficultyLevel >= OperationTables.LastDifficultyLevel || OperationTables.Difficulty(information.DifficultyLevel) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.MaxLevel);
        }

        if (!operations.Killed(row.MissionMonsterKey))
        {
            return AnswerContext.Refusal(SecretOperationRules.NotKilled);
        }

        information.DifficultyLevel++;
        var reply = QuestRewards.Give(context, row.LevelRewardModuleSetId, applyModule: true, RewardReasonType.SecretOperationDifficultyLevelUp, information.InstanceId, row.Key);
        reply.SecretOperationInformationDataRecords = [information];
        return reply;
    }
}

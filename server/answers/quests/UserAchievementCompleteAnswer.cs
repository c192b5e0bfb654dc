/*
 * Grants the reward of one achievement record, looked up by instance id and measured against the
 * goal of its table row.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Claiming one of the player's achievement tiers at its goal: it completes and its reward set is given at the modules' quantities.</summary>
internal sealed class UserAchievementCompleteAnswer : Answer<UserAchievementComplete>
{
    protected override Packet Reply(UserAchievementComplete request, AnswerContext context)
    {
        if (context.Player.Quests.Achievement(request.InstanceId) is not { } achievement)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }

        if (SampleQuestTables.Achievement(achievement.DataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        // Has to run before Complete is set below, because it reads that flag to refuse a second
        // claim.
        if (QuestRewards.Check(achievement.Complete, achievement.ProgressValue, row.GoalValue) is { } refusal)
        {
            return refusal;
        }

        achievement.Complete = true;
        // With applyModule true each row's quantity is multiplied by its module's: a row of 5 in a
        // module of 3 gives 15.
        var reply = QuestRewards.Give(context, row.RewardId, applyModule: true, RewardReasonType.UserAchievement, achievement.InstanceId, row.Key);
        var copy = SampleQuests.Copy(achievement);
        context.Changed(copy, copy.InstanceId);
        reply.UserAchievementDataRecord = [copy];
        return reply;
    }
}

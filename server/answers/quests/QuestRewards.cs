using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What a quest, an achievement or an activity box gives: every row of every module of its set, each once (a quest
/// or an achievement at the module's quantity times the row's, a box at the row's own), and the reward record of it.
/// </summary>
internal static class QuestRewards
{
    /// <summary>Refuses a claim of a record that is claimed, or whose progress has not reached the row's goal.</summary>
    public static MyGameDataReply? Check(bool complete, long progress, int goal) =>
        complete ? AnswerContext.Refusal(QuestRefusals.AlreadyComplete)
        : !QuestProgress.Satisfied(complete, progress, goal) ? AnswerContext.Refusal(QuestRefusals.NotSatisfied)
        : null;

    public static MyGameDataReply Give(AnswerContext context, long setId, bool applyModule, RewardReasonType reason, long causeInstanceId, long sourceKey)
    {
        var gains = new RewardGains(context);
        Fill(gains, setId, applyModule);
        return Reply(context, gains, reason, causeInstanceId, sourceKey);
    }

    /// <summary>Gives every row of every module of a set into <paramref name="gains"/>.</summary>
    public static void Fill(RewardGains gains, long setId, bool applyModule)
    {
        foreach (var module in SampleTables.Modules(setId))
        {
            foreach (var row in SampleTables.RandomSet(module.RewardRandomSetId))
            {
                gains.Give(applyModule ? Times(row, module.Quantity) : row);
            }
        }
    }

    /// <summary>The reply of what <paramref name="gains"/> gathered, with its reward record.</summary>
    public static MyGameDataReply Reply(AnswerContext context, RewardGains gains, RewardReasonType reason, long causeInstanceId, long sourceKey)
    {
        var record = new RewardDataRecord
        {
            CauseInstanceId = causeInstanceId,
            CreateTime = context.UtcNow,
            InstanceId = context.World.NextInstanceId(),
            Reason = reason,
            Results = gains.Results(),
            SourceDataKey = sourceKey,
            SourceQuantity = 1,
            UserInstanceId = context.Player.UserId,
        };
        context.Changed(record, record.InstanceId);
        var reply = gains.Reply(record);
        reply.StackableDataRecords = [.. gains.Items.Values.Select(static c => c.Record)];
        return reply;
    }

    private static RewardRandomData Times(RewardRandomData row, int moduleQuantity) => new()
    {
        Key = row.Key,
        Desc = row.Desc,
        Quantity = row.Quantity * moduleQuantity,
        Ratio = row.Ratio,
        RewardId = row.RewardId,
        SetId = row.SetId,
        Type = row.Type,
    };
}

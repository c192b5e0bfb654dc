using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Collecting a mail's rewards: those its notice and its additional-rewards block list, each into the player's
/// holdings, within the period a mail's reward can be collected, once.
/// </summary>
internal static class MailRewards
{
    public const string AlreadyCollected = "AlreadyReceived";
    public const string PeriodOver = "ExpiredMail";

    /// <summary>Why the mail's reward cannot be collected now, or none.</summary>
    public static string? Refusal(MailDataRecord mail, DateTime utcNow) =>
        !mail.RewardReceivable ? AlreadyCollected
        : MailHelper.IsRewardPeriodOver(mail.CreateTime, utcNow) ? PeriodOver
        : null;

    /// <summary>
    /// Gives the rewards of the mails and marks each collected and read, with a reward record per mail caused by it;
    /// the reply holds every record changed.
    /// </summary>
    public static MyGameDataReply Collect(AnswerContext context, SampleMailbox mailbox, IReadOnlyList<long> ids)
    {
        foreach (var id in ids)
        {
            var gains = new RewardGains(context);
            var content = mailbox.Find(id)!.Content;
            foreach (var reward in (content.OpToolNotice?.Rewards ?? []).Concat(content.RewardAdditional?.Rewards ?? []))
            {
                gains.Give(AsRow(reward));
            }
            var mail = mailbox.MarkCollected(id);
            context.Changed(mail, mail.InstanceId);
            var record = new RewardDataRecord
            {
                CauseInstanceId = id,
                CreateTime = context.UtcNow,
                InstanceId = context.World.NextInstanceId(),
                Reason = RewardReasonType.Mail,
                Results = gains.Results(),
                SourceQuantity = 1,
                UserInstanceId = mailbox.OwnerUserInstanceId,
            };
            context.Changed(record, record.InstanceId);

            // Notes the troops and the lord the rewards changed; every other gain was noted as it was given.
            gains.Reply(record);
        }
        context.Changed(mailbox.Information(), mailbox.OwnerUserInstanceId);
        return context.ChangedRecords();
    }

    private static RewardRandomData AsRow(MailRewardContext reward) => new()
    {
        RewardId = reward.DataKey,
        Quantity = (int)Math.Clamp(reward.Quantity, 0, int.MaxValue),
        Type = reward.Type switch
        {
            RewardResultType.Stackable => RewardRandomType.Stackable,
            RewardResultType.Point => RewardRandomType.Point,
            RewardResultType.Hero => RewardRandomType.Hero,
            RewardResultType.Troop => RewardRandomType.Troop,
            RewardResultType.LordExp => RewardRandomType.LordExp,
            _ => RewardRandomType.None,
        },
    };
}

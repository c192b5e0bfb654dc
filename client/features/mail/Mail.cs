using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one mail record.</summary>
public sealed class Mail(MailDataRecord record, IReporter? reporter) : RecordObject<Mail, MailDataRecord>(record, record.InstanceId, reporter)
{
    public bool IsRead => Record.Read;

    public MailType MailType => Record.Type;

    /// <summary>The mail belongs to the local player.</summary>
    public bool Mine => Record.UserInstanceId == My.UserInstanceId;

    /// <summary>The time to collect the mail's reward is over.</summary>
    public bool Expired => MailHelper.IsRewardPeriodOver(ServerTime.AsUtc(Record.CreateTime), TimeHelper.UtcNow);

    /// <summary>The mail still holds a reward that can be collected now.</summary>
    public bool Receivable => Record.RewardReceivable && !Expired;
}

using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one mail record.</summary>
public sealed class Mail : RecordObject<Mail, MailDataRecord>
{
    public Mail(MailDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => InfoCenter = new MailInfoCenter(this, reporter);

    /// <summary>The tabs of the mail box; numbered apart from the server's categories.</summary>
    public enum MailCategory
    {
        System = 0,
        Alliance = 1,
        War = 2,
        Report = 3,
        Bookmark = 4,
    }

    public MailInfoCenter InfoCenter { get; }

    public bool IsRead => Record.Read;

    public MailType MailType => Record.Type;

    /// <summary>The tab the mail is listed under: a bookmarked mail only under Bookmark; an unknown category under Report.</summary>
    public MailCategory CategoryType
    {
        get
        {
            if (Record.Bookmark)
            {
                return MailCategory.Bookmark;
            }

            switch (Record.CategoryType)
            {
                case MailCategoryType.Alliance:
                    return MailCategory.Alliance;
                case MailCategoryType.System:
                    return MailCategory.System;
                case MailCategoryType.War:
                    return MailCategory.War;
                case MailCategoryType.Report:
                    return MailCategory.Report;
                default:
                    Log.WriteLine("_owner.Record.CategoryType UnKnown : {0}", Record.CategoryType);
                    return MailCategory.Report;
            }
        }
    }

    /// <summary>The mail belongs to the local player.</summary>
    public bool Mine => Record.UserInstanceId == My.UserInstanceId;

    /// <summary>The time to collect the mail's reward is over.</summary>
    public bool Expired => MailHelper.IsRewardPeriodOver(ServerTime.AsUtc(Record.CreateTime), TimeHelper.UtcNow);

    /// <summary>The mail still holds a reward that can be collected now.</summary>
    public bool Receivable => Record.RewardReceivable && !Expired;
}

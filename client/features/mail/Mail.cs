using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one mail record.</summary>
public sealed class Mail(MailDataRecord record, IReporter? reporter) : RecordObject<Mail, MailDataRecord>(record, record.InstanceId, reporter)
{
    public bool IsRead => Record.Read;

    /// <summary>The mail belongs to the local player.</summary>
    public bool Mine => Record.UserInstanceId == My.UserInstanceId;
}

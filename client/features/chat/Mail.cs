using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one mail record.</summary>
public sealed class Mail(MailDataRecord record, IReporter? reporter) : RecordObject<Mail, MailDataRecord>(record, record.InstanceId, reporter);

using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one copy of a title.</summary>
public sealed class UserTitle(UserTitleDataRecord record, IReporter? reporter) : RecordObject<UserTitle, UserTitleDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>Newly gained: the local profile has not yet marked this copy as seen.</summary>
    public bool IsNewMark => My.Profile?.IsNewCard(Record.InstanceId) ?? false;
}

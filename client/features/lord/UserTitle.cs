using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one copy of a title, or a placeholder of a relic title nobody holds.</summary>
public sealed class UserTitle : RecordObject<UserTitle, UserTitleDataRecord>
{
    public UserTitle(UserTitleDataRecord record, UserTitleData? data, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        Data = data;
        UserCenter = new UserTitleUserCenter(this);
    }

    /// <summary>The title's row, looked up when the copy is made; none when the table lacks the key.</summary>
    public UserTitleData? Data { get; }

    public UserTitleUserCenter UserCenter { get; }

    /// <summary>Newly gained: the local profile has not yet marked this copy as seen.</summary>
    public bool IsNewMark => My.Profile?.IsNewCard(Record.InstanceId) ?? false;
}

using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A castle's prosperity, shown against its maximum.</summary>
public sealed class UserProsperity : RecordObject<UserProsperity, UserProsperityDataRecord>
{
    public UserProsperity(UserProsperityDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => UserCenter = new UserProsperityUserCenter(this);

    public long Prosperity => Record.Prosperity;

    public UserProsperityUserCenter UserCenter { get; }
}

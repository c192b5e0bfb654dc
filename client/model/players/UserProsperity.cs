using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A castle's prosperity, shown against its maximum.</summary>
public sealed class UserProsperity : RecordObject<UserProsperity, UserProsperityDataRecord>
{
    public UserProsperity(UserProsperityDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => UserCenter = new UserProsperityUserCenter(this);

    public long Prosperity => Record.Prosperity;

    /// <summary>The most the castle can hold: its player's city wall's present level; 0 without that player or wall row.</summary>
    public long MaxProsperity => UserCenter.Active?.BuildingCenter.CityWall?.CityWallCenter.MaxProsprerity ?? 0;

    public UserProsperityUserCenter UserCenter { get; }
}

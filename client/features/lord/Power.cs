using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one player's power by source.</summary>
public sealed class Power : RecordObject<Power, PowerDataRecord>
{
    public Power(PowerDataRecord record, IReporter? reporter)
        : base(record, record.UserInstanceId, reporter) => UserCenter = new PowerUserCenter(this);

    public PowerUserCenter UserCenter { get; }
}

using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance.</summary>
public sealed class Alliance : RecordObject<Alliance, AllianceDataRecord>
{
    public Alliance(AllianceDataRecord record, IReporter? reporter)
        : base(record, record.AllianceInstanceId, reporter) => UserCenter = new AllianceUserCenter(this);

    public AllianceUserCenter UserCenter { get; }
}

using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one lord record.</summary>
public sealed class Lord : RecordObject<Lord, LordDataRecord>
{
    public Lord(LordDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => LevelupCenter = new LordLevelupCenter(this);

    public LordLevelupCenter LevelupCenter { get; }
}

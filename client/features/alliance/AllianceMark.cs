using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance's mark.</summary>
public sealed class AllianceMark : RecordObject<AllianceMark, AllianceMarkDataRecord>
{
    public AllianceMark(AllianceMarkDataRecord record, IReporter? reporter)
        : base(record, record.AllianceInstanceId, reporter) => InformationCenter = new AllianceMarkInformationCenter(this);

    public AllianceMarkInformationCenter InformationCenter { get; }
}

using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance.</summary>
public sealed class Alliance : RecordObject<Alliance, AllianceDataRecord>
{
    public Alliance(AllianceDataRecord record, IReporter? reporter)
        : base(record, record.AllianceInstanceId, reporter)
    {
        AllianceMemberCenter = new AllianceAllianceMemberCenter(this);
        AllianceEventCenter = new AllianceAllianceEventCenter(this);
        UserCenter = new AllianceUserCenter(this);
        Name = new AllianceName(this);
    }

    public AllianceAllianceMemberCenter AllianceMemberCenter { get; }

    public AllianceAllianceEventCenter AllianceEventCenter { get; }

    public AllianceUserCenter UserCenter { get; }

    public AllianceName Name { get; }
}

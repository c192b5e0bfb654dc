using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The alliance timer help records of the client. A deleted record removes its object.</summary>
public sealed class AllianceTimerHelpManager() : RecordManager<AllianceTimerHelpDataRecord, AllianceTimerHelp>(announcesRemovals: true)
{
    protected override long KeyOf(AllianceTimerHelpDataRecord record) => record.InstanceId;

    protected override long OwnerOf(AllianceTimerHelpDataRecord record) => record.UserInstanceId;

    protected override bool Removes(AllianceTimerHelpDataRecord record) => record.Deleted;

    protected override AllianceTimerHelp Create(AllianceTimerHelpDataRecord record, IReporter? reporter) => new(record, reporter);
}

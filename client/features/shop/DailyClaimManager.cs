using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The daily claim records of the client. Nothing removes its objects.</summary>
public sealed class DailyClaimManager() : RecordManager<DailyClaimDataRecord, DailyClaim>(announcesRemovals: false)
{
    protected override long KeyOf(DailyClaimDataRecord record) => record.InstanceId;

    protected override long OwnerOf(DailyClaimDataRecord record) => record.UserInstanceId;

    protected override DailyClaim Create(DailyClaimDataRecord record, IReporter? reporter) => new(record, reporter);
}

using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The division records of the client. A deleted record removes its object.</summary>
public sealed class DivisionManager() : RecordManager<DivisionDataRecord, Division>(announcesRemovals: true)
{
    /// <summary>The predicted division <paramref name="to"/> goes on with the server's division <paramref name="from"/>, which is never announced.</summary>
    public void Substitute(Division from, Division to) => SubstituteHeld(from, to);

    protected override long KeyOf(DivisionDataRecord record) => record.InstanceId;

    protected override long OwnerOf(DivisionDataRecord record) => record.UserInstanceId;

    protected override bool Removes(DivisionDataRecord record) => record.Deleted;

    protected override Division Create(DivisionDataRecord record, IReporter? reporter) => new(record, reporter);
}

using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The castle buff stackable information records of the client. Nothing removes its objects.</summary>
public sealed class CastleBuffStackableInformationManager() : RecordManager<CastleBuffStackableInformationDataRecord, CastleBuffStackableInformation>(announcesRemovals: false)
{
    protected override long KeyOf(CastleBuffStackableInformationDataRecord record) => record.InstanceId;

    protected override CastleBuffStackableInformation Create(CastleBuffStackableInformationDataRecord record, IReporter? reporter) => new(record, reporter);
}

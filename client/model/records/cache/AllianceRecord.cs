using Varnis.Shared.DataRecords;

namespace Varnis.Client.Records;

/// <summary>The cached copy of an alliance (not the model object of an alliance history entry).</summary>
public sealed class AllianceRecord : CachedRecord<AllianceDataRecord>
{
    public override long IdOf(AllianceDataRecord record) => record.AllianceInstanceId;
}

/*
 * Keys a cached alliance mark by the same id as its AllianceRecord.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Records;

public sealed class AllianceMarkRecord : CachedRecord<AllianceMarkDataRecord>
{
    public override long IdOf(AllianceMarkDataRecord record) => record.AllianceInstanceId;
}

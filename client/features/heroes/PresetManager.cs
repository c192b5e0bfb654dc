using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The preset records of the client. Nothing removes its objects.</summary>
public sealed class PresetManager() : RecordManager<PresetDataRecord, Preset>(announcesRemovals: false)
{
    protected override long KeyOf(PresetDataRecord record) => record.InstanceId;

    protected override long OwnerOf(PresetDataRecord record) => record.UserInstanceId;

    protected override Preset Create(PresetDataRecord record, IReporter? reporter) => new(record, reporter);
}

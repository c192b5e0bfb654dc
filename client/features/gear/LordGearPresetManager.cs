using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The lord gear preset records of the client. Nothing removes its objects.</summary>
public sealed class LordGearPresetManager() : RecordManager<LordGearPresetDataRecord, LordGearPreset>(announcesRemovals: false)
{
    protected override long KeyOf(LordGearPresetDataRecord record) => record.InstanceId;

    protected override long OwnerOf(LordGearPresetDataRecord record) => record.UserInstanceId;

    protected override LordGearPreset Create(LordGearPresetDataRecord record, IReporter? reporter) => new(record, reporter);
}

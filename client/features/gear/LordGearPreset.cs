using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one lord gear preset record.</summary>
public sealed class LordGearPreset(LordGearPresetDataRecord record, IReporter? reporter) : RecordObject<LordGearPreset, LordGearPresetDataRecord>(record, record.InstanceId, reporter);

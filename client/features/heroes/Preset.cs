using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one preset record.</summary>
public sealed class Preset(PresetDataRecord record, IReporter? reporter) : RecordObject<Preset, PresetDataRecord>(record, record.InstanceId, reporter);

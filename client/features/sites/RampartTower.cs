using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one rampart tower record.</summary>
public sealed class RampartTower(RampartTowerDataRecord record, IReporter? reporter) : SelectableRecordObject<RampartTower, RampartTowerDataRecord>(record, record.InstanceId, reporter);

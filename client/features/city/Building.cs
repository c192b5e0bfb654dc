using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one building record.</summary>
public sealed class Building(BuildingDataRecord record, IReporter? reporter) : RecordObject<Building, BuildingDataRecord>(record, record.InstanceId, reporter);

using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one troop record.</summary>
public sealed class Troop(TroopDataRecord record, IReporter? reporter) : RecordObject<Troop, TroopDataRecord>(record, record.InstanceId, reporter);

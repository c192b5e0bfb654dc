using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one treasure record.</summary>
public sealed class Treasure(TreasureDataRecord record, IReporter? reporter) : RecordObject<Treasure, TreasureDataRecord>(record, record.InstanceId, reporter);

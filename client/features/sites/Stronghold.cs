using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one stronghold record.</summary>
public sealed class Stronghold(StrongholdDataRecord record, IReporter? reporter) : RecordObject<Stronghold, StrongholdDataRecord>(record, record.InstanceId, reporter);

using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one party record.</summary>
public sealed class Party(PartyDataRecord record, IReporter? reporter) : RecordObject<Party, PartyDataRecord>(record, record.InstanceId, reporter);

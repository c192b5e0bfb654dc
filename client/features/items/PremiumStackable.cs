using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one premium stackable record.</summary>
public sealed class PremiumStackable(PremiumStackableDataRecord record, IReporter? reporter) : RecordObject<PremiumStackable, PremiumStackableDataRecord>(record, record.InstanceId, reporter);

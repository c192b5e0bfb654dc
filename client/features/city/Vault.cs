using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one vault record.</summary>
public sealed class Vault(VaultDataRecord record, IReporter? reporter) : RecordObject<Vault, VaultDataRecord>(record, record.InstanceId, reporter);

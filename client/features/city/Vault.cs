using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one vault record.</summary>
public sealed class Vault(VaultDataRecord record, IReporter? reporter) : RecordObject<Vault, VaultDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>True when the vault holds no deposit.</summary>
    public bool Depositable => Record.DataKey == 0;

    /// <summary>True when a deposit is held and its time has run out.</summary>
    public bool Receivable => !Depositable && !ServerTime.IsAfterNow(Record.EndTime);
}

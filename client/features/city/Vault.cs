using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one vault record: a player's gold deposit, its state derived from the record and the clock.</summary>
public sealed class Vault : RecordObject<Vault, VaultDataRecord>
{
    public Vault(VaultDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        BuildingCenter = new VaultBuildingCenter(this);
        DepositCenter = new VaultDepositCenter(this);
        UserCenter = new VaultUserCenter(this);
    }

    public VaultBuildingCenter BuildingCenter { get; }

    public VaultDepositCenter DepositCenter { get; }

    public VaultUserCenter UserCenter { get; }

    /// <summary>True when the vault holds no deposit.</summary>
    public bool Depositable => Record.DataKey == 0;

    /// <summary>True when a deposit is held and its time has run out.</summary>
    public bool Receivable => DepositCenter.Completed;
}

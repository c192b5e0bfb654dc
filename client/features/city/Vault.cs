using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one vault record: a player's gold deposit, its state derived from the record and the clock.</summary>
public sealed class Vault : RecordObject<Vault, VaultDataRecord>
{
    private readonly VaultBuildingCenter _buildingCenter;
    private readonly VaultDepositCenter _depositCenter;
    private readonly VaultUserCenter _userCenter;

    public Vault(VaultDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _buildingCenter = new VaultBuildingCenter(this);
        _depositCenter = new VaultDepositCenter(this);
        _userCenter = new VaultUserCenter(this);
    }

    public VaultBuildingCenter BuildingCenter => _buildingCenter;

    public VaultDepositCenter DepositCenter => _depositCenter;

    public VaultUserCenter UserCenter => _userCenter;

    /// <summary>True when the vault holds no deposit.</summary>
    public bool Depositable => Record.DataKey == 0;

    /// <summary>True when a deposit is held and its time has run out.</summary>
    public bool Receivable => DepositCenter.Completed;
}

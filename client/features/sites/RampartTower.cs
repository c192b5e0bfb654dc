using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>A tower of a rampart: held by a monster, by a player, or free.</summary>
public sealed class RampartTower : SelectableRecordObject<RampartTower, RampartTowerDataRecord>
{
    public const int MaxReinforcementQuantity = 1000;

    private readonly RampartTowerReinforcementSquadCenter _reinforcementSquadCenter;

    public RampartTower(RampartTowerData? data, RampartTowerDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        Data = data;
        Hex = record.Hex;
        _reinforcementSquadCenter = new RampartTowerReinforcementSquadCenter(this);
        UserCenter = new RampartTowerUserCenter(this);
    }

    public RampartTowerData? Data { get; }

    public Hex Hex { get; }

    public RampartTowerReinforcementSquadCenter ReinforcementSquadCenter => _reinforcementSquadCenter;

    public RampartTowerUserCenter UserCenter { get; }

    /// <summary>A player holds it: no monster does and a player is named.</summary>
    public bool OccupiedByUser => !Record.OccupiedByMonster && Record.OccupiedUserInstanceId != 0;
}

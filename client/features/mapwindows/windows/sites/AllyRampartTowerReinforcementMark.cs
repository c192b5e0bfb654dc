namespace Varnis.Client.UI;

/// <summary>The mark over a rampart tower another player holds.</summary>
[UiLayer(UiLayers.Object)]
public sealed class AllyRampartTowerReinforcementMark : RampartTowerReinforcementMark
{
    protected override bool Marks(RampartTower tower) => tower.OccupiedByUser && tower.Record.OccupiedUserInstanceId != My.UserInstanceId;
}

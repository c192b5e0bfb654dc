namespace Varnis.Client.UI;

/// <summary>The mark over a rampart tower the local player holds.</summary>
[UiLayer(UiLayers.Object)]
public sealed class MyRampartTowerReinforcementMark : RampartTowerReinforcementMark
{
    protected override bool Marks(RampartTower tower) => tower.OccupiedByUser && tower.Record.OccupiedUserInstanceId == My.UserInstanceId;
}

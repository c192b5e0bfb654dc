namespace Varnis.Client.UI;

/// <summary>The mark over a rampart tower the monsters hold.</summary>
[UiLayer(UiLayers.Object)]
public sealed class EnemyRampartTowerReinforcementMark : RampartTowerReinforcementMark
{
    public const string MonstersKey = "$str_ui_rampart_tower_monsters";

    protected override bool Marks(RampartTower tower) => tower.Record.OccupiedByMonster;

    protected override string Holder(RampartTower tower) => LocaleStringSystem.Text(MonstersKey);
}

namespace Varnis.Client.UI.BuildingMenu;

/// <summary>The idle hall's menu: level-up, the estate's buffs, information and the castle's figures.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class HallMenu : IdleBuildingMenu
{
    protected override int ButtonCount => 4;

    protected override (int Information, int LevelUp)? Standard => (2, 0);

    protected override string? IndicatorKey => "HallMenu";

    protected override IEnumerable<MenuButton> KindButtons() => [KindMenuButtons.EstateBuffs(1), KindMenuButtons.CityInformation(3)];
}

namespace Varnis.Client.UI.BuildingMenu;

/// <summary>The idle storehouse's menu: information first, then level-up.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class StorehouseMenu : IdleBuildingMenu
{
    protected override int ButtonCount => 2;

    protected override (int Information, int LevelUp)? Standard => (0, 1);

    protected override string? IndicatorKey => "WarehouseMenu";
}

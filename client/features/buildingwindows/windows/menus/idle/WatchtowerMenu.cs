namespace Varnis.Client.UI.BuildingMenu;

/// <summary>The idle watchtower's menu: level-up, information and the watch.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class WatchtowerMenu : IdleBuildingMenu
{
    protected override int ButtonCount => 3;

    protected override string? IndicatorKey => "WatchtowerMenu";

    protected override IEnumerable<MenuButton> KindButtons() => [KindMenuButtons.Watch(2)];
}

/*
 * Adds the rally button at position 2 to the standard pair. Its click needs an active alliance and
 * shows only a notice without one.
 */
namespace Varnis.Client.UI.BuildingMenu;

/// <summary>The idle hall of war's menu: level-up, information and the rallies.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class HallOfWarMenu : IdleBuildingMenu
{
    protected override int ButtonCount => 3;

    protected override string? IndicatorKey => "HallOfWarMenu";

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        base.Require(conditions, listener);
        // The rally action reads the player's user, so this menu asks for it on top of the base
        // conditions.
        conditions.MyUserRequired = true;
    }

    protected override IEnumerable<MenuButton> KindButtons() => [KindMenuButtons.Rally(2)];
}

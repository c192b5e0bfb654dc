/*
 * Places three alliance buttons around the standard pair. Support and help check the player's
 * alliance when clicked and lead to sign-up without one; the royal letter only shows the not-ready
 * message.
 */
namespace Varnis.Client.UI.BuildingMenu;

/// <summary>The idle hall of alliance's menu: support troops, level-up, help, information and the royal letter.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class HallOfAllianceMenu : IdleBuildingMenu
{
    protected override int ButtonCount => 5;

    /// <summary>
    /// Level-up sits at 1 and information at 3, leaving 0, 2 and 4 for the kind's buttons.
    /// </summary>
    protected override (int Information, int LevelUp)? Standard => (3, 1);

    protected override string? IndicatorKey => "HallOfAllianceMenu";

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        base.Require(conditions, listener);
        conditions.MyUserRequired = true;
    }

    protected override IEnumerable<MenuButton> KindButtons() => [KindMenuButtons.SupportTroops(0), KindMenuButtons.HelpStatus(2), KindMenuButtons.RoyalLetter(4)];
}

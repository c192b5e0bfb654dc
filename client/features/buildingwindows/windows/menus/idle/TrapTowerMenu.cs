/*
 * Adds a production button to the shared idle menu, and sets the idle conditions and the worker
 * and trap listening the menu asks for.
 */
namespace Varnis.Client.UI.BuildingMenu;

/// <summary>The idle trap tower's menu: level-up, information and the trap production.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class TrapTowerMenu : IdleBuildingMenu
{
    protected override int ButtonCount => 3;

    protected override string? LevelUpConfirmKey => "TrapMenu";

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddyBuildingIdleRequired = true;
        conditions.TrapIdleRequired = true;
        listener.ConstructionWorkerListening = true;
        listener.TrapListening = true;
    }

    /// <summary>
    /// Index 2 is the last of the three button places, counted from 0.
    /// </summary>
    protected override IEnumerable<MenuButton> KindButtons() =>
    [
        KindMenuButtons.Button(2, FocusMenuPathData.TrapIcon, "$str_ui_production", () =>
        {
            // The building goes through the shared container because the opening call below passes
            // only the trap.
            UiParameterContainer.Building = Building;
            // Only the confirmation depends on this indicator; production opens either way.
            if (IndicatorSystem.Required.TroopTrainStartIndicator)
            {
                Confirm("TrapMenu");
            }

            TrapWindows.OpenProduction(ParameterCenter.Trap);
        }),
    ];
}

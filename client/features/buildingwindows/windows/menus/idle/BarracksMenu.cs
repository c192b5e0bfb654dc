/*
 * Adds troop training to the standard information and level-up pair. The click fills
 * UiParameterContainer with the barracks, its building, its type and an empty troop selection, and
 * then opens the training popup. Redraw sets the button's icon from the building's level type.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingMenu;

/// <summary>The idle barracks' menu: information, level-up and the training of its troop kind, whose icon it shows.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class BarracksMenu : IdleBuildingMenu
{
    protected override int ButtonCount => 3;

    protected override string? IndicatorKey => "BarrackMenu";

    /// <summary>
    /// Level-up and training share one guide key, so the level-up click may confirm it only during
    /// the level-up step.
    /// </summary>
    protected override bool ConfirmsOnlyForLevelUpGuide => true;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        base.Require(conditions, listener);
        conditions.BuddyBarracksIdleRequired = true;
        listener.BarracksListening = true;
    }

    protected override IEnumerable<MenuButton> KindButtons() =>
    [
        KindMenuButtons.Button(2, string.Empty, "$str_ui_troop_training_start", () =>
        {
            UiParameterContainer.Barracks = ParameterCenter.BuddyBarracks;
            UiParameterContainer.Building = Building;
            if (IndicatorSystem.Required.TroopTrainStartIndicator)
            {
                Confirm("BarrackMenu");
            }

            // Falls back to the enum's default value when no barracks is known.
            UiParameterContainer.BarracksType = ParameterCenter.BuddyBarracks?.BuildingCenter.BarracksType ?? default;
            // Both keys are reset to -1 because the acting barracks menu may have left a troop key
            // in these static fields.
            UiParameterContainer.SelectedTierUpgradeTroopDataKey = -1;
            UiParameterContainer.SelectedTroopDataKey = -1;
            UiSystem.Required.Open<TroopTrainingPopup>();
        }),
    ];

    /// <summary>
    /// Training comes first here: with both indicators on, the guide points at 2.
    /// </summary>
    protected override int? GuidePosition() => IndicatorSystem.Required.TroopTrainStartIndicator ? 2
        : IndicatorSystem.Required.BuildingLevelUpStartOrCompleteIndicator ? 0
        : null;

    protected override void Redraw()
    {
        base.Redraw();
        // TypeOf gives null for a level type that is no barracks, and the icon is then left alone.
        // The 2 in the image name is the training button's position.
        if (Building is { } building && UI.BuildingUpPopup.Barracks.TypeOf(building.Record.BuildingLevelType) is { } type)
        {
            SetImage("sys_icon_2", FocusMenuPathData.GetTrainingIcon(type));
        }
    }
}

/*
 * Offers speed-up, information and the training window for a barracks whose job is running. Both
 * click actions take the barracks from ParameterCenter, stop if there is none, and otherwise place
 * it in UiParameterContainer before opening their popup. Redraw adds the icon of the barracks'
 * troop type after the base has drawn.
 */
using Varnis.Data;

namespace Varnis.Client.UI.ActingMenu;

/// <summary>The menu of a barracks while it trains or upgrades troops: speed-up, information and its training window.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class BarracksMenu : ActingBuildingMenu
{
    /// <summary>
    /// A non-null step switches on the guide handling of the base: position 2 is pointed at while
    /// training is to be started, position 0 while a speed-up is asked for.
    /// </summary>
    protected override string? GuideStep => "BarrackMenu";

    protected override TimeSpan? RemainTime => ParameterCenter.BuddyBarracks?.WorkCenter.RemainTime;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddyBarracksWorkRequired = true;
        conditions.BuddyBuildingIdleRequired = true;
        conditions.MyUserRequired = true;
        listener.AllianceTimerHelpListening = true;
        listener.BarracksListening = true;
        listener.ConstructionWorkerListening = true;
        listener.IndicatorListening = true;
    }

    /// <summary>
    /// The icon is left empty because it depends on the barracks type, which Redraw looks up.
    /// </summary>
    protected override MenuButton ActionButton() => new(ActionPosition, string.Empty, "$str_ui_troop_training_start", string.Empty, Train);

    protected override void Redraw()
    {
        base.Redraw();
        if (ParameterCenter.BuddyBarracks is { } barracks)
        {
            // The 2 in the image name matches ActionPosition, so the two have to change together.
            SetImage("sys_icon_2", FocusMenuPathData.GetTrainingIcon(barracks.BuildingCenter.BarracksType));
        }
    }

    protected override void SpeedUp()
    {
        if (ParameterCenter.BuddyBarracks is not { } barracks)
        {
            return;
        }

        UiParameterContainer.Barracks = barracks;
        // The instance id and type identify this barracks among the player's, and the data has to
        // be set before the popup opens.
        My.User?.BarracksCenter.SetAccelerationPopupData(barracks.Record.InstanceId, barracks.BuildingCenter.BarracksType);
        UiParameterContainer.Building = Building;
        UiSystem.Required.Open<AccelerationPopup>();
    }

    private void Train()
    {
        if (ParameterCenter.BuddyBarracks is not { } barracks)
        {
            return;
        }

        UiParameterContainer.Barracks = barracks;
        UiParameterContainer.BarracksType = barracks.BuildingCenter.BarracksType;
        ConfirmActionStep();
        // While troops are summoned or upgraded, the popup opens on the troop in training: a
        // TrainingTroopKey of 7 puts 7 in both selection fields. Otherwise both get -1, as in the
        // idle barracks menu.
        var key = barracks.WorkCenter.IsTroopSummoning || barracks.WorkCenter.IsTroopTierUpgrading ? barracks.Record.TrainingTroopKey : -1;
        UiParameterContainer.SelectedTierUpgradeTroopDataKey = key;
        UiParameterContainer.SelectedTroopDataKey = key;
        UiSystem.Required.Open<TroopTrainingPopup>();
    }
}

/*
 * Prompts for training while the barracks is idle; a tap hands the barracks, its type and cleared
 * troop choices to the training window through UiParameterContainer, which is filled before the
 * window opens.
 */
namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over an idle barracks: troops can be trained.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.TextPath)]
public sealed class BarracksIdle : IdleTextHoverIcon
{
    protected override string Message => "$str_ui_hover_training_possibility";

    protected override bool TakesTaps => true;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddyBarracksIdleRequired = true;
        conditions.BuddyBuildingIdleRequired = true;
        listener.BarracksListening = true;
        listener.ConstructionWorkerListening = true;
    }

    /// <summary>Opens the training window on the barracks, with no kind chosen.</summary>
    protected override bool Pressed()
    {
        var barracks = ParameterCenter.BuddyBarracks;
        UiParameterContainer.Barracks = barracks;
        // The type comes from the barracks table row for the building's current level; if the
        // building, tables or row is missing, the container keeps its earlier type.
        if (ParameterCenter.BuddyBuilding is { } building && DataCaches is { } tables && building.CurrentLevelData(tables.Barracks) is { } level)
        {
            UiParameterContainer.BarracksType = level.BarracksType;
        }

        // Both keys are reset to -1 so that a choice left from an earlier opening does not carry
        // over.
        UiParameterContainer.SelectedTierUpgradeTroopDataKey = -1;
        UiParameterContainer.SelectedTroopDataKey = -1;
        UiSystem.Required.Open<TroopTrainingPopup>();
        return false;
    }
}

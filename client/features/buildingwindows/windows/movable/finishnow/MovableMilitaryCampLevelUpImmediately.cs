namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a military camp's running level-up now.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("level_up_immediate_complete_popup")]
public sealed class MovableMilitaryCampLevelUpImmediately : MovableLevelUpImmediately
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableMilitaryCamp;

    protected override void RequireKind(UiBehaviourParameterCenter conditions) => conditions.MovableMilitaryCampRequired = true;
}

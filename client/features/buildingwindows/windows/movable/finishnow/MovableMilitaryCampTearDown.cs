namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a military camp's running tear-down now.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TearDownImmediateTemplates.PrefabName)]
public sealed class MovableMilitaryCampTearDown : MovableTearDownImmediately
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableMilitaryCamp;

    protected override void RequireKind(UiBehaviourParameterCenter conditions) => conditions.MovableMilitaryCampRequired = true;
}

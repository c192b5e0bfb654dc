namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a military camp's running build now.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildImmediateTemplates.PrefabName)]
public sealed class MovableMilitaryCampBuild : MovableBuildImmediately
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableMilitaryCamp;

    protected override void RequireKind(UiBehaviourParameterCenter conditions) => conditions.MovableMilitaryCampRequired = true;
}

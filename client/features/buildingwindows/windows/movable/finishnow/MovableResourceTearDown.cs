/*
 * Supplies the resource field to MovableTearDownImmediately, which asks TearDownCenter.Doing, not
 * the time left, whether the job still runs.
 */
namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a resource field's running tear-down now.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TearDownImmediateTemplates.PrefabName)]
public sealed class MovableResourceTearDown : MovableTearDownImmediately
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableResource;

    protected override void RequireKind(UiBehaviourParameterCenter conditions) => conditions.MovableResourceRequired = true;
}

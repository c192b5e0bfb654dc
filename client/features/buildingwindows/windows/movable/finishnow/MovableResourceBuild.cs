/*
 * Supplies the resource field to MovableBuildImmediately, which counts gold as lacking only while
 * the free allowance does not cover the build.
 */
namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a resource field's running build now.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildImmediateTemplates.PrefabName)]
public sealed class MovableResourceBuild : MovableBuildImmediately
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableResource;

    protected override void RequireKind(UiBehaviourParameterCenter conditions) => conditions.MovableResourceRequired = true;
}

/*
 * Supplies the resource field to MovableLevelUpImmediately, which treats the job as running while
 * its LevelUpCenter has time left above zero.
 */
namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a resource field's running level-up now.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("level_up_immediate_complete_popup")]
public sealed class MovableResourceLevelUpImmediately : MovableLevelUpImmediately
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableResource;

    protected override void RequireKind(UiBehaviourParameterCenter conditions) => conditions.MovableResourceRequired = true;
}

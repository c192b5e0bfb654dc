/*
 * Supplies the healing ward to MovableLevelUpImmediately, which reads its LevelUpCenter, allows a
 * free finish and moves the lobby's schedule end to now.
 */
namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a healing ward's running level-up now.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("level_up_immediate_complete_popup")]
public sealed class MovableHealingWardLevelUpImmediately : MovableLevelUpImmediately
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableHealingWard;

    protected override void RequireKind(UiBehaviourParameterCenter conditions) => conditions.MovableHealingWardRequired = true;
}

/*
 * Supplies the healing ward to MovableBuildImmediately, which reads time and price from the ward's
 * BuildCenter and finishes the build with SuperBuildingLevelUpFinish.
 */
namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a healing ward's running build now.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildImmediateTemplates.PrefabName)]
public sealed class MovableHealingWardBuild : MovableBuildImmediately
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableHealingWard;

    protected override void RequireKind(UiBehaviourParameterCenter conditions) => conditions.MovableHealingWardRequired = true;
}

/*
 * Supplies the healing ward to MovableTearDownImmediately, which runs while TearDownCenter is
 * doing its job and finishes it with SuperBuildingTearDownFinish for gold.
 */
namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a healing ward's running tear-down now.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TearDownImmediateTemplates.PrefabName)]
public sealed class MovableHealingWardTearDown : MovableTearDownImmediately
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableHealingWard;

    protected override void RequireKind(UiBehaviourParameterCenter conditions) => conditions.MovableHealingWardRequired = true;
}

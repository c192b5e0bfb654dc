/*
 * Supplies the military camp to MovableBuildImmediately, which reads the camp's BuildCenter, and
 * hooks the popup's events to handlers of its own that pass on to Activate and Redraw.
 */
namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a military camp's running build now.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildImmediateTemplates.PrefabName)]
public sealed class MovableMilitaryCampBuild : MovableBuildImmediately
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableMilitaryCamp;

    protected override void RequireKind(UiBehaviourParameterCenter conditions) => conditions.MovableMilitaryCampRequired = true;

    /// <summary>
    /// Does not call the base method, so an event the camp's popup needs has to be hooked here.
    /// </summary>
    protected override void SubscribeEvents()
    {
        OnActivated += PopupMovableMilitaryCampImmeditelyComplete_OnActivated;
        OnUpdate += PopupMovableMilitaryCampImmeditelyComplete_OnUpdate;
        // Ticks redraw as well, so the popup does not wait for an update.
        OnTick += PopupMovableMilitaryCampImmeditelyComplete_OnTick;
        OnClose += PopupMovableMilitaryCampImmeditelyComplete_OnClose;
    }

    private bool PopupMovableMilitaryCampImmeditelyComplete_OnActivated() => Activate();

    private void PopupMovableMilitaryCampImmeditelyComplete_OnUpdate() => Redraw();

    private void PopupMovableMilitaryCampImmeditelyComplete_OnTick() => Redraw();

    // The camp's finish-now popup never holds a close back.
    private bool PopupMovableMilitaryCampImmeditelyComplete_OnClose() => true;
}

/*
 * Supplies the military camp to MovableTearDownImmediately, which takes the running state, time
 * and price from the camp's TearDownCenter. The popup's events go through handlers declared here
 * that pass on to Activate and Redraw.
 */
namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a military camp's running tear-down now.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TearDownImmediateTemplates.PrefabName)]
public sealed class MovableMilitaryCampTearDown : MovableTearDownImmediately
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableMilitaryCamp;

    protected override void RequireKind(UiBehaviourParameterCenter conditions) => conditions.MovableMilitaryCampRequired = true;

    /// <summary>
    /// The base method is not called, so a new event has to be added to this list to reach the
    /// camp's popup.
    /// </summary>
    protected override void SubscribeEvents()
    {
        OnActivated += PopupMovableMilitaryCampTearDownImmediatelyComplete_OnActivated;
        OnUpdate += PopupMovableMilitaryCampTearDownImmediatelyComplete_OnUpdate;
        // The same redraw as on an update, repeated on ticks as the time left shrinks.
        OnTick += PopupMovableMilitaryCampTearDownImmediatelyComplete_OnTick;
        OnClose += PopupMovableMilitaryCampTearDownImmediatelyComplete_OnClose;
    }

    private bool PopupMovableMilitaryCampTearDownImmediatelyComplete_OnActivated() => Activate();

    private void PopupMovableMilitaryCampTearDownImmediatelyComplete_OnUpdate() => Redraw();

    private void PopupMovableMilitaryCampTearDownImmediatelyComplete_OnTick() => Redraw();

    // The camp's finish-now popup never holds a close back.
    private bool PopupMovableMilitaryCampTearDownImmediatelyComplete_OnClose() => true;
}

/*
 * Supplies the military camp to MovableLevelUpImmediately, which takes time, price and free
 * allowance from the camp's LevelUpCenter. The popup's events go through handlers declared here
 * that pass on to Activate and Redraw.
 */
namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>Finishes a military camp's running level-up now.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("level_up_immediate_complete_popup")]
public sealed class MovableMilitaryCampLevelUpImmediately : MovableLevelUpImmediately
{
    protected override IMovableBuilding? Parameter => ParameterCenter.MovableMilitaryCamp;

    protected override void RequireKind(UiBehaviourParameterCenter conditions) => conditions.MovableMilitaryCampRequired = true;

    /// <summary>
    /// Replaces the base subscription without calling it, so these four handlers are all this class
    /// hooks up.
    /// </summary>
    protected override void SubscribeEvents()
    {
        OnActivated += PopupMovableMilitaryCampLevelUpImmediatelyComplete_OnActivated;
        OnUpdate += PopupMovableMilitaryCampLevelUpImmediatelyComplete_OnUpdate;
        // Redraws between updates too, since the time left runs down without one.
        OnTick += PopupMovableMilitaryCampLevelUpImmediatelyComplete_OnTick;
        OnClose += PopupMovableMilitaryCampLevelUpImmediatelyComplete_OnClose;
    }

    private bool PopupMovableMilitaryCampLevelUpImmediatelyComplete_OnActivated() => Activate();

    private void PopupMovableMilitaryCampLevelUpImmediatelyComplete_OnUpdate() => Redraw();

    private void PopupMovableMilitaryCampLevelUpImmediatelyComplete_OnTick() => Redraw();

    // The camp's finish-now popup never holds a close back.
    private bool PopupMovableMilitaryCampLevelUpImmediatelyComplete_OnClose() => true;
}

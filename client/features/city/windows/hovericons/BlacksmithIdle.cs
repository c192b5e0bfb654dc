/*
 * Prompts for forging while the blacksmith is idle and its building passes the idle condition,
 * listening to blacksmith and construction worker changes; a tap opens the Forge window.
 */
namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over an idle blacksmith: gear can be forged.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.TextPath)]
public sealed class BlacksmithIdle : IdleTextHoverIcon
{
    protected override string Message => "$str_ui_hover_production_possibility";

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BlacksmithIdleRequired = true;
        conditions.BuddyBuildingIdleRequired = true;
        listener.BlacksmithListening = true;
        listener.ConstructionWorkerListening = true;
    }

    protected override bool Pressed()
    {
        UiSystem.Required.Open<Forge>();
        // False leaves the icon open behind the window.
        return false;
    }
}

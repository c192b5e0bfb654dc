/*
 * Offers alliance help for the running research, and a tap sends a help request built from the
 * research help type and the instance id of the active skill's record.
 */
using Varnis.Data;

namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over an academy whose running research the alliance may still help.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.TimePath)]
public sealed class AcademyTimeHelp : HoverIcon
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.AcademyTimeHelpReceivableRequired = true;
        listener.AcademyListening = true;
        listener.AllianceTimerHelpListening = true;
    }

    /// <summary>
    /// With no active research there is nothing to request, so true only closes the icon.
    /// </summary>
    protected override bool Pressed() => ParameterCenter.ActiveResearchSkill is { } skill
        ? PlayAndClose<AllianceTimerHelpRequest>(null, AllianceTimerHelpType.Research, skill.Record.InstanceId)
        : true;
}

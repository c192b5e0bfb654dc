/*
 * Offers alliance help for the running forging, and a tap sends a help request built from the gear
 * forge help type and the instance id of the blacksmith's record.
 */
using Varnis.Data;

namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over a blacksmith whose running forging the alliance may still help.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.TimePath)]
public sealed class BlacksmithTimeHelp : HoverIcon
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BlacksmithTimeHelpReceivableRequired = true;
        listener.AllianceTimerHelpListening = true;
        listener.BlacksmithListening = true;
    }

    /// <summary>
    /// With no blacksmith there is nothing to request, so true only closes the icon.
    /// </summary>
    protected override bool Pressed() => ParameterCenter.Blacksmith is { } blacksmith
        ? PlayAndClose<AllianceTimerHelpRequest>(null, AllianceTimerHelpType.LordGearForge, blacksmith.Record.InstanceId)
        : true;
}

/*
 * Asks the alliance to help a hospital's treatment: a tap sends a request with the treatment type
 * and the instance id of the hospital's record, then closes the icon. Without a hospital it closes
 * and sends nothing.
 */
using Varnis.Data;

namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over a hospital whose running treatment the alliance may still help.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.TimePath)]
public sealed class HospitalTimeHelp : HoverIcon
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.HospitalTimeHelpReceivableRequired = true;
        listener.AllianceTimerHelpListening = true;
        listener.HospitalListening = true;
    }

    protected override bool Pressed() => ParameterCenter.Hospital is { } hospital
        ? PlayAndClose<AllianceTimerHelpRequest>(null, AllianceTimerHelpType.Treatment, hospital.Record.InstanceId)
        : true;
}

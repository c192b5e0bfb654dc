using Engine.Animation;
using Engine.Templates;

namespace Varnis.Client.UI;

/// <summary>The attack warning: an edge glow in the colour of danger, without a line of its own (the alert button counts down).</summary>
[TemplateSet]
public static class WarningAlertTemplates
{
    private static readonly AnimatorController Pulse = EdgeGlowAlerts.PulseOf("warning_alert");

    public static void Register() => TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Top + "/" + WindowClass.Of(typeof(WarningAlert)).PrefabName, b =>
        EdgeGlowAlerts.Build(b, Pulse, noticeKey: null, UiLook.Danger));
}

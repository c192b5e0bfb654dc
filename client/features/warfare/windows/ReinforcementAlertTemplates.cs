using Engine.Animation;
using Engine.Templates;

namespace Varnis.Client.UI;

/// <summary>The reinforcement alert: the transport alert's edge glow and pulse, in the colour of allies' help.</summary>
[TemplateSet]
public static class ReinforcementAlertTemplates
{
    private static readonly AnimatorController Pulse = EdgeGlowAlerts.PulseOf("reinforcement_alert");

    public static void Register() => TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Top + "/" + WindowClass.Of(typeof(ReinforcementAlert)).PrefabName, b =>
        EdgeGlowAlerts.Build(b, Pulse, ReinforcementAlert.NoticeKey, UiLook.Primary));
}

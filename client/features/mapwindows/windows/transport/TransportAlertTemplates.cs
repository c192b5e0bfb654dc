using Engine.Animation;
using Engine.Templates;

namespace Varnis.Client.UI;

/// <summary>The transport alert: an edge glow in the colour of gains under its line of text.</summary>
[TemplateSet]
public static class TransportAlertTemplates
{
    private static readonly AnimatorController Pulse = EdgeGlowAlerts.PulseOf("lobby_alert");

    public static void Register() => TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Top + "/" + WindowClass.Of(typeof(TransportAlert)).PrefabName, b =>
        EdgeGlowAlerts.Build(b, Pulse, TransportAlert.NoticeKey, UiLook.Increase));
}

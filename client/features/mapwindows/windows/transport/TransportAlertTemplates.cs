using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The transport alert: a glow along the screen's edges under a short line at the top, on an animator whose pulse
/// loops until the alert is closed. Nothing of it takes the pointer, so the game beneath stays usable.
/// </summary>
[TemplateSet]
public static class TransportAlertTemplates
{
    public const float PulseSeconds = 1.2f;
    private const float EdgeWidth = 18f;

    private static readonly AnimatorController Pulse = PulseOf("lobby_alert");

    public static void Register() => TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Top + "/" + WindowClass.Of(typeof(TransportAlert)).PrefabName, b =>
        EdgeGlow(b, Pulse, TransportAlert.NoticeKey, UiLook.Increase));

    /// <summary>The looping pulse of an edge-glow alert.</summary>
    public static AnimatorController PulseOf(string name) => AnimatorController.Create(name, c => c.BaseLayer(l => l.State(TransportAlert.PulseState, PulseSeconds, loop: true)));

    /// <summary>An alert's glow along the screen's edges in <paramref name="tint"/> under its line of text, on <paramref name="pulse"/>.</summary>
    public static void EdgeGlow(ObjectBuilder b, AnimatorController pulse, string noticeKey, Color tint) => b
        .Stretch()
        .Element(TransportAlert.Animator, a =>
        {
            var glow = tint with { A = 0.45f };
            a.Stretch().WithAnimator(pulse);
            Edge(a, "sys_edge_top", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -EdgeWidth), Vector2.Zero, glow);
            Edge(a, "sys_edge_bottom", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, EdgeWidth), glow);
            Edge(a, "sys_edge_left", Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(EdgeWidth, 0f), glow);
            Edge(a, "sys_edge_right", new Vector2(1f, 0f), Vector2.One, new Vector2(-EdgeWidth, 0f), Vector2.Zero, glow);
            a.Label(TransportAlert.NoticeText, noticeKey, t => t.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(640f, 44f).Position(0f, -(ResourceTemplates.BarHeight + 64f)),
                UiLook.Style with { Text = tint }, TextAnchor.MiddleCenter);
        });

    private static void Edge(ObjectBuilder a, string name, Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax, Color glow) =>
        a.Image(name, build: e => e.Anchors(min, max).Offsets(offsetMin, offsetMax).With<Image>(Passive), color: glow);

    private static void Passive(Image image) => image.RaycastTarget = false;
}

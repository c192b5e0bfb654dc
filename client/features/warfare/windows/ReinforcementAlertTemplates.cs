using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The reinforcement alert: a glow along the screen's edges under a short line at the top, on an animator whose pulse
/// loops until the alert is closed. Nothing of it takes the pointer, so the game beneath stays usable.
/// </summary>
[TemplateSet]
public static class ReinforcementAlertTemplates
{
    public const float PulseSeconds = 1.2f;
    private const float EdgeWidth = 18f;

    private static readonly Color Glow = UiLook.Primary with { A = 0.45f };

    private static readonly AnimatorController Pulse = AnimatorController.Create("reinforcement_alert", c => c.BaseLayer(l => l.State(ReinforcementAlert.PulseState, PulseSeconds, loop: true)));

    public static void Register() => TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Top + "/" + WindowClass.Of(typeof(ReinforcementAlert)).PrefabName, b => b
        .Stretch()
        .Element(ReinforcementAlert.Animator, a =>
        {
            a.Stretch().WithAnimator(Pulse);
            Edge(a, "sys_edge_top", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -EdgeWidth), Vector2.Zero);
            Edge(a, "sys_edge_bottom", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, EdgeWidth));
            Edge(a, "sys_edge_left", Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(EdgeWidth, 0f));
            Edge(a, "sys_edge_right", new Vector2(1f, 0f), Vector2.One, new Vector2(-EdgeWidth, 0f), Vector2.Zero);
            a.Label("sys_alert_txt", ReinforcementAlert.NoticeKey, t => t.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(640f, 44f).Position(0f, -(ResourceTemplates.BarHeight + 64f)),
                UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter);
        }));

    private static void Edge(ObjectBuilder a, string name, Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax) =>
        a.Image(name, build: e => e.Anchors(min, max).Offsets(offsetMin, offsetMax).With<Image>(Passive), color: Glow);

    private static void Passive(Image image) => image.RaycastTarget = false;
}

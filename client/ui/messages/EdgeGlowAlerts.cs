using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The alerts that lie over the game as a glow along the screen's edges, some under a short line at the top, on an
/// animator whose pulse loops until the alert is closed. Nothing of them takes the pointer, so the game beneath stays
/// usable.
/// </summary>
public static class EdgeGlowAlerts
{
    public const string Animator = "sys_lobby_alert";
    public const string PulseState = "lobby_alert_alpha";
    public const string NoticeText = "sys_alert_txt";
    public const float PulseSeconds = 1.2f;
    private const float EdgeWidth = 18f;
    private const float LineHeight = 44f;
    private const float LineGap = 4f;

    private static float LineTop => -(ResourceTemplates.BarHeight + 64f);

    /// <summary>The looping pulse of an edge-glow alert.</summary>
    public static AnimatorController PulseOf(string name) => AnimatorController.Create(name, c => c.BaseLayer(l => l.State(PulseState, PulseSeconds, loop: true)));

    /// <summary>An alert's glow along the screen's edges in <paramref name="tint"/>, under its line of text when it has one, on <paramref name="pulse"/>.</summary>
    public static void Build(ObjectBuilder b, AnimatorController pulse, string? noticeKey, Color tint) => b
        .Stretch()
        .Element(Animator, a =>
        {
            var glow = tint with { A = 0.45f };
            a.Stretch().WithAnimator(pulse);
            Edge(a, "sys_edge_top", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -EdgeWidth), Vector2.Zero, glow);
            Edge(a, "sys_edge_bottom", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, EdgeWidth), glow);
            Edge(a, "sys_edge_left", Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(EdgeWidth, 0f), glow);
            Edge(a, "sys_edge_right", new Vector2(1f, 0f), Vector2.One, new Vector2(-EdgeWidth, 0f), Vector2.Zero, glow);
            if (noticeKey is not null)
            {
                a.Label(NoticeText, noticeKey, t => t.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(640f, LineHeight).Position(0f, LineTop),
                    UiLook.Style with { Text = tint }, TextAnchor.MiddleCenter);
            }
        });

    /// <summary>
    /// Hides the alert's line while a window or popup is open, whose title row it would lie across; the glow stays.
    /// Two alerts' lines shown at once stand one under the other, the first opened on top, and below the open chat's
    /// tabs where they would lie over them. To be called as the alert is built.
    /// </summary>
    public static void KeepLineOffWindows(UiBehaviour alert)
    {
        ArgumentNullException.ThrowIfNull(alert);
        alert.OnDraw += () => alert.SetActive(NoticeText, !AnyWindowOpen());
        ChatTabsClearance.Keep(alert, NoticeText, place => place with { Y = place.Y - (LinesBefore(alert) * (LineHeight + LineGap)) });
    }

    /// <summary>Starts the alert's pulse over, as every opening does.</summary>
    public static bool Restart(UiBehaviour alert)
    {
        ArgumentNullException.ThrowIfNull(alert);
        alert.Find<Animator>(Animator)?.Play(PulseState, 0, 0f);
        return true;
    }

    // A loop, not a query: it runs every frame while an alert shows.
    private static bool AnyWindowOpen()
    {
        var windows = UiSystem.Required;

        var all = windows.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is { IsOpen: true, Layer: UiLayers.Window or UiLayers.Popup } open && open.SceneObject.ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    // How many alerts opened before this one show their line now.
    private static int LinesBefore(UiBehaviour alert)
    {
        var count = 0;
        var all = UiSystem.Required.All;
        for (var i = 0; i < all.Count && !ReferenceEquals(all[i], alert); i++)
        {
            if (all[i] is { IsOpen: true } other && other.SceneObject.ActiveInHierarchy && other.Find<RectTransform>(NoticeText) is { SceneObject.ActiveInHierarchy: true })
            {
                count++;
            }
        }

        return count;
    }

    private static void Edge(ObjectBuilder a, string name, Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax, Color glow) =>
        a.Image(name, build: e => e.Anchors(min, max).Offsets(offsetMin, offsetMax).With<Image>(Passive), color: glow);

    private static void Passive(Image image) => image.RaycastTarget = false;
}

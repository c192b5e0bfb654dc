using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The alert buttons at the right (their places are the HUD's right column's): the mark of what comes and the time to its arrival.</summary>
[TemplateSet]
public static class AlertButtonTemplates
{
    public static readonly string ButtonPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/" + WindowClass.Of(typeof(AlertButton)).PrefabName;

    private const float Width = HudRightColumn.AlertWidth;

    // The first place, left of the kingdom map's mini-map; each button takes its own place as it draws.
    private const float RightMargin = 244f;
    private const float TopRowY = 78f;

    private static readonly Vector2 Right = new(1f, 0.5f);

    public static void Register() => TemplateRegistry.Register(ButtonPath, b => b
        .Stretch()
        .Alert(AlertButton.RedButton, AlertButton.RedTimeText, 0, UiLook.Danger, m => m
            .Mark(AlertButton.AttackImage, "$str_common_action_attack")
            .Mark(AlertButton.RallyAttackImage, "$str_common_action_rally")
            .Mark(AlertButton.ScoutImage, "$str_common_action_scout"))
        .Alert(AlertButton.BlueButton, AlertButton.BlueTimeText, 1, new Engine.Graphics.Color(0.25f, 0.45f, 0.8f), m => m.Mark("sys_support_image", "$str_ui_common_support"))
        .Alert(AlertButton.GreenButton, AlertButton.GreenTimeText, 2, new Engine.Graphics.Color(0.25f, 0.6f, 0.35f), m => m.Mark("sys_transport_image", "$str_ui_common_transport")));

    // Each button's own label carries the time; its marks sit over its upper part.
    private static ObjectBuilder Alert(this ObjectBuilder b, string name, string timeName, int row, Engine.Graphics.Color color, Action<ObjectBuilder> marks) =>
        b.ActionButton(name, timeName, string.Empty, UiLook.Style with { Control = color }, Width, x =>
        {
            x.Anchor(Right).Pivot(Right).Size(Width, UiLook.ButtonHeight + 24f).Position(-RightMargin, TopRowY - (row * (UiLook.ButtonHeight + 36f))).Inactive();
            x.Object.Find(timeName)!.GetComponent<RectTransform>()!.OffsetMax = new Vector2(0f, -24f);
            marks(x);
        });

    private static ObjectBuilder Mark(this ObjectBuilder b, string name, string key) =>
        b.Label(name, key, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(8f, -30f), new Vector2(-8f, -2f))
            .With<TextLabel>(l => l.RaycastTarget = false), UiLook.Style with { FontSize = UiLook.SmallSize }, TextAnchor.MiddleCenter);
}

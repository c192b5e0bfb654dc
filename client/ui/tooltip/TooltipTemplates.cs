using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The tooltip's template: a framed bubble whose bottom edge sits on the point it is placed at.</summary>
[TemplateSet]
public static class TooltipTemplates
{
    public const string Path = UiSystem.RootPath + "/" + UiLayers.Popup + "/tooltip";

    public static readonly Vector2 Size = new(380f, 150f);

    public static void Register() =>
        TemplateRegistry.Register(Path, b => b.Stretch().FramedPanel(Tooltip.Background, Size, p => p
            .Label(Tooltip.Title, string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
                .Offsets(new Vector2(UiLook.Gap, -48f), new Vector2(-UiLook.Gap, -8f)).With<TextLabel>(l => l.FontSize = UiLook.BodySize), UiLook.Style, TextAnchor.MiddleCenter)
            .Image(Tooltip.Bar, build: r => r.Anchors(new Vector2(0f, 1f), Vector2.One).Offsets(new Vector2(UiLook.Gap, -54f), new Vector2(-UiLook.Gap, -52f)), color: UiLook.Edge)
            .Label(Tooltip.Description, string.Empty, t => t.Stretch().Offsets(new Vector2(UiLook.Gap, 8f), new Vector2(-UiLook.Gap, -60f))
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.UpperCenter),
            place: f => f.Anchor(new Vector2(0.5f, 0.5f)).Pivot(new Vector2(0.5f, 0f)).With<Image>(i => i.RaycastTarget = false)));
}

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

    /// <summary>The height of the title's box for one line; a longer title grows the bubble.</summary>
    public const float TitleHeight = 40f;

    private const float TitleTop = 8f;
    private const float BarTop = 52f;
    private const float BarHeight = 2f;
    private const float DescriptionTop = 60f;
    private const float DescriptionBottom = 8f;

    public static readonly Vector2 Size = new(380f, 150f);

    public static void Register() =>
        TemplateRegistry.Register(Path, b => b.Stretch().FramedPanel(Tooltip.Background, Size, p => p
            .Label(Tooltip.Title, string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f))
                .Offsets(new Vector2(UiLook.Gap, -TitleTop - TitleHeight), new Vector2(-UiLook.Gap, -TitleTop)).With<TextLabel>(l => l.FontSize = UiLook.BodySize), UiLook.Style, TextAnchor.MiddleCenter)
            .Image(Tooltip.Bar, build: r => r.Anchors(new Vector2(0f, 1f), Vector2.One).Offsets(new Vector2(UiLook.Gap, -BarTop - BarHeight), new Vector2(-UiLook.Gap, -BarTop)), color: UiLook.Edge)
            .Label(Tooltip.Description, string.Empty, t => t.Stretch().Offsets(new Vector2(UiLook.Gap, DescriptionBottom), new Vector2(-UiLook.Gap, -DescriptionTop))
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.UpperCenter),
            place: f => f.Anchor(new Vector2(0.5f, 0.5f)).Pivot(new Vector2(0.5f, 0f)).With<Image>(i => i.RaycastTarget = false)));

    /// <summary>
    /// Makes the title's box <paramref name="grow"/> units taller than one line, the bubble with it, and the bar and
    /// the description stand that much lower; 0 puts the template's own layout back.
    /// </summary>
    public static void GrowTitle(RectTransform background, RectTransform title, RectTransform bar, RectTransform description, float grow)
    {
        ArgumentNullException.ThrowIfNull(background);
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(bar);
        ArgumentNullException.ThrowIfNull(description);
        background.SizeDelta = Size + new Vector2(UiLook.EdgeWidth * 2f, (UiLook.EdgeWidth * 2f) + grow);
        title.OffsetMin = new Vector2(title.OffsetMin.X, -TitleTop - TitleHeight - grow);
        bar.OffsetMin = new Vector2(bar.OffsetMin.X, -BarTop - BarHeight - grow);
        bar.OffsetMax = new Vector2(bar.OffsetMax.X, -BarTop - grow);
        description.OffsetMax = new Vector2(description.OffsetMax.X, -DescriptionTop - grow);
    }
}

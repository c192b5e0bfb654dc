using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The character dialog page: the speaker's picture on its side, the name and the line; a press anywhere ends the page.</summary>
[TemplateSet]
public static class GuideTemplates
{
    public static readonly string DialogPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/dialog";

    private static readonly Vector2 PanelSize = new(900f, 220f);
    private static readonly Vector2 IllustSize = new(220f, 300f);

    public static void Register() => TemplateRegistry.Register(DialogPath, b => b.Stretch().DimmedBackdrop()
        .Button(Dialog.FinishButton, string.Empty, f => f.Stretch(), UiLook.Style with { Control = new Engine.Graphics.Color(0f, 0f, 0f, 0f) })
        .FramedPanel("sys_frame", PanelSize, p => p
            .Label(Dialog.NameText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(PanelSize.X - 2f * UiLook.Padding, 36f).Position(0f, -UiLook.Padding - 18f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
            .BodyText(Dialog.LineText, string.Empty, UiLook.Padding + 44f, UiLook.Padding),
            place: f => f.Anchor(new Vector2(0.5f, 0f)).Position(0f, UiLook.Padding + PanelSize.Y / 2f))
        .Element(Dialog.LeftSide, s => s.Anchor(Vector2.Zero).Size(IllustSize.X, IllustSize.Y).Position(UiLook.Padding + IllustSize.X / 2f, PanelSize.Y + IllustSize.Y / 2f)
            .PlaceholderImage(Dialog.IllustImage, string.Empty, i => i.Stretch()))
        .Element(Dialog.RightSide, s => s.Anchor(new Vector2(1f, 0f)).Size(IllustSize.X, IllustSize.Y).Position(-UiLook.Padding - IllustSize.X / 2f, PanelSize.Y + IllustSize.Y / 2f)
            .PlaceholderImage(Dialog.IllustImage, string.Empty, i => i.Stretch())));
}

using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client;

/// <summary>
/// The client's one look: colours, text sizes and spacing, and the few compositions every window is made of (a
/// dimmed backdrop, a framed panel with a header, primary and secondary buttons, a labelled placeholder picture).
/// Window templates state their controls through these, so a change here reaches every window.
/// </summary>
public static class UiLook
{
    public static Color Backdrop { get; } = new(0.02f, 0.03f, 0.05f, 0.62f);

    public static Color Panel { get; } = new(0.12f, 0.14f, 0.18f);

    public static Color Header { get; } = new(0.18f, 0.21f, 0.27f);

    /// <summary>A slider's groove: darker than the panels and headers sliders stand on.</summary>
    public static Color Track { get; } = new(0.05f, 0.06f, 0.08f);

    /// <summary>The trim around panels.</summary>
    public static Color Edge { get; } = new(0.74f, 0.6f, 0.33f);

    public static Color Text { get; } = new(0.94f, 0.93f, 0.89f);

    public static Color MutedText { get; } = new(0.66f, 0.69f, 0.74f);

    /// <summary>The confirming action: gold with dark text.</summary>
    public static Color Primary { get; } = new(0.86f, 0.68f, 0.3f);

    public static Color PrimaryText { get; } = new(0.13f, 0.1f, 0.05f);

    /// <summary>Cancelling and other actions.</summary>
    public static Color Secondary { get; } = new(0.3f, 0.34f, 0.41f);

    /// <summary>Warnings: their trim and header.</summary>
    public static Color Danger { get; } = new(0.72f, 0.24f, 0.2f);

    /// <summary>A value that rises: a gain for the player.</summary>
    public static Color Increase { get; } = new(0.42f, 0.86f, 0.42f);

    /// <summary>A value that falls.</summary>
    public static Color Decrease { get; } = new(0.93f, 0.4f, 0.36f);

    /// <summary>Placeholder pictures: the art they stand for is not ours.</summary>
    public static Color Placeholder { get; } = new(0.25f, 0.29f, 0.35f);

    public static float TitleSize => 30f;

    public static float BodySize => 24f;

    public static float SmallSize => 20f;

    public static float Padding => 24f;

    public static float Gap => 16f;

    public static float EdgeWidth => 3f;

    public static float HeaderHeight => 64f;

    public static float ButtonHeight => 60f;

    public static float ButtonWidth => 220f;

    public static float RedDotSize => 26f;

    /// <summary>The engine's element style in this look (panels, controls, text on panels).</summary>
    public static UiStyle Style { get; } = new()
    {
        Panel = Panel,
        Track = Track,
        Control = Secondary,
        Knob = Text,
        Accent = Primary,
        Text = Text,
        Caption = Text,
        Field = new Color(0.08f, 0.09f, 0.12f),
        Placeholder = MutedText,
        FontSize = BodySize,
    };

    public static UiStyle PrimaryButton { get; } = Style with { Control = Primary, Text = PrimaryText };

    public static UiStyle SecondaryButton { get; } = Style with { Control = Secondary, Text = Text };

    /// <summary>A full-screen dimmed layer that takes every click, so nothing under a dialog can be used.</summary>
    public static ObjectBuilder DimmedBackdrop(this ObjectBuilder builder, string name = "sys_backdrop") =>
        builder.Image(name, build: b => b.Stretch(), color: Backdrop);

    /// <summary>
    /// A centred panel of <paramref name="size"/> in a trim of <paramref name="edge"/> (the look's edge colour unless
    /// given); <paramref name="content"/> states what the panel holds.
    /// </summary>
    public static ObjectBuilder FramedPanel(
        this ObjectBuilder builder,
        string name,
        Vector2 size,
        Action<ObjectBuilder> content,
        Color? edge = null,
        Action<ObjectBuilder>? place = null) =>
        builder.Image(name, build: f =>
        {
            f.Size(size + new Vector2(EdgeWidth * 2f)).Panel("sys_panel", p =>
            {
                p.Stretch(EdgeWidth);
                content(p);
            }, Style);
            place?.Invoke(f);
        }, color: edge ?? Edge);

    /// <summary>A band across the top of a panel with a centred title label.</summary>
    public static ObjectBuilder HeaderBand(this ObjectBuilder builder, string titleName, string title, Color? color = null) =>
        builder.Image("sys_header", build: h => h
            .Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(0f, -HeaderHeight), Vector2.Zero)
            .Label(titleName, title, t => t.Stretch(Padding / 2f).With<TextLabel>(l => l.FontSize = TitleSize), Style, TextAnchor.MiddleCenter),
            color: color ?? Header);

    /// <summary>A wrapped, centred body text filling the panel between its header and its button row.</summary>
    public static ObjectBuilder BodyText(this ObjectBuilder builder, string name, string text, float top, float bottom) =>
        builder.Label(name, text, t => t.Stretch().Offsets(new Vector2(Padding, bottom), new Vector2(-Padding, -top)), Style, TextAnchor.MiddleCenter);

    /// <summary>A row of buttons along the bottom of a panel, centred, spaced by the look's gap.</summary>
    public static ObjectBuilder ButtonRow(this ObjectBuilder builder, Action<ObjectBuilder> buttons) =>
        builder.Element("sys_buttons", r =>
        {
            r.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(Padding, Padding), new Vector2(-Padding, Padding + ButtonHeight));
            r.RowLayout(Gap, adjust: g =>
            {
                g.ChildAlignment = TextAnchor.MiddleCenter;
                g.ChildForceExpandWidth = false;
                g.ChildControlWidth = false;
            });
            buttons(r);
        });

    /// <summary>A button whose label is named <paramref name="labelName"/>, so a window can address the label by name.</summary>
    public static ObjectBuilder ActionButton(
        this ObjectBuilder builder,
        string name,
        string labelName,
        string text,
        UiStyle style,
        float? width = null,
        Action<ObjectBuilder>? place = null) =>
        builder.Button(name, text, b =>
        {
            b.Size(width ?? ButtonWidth, ButtonHeight).Layout(width ?? ButtonWidth, ButtonHeight);
            b.Object.Find("Text")!.Name = labelName;
            place?.Invoke(b);
        }, style);

    /// <summary>
    /// A red dot at a button's top right corner, hidden until its window lights it; with <paramref name="countName"/>,
    /// a label inside it for a count.
    /// </summary>
    public static ObjectBuilder RedDot(this ObjectBuilder builder, string name, string? countName = null) =>
        builder.Image(name, build: d =>
        {
            d.Anchor(Vector2.One).Size(RedDotSize, RedDotSize).Position(-4f, -4f).Inactive().With<Image>(i => i.RaycastTarget = false);
            if (countName is not null)
            {
                d.Label(countName, string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = SmallSize), Style with { Text = Text }, TextAnchor.MiddleCenter);
            }
        }, color: Danger);

    /// <summary>The quest guide's mark around a button, hidden until the guide points at it.</summary>
    public static ObjectBuilder GuideMark(this ObjectBuilder builder, string name) =>
        builder.Image(name, build: g => g.Stretch(-4f).Inactive().With<Image>(i => i.RaycastTarget = false), color: Primary with { A = 0.45f });

    /// <summary>
    /// A picture named by its sprite's path: a tinted box until the picture shows, which it loads when it first shows
    /// unless its window has asked for another, with a caption (smaller text for small boxes) that names a picture the
    /// image loader could not find.
    /// </summary>
    public static ObjectBuilder PlaceholderImage(this ObjectBuilder builder, string name, string path, Action<ObjectBuilder>? build = null, float? textSize = null) =>
        builder.Image(name, path, b =>
        {
            b.With<PictureCaption>();
            if (path.Length > 0)
            {
                b.With<TemplatePicture>();
            }

            b.Label(PictureCaption.LabelName, string.Empty, t => t.Stretch(2f).With<TextLabel>(l => l.FontSize = textSize ?? SmallSize), Style, TextAnchor.MiddleCenter);
            build?.Invoke(b);
        }, Placeholder);

    /// <summary>
    /// A picture that the image loader fills: tinted in the placeholder look until its picture is found, then drawn in
    /// the picture's own colours. With <paramref name="path"/>, the template's own picture shows until the window
    /// names another (a slot's plain back, a currency's mark).
    /// </summary>
    public static ObjectBuilder LoadedPicture(this ObjectBuilder builder, string name, Action<ObjectBuilder>? build = null, Color? color = null, string? path = null) =>
        builder.Image(name, path, b =>
        {
            b.With<PictureCaption>();
            if (path is { Length: > 0 })
            {
                b.With<TemplatePicture>();
            }

            build?.Invoke(b);
        }, color);

    /// <summary>A turning ring of dots, brightest first: something is under way.</summary>
    public static ObjectBuilder Spinner(this ObjectBuilder builder, string name, float size, Action<ObjectBuilder>? place = null) =>
        builder.Element(name, s =>
        {
            s.Size(size, size).With<UiSpinner>();
            place?.Invoke(s);
            const int Dots = 8;
            var dot = size / 5f;
            for (var i = 0; i < Dots; i++)
            {
                var angle = MathF.Tau * i / Dots;
                var fade = 1f - (i / (float)Dots * 0.85f);
                s.Image("dot_" + i, build: d => d.Size(dot, dot).Position(MathF.Sin(angle) * (size - dot) / 2f, MathF.Cos(angle) * (size - dot) / 2f)
                    .With<Image>(img => img.RaycastTarget = false), color: Primary with { A = fade });
            }
        });
}

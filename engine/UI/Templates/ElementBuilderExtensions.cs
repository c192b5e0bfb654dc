using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI.Controls;
using Engine.UI.Layout;

namespace Engine.UI.Templates;

/// <summary>
/// The toolkit's elements as template statements. Each adds a child of that name with the element's usual parts
/// (named as the toolkit names them: a button's "Text", a scroll view's "Viewport/Content"...) and then runs
/// <c>build</c> on it, for its rectangle, its own children and any value to change:
/// <code>
/// b.Panel("sys_root", p => p
///     .Stretch()
///     .Label("sys_title_txt", "$str_title", t => t.Anchors(new(0f, 1f), Vector2.One).Offsets(new(16f, -56f), new(-16f, -8f)))
///     .Button("close_button", "$str_ui_close", c => c.Size(160f, 48f).Anchor(new(1f, 0f)).Pivot(new(1f, 0f)))
///     .ScrollView("sys_list", build: s => s.Stretch(64f)));
/// </code>
/// Colours and the text size come from <paramref name="style"/> parameters (<see cref="UiStyle.Plain"/> when none is
/// given). The element's values are set before those that <c>build</c> states, so <c>build</c> can change any of them.
/// </summary>
public static class ElementBuilderExtensions
{
    /// <summary>The opacity of the accent that tints a toggle without a box while it is on.</summary>
    /// <summary>The name of a scroll view's track along its right edge, shown while its content is taller than its view.</summary>
    public const string ScrollTrackName = "sys_scroll_track";

    /// <summary>The name of the handle in a scroll view's track.</summary>
    public const string ScrollHandleName = "sys_scroll_handle";

    private const float BoxlessTintAlpha = 0.22f;
    private const float ScrollTrackWidth = 8f;

    /// <summary>A bare rectangle, to place and group other elements.</summary>
    public static ObjectBuilder Element(this ObjectBuilder builder, string name, Action<ObjectBuilder>? build = null) =>
        builder.Add(builder.AddChild(name).Rect(), build);

    /// <summary>A rectangle in the style's panel colour.</summary>
    public static ObjectBuilder Panel(this ObjectBuilder builder, string name, Action<ObjectBuilder>? build = null, UiStyle? style = null) =>
        builder.Add(builder.AddChild(name).AsImage((style ?? UiStyle.Plain).Panel), build);

    /// <summary>An image of a sprite by path (a plain rectangle without one), tinted by <paramref name="color"/> (white unless given).</summary>
    public static ObjectBuilder Image(this ObjectBuilder builder, string name, string? sprite = null, Action<ObjectBuilder>? build = null, Color? color = null) =>
        builder.Add(builder.AddChild(name).AsImage(color ?? Color.White, sprite), build);

    /// <summary>A label that lets the pointer through.</summary>
    public static ObjectBuilder Label(
        this ObjectBuilder builder,
        string name,
        string text,
        Action<ObjectBuilder>? build = null,
        UiStyle? style = null,
        TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var look = style ?? UiStyle.Plain;
        return builder.Add(builder.AddChild(name).AsLabel(text, look.FontSize, look.Text, alignment), build);
    }

    /// <summary>A button: a background image with a centred label child "Text".</summary>
    public static ObjectBuilder Button(this ObjectBuilder builder, string name, string text, Action<ObjectBuilder>? build = null, UiStyle? style = null) =>
        builder.Add(builder.AddChild(name).AsButton(text, style ?? UiStyle.Plain), build);

    /// <summary>
    /// A toggle: a square "Background" of <paramref name="boxSize"/> at its left with a "Checkmark" inside, and a
    /// "Label" filling the rest (with no box, the checkmark is a light tint over the whole toggle, as for a row
    /// that is picked as a whole); a click anywhere on it switches it. When <paramref name="grouped"/>, it joins the
    /// toggle group of its nearest ancestor that has one.
    /// </summary>
    public static ObjectBuilder Toggle(
        this ObjectBuilder builder,
        string name,
        string text,
        Action<ObjectBuilder>? build = null,
        UiStyle? style = null,
        float boxSize = 40f,
        bool grouped = false) =>
        builder.Add(builder.AddChild(name).AsToggle(text, style ?? UiStyle.Plain, boxSize, group: null, grouped), build);

    /// <summary>
    /// A horizontal slider from 0 to 1: "Background" (the track), "Fill Area/Fill" and "Handle Slide Area/Handle"; the
    /// handle stays within the track at both ends.
    /// </summary>
    public static ObjectBuilder Slider(this ObjectBuilder builder, string name, Action<ObjectBuilder>? build = null, UiStyle? style = null, float handleWidth = 30f) =>
        builder.Add(builder.AddChild(name).AsSlider(style ?? UiStyle.Plain, handleWidth), build);

    /// <summary>
    /// A vertical scroll view: "Viewport" (clipping) holding "Content", a column that grows with its children;
    /// <paramref name="content"/> states those children.
    /// </summary>
    public static ObjectBuilder ScrollView(
        this ObjectBuilder builder,
        string name,
        Action<ObjectBuilder>? content = null,
        Action<ObjectBuilder>? build = null,
        UiStyle? style = null,
        float spacing = 4f) =>
        builder.Add(builder.AddChild(name).AsScrollView(style ?? UiStyle.Plain, spacing, content), build);

    /// <summary>
    /// A horizontal page control: "Viewport" (clipping, <paramref name="pageWidth"/> wide) holding "Content", a row of
    /// <paramref name="pages"/> pages "page_0", "page_1", ... each the viewport's size; <paramref name="page"/> states
    /// each page's children.
    /// </summary>
    public static ObjectBuilder ScrollSnap(
        this ObjectBuilder builder,
        string name,
        float pageWidth,
        int pages,
        Action<ObjectBuilder, int>? page = null,
        Action<ObjectBuilder>? build = null,
        UiStyle? style = null) =>
        builder.Add(builder.AddChild(name).AsScrollSnap(style ?? UiStyle.Plain, pageWidth, pages, page), build);

    /// <summary>An input field with a "Placeholder" showing <paramref name="placeholder"/> while empty, and a "Text" label.</summary>
    public static ObjectBuilder InputField(this ObjectBuilder builder, string name, string placeholder, Action<ObjectBuilder>? build = null, UiStyle? style = null) =>
        builder.Add(builder.AddChild(name).AsInputField(placeholder, style ?? UiStyle.Plain), build);

    /// <summary>A drop-down with a caption "Label" and the given options; its list shows rows of <paramref name="itemHeight"/>.</summary>
    public static ObjectBuilder Dropdown(
        this ObjectBuilder builder,
        string name,
        IEnumerable<string> options,
        Action<ObjectBuilder>? build = null,
        UiStyle? style = null,
        float itemHeight = 40f)
    {
        ArgumentNullException.ThrowIfNull(options);
        var texts = options.ToArray();
        return builder.Add(builder.AddChild(name).AsDropdown(texts, style ?? UiStyle.Plain, itemHeight), build);
    }

    /// <summary>A rectangle that lays its children out left to right.</summary>
    public static ObjectBuilder Row(this ObjectBuilder builder, string name, Action<ObjectBuilder>? build = null, float spacing = 0f, RectOffset padding = default) =>
        builder.Add(builder.AddChild(name).RowLayout(spacing, padding), build);

    /// <summary>A rectangle that lays its children out top to bottom.</summary>
    public static ObjectBuilder Column(this ObjectBuilder builder, string name, Action<ObjectBuilder>? build = null, float spacing = 0f, RectOffset padding = default) =>
        builder.Add(builder.AddChild(name).ColumnLayout(spacing, padding), build);

    /// <summary>A rectangle that lays its children out in cells of one size.</summary>
    public static ObjectBuilder Grid(
        this ObjectBuilder builder,
        string name,
        Vector2 cellSize,
        Action<ObjectBuilder>? build = null,
        Vector2 spacing = default,
        RectOffset padding = default) =>
        builder.Add(builder.AddChild(name).GridLayout(cellSize, spacing, padding), build);

    /// <summary>
    /// Runs the template's own statements on an element just added and given its usual parts, then goes on with the
    /// parent (without a closure per element, as every window states hundreds).
    /// </summary>
    private static ObjectBuilder Add(this ObjectBuilder parent, ObjectBuilder element, Action<ObjectBuilder>? build)
    {
        build?.Invoke(element);
        return parent;
    }

    internal static ObjectBuilder AsImage(this ObjectBuilder builder, Color color, string? sprite = null) =>
        builder.Rect().With<Image, (Color Color, string? Sprite)>((color, sprite), static (i, look) =>
        {
            i.Color = look.Color;
            i.SpritePath = look.Sprite;
        });

    internal static ObjectBuilder AsLabel(this ObjectBuilder builder, string text, float fontSize, Color color, TextAnchor alignment) =>
        builder.Rect().With<TextLabel, (string Text, float FontSize, Color Color, TextAnchor Alignment)>((text, fontSize, color, alignment), static (l, look) =>
        {
            l.Text = look.Text;
            l.FontSize = look.FontSize;
            l.Color = look.Color;
            l.Alignment = look.Alignment;
            l.RaycastTarget = false;
        });

    internal static ObjectBuilder AsButton(this ObjectBuilder builder, string text, UiStyle style) =>
        builder.AsImage(style.Control)
            .With<Button>()
            .Child("Text", t => t.AsFillingLabel(text, style.FontSize, TextAnchor.MiddleCenter, style.Text));

    internal static ObjectBuilder AsToggle(this ObjectBuilder builder, string text, UiStyle style, float boxSize, ToggleGroup? group, bool grouped)
    {
        // The whole rectangle takes the pointer, its label included: a row that is one toggle is picked anywhere on it.
        builder.Rect().With<Toggle>().With<Image>(i => i.Color = Color.Clear);
        SceneObject background = null!;
        SceneObject check = null!;
        // Without a box the toggle is its whole rectangle, and being on tints all of it.
        var boxless = boxSize <= 0f;
        builder.Child("Background", b =>
        {
            background = b.Object;
            (boxless ? b.Stretch() : b.Anchor(new Vector2(0f, 0.5f)).Size(boxSize, boxSize).Position(boxSize / 2f, 0f)).AsImage(boxless ? Color.Clear : style.Control)
                .Child("Checkmark", c =>
                {
                    check = c.Object;
                    (boxless ? c.Stretch() : c.Anchors(new Vector2(0.2f), new Vector2(0.8f)).Size(Vector2.Zero))
                        .AsImage(boxless ? style.Accent with { A = BoxlessTintAlpha } : style.Accent).With<Image>(i => i.RaycastTarget = false);
                });
        });
        builder.Child("Label", l => l.Stretch().Offsets(new Vector2(boxSize + 8f, 0f), Vector2.Zero).AsLabel(text, style.FontSize, style.Caption, TextAnchor.MiddleLeft));
        return builder.With<Toggle>(toggle =>
        {
            var mark = check.GetComponent<Image>()!;
            toggle.TargetGraphic = background.GetComponent<Image>();
            toggle.Graphic = mark;
            toggle.SetIsOnWithoutNotify(false);
            mark.CrossFadeAlpha(0f, 0f, ignoreTimeScale: true);
            toggle.Group = group ?? (grouped ? toggle.SceneObject.Parent?.GetComponentInParent<ToggleGroup>(includeInactive: true) : null);
        });
    }

    internal static ObjectBuilder AsSlider(this ObjectBuilder builder, UiStyle style, float handleWidth)
    {
        builder.Rect();
        SceneObject fill = null!;
        SceneObject handle = null!;
        // The handle travels between two insets of half its width, so it never stands past the track's ends; the
        // fill reaches back over the left inset, so it runs from the track's start to the handle's centre.
        var inset = new Vector2(handleWidth / 2f, 0f);
        builder.Child("Background", b => b.Stretch().AsImage(style.Track))
            .Child("Fill Area", a => a.Stretch().Offsets(inset, -inset).Child("Fill", f =>
            {
                fill = f.Object;
                f.Stretch().Offsets(-inset, Vector2.Zero).AsImage(style.Accent);
            }))
            .Child("Handle Slide Area", a => a.Stretch().Offsets(inset, -inset).Child("Handle", h =>
            {
                handle = h.Object;
                h.Size(handleWidth, 0f).Anchors(Vector2.Zero, new Vector2(0f, 1f)).AsImage(style.Knob ?? style.Control);
            }));
        return builder.With<Slider>(slider =>
        {
            slider.FillRect = fill.GetComponent<RectTransform>();
            slider.HandleRect = handle.GetComponent<RectTransform>();
            slider.TargetGraphic = handle.GetComponent<Image>();
            slider.SetValueWithoutNotify(0f);
        });
    }

    internal static ObjectBuilder AsScrollView(this ObjectBuilder builder, UiStyle style, float spacing, Action<ObjectBuilder>? content)
    {
        SceneObject viewport = null!;
        SceneObject rows = null!;
        builder.AsImage(style.Panel).Child("Viewport", v =>
        {
            viewport = v.Object;
            v.Stretch().With<RectMask>().Child("Content", c =>
            {
                rows = c.Object;
                c.Size(Vector2.Zero).Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Position(Vector2.Zero)
                    .ColumnLayout(spacing, adjust: g => g.ChildForceExpandHeight = false)
                    .FitContent();
                content?.Invoke(c);
            });
        });
        SceneObject handle = null!;
        builder.Child(ScrollTrackName, t =>
        {
            t.Anchors(new Vector2(1f, 0f), Vector2.One).Pivot(new Vector2(1f, 0.5f)).Offsets(new Vector2(-ScrollTrackWidth - 2f, 2f), new Vector2(-2f, -2f))
                .With<Image>(static i =>
                {
                    i.Color = new Color(0f, 0f, 0f, 0.35f);
                    i.RaycastTarget = false;
                })
                .Child(ScrollHandleName, h =>
                {
                    handle = h.Object;
                    // Light on any panel, whatever the list's own text colour.
                    h.Anchors(Vector2.Zero, Vector2.One).Offsets(Vector2.Zero, Vector2.Zero).With<Image>(static i =>
                    {
                        i.Color = new Color(0.85f, 0.85f, 0.85f, 0.75f);
                        i.RaycastTarget = false;
                    });
                })
                .Inactive();
        });
        return builder.With<ScrollView>(scroll =>
        {
            scroll.Viewport = viewport.GetComponent<RectTransform>();
            scroll.Content = rows.GetComponent<RectTransform>();
            scroll.Horizontal = false;
            scroll.VerticalHandle = handle.GetComponent<RectTransform>();
        });
    }

    internal static ObjectBuilder AsScrollSnap(this ObjectBuilder builder, UiStyle style, float pageWidth, int pages, Action<ObjectBuilder, int>? page)
    {
        SceneObject viewport = null!;
        SceneObject row = null!;
        builder.AsImage(style.Panel).Child("Viewport", v =>
        {
            viewport = v.Object;
            v.Stretch().With<RectMask>().Child("Content", c =>
            {
                row = c.Object;
                c.Anchors(Vector2.Zero, new Vector2(0f, 1f)).Pivot(new Vector2(0f, 0.5f)).Size(pageWidth * pages, 0f).Position(Vector2.Zero);
                for (var i = 0; i < pages; i++)
                {
                    var index = i;
                    c.Child("page_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), p =>
                    {
                        p.Anchors(Vector2.Zero, new Vector2(0f, 1f)).Pivot(new Vector2(0f, 0.5f)).Size(pageWidth, 0f).Position(index * pageWidth, 0f);
                        page?.Invoke(p, index);
                    });
                }
            });
        });
        return builder.With<ScrollSnap>(snap =>
        {
            snap.Viewport = viewport.GetComponent<RectTransform>();
            snap.Content = row.GetComponent<RectTransform>();
        });
    }

    internal static ObjectBuilder AsInputField(this ObjectBuilder builder, string placeholder, UiStyle style)
    {
        SceneObject hint = null!;
        SceneObject text = null!;
        builder.AsImage(style.Field).With<InputField>()
            .Child("Placeholder", h =>
            {
                hint = h.Object;
                h.AsFillingLabel(placeholder, style.FontSize, TextAnchor.MiddleLeft, style.Placeholder, 8f, FontStyles.Italic);
            })
            .Child("Text", t =>
            {
                text = t.Object;
                t.AsFillingLabel(string.Empty, style.FontSize, TextAnchor.MiddleLeft, style.Text, 8f);
            });
        return builder.With<InputField>(field =>
        {
            field.TextComponent = text.GetComponent<TextLabel>();
            field.Placeholder = hint.GetComponent<TextLabel>();
            field.SetTextWithoutNotify(string.Empty);
        });
    }

    internal static ObjectBuilder AsDropdown(this ObjectBuilder builder, IReadOnlyList<string> options, UiStyle style, float itemHeight)
    {
        SceneObject caption = null!;
        builder.AsImage(style.Control).With<Dropdown>()
            .Child("Label", l =>
            {
                caption = l.Object;
                l.AsFillingLabel(string.Empty, style.FontSize, TextAnchor.MiddleLeft, style.Text, 8f);
            });
        return builder.With<Dropdown>(dropdown =>
        {
            dropdown.CaptionText = caption.GetComponent<TextLabel>();
            dropdown.ItemHeight = itemHeight;
            dropdown.ItemFontSize = style.FontSize;
            dropdown.AddOptions(options);
        });
    }

    /// <summary>A label that fills its parent (inset by <paramref name="margin"/>) and lets the pointer through to it.</summary>
    private static ObjectBuilder AsFillingLabel(
        this ObjectBuilder builder,
        string text,
        float fontSize,
        TextAnchor alignment,
        Color color,
        float margin = 0f,
        FontStyles fontStyle = FontStyles.Normal) =>
        builder.Stretch(margin).AsLabel(text, fontSize, color, alignment).With<TextLabel, FontStyles>(fontStyle, static (t, style) => t.FontStyle = style);
}

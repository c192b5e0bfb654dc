using System.Numerics;
using Engine.Events;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI.Controls;
using Engine.UI.Layout;

namespace Engine.UI;

/// <summary>Makes the standard elements and controls with their usual parts, named as the templates name them.</summary>
public static class UiFactory
{
    public static readonly Color PanelColor = new(0.2f, 0.22f, 0.26f);
    public static readonly Color ControlColor = new(0.85f, 0.85f, 0.85f);
    public static readonly Color TextColor = new(0.1f, 0.1f, 0.1f);
    public static readonly Color AccentColor = new(0.26f, 0.55f, 0.9f);

    /// <summary>A root canvas; with a reference resolution it scales with the screen, matching width and height equally.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", Vector2? referenceResolution = null, int sortOrder = 0)
    {
        var target = new SceneObject(name);
        target.AddComponent<RectTransform>();
        var canvas = target.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        if (referenceResolution is { } reference)
        {
            var scaler = target.AddComponent<CanvasScaler>();
            scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
            scaler.ReferenceResolution = reference;
            scaler.MatchWidthOrHeight = 0.5f;
        }

        return canvas;
    }

    public static EventSystem CreateEventSystem(string name = "EventSystem") => new SceneObject(name).AddComponent<EventSystem>();

    /// <summary>An element of <paramref name="size"/> with its pivot at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform CreateRect(string name, SceneObject parent, Vector2 size, Vector2 position = default)
    {
        var target = new SceneObject(name, parent);
        var rect = target.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>An element that fills its parent, inset by <paramref name="margin"/> on every side.</summary>
    public static RectTransform CreateStretched(string name, SceneObject parent, float margin = 0f)
    {
        var rect = CreateRect(name, parent, Vector2.Zero);
        rect.Stretch();
        rect.OffsetMin = new Vector2(margin);
        rect.OffsetMax = new Vector2(-margin);
        return rect;
    }

    public static Image CreateImage(string name, SceneObject parent, Color color, Vector2 size, Vector2 position = default, string? spritePath = null)
    {
        var image = CreateRect(name, parent, size, position).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.SpritePath = spritePath;
        return image;
    }

    public static TextLabel CreateLabel(string name, SceneObject parent, string text, Vector2 size, Vector2 position = default, float fontSize = 24f)
    {
        var label = CreateRect(name, parent, size, position).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = TextColor;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button with a background image and a centred label child "Text".</summary>
    public static Button CreateButton(string name, SceneObject parent, string text, Vector2 size, Vector2 position = default)
    {
        var image = CreateImage(name, parent, ControlColor, size, position);
        var button = image.SceneObject.AddComponent<Button>();
        FillLabel("Text", image.SceneObject, text, size.Y * 0.5f, TextAnchor.MiddleCenter, TextColor);
        return button;
    }

    /// <summary>A toggle: "Background" with a "Checkmark" inside it and a "Label" beside it.</summary>
    public static Toggle CreateToggle(string name, SceneObject parent, string text, Vector2 size, Vector2 position = default, ToggleGroup? group = null)
    {
        var rect = CreateRect(name, parent, size, position);
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        var box = size.Y;
        var background = CreateImage("Background", rect.SceneObject, ControlColor, new Vector2(box), new Vector2((-size.X / 2f) + (box / 2f), 0f));
        var check = CreateImage("Checkmark", background.SceneObject, AccentColor, new Vector2(box * 0.6f));
        check.RaycastTarget = false;
        var label = CreateLabel("Label", rect.SceneObject, text, new Vector2(size.X - box - 8f, size.Y), new Vector2(box / 2f + 4f, 0f), size.Y * 0.6f);
        label.Alignment = TextAnchor.MiddleLeft;
        label.Color = Color.White;
        toggle.TargetGraphic = background;
        toggle.Graphic = check;
        toggle.SetIsOnWithoutNotify(false);
        check.CrossFadeAlpha(0f, 0f, ignoreTimeScale: true);
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A horizontal slider: "Background", "Fill Area/Fill" and "Handle Slide Area/Handle".</summary>
    public static Slider CreateSlider(string name, SceneObject parent, Vector2 size, Vector2 position = default)
    {
        var rect = CreateRect(name, parent, size, position);
        var background = CreateStretched("Background", rect.SceneObject).SceneObject.AddComponent<Image>();
        background.Color = PanelColor;
        var fillArea = CreateStretched("Fill Area", rect.SceneObject);
        var fill = CreateStretched("Fill", fillArea.SceneObject);
        fill.SceneObject.AddComponent<Image>().Color = AccentColor;
        var handleArea = CreateStretched("Handle Slide Area", rect.SceneObject);
        var handle = CreateRect("Handle", handleArea.SceneObject, new Vector2(size.Y, 0f));
        handle.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        var handleImage = handle.SceneObject.AddComponent<Image>();
        handleImage.Color = ControlColor;
        var slider = rect.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = handleImage;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    /// <summary>
    /// A vertical scroll view: "Viewport" (clipping) holding "Content", a column that grows with its children.
    /// </summary>
    public static ScrollView CreateScrollView(string name, SceneObject parent, Vector2 size, Vector2 position = default)
    {
        var image = CreateImage(name, parent, PanelColor, size, position);
        var viewport = CreateStretched("Viewport", image.SceneObject);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = CreateRect("Content", viewport.SceneObject, Vector2.Zero);
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.ChildForceExpandHeight = false;
        column.Spacing = 4f;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = image.SceneObject.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        return scroll;
    }

    /// <summary>A drop-down with a caption "Label" and the given options.</summary>
    public static Dropdown CreateDropdown(string name, SceneObject parent, IEnumerable<string> options, Vector2 size, Vector2 position = default)
    {
        var image = CreateImage(name, parent, ControlColor, size, position);
        var dropdown = image.SceneObject.AddComponent<Dropdown>();
        dropdown.CaptionText = FillLabel("Label", image.SceneObject, string.Empty, size.Y * 0.5f, TextAnchor.MiddleLeft, TextColor, 8f);
        dropdown.ItemHeight = size.Y;
        dropdown.ItemFontSize = size.Y * 0.5f;
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>An input field with a "Placeholder" and a "Text" label.</summary>
    public static InputField CreateInputField(string name, SceneObject parent, string placeholder, Vector2 size, Vector2 position = default)
    {
        var image = CreateImage(name, parent, Color.White, size, position);
        var field = image.SceneObject.AddComponent<InputField>();
        var hint = FillLabel("Placeholder", image.SceneObject, placeholder, size.Y * 0.5f, TextAnchor.MiddleLeft, Color.Grey, 8f);
        hint.FontStyle = FontStyles.Italic;
        field.TextComponent = FillLabel("Text", image.SceneObject, string.Empty, size.Y * 0.5f, TextAnchor.MiddleLeft, TextColor, 8f);
        field.Placeholder = hint;
        field.SetTextWithoutNotify(string.Empty);
        return field;
    }

    /// <summary>A label that fills its parent (inset by <paramref name="margin"/>) and lets the pointer through to it.</summary>
    private static TextLabel FillLabel(string name, SceneObject parent, string text, float fontSize, TextAnchor alignment, Color color, float margin = 0f)
    {
        var label = CreateStretched(name, parent, margin).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }
}

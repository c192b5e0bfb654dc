using System.Numerics;
using Engine.Events;
using Engine.Graphics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;

namespace Engine.UI;

/// <summary>
/// Makes the standard elements and controls in the plain look, placed under a live parent at once: each is stated with
/// the template vocabulary (<see cref="ElementBuilderExtensions"/>) and then put in place.
/// </summary>
public static class UiFactory
{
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
    public static RectTransform CreateRect(string name, SceneObject parent, Vector2 size, Vector2 position = default) =>
        Place<RectTransform>(name, parent, b => b.Size(size).Position(position));

    /// <summary>An element that fills its parent, inset by <paramref name="margin"/> on every side.</summary>
    public static RectTransform CreateStretched(string name, SceneObject parent, float margin = 0f) =>
        Place<RectTransform>(name, parent, b => b.Stretch(margin));

    public static Image CreateImage(string name, SceneObject parent, Color color, Vector2 size, Vector2 position = default, string? spritePath = null) =>
        Place<Image>(name, parent, b => b.AsImage(color, spritePath).Size(size).Position(position));

    public static TextLabel CreateLabel(string name, SceneObject parent, string text, Vector2 size, Vector2 position = default, float fontSize = 24f) =>
        Place<TextLabel>(name, parent, b => b.AsLabel(text, fontSize, UiStyle.Plain.Text, TextAnchor.UpperLeft).Size(size).Position(position));

    /// <summary>A button with a background image and a centred label child "Text".</summary>
    public static Button CreateButton(string name, SceneObject parent, string text, Vector2 size, Vector2 position = default) =>
        Place<Button>(name, parent, b => b.AsButton(text, UiStyle.Plain with { FontSize = size.Y * 0.5f }).Size(size).Position(position));

    /// <summary>A toggle: "Background" with a "Checkmark" inside it and a "Label" beside it.</summary>
    public static Toggle CreateToggle(string name, SceneObject parent, string text, Vector2 size, Vector2 position = default, ToggleGroup? group = null) =>
        Place<Toggle>(name, parent, b => b.Size(size).Position(position).AsToggle(text, UiStyle.Plain with { FontSize = size.Y * 0.6f }, size.Y, group, grouped: false));

    /// <summary>A horizontal slider: "Background", "Fill Area/Fill" and "Handle Slide Area/Handle".</summary>
    public static Slider CreateSlider(string name, SceneObject parent, Vector2 size, Vector2 position = default) =>
        Place<Slider>(name, parent, b => b.Size(size).Position(position).AsSlider(UiStyle.Plain, size.Y));

    /// <summary>
    /// A vertical scroll view: "Viewport" (clipping) holding "Content", a column that grows with its children.
    /// </summary>
    public static ScrollView CreateScrollView(string name, SceneObject parent, Vector2 size, Vector2 position = default) =>
        Place<ScrollView>(name, parent, b => b.Size(size).Position(position).AsScrollView(UiStyle.Plain, spacing: 4f, content: null));

    /// <summary>A horizontal page control of <paramref name="pages"/> pages, each of the control's size.</summary>
    public static ScrollSnap CreateScrollSnap(string name, SceneObject parent, Vector2 size, int pages, Vector2 position = default) =>
        Place<ScrollSnap>(name, parent, b => b.Size(size).Position(position).AsScrollSnap(UiStyle.Plain, size.X, pages, page: null));

    /// <summary>A drop-down with a caption "Label" and the given options.</summary>
    public static Dropdown CreateDropdown(string name, SceneObject parent, IEnumerable<string> options, Vector2 size, Vector2 position = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        var texts = options.ToArray();
        return Place<Dropdown>(name, parent, b => b.Size(size).Position(position).AsDropdown(texts, UiStyle.Plain with { FontSize = size.Y * 0.5f }, size.Y));
    }

    /// <summary>An input field with a "Placeholder" and a "Text" label.</summary>
    public static InputField CreateInputField(string name, SceneObject parent, string placeholder, Vector2 size, Vector2 position = default) =>
        Place<InputField>(name, parent, b => b.Size(size).Position(position).AsInputField(placeholder, UiStyle.Plain with { FontSize = size.Y * 0.5f }));

    private static T Place<T>(string name, SceneObject parent, Action<ObjectBuilder> statements)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(parent);
        var element = ObjectBuilder.Build(parent.Instance, name, statements);
        element.SetParent(parent, worldPositionStays: false);
        LayoutRebuilder.MirrorPlaced(element);
        return element.GetComponent<T>()!;
    }
}

using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client;
using Varnis.Client.Tests.Support;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// A headless client with its window registry on a 1280 by 720 screen, one unit a pixel, in whose windows a test
/// plants the labels, pictures and controls that the explorer's layout checks must find, each at a screen rectangle.
/// </summary>
internal sealed class PlantedLayout : IDisposable
{
    private readonly ClientHost _client = new();

    public PlantedLayout()
    {
        _client.Start(StartUpLayer.Windows, typeof(LocaleStringSystem));
        foreach (var type in new[] { typeof(PlantedWindow), typeof(PlantedPopup), typeof(PlantedHudPanel), typeof(PlantedOtherHudPanel), typeof(PlantedWorldTag), typeof(PlantedNoticeMessage), typeof(PlantedOtherNoticeMessage), typeof(PlantedAnnouncement) })
        {
            var layer = ((UiLayerAttribute)Attribute.GetCustomAttribute(type, typeof(UiLayerAttribute))!).Layer;
            TemplateRegistry.Register($"{UiSystem.RootPath}/{layer}/{Snake(type.Name)}", static b => b.Stretch());
        }
    }

    public UiSystem Registry => UiSystem.Instance!;

    public T Open<T>()
        where T : UiBehaviour => Registry.Open<T>()!;

    /// <summary>Runs a frame, so that what was planted is laid out and drawn.</summary>
    public void Settle()
    {
        _client.Host.Instance.Enter();
        _client.Host.StepFrames(1);
    }

    public static TextLabel Label(Component window, string name, string text, Rect at, float fontSize = 20f, SceneObject? parent = null)
    {
        var label = Element(parent ?? window.SceneObject, name, at).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Color.White;
        return label;
    }

    public static Image Picture(Component window, string name, Rect at, float opacity = 1f, SceneObject? parent = null)
    {
        var image = Element(parent ?? window.SceneObject, name, at).AddComponent<Image>();
        image.Color = Color.White with { A = opacity };
        return image;
    }

    /// <summary>A button with its picture and a label "Text" over the whole of it.</summary>
    public static Button Button(Component window, string name, string text, Rect at, SceneObject? parent = null) =>
        Control<Button>(window, name, text, at, parent);

    public static Toggle Toggle(Component window, string name, string text, Rect at, ToggleGroup? group = null, SceneObject? parent = null)
    {
        var toggle = Control<Toggle>(window, name, text, at, parent);
        toggle.Group = group;
        return toggle;
    }

    /// <summary>An element that clips what lies in it to its rectangle, as a list's viewport does.</summary>
    public static SceneObject Mask(Component window, string name, Rect at)
    {
        var mask = Element(window.SceneObject, name, at);
        mask.AddComponent<RectMask>();
        return mask;
    }

    public void Dispose() => _client.Dispose();

    // A window's template is named after its class: "PlantedWindow" is "planted_window".
    private static string Snake(string name) => string.Concat(name.Select(static (c, i) => i > 0 && char.IsUpper(c) ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));

    private static T Control<T>(Component window, string name, string text, Rect at, SceneObject? parent)
        where T : Selectable
    {
        Picture(window, name, at, parent: parent);
        var control = (parent ?? window.SceneObject).Children.Last(child => child.Name == name).AddComponent<T>();
        Label(window, "Text", text, new Rect(0f, 0f, at.Width, at.Height), parent: control.SceneObject).Alignment = TextAnchor.MiddleCenter;
        return control;
    }

    // An element whose lower-left corner stands at the rectangle's, from its parent's lower-left corner.
    private static SceneObject Element(SceneObject parent, string name, Rect at)
    {
        var element = new SceneObject(name, parent);
        var rect = element.AddComponent<RectTransform>();
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = at.Size;
        rect.AnchoredPosition = at.Min;
        return element;
    }
}

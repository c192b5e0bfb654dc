using System.Numerics;
using Engine.Events;
using Engine.Objects;
using Engine.UI;
using Varnis.Client.UI.Components;

namespace Varnis.Client;

/// <summary>
/// Lays out the registry's root as the start-up scene does: a screen canvas carrying the pointer-event system, one
/// stretched layer canvas per layer name (later layers draw over earlier ones), and the registry itself.
/// </summary>
public static class UiRoot
{
    public const string Name = "UiSystem";

    /// <summary>The layout's reference resolution: the interface scales from it to the screen.</summary>
    public static Vector2 ReferenceResolution { get; } = new(1280f, 720f);

    public static UiSystem Create()
    {
        TemplateSets.Register();
        var canvas = UiFactory.CreateCanvas(Name, ReferenceResolution);
        canvas.SceneObject.AddComponent<EventSystem>();
        return Lay(canvas.SceneObject);
    }

    /// <summary>The same layers and registry inside <paramref name="parent"/>, an element of a canvas that has an event system.</summary>
    public static UiSystem CreateIn(SceneObject parent)
    {
        TemplateSets.Register();
        return Lay(UiFactory.CreateStretched(Name, parent).SceneObject);
    }

    private static UiSystem Lay(SceneObject root)
    {
        // Under every layer: the pointer that reaches no window reaches the world through it.
        var field = UiFactory.CreateStretched(nameof(InputSystem), root).SceneObject;
        field.AddComponent<Image>().Color = Engine.Graphics.Color.Clear;
        field.AddComponent<InputSystem>();
        foreach (var layer in UiLayers.All)
        {
            UiFactory.CreateStretched(layer, root).SceneObject.AddComponent<CanvasGroup>();
        }

        // Reward particles find their targets through the one marker registry of the interface.
        root.AddComponent<ParticleMarkerContainer>();
        return root.AddComponent<UiSystem>();
    }
}

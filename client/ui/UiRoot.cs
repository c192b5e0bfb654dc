using System.Numerics;
using Engine.Events;
using Engine.UI;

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
        UiTemplates.Register();
        var canvas = UiFactory.CreateCanvas(Name, ReferenceResolution);
        var root = canvas.SceneObject;
        root.AddComponent<EventSystem>();
        foreach (var layer in UiLayers.All)
        {
            UiFactory.CreateStretched(layer, root).SceneObject.AddComponent<CanvasGroup>();
        }

        return root.AddComponent<UiSystem>();
    }
}

using Engine.Objects;

namespace Varnis.Client;

public static class LayerHelper
{
    /// <summary>Sets the render layer of the object and, depth first, of everything below it.</summary>
    public static void ChangeLayerRecursive(SceneObject go, int layer)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.Layer = layer;
        foreach (var child in go.Children)
        {
            ChangeLayerRecursive(child, layer);
        }
    }

    /// <summary>The same by layer name; a name no layer has is refused by the object as layer -1.</summary>
    public static void ChangeLayerRecursive(SceneObject go, string name) => ChangeLayerRecursive(go, LayerRegistry.NameToLayer(name));
}

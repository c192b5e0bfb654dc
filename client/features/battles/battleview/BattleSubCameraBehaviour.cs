using Engine.Objects;

namespace Varnis.Client.BattleView;

/// <summary>The staged view's second camera: shows or hides its dark-light object.</summary>
public sealed class BattleSubCameraBehaviour : Behaviour
{
    public SceneObject? DarkLightPrefab { get; set; }

    public void UpdateDarkLight(bool state) => DarkLightPrefab?.SetActive(state);

    /// <summary>Puts the object and all under it on the named layer; an unknown name changes nothing.</summary>
    public static void SetLayerRecursively(SceneObject obj, string layerName)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var layer = LayerRegistry.NameToLayer(layerName);
        if (layer >= 0)
        {
            Apply(obj, layer);
        }
    }

    private static void Apply(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Children)
        {
            Apply(child, layer);
        }
    }
}

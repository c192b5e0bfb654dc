using System.Collections.Concurrent;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// What a window or row class states about itself, read once per class: its layer and template attributes and the names
/// its window object takes. A class's attributes never change, and a type's name is costly to read again once the
/// runtime has dropped its own cache of it.
/// </summary>
internal sealed class WindowClass
{
    private static readonly ConcurrentDictionary<Type, WindowClass> Known = new();

    private WindowClass(Type type)
    {
        Name = type.Name;
        SnakeName = UiSystem.SnakeCase(Name);
        ObjectName = Name + ":UI";
        var layers = ClassAttributes.AllOwn<UiLayerAttribute>(type);
        LayerCount = layers.Count;
        Layer = layers.Count == 0 ? UiLayers.Popup : layers[0].Layer;
        var names = ClassAttributes.AllOwn<UiPrefabNameAttribute>(type);
        PrefabNameCount = names.Count;
        PrefabName = names.Count == 0 ? SnakeName : names[0].PrefabPath;
    }

    /// <summary>The class's own name.</summary>
    public string Name { get; }

    /// <summary>The class's name in snake case ("OkCancelMessage" becomes "ok_cancel_message").</summary>
    public string SnakeName { get; }

    /// <summary>"&lt;class&gt;:UI", the name of a built window's object.</summary>
    public string ObjectName { get; }

    /// <summary>The first layer the class states; the popup layer when it states none.</summary>
    public string Layer { get; }

    /// <summary>How many layers the class states (more than one is a fault, and the first wins).</summary>
    public int LayerCount { get; }

    /// <summary>The first template name the class states; the class name in snake case when it states none.</summary>
    public string PrefabName { get; }

    /// <summary>How many template names the class states (more than one is a fault, and the first wins).</summary>
    public int PrefabNameCount { get; }

    public static WindowClass Of(Type type) => Known.GetOrAdd(type, static t => new WindowClass(t));
}

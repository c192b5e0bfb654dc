namespace Engine.Objects;

/// <summary>The 32 render layers by name. A few built-ins exist; the game registers the rest at start-up.</summary>
public static class LayerRegistry
{
    public const int Count = 32;

    private static readonly string?[] Names = new string?[Count];
    private static readonly object Gate = new();

    static LayerRegistry()
    {
        Register(0, "Default");
        Register(1, "TransparentFX");
        Register(2, "Ignore Raycast");
        Register(4, "Water");
        Register(5, "UI");

        // The game's own layers: map sprites in two depths, ground decals, the tutorial's overlay and decals, heroes shown
        // alone, the guardian and the hero setting scene. Cameras pick them by these names.
        Register(8, "SpriteRenderers");
        Register(9, "SpriteRenderers2");
        Register(10, "Decal1");
        Register(11, "Decal2");
        Register(12, "Tutorial");
        Register(13, "TutorialObject");
        Register(14, "HeroAppear");
        Register(15, "Guardian");
        Register(16, "HeroSetting");
        Register(17, "TutorialDecal");
    }

    public static void Register(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Gate)
        {
            var existing = Array.IndexOf(Names, name);
            if (existing >= 0 && existing != layer)
            {
                throw new ArgumentException($"Layer \"{name}\" is already layer {existing}.", nameof(name));
            }

            Names[layer] = name;
        }
    }

    /// <summary>The layer of that name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        lock (Gate)
        {
            return Array.IndexOf(Names, name);
        }
    }

    /// <summary>The name of a layer, or an empty string for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer)
    {
        if (layer is < 0 or >= Count)
        {
            return string.Empty;
        }

        lock (Gate)
        {
            return Names[layer] ?? string.Empty;
        }
    }

    /// <summary>A mask with the bits of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }
}

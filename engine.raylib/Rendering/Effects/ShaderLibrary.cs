namespace Engine.Raylib.Rendering.Effects;

/// <summary>
/// The shaders the window can draw, by the names materials give them. A material whose shader is not here is drawn
/// by its colour alone, and an image drawn through it is copied.
/// </summary>
public static class ShaderLibrary
{
    /// <summary>Four passes: prefilter and box down, box down, box up, apply.</summary>
    public const string Bloom = "Varnis/Bloom";

    /// <summary>Reads "_MainTex" displaced by "_DistortionRT" times "_DistortionScale".</summary>
    public const string DistortionComposite = "Varnis/Distortion Composite";

    /// <summary>The interface colour shader: "_Alpha", the colour modes, the shine.</summary>
    public const string InterfaceColor = "Varnis/UI Colored";

    /// <summary>The chequer the window lays over shapes whose material scrolls a texture; no material names it.</summary>
    internal const string Pattern = "Hidden/Varnis/Scrolling Pattern";

    internal static IReadOnlyList<ShaderPass>? Find(string name) => name switch
    {
        Pattern => [PatternGlsl.Pass],
        Bloom => BloomGlsl.Passes,
        DistortionComposite => DistortionGlsl.Passes,
        InterfaceColor => InterfaceColorGlsl.Passes,
        _ => null,
    };
}

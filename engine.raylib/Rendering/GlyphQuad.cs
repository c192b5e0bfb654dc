namespace Engine.Raylib.Rendering;

/// <summary>One picture of the font atlas drawn over a window rectangle in a colour.</summary>
internal readonly record struct GlyphQuad(Raylib_cs.Rectangle Source, Raylib_cs.Rectangle Target, Raylib_cs.Color Color);

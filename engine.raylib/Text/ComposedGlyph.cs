namespace Engine.Raylib.Text;

/// <summary>A letter the font lacks, drawn as a letter it has with accents of its own on it; it advances as the base letter.</summary>
public sealed record ComposedGlyph(int Base, IReadOnlyList<AccentMark> Marks);

using System.Numerics;

namespace Engine.Raylib.Text;

/// <summary>
/// An accent drawn over (or under) a base letter: a glyph of the font at <see cref="Scale"/> of the text's size,
/// drawn where the base letter is drawn moved by <see cref="Offset"/>, in font units with y down as on the window.
/// </summary>
public readonly record struct AccentMark(int Codepoint, float Scale, Vector2 Offset);

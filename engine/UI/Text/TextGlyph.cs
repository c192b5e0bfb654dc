using Engine.Graphics;

namespace Engine.UI.Text;

/// <summary>A placed character: its index in the plain text and its box in the label's units from the label's lower-left corner.</summary>
public readonly record struct TextGlyph(char Character, int Index, Rect Box, TextStyle Style);

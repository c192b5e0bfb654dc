namespace Engine.Raylib.Text;

/// <summary>The ink box of a glyph in font units, y up from the baseline; all zero for a glyph with no outline.</summary>
public readonly record struct GlyphBox(short XMin, short YMin, short XMax, short YMax)
{
    public float CentreX => (XMin + XMax) / 2f;

    public int Height => YMax - YMin;
}

namespace Engine.UI.Text;

/// <summary>The sizes of characters in the interface font: how far each advances and how tall a line is.</summary>
public interface IGlyphMetrics
{
    float Advance(char character, float fontSize, bool bold);

    float LineHeight(float fontSize);
}

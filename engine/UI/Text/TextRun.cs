using System.Numerics;

namespace Engine.UI.Text;

/// <summary>
/// A stretch of one line in one style, for the renderer: <see cref="Position"/> is the lower-left corner of its line
/// box in the label's units from the label's lower-left corner. A sprite is a run of its own. Its characters are
/// <paramref name="Length"/> of <paramref name="Plain"/> from <paramref name="Start"/>, made a string only when asked.
/// </summary>
public readonly record struct TextRun(string Plain, int Start, int Length, Vector2 Position, float Width, float Height, TextStyle Style)
{
    public string Text => Plain.Substring(Start, Length);
}

using System.Numerics;

namespace Engine.UI.Text;

/// <summary>
/// A stretch of one line in one style, for the renderer: <see cref="Position"/> is the lower-left corner of its line
/// box in the label's units from the label's lower-left corner. A sprite is a run of its own.
/// </summary>
public sealed record TextRun(string Text, Vector2 Position, float Width, float Height, TextStyle Style);

using Engine.Graphics;

namespace Engine.UI.Text;

/// <summary>How one character of a rich text is drawn; <see cref="Color"/> null keeps the label's colour.</summary>
public readonly record struct TextStyle(Color? Color, bool Bold, bool Italic, bool Underline, int LinkIndex, int SpriteIndex)
{
    public static readonly TextStyle Plain = new(null, false, false, false, -1, -1);

    public bool IsLink => LinkIndex >= 0;

    public bool IsSprite => SpriteIndex >= 0;
}

namespace Engine.UI.Text;

/// <summary>
/// A rich text split into the characters that are shown and a style per character. A sprite is one
/// <see cref="SpriteCharacter"/> whose style names the sprite.
/// </summary>
public sealed class RichText
{
    public const char SpriteCharacter = '\uFFFC';

    internal RichText(string plain, TextStyle[] styles, IReadOnlyList<TextLink> links)
    {
        Plain = plain;
        Styles = styles;
        Links = links;
    }

    /// <summary>The characters shown, tags removed.</summary>
    public string Plain { get; }

    /// <summary>One style per character of <see cref="Plain"/>.</summary>
    public IReadOnlyList<TextStyle> Styles { get; }

    public IReadOnlyList<TextLink> Links { get; }
}

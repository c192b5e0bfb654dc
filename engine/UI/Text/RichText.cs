namespace Engine.UI.Text;

/// <summary>
/// A rich text split into the characters that are shown and a style per character. A sprite is one
/// <see cref="SpriteCharacter"/> whose style names the sprite. A label reads its next text into the lists of the one
/// it replaces, so what it read is read again in place once its text changes.
/// </summary>
public sealed class RichText
{
    public const char SpriteCharacter = '\uFFFC';

    private readonly List<TextStyle> _styles = [];
    private readonly List<TextLink> _links = [];

    internal RichText()
    {
    }

    /// <summary>The characters shown, tags removed.</summary>
    public string Plain { get; internal set; } = string.Empty;

    /// <summary>One style per character of <see cref="Plain"/>.</summary>
    public IReadOnlyList<TextStyle> Styles => _styles;

    public IReadOnlyList<TextLink> Links => _links;

    internal List<TextStyle> StyleList => _styles;

    internal List<TextLink> LinkList => _links;

    /// <summary>Empties the text for a new reading, keeping the room its lists have.</summary>
    internal void Clear()
    {
        Plain = string.Empty;
        _styles.Clear();
        _links.Clear();
    }
}

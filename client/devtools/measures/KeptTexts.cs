namespace Varnis.Client.UI;

/// <summary>
/// The texts a display has shown, found by their characters: a value shown again takes the string made for it the
/// first time. At most <c>room</c> are kept, in a table sized for them at the start; one more starts it afresh.
/// </summary>
public sealed class KeptTexts(int room)
{
    private readonly Dictionary<string, string> _texts = new(room, StringComparer.Ordinal);

    /// <summary>The string of these characters, made only when none is kept.</summary>
    public string Of(ReadOnlySpan<char> text)
    {
        var byChars = _texts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (byChars.TryGetValue(text, out var kept))
        {
            return kept;
        }

        if (_texts.Count >= room)
        {
            _texts.Clear();
        }

        var made = text.ToString();
        _texts.Add(made, made);
        return made;
    }
}

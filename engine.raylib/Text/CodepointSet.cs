namespace Engine.Raylib.Text;

/// <summary>
/// The characters a font atlas must hold: printable ASCII from the start, and every other character of the texts
/// drawn as they appear. Line breaks, other control characters and unpaired surrogate halves are never added.
/// </summary>
public sealed class CodepointSet
{
    private const int FirstPrintable = 0x20;
    private const int LastAscii = 0x7E;

    private readonly SortedSet<int> _codepoints = [];

    public CodepointSet()
    {
        for (var c = FirstPrintable; c <= LastAscii; c++)
        {
            _codepoints.Add(c);
        }
    }

    public int Count => _codepoints.Count;

    /// <summary>Bumps whenever a character is added, so that the atlas knows to rebuild.</summary>
    public int Version { get; private set; }

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>Adds the characters of a text; true when any was new.</summary>
    public bool AddText(ReadOnlySpan<char> text)
    {
        var added = false;
        for (var i = 0; i < text.Length; i++)
        {
            int codepoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                continue;
            }

            if (codepoint >= FirstPrintable && codepoint is not (>= 0x7F and <= 0x9F) && _codepoints.Add(codepoint))
            {
                added = true;
            }
        }

        if (added)
        {
            Version++;
        }

        return added;
    }

    /// <summary>Adds one character (a printable one only); true when it was new.</summary>
    public bool Add(int codepoint)
    {
        if (codepoint < FirstPrintable || codepoint is >= 0x7F and <= 0x9F || codepoint is >= 0xD800 and <= 0xDFFF || !_codepoints.Add(codepoint))
        {
            return false;
        }

        Version++;
        return true;
    }

    /// <summary>The characters in ascending order.</summary>
    public int[] ToArray() => [.. _codepoints];
}

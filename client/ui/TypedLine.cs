using Core;

namespace Varnis.Client.UI;

/// <summary>
/// The typing of a speaker's line, shared by the dialog windows: about 1.3 characters a print, a colour passage
/// revealed whole once its "&lt;" shows (so a tag is never seen half typed), and a skip to the end unless at most five
/// characters are left. A print makes the one string it shows, and it ends on a text element's boundary, so that no
/// character pair or letter with its marks is seen in part.
/// </summary>
public sealed class TypedLine
{
    public const float PrintIntervalSeconds = 0.02f;

    /// <summary>Within this many characters of the end a skip is refused: the line counts as read.</summary>
    public const int ClosingRest = 5;

    private const string ColorEnd = "</color>";
    private const float _textSpeedAtOnce = 1.3f;

    private float _textIndex;
    private int _lastTextIndex;
    private string _contentText = string.Empty;

    public string Text => _contentText;

    public void Start(string text)
    {
        _contentText = text ?? string.Empty;
        _textIndex = 0f;
        _lastTextIndex = 0;
    }

    public void Clear() => Start(string.Empty);

    /// <summary>One typing step: the text to show, or none once the whole line is out (show it all then, with the prompt).</summary>
    public string? Print()
    {
        var shown = TextElements.BoundaryFrom(Text, (int)_textIndex);
        if (shown >= Text.Length)
        {
            return null;
        }

        if (shown > _lastTextIndex && Text.AsSpan(_lastTextIndex, shown - _lastTextIndex).Contains('<'))
        {
            SkipColorPassage(shown);
            shown = (int)_textIndex;
        }

        _lastTextIndex = shown;
        _textIndex += _textSpeedAtOnce;
        return Text[..shown];
    }

    /// <summary>Makes the next print show the whole line; false (nothing changed) when at most five characters are left.</summary>
    public bool SkipToEnd()
    {
        if (Text.Length == 0 || _textIndex >= Text.Length - ClosingRest)
        {
            return false;
        }

        _textIndex = Text.Length;
        return true;
    }

    // Looks on from the revealed point for the end of the colour passage that has begun; without one the index stays.
    private void SkipColorPassage(int from)
    {
        var inTag = false;
        for (var i = from; i < Text.Length; i++)
        {
            var prefix = Text.AsSpan(0, i);
            if (inTag && prefix.EndsWith(ColorEnd, StringComparison.Ordinal))
            {
                _textIndex = i + 1;
                return;
            }

            inTag = inTag || (prefix.Length > 0 && prefix[^1] == '<');
        }
    }
}

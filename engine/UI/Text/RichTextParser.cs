/*
 * Turns marked-up text into plain characters, one style per character and a list of links, all
 * written into a RichText that the caller may supply for reuse. Parse copies text that holds no
 * markup straight across; otherwise it walks the string from the left and offers each possible tag
 * to the thread's ParseState. That state either applies the tag, which changes the style of later
 * characters, or refuses it, and then the "<" is appended like an ordinary character. A reading
 * must run Start, then the appends and tags, then Finish, since the plain string is handed over
 * only at the end.
 */
using System.Globalization;
using System.Text;
using Engine.Graphics;

namespace Engine.UI.Text;

/// <summary>
/// Reads the tags of interface text: colours ("&lt;#rrggbb&gt;", "&lt;#rrggbbaa&gt;", "&lt;color=#…&gt;", "&lt;color=name&gt;"
/// closed by "&lt;/color&gt;"), "&lt;b&gt;", "&lt;i&gt;", "&lt;u&gt;", "&lt;link=id&gt;" (the id quoted or not) and
/// "&lt;sprite=N&gt;". A tag left open runs to the end, a closing tag with nothing open is dropped, and anything that
/// is not a known tag is shown as it is written. "&amp;lt;" and "&amp;amp;" are read as "&lt;" and "&amp;".
/// </summary>
public static class RichTextParser
{
    // One reading at a time on a thread: its builder and colour stack keep their room from one text to the next.
    [ThreadStatic]
    private static ParseState? t_state;

    public static RichText Parse(string? text, bool richText = true) => Parse(text, richText, new RichText());

    /// <summary>Reads <paramref name="text"/> into <paramref name="into"/>, whose earlier reading it replaces.</summary>
    public static RichText Parse(string? text, bool richText, RichText into)
    {
        ArgumentNullException.ThrowIfNull(into);
        text ??= string.Empty;
        into.Clear();
        // With richText off even "&lt;" stays four characters; with it on, a text with neither "<"
        // nor "&" can hold no tag or entity and needs no parse state.
        if (!richText || (text.IndexOf('<', StringComparison.Ordinal) < 0 && text.IndexOf('&', StringComparison.Ordinal) < 0))
        {
            into.Plain = text;
            var styles = into.StyleList;
            styles.EnsureCapacity(text.Length);
            // Plain text still gets a style for each character, because TextLayout looks up Styles
            // by the index of a character in Plain.
            for (var character = 0; character < text.Length; character++)
            {
                styles.Add(TextStyle.Plain);
            }

            return into;
        }

        var state = t_state ??= new ParseState();
        // The text's length is room enough for the styles: a tag or an entity yields one character
        // at most and is longer than that itself.
        state.Start(into, text.Length);
        var i = 0;
        while (i < text.Length)
        {
            // "&lt;" and "&amp;" stand for the characters themselves, so that a text can show a "<" no tag reads.
            if (text[i] == '&' && Entity(text, i) is { } entity)
            {
                state.Append(entity.Character);
                // Skipping the whole entity keeps its result from being read again: "&amp;lt;"
                // shows as "&lt;", not as "<".
                i += entity.Length;
                continue;
            }

            if (text[i] == '<')
            {
                // A tag ends before the next "<", so the search for its ">" stops there: a text of many "<" and no
                // ">" is read in one pass, not once from every "<".
                var nextOpen = text.IndexOf('<', i + 1);
                // The count covers only the characters before the next "<". In "<b<i>" the first
                // search sees just "b" and finds nothing, so "<b" is shown and "<i>" is still read
                // as a tag.
                var close = text.IndexOf('>', i + 1, (nextOpen < 0 ? text.Length : nextOpen) - i - 1);
                if (close > i && state.TryApply(text.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }

            // Only the "<" of a refused tag is taken here; what follows is read afresh, so
            // "<x&amp;>" shows as "<x&>".
            state.Append(text[i]);
            i++;
        }

        state.Finish();
        return into;
    }

    /// <summary>
    /// The comparison is ordinal, so case counts, and a text that ends too early, such as
    /// "&amp;lt", simply compares unequal without a length check.
    /// </summary>
    private static (char Character, int Length)? Entity(string text, int at) =>
        string.CompareOrdinal(text, at, "&lt;", 0, 4) == 0 ? ('<', 4)
        : string.CompareOrdinal(text, at, "&amp;", 0, 5) == 0 ? ('&', 5)
        : null;

    private sealed class ParseState
    {
        private readonly StringBuilder _plain = new();
        /// <summary>
        /// A stack whose last entry is the colour in force, so closing an inner colour brings back
        /// the outer one.
        /// </summary>
        private readonly List<Color> _colors = [];
        private RichText _into = null!;
        private List<TextStyle> _styles = null!;
        private List<TextLink> _links = null!;
        /// <summary>
        /// Depths rather than flags: in "&lt;b&gt;&lt;b&gt;x&lt;/b&gt;y&lt;/b&gt;" the y is still
        /// bold, as the depth has only gone from 2 to 1.
        /// </summary>
        private int _bold;
        private int _italic;
        private int _underline;
        /// <summary>
        /// The open link's index in the list of links, also stamped on each character's style; -1
        /// while none is open.
        /// </summary>
        private int _openLink = -1;
        private int _linkStart;
        private string _linkId = string.Empty;

        public void Start(RichText into, int capacity)
        {
            _into = into;
            _styles = into.StyleList;
            _links = into.LinkList;
            _styles.EnsureCapacity(capacity);
            _plain.Clear();
            _colors.Clear();
            (_bold, _italic, _underline) = (0, 0, 0);
            (_openLink, _linkStart, _linkId) = (-1, 0, string.Empty);
        }

        public void Append(char character) => Append(character, -1);

        /// <summary>
        /// A false result must leave the state untouched, since the caller then shows the tag as
        /// text.
        /// </summary>
        public bool TryApply(ReadOnlySpan<char> tag)
        {
            tag = tag.Trim();
            if (tag.Length == 0)
            {
                return false;
            }

            if (tag[0] == '#')
            {
                return PushColor(tag);
            }

            var closing = tag[0] == '/';
            var body = closing ? tag[1..].Trim() : tag;
            var equals = body.IndexOf('=');
            var name = (equals < 0 ? body : body[..equals]).Trim();
            var value = equals < 0 ? ReadOnlySpan<char>.Empty : Unquote(body[(equals + 1)..]);
            if (closing)
            {
                return Close(name);
            }

            if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                _bold++;
                return true;
            }

            if (name.Equals("i", StringComparison.OrdinalIgnoreCase))
            {
                _italic++;
                return true;
            }

            if (name.Equals("u", StringComparison.OrdinalIgnoreCase))
            {
                _underline++;
                return true;
            }

            if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
            {
                return PushColor(value);
            }

            if (name.Equals("link", StringComparison.OrdinalIgnoreCase))
            {
                // Links do not nest: a new one ends the one before. The entry added below reserves
                // the index with empty text and length 0 until EndLink replaces it.
                EndLink();
                _openLink = _links.Count;
                _linkStart = _plain.Length;
                _linkId = value.ToString();
                _links.Add(new TextLink(_openLink, _linkId, string.Empty, _linkStart, 0));
                return true;
            }

            // A negative number is refused because -1 marks a character without a sprite;
            // "<sprite=-1>" is therefore shown as written.
            if (name.Equals("sprite", StringComparison.OrdinalIgnoreCase)
                && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var sprite) && sprite >= 0)
            {
                Append(RichText.SpriteCharacter, sprite);
                return true;
            }

            return false;
        }

        public void Finish()
        {
            // This must come before the references are dropped, as it completes a link left open.
            // Dropping them keeps the thread's state from holding on to the finished text.
            EndLink();
            _into.Plain = _plain.ToString();
            (_into, _styles, _links) = (null!, null!, null!);
        }

        private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
        {
            value = value.Trim();
            if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
            {
                return value[1..^1];
            }

            // An opening quote without its partner is dropped alone, so "shop with no closing
            // quote still gives shop.
            return value.Length >= 1 && (value[0] == '"' || value[0] == '\'') ? value[1..] : value;
        }

        private void Append(char character, int sprite)
        {
            _plain.Append(character);
            _styles.Add(new TextStyle(
                _colors.Count > 0 ? _colors[^1] : null,
                _bold > 0,
                _italic > 0,
                _underline > 0,
                _openLink,
                sprite));
        }

        private bool PushColor(ReadOnlySpan<char> value)
        {
            if (!Color.TryParseHtml(value, out var color))
            {
                return false;
            }

            _colors.Add(color);
            return true;
        }

        private bool Close(ReadOnlySpan<char> name)
        {
            if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
            {
                if (_colors.Count > 0)
                {
                    _colors.RemoveAt(_colors.Count - 1);
                }

                return true;
            }

            if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                // Without the floor at zero a stray "</b>" would leave -1, and the next "<b>"
                // would only reach 0 and not be bold.
                _bold = Math.Max(0, _bold - 1);
                return true;
            }

            if (name.Equals("i", StringComparison.OrdinalIgnoreCase))
            {
                _italic = Math.Max(0, _italic - 1);
                return true;
            }

            if (name.Equals("u", StringComparison.OrdinalIgnoreCase))
            {
                _underline = Math.Max(0, _underline - 1);
                return true;
            }

            if (name.Equals("link", StringComparison.OrdinalIgnoreCase))
            {
                EndLink();
                return true;
            }

            return false;
        }

        private void EndLink()
        {
            if (_openLink < 0)
            {
                return;
            }

            // Start and length count shown characters, not source ones: "Go
            // <link=shop>here</link>" gives start 3, length 4 and the text "here".
            var length = _plain.Length - _linkStart;
            _links[_openLink] = new TextLink(_openLink, _linkId, _plain.ToString(_linkStart, length), _linkStart, length);
            _openLink = -1;
        }
    }
}

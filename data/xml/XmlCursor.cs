using System.Numerics;
using System.Text;
using System.Xml;

namespace Varnis.Data;

/// <summary>
/// A forward-only reader of an XML document held as UTF-8 bytes, made for the table files: it reports
/// elements, end tags and text, skipping comments, processing instructions and white-space-only text as
/// an XmlReader set to ignore them does, and it refuses DTDs. Values are handed out as raw UTF-8 where
/// they need no decoding, so that numbers and names parse without a string per value. Malformed input
/// fails with an XmlException that carries the line and position.
/// </summary>
internal sealed class XmlCursor
{
    private const string InstanceNamespace = "http://www.w3.org/2001/XMLSchema-instance";
    private const string XmlNamespace = "http://www.w3.org/XML/1998/namespace";

    private const byte NameChar = 1;
    private const byte NameStart = 2;
    private const byte Space = 4;

    // Bytes that a plain run of text cannot hold as they stand: references, CR (normalised), "]]>" and control characters.
    private const byte Special = 8;
    private const byte Colon = 16;

    private const int RecentMaxLength = 48;

    private static readonly byte[] Classes = BuildClasses();

    private readonly byte[] _data;
    private readonly List<(int Start, int Length)> _open = [];
    private readonly List<(byte[] Prefix, string Uri, int Depth)> _namespaces = [];
    private readonly List<Attribute> _attributes = [];
    private readonly StringBuilder _text = new();
    private string[]? _recent;
    private (int Start, int Length)[]? _recentAt;
    private int _pos;
    private int _defaultNamespaces;
    private int _nameStart;
    private int _nameLength;
    private int _localOffset;
    private int _textStart;
    private int _textEnd;
    private bool _textIsCData;
    private bool _popOnRead;
    private bool _nameHasColon;
    private bool _lastNameHadColon;

    private XmlCursor(byte[] data, int start)
    {
        _data = data;
        _pos = start;
    }

    public XmlNodeType NodeType { get; private set; } = XmlNodeType.None;

    public bool IsEmptyElement { get; private set; }

    /// <summary>Whether the current element is in no namespace.</summary>
    public bool InNoNamespace { get; private set; }

    public ReadOnlySpan<byte> LocalName => _data.AsSpan(_nameStart + _localOffset, _nameLength - _localOffset);

    public string QualifiedName => Encoding.UTF8.GetString(_data, _nameStart, _nameLength);

    /// <summary>Opens a document and moves to its root element.</summary>
    public static XmlCursor Open(byte[] bytes)
    {
        var (data, start) = Utf8(bytes);
        var cursor = new XmlCursor(data, start);
        if (!System.Text.Unicode.Utf8.IsValid(data))
        {
            cursor._pos = FirstInvalidUtf8(data);
            throw cursor.Error("Invalid character in the given encoding.");
        }

        cursor.SkipDeclaration();
        cursor.Read();
        if (cursor.NodeType != XmlNodeType.Element)
        {
            throw cursor.Error("Root element is missing.");
        }

        return cursor;
    }

    public bool IsNamed(ReadOnlySpan<byte> localName) => InNoNamespace && LocalName.SequenceEqual(localName);

    /// <summary>Whether the current element carries xsi:nil with a true value.</summary>
    public bool IsNil()
    {
        foreach (var attribute in _attributes)
        {
            if (attribute.Prefix > 0 && Span(attribute.NameStart + attribute.Prefix + 1, attribute.NameLength - attribute.Prefix - 1).SequenceEqual("nil"u8)
                && ResolvePrefix(Span(attribute.NameStart, attribute.Prefix)) == InstanceNamespace)
            {
                return XmlConvert.ToBoolean(AttributeValue(attribute));
            }
        }

        return false;
    }

    /// <summary>Moves to the next element, end tag or text, or to None after the root's end.</summary>
    public void Read()
    {
        if (_popOnRead)
        {
            Pop();
            _popOnRead = false;
        }

        while (true)
        {
            if (_pos >= _data.Length)
            {
                if (_open.Count > 0)
                {
                    throw Error("Unexpected end of file has occurred.");
                }

                NodeType = XmlNodeType.None;
                return;
            }

            if (_data[_pos] != '<')
            {
                if (ReadText())
                {
                    return;
                }

                continue;
            }

            var next = _pos + 1 < _data.Length ? _data[_pos + 1] : (byte)0;
            if (next == '/')
            {
                ReadEndTag();
                return;
            }

            if (next == '?')
            {
                SkipProcessingInstruction();
            }
            else if (next == '!')
            {
                if (Rest.StartsWith("<!--"u8))
                {
                    SkipComment();
                }
                else if (Rest.StartsWith("<![CDATA["u8) && _open.Count > 0)
                {
                    ReadCData();
                    return;
                }
                else
                {
                    throw Error(Rest.StartsWith("<!DOCTYPE"u8) ? "DTD is prohibited in this XML document." : "Unexpected markup.");
                }
            }
            else
            {
                if (_open.Count == 0 && NodeType != XmlNodeType.None)
                {
                    throw Error("There are multiple root elements.");
                }

                ReadStartTag();
                return;
            }
        }
    }

    /// <summary>Skips the current node; an element with everything inside it.</summary>
    public void Skip()
    {
        if (NodeType != XmlNodeType.Element || IsEmptyElement)
        {
            Read();
            return;
        }

        var depth = _open.Count;
        Read();
        while (!(NodeType == XmlNodeType.EndElement && _open.Count == depth - 1))
        {
            Read();
        }

        Read();
    }

    /// <summary>
    /// The text of the current element when it is one plain run (no references, CDATA or comments),
    /// consuming the element; white space alone gives an empty run. False, with nothing consumed, otherwise.
    /// </summary>
    public bool TryReadPlainContent(out ReadOnlySpan<byte> text)
    {
        var plain = TryReadPlainRange(out var start, out var length);
        text = plain ? Span(start, length) : default;
        return plain;
    }

    /// <summary>The concatenated text of the current element, consuming it; a child element is an error.</summary>
    public string ReadElementContentAsString()
    {
        if (TryReadPlainRange(out var start, out var length))
        {
            return length == 0 ? string.Empty : Decode(start, length);
        }

        var depth = _open.Count;
        _text.Clear();
        Read();
        while (NodeType != XmlNodeType.EndElement || _open.Count != depth - 1)
        {
            if (NodeType == XmlNodeType.Element)
            {
                throw Error("ReadElementContentAs() methods cannot be called on an element that has child elements.");
            }

            AppendText(_text);
            Read();
        }

        Read();
        return _text.ToString();
    }

    public XmlException Error(string message)
    {
        var before = _data.AsSpan(0, Math.Min(_pos, _data.Length));
        var line = before.Count((byte)'\n') + 1;
        var column = before.Length - before.LastIndexOf((byte)'\n');
        return new XmlException(message, null, line, column);
    }

    private ReadOnlySpan<byte> Rest => _data.AsSpan(_pos);

    // The plain text run of the current element as a place in the document; see TryReadPlainContent.
    private bool TryReadPlainRange(out int start, out int length)
    {
        start = _pos;
        length = 0;
        if (IsEmptyElement)
        {
            Read();
            return true;
        }

        var end = ScanText(_pos, out var blank, out var special);
        if (special || end + 1 >= _data.Length || _data[end + 1] != '/')
        {
            return false;
        }

        length = blank ? 0 : end - _pos;
        _pos = end;
        Read();
        Read();
        return true;
    }

    // Tables repeat short values (paths, kinds, names) from row to row: a recent equal value is handed out
    // again instead of a new string, so that a large table allocates and keeps far less.
    private string Decode(int textStart, int textLength)
    {
        var text = Span(textStart, textLength);
        if (text.Length > RecentMaxLength)
        {
            return Encoding.UTF8.GetString(text);
        }

        if (_recent is null)
        {
            _recent = new string[Math.Clamp((int)BitOperations.RoundUpToPowerOf2((uint)_data.Length / 256), 16, 1024)];
            _recentAt = new (int, int)[_recent.Length];
        }

        var hash = new HashCode();
        hash.AddBytes(text);
        var slot = hash.ToHashCode() & (_recent.Length - 1);
        var (start, length) = _recentAt![slot];
        var value = _recent[slot];
        if (value is not null && length == text.Length && Span(start, length).SequenceEqual(text))
        {
            return value;
        }

        value = Encoding.UTF8.GetString(text);
        _recent[slot] = value;
        _recentAt[slot] = (textStart, textLength);
        return value;
    }

    private ReadOnlySpan<byte> Span(int start, int length) => _data.AsSpan(start, length);


    private static int FirstInvalidUtf8(byte[] data)
    {
        var at = 0;
        while (System.Text.Rune.DecodeFromUtf8(data.AsSpan(at), out _, out var consumed) == System.Buffers.OperationStatus.Done)
        {
            at += consumed;
        }

        return at;
    }

    private static (byte[] Data, int Start) Utf8(byte[] bytes)
    {
        if (bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            return (bytes, 3);
        }

        Encoding? encoding = bytes.AsSpan() switch
        {
            [0xFF, 0xFE, ..] or [(byte)'<', 0, (byte)'?', 0, ..] => Encoding.Unicode,
            [0xFE, 0xFF, ..] or [0, (byte)'<', 0, (byte)'?', ..] => Encoding.BigEndianUnicode,
            _ => DeclaredEncoding(bytes),
        };
        if (encoding is null)
        {
            return (bytes, 0);
        }

        var text = encoding.GetString(bytes);
        return (Encoding.UTF8.GetBytes(text.TrimStart('\uFEFF')), 0);
    }

    private static Encoding? DeclaredEncoding(byte[] bytes)
    {
        var head = bytes.AsSpan();
        if (!head.StartsWith("<?xml"u8))
        {
            return null;
        }

        var end = head.IndexOf("?>"u8);
        var declaration = Encoding.ASCII.GetString(end < 0 ? head : head[..end]);
        var match = System.Text.RegularExpressions.Regex.Match(declaration, "encoding\\s*=\\s*[\"']([^\"']*)[\"']");
        if (!match.Success || match.Groups[1].Value.ToLowerInvariant() is "utf-8" or "utf8")
        {
            return null;
        }

        try
        {
            return Encoding.GetEncoding(match.Groups[1].Value);
        }
        catch (ArgumentException)
        {
            throw new XmlException($"System does not support '{match.Groups[1].Value}' encoding.", null, 1, 1);
        }
    }

    private void SkipDeclaration()
    {
        if (Rest.StartsWith("<?xml"u8) && _pos + 5 < _data.Length && _data[_pos + 5] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or (byte)'?')
        {
            var end = Rest.IndexOf("?>"u8);
            if (end < 0)
            {
                throw Error("Unexpected end of file while parsing the XML declaration.");
            }

            _pos += end + 2;
        }
    }

    private bool ReadText()
    {
        var end = ScanText(_pos, out var blank, out var special);
        _textStart = _pos;
        _textEnd = end;
        _textIsCData = false;
        if (special)
        {
            ValidateText(Span(_pos, end - _pos));
        }

        _pos = end;
        if (blank)
        {
            return false;
        }

        if (_open.Count == 0)
        {
            _pos = _textStart;
            throw Error("Data at the root level is invalid.");
        }

        NodeType = XmlNodeType.Text;
        return true;
    }

    // Short runs between tags are the rule, so one scalar pass beats vector searches with their set-up.
    private int ScanText(int start, out bool blank, out bool special)
    {
        var data = _data;
        var i = start;
        var seen = Space;
        var all = 0;
        while (i < data.Length && data[i] != '<')
        {
            var c = Classes[data[i]];
            seen &= c;
            all |= c;
            i++;
        }

        blank = seen == Space;
        special = (all & Special) != 0;
        return i;
    }

    private static byte[] BuildClasses()
    {
        var classes = new byte[256];
        for (var b = 0; b < 256; b++)
        {
            var start = b is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or '_' or ':' or >= 0x80;
            var name = start || b is (>= '0' and <= '9') or '-' or '.';
            classes[b] = (byte)((start ? NameStart : 0) | (name ? NameChar : 0) | (b == ':' ? Colon : 0)
                | (b is ' ' or '\t' or '\n' or '\r' ? Space : 0)
                | (b is '&' or '\r' or ']' || (b < 0x20 && b is not '\t' and not '\n') ? Special : 0));
        }

        return classes;
    }

    private void ValidateText(ReadOnlySpan<byte> text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var b = text[i];
            if (b < 0x20 && b is not (byte)'\t' and not (byte)'\n' and not (byte)'\r')
            {
                _pos += i;
                throw Error("Invalid character in the text.");
            }

            if (b == ']' && text[i..].StartsWith("]]>"u8))
            {
                _pos += i;
                throw Error("']]>' is not allowed in character data.");
            }

            if (b == '&')
            {
                var end = text[i..].IndexOf((byte)';');
                if (end < 0 || Entity(text.Slice(i + 1, end - 1)) is null)
                {
                    _pos += i;
                    throw Error("Reference to undeclared entity.");
                }
            }
        }
    }

    private static string? Entity(ReadOnlySpan<byte> name)
    {
        switch (name)
        {
            case [(byte)'l', (byte)'t']:
                return "<";
            case [(byte)'g', (byte)'t']:
                return ">";
            case [(byte)'a', (byte)'m', (byte)'p']:
                return "&";
            case [(byte)'q', (byte)'u', (byte)'o', (byte)'t']:
                return "\"";
            case [(byte)'a', (byte)'p', (byte)'o', (byte)'s']:
                return "'";
            case [(byte)'#', (byte)'x', .. var hex] when hex.Length > 0:
                return CharacterReference(hex, System.Globalization.NumberStyles.AllowHexSpecifier);
            case [(byte)'#', .. var digits] when digits.Length > 0:
                return CharacterReference(digits, System.Globalization.NumberStyles.None);
            default:
                return null;
        }
    }

    private static string? CharacterReference(ReadOnlySpan<byte> digits, System.Globalization.NumberStyles style)
    {
        if (!int.TryParse(digits, style, System.Globalization.CultureInfo.InvariantCulture, out var code)
            || code is < 0x20 and not 0x9 and not 0xA and not 0xD or (>= 0xD800 and <= 0xDFFF) or 0xFFFE or 0xFFFF or > 0x10FFFF)
        {
            return null;
        }

        return char.ConvertFromUtf32(code);
    }

    private void AppendText(StringBuilder into)
    {
        var text = Span(_textStart, _textEnd - _textStart);
        if (_textIsCData)
        {
            AppendNormalised(into, text);
            return;
        }

        while (!text.IsEmpty)
        {
            var amp = text.IndexOf((byte)'&');
            if (amp < 0)
            {
                AppendNormalised(into, text);
                return;
            }

            AppendNormalised(into, text[..amp]);
            var end = text[amp..].IndexOf((byte)';');
            into.Append(Entity(text.Slice(amp + 1, end - 1)));
            text = text[(amp + end + 1)..];
        }
    }

    private static void AppendNormalised(StringBuilder into, ReadOnlySpan<byte> text)
    {
        var decoded = Encoding.UTF8.GetString(text);
        into.Append(decoded.Contains('\r') ? decoded.Replace("\r\n", "\n").Replace('\r', '\n') : decoded);
    }

    private void ReadCData()
    {
        var start = _pos + 9;
        var end = _data.AsSpan(start).IndexOf("]]>"u8);
        if (end < 0)
        {
            throw Error("Unexpected end of file while parsing CDATA.");
        }

        _textStart = start;
        _textEnd = start + end;
        _textIsCData = true;
        _pos = _textEnd + 3;
        NodeType = XmlNodeType.CDATA;
    }

    private void SkipComment()
    {
        var body = _data.AsSpan(_pos + 4);
        var end = body.IndexOf("--"u8);
        if (end < 0)
        {
            throw Error("Unexpected end of file while parsing Comment.");
        }

        if (end + 2 >= body.Length || body[end + 2] != '>')
        {
            _pos += 4 + end;
            throw Error("An XML comment cannot contain '--'.");
        }

        _pos += 4 + end + 3;
    }

    private void SkipProcessingInstruction()
    {
        var nameEnd = _pos + 2;
        while (nameEnd < _data.Length && (Classes[_data[nameEnd]] & NameChar) != 0)
        {
            nameEnd++;
        }

        if (Encoding.ASCII.GetString(_data, _pos + 2, nameEnd - _pos - 2).Equals("xml", StringComparison.OrdinalIgnoreCase))
        {
            throw Error("Unexpected XML declaration. The XML declaration must be the first node in the document.");
        }

        var end = Rest.IndexOf("?>"u8);
        if (end < 0)
        {
            throw Error("Unexpected end of file while parsing a processing instruction.");
        }

        _pos += end + 2;
    }

    private int ReadName()
    {
        var start = _pos;
        var data = _data;
        if (_pos >= data.Length || (Classes[data[_pos]] & NameStart) == 0)
        {
            throw Error("Name cannot begin with this character.");
        }

        var p = _pos;
        var all = 0;
        while (p < data.Length && (Classes[data[p]] & NameChar) != 0)
        {
            all |= Classes[data[p]];
            p++;
        }

        _lastNameHadColon = (all & Colon) != 0;
        _pos = p;
        return start;
    }

    private void SkipSpaces()
    {
        while (_pos < _data.Length && _data[_pos] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')
        {
            _pos++;
        }
    }

    private void ReadStartTag()
    {
        _pos++;
        _nameStart = ReadName();
        _nameLength = _pos - _nameStart;
        _nameHasColon = _lastNameHadColon;
        _attributes.Clear();
        while (true)
        {
            var hadSpace = _pos < _data.Length && _data[_pos] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n';
            SkipSpaces();
            if (_pos >= _data.Length)
            {
                throw Error("Unexpected end of file while parsing Name has occurred.");
            }

            if (_data[_pos] == '>' || (_data[_pos] == '/' && _pos + 1 < _data.Length && _data[_pos + 1] == '>'))
            {
                break;
            }

            if (!hadSpace)
            {
                throw Error("Expected white space or the end of the tag.");
            }

            ReadAttribute();
        }

        IsEmptyElement = _data[_pos] == '/';
        _pos += IsEmptyElement ? 2 : 1;
        _open.Add((_nameStart, _nameLength));
        if (_attributes.Count > 0)
        {
            DeclareNamespaces();
        }

        var colon = _nameHasColon ? Span(_nameStart, _nameLength).IndexOf((byte)':') : -1;
        _localOffset = colon + 1;
        InNoNamespace = colon < 0 && _defaultNamespaces == 0 || ResolvePrefix(colon < 0 ? default : Span(_nameStart, colon)).Length == 0;
        foreach (var attribute in _attributes)
        {
            if (attribute.Prefix > 0)
            {
                ResolvePrefix(Span(attribute.NameStart, attribute.Prefix));
            }
        }

        NodeType = XmlNodeType.Element;
        _popOnRead = IsEmptyElement;
    }

    private void ReadAttribute()
    {
        var nameStart = ReadName();
        var nameLength = _pos - nameStart;
        SkipSpaces();
        if (_pos >= _data.Length || _data[_pos] != '=')
        {
            throw Error("'=' is expected after an attribute name.");
        }

        _pos++;
        SkipSpaces();
        var quote = _pos < _data.Length ? _data[_pos] : (byte)0;
        if (quote is not (byte)'"' and not (byte)'\'')
        {
            throw Error("Attribute values must be quoted.");
        }

        var valueStart = ++_pos;
        var end = Rest.IndexOf(quote);
        if (end < 0)
        {
            throw Error("Unexpected end of file while parsing an attribute value.");
        }

        var value = Rest[..end];
        if (value.IndexOf((byte)'<') >= 0)
        {
            throw Error("'<' cannot be used in an attribute value.");
        }

        ValidateText(value);
        _pos += end + 1;
        var name = Span(nameStart, nameLength);
        foreach (var other in _attributes)
        {
            if (Span(other.NameStart, other.NameLength).SequenceEqual(name))
            {
                throw Error($"'{Encoding.UTF8.GetString(name)}' is a duplicate attribute name.");
            }
        }

        _attributes.Add(new Attribute(nameStart, nameLength, name.IndexOf((byte)':'), valueStart, end));
    }

    private string AttributeValue(Attribute attribute)
    {
        var saved = (_textStart, _textEnd, _textIsCData);
        (_textStart, _textEnd, _textIsCData) = (attribute.ValueStart, attribute.ValueStart + attribute.ValueLength, false);
        var value = new StringBuilder();
        AppendText(value);
        (_textStart, _textEnd, _textIsCData) = saved;
        return value.Replace('\t', ' ').Replace('\n', ' ').ToString();
    }

    private void DeclareNamespaces()
    {
        foreach (var attribute in _attributes)
        {
            var name = Span(attribute.NameStart, attribute.NameLength);
            if (name.SequenceEqual("xmlns"u8))
            {
                _namespaces.Add(([], AttributeValue(attribute), _open.Count));
                _defaultNamespaces++;
            }
            else if (name.StartsWith("xmlns:"u8))
            {
                _namespaces.Add((name[6..].ToArray(), AttributeValue(attribute), _open.Count));
            }
        }
    }

    private string ResolvePrefix(ReadOnlySpan<byte> prefix)
    {
        if (prefix.SequenceEqual("xml"u8))
        {
            return XmlNamespace;
        }

        if (prefix.SequenceEqual("xmlns"u8))
        {
            return "http://www.w3.org/2000/xmlns/";
        }

        for (var i = _namespaces.Count - 1; i >= 0; i--)
        {
            if (prefix.SequenceEqual(_namespaces[i].Prefix))
            {
                return _namespaces[i].Uri;
            }
        }

        return prefix.IsEmpty ? string.Empty : throw Error($"'{Encoding.UTF8.GetString(prefix)}' is an undeclared prefix.");
    }

    private void ReadEndTag()
    {
        // The common case: the end tag of the open element, written plainly.
        if (_open.Count > 0)
        {
            var top = _open[^1];
            var after = _pos + 2 + top.Length;
            if (after < _data.Length && _data[after] == '>' && Span(_pos + 2, top.Length).SequenceEqual(Span(top.Start, top.Length)))
            {
                _pos = after + 1;
                Pop();
                NodeType = XmlNodeType.EndElement;
                return;
            }
        }

        _pos += 2;
        var start = ReadName();
        var name = Span(start, _pos - start);
        SkipSpaces();
        if (_pos >= _data.Length || _data[_pos] != '>')
        {
            throw Error("Expected '>' at the end of the end tag.");
        }

        if (_open.Count == 0)
        {
            throw Error("Unexpected end tag.");
        }

        var (openStart, openLength) = _open[^1];
        if (!Span(openStart, openLength).SequenceEqual(name))
        {
            throw Error($"The '{Encoding.UTF8.GetString(_data, openStart, openLength)}' start tag does not match the end tag of '{Encoding.UTF8.GetString(name)}'.");
        }

        _pos++;
        Pop();
        NodeType = XmlNodeType.EndElement;
    }

    private void Pop()
    {
        var depth = _open.Count;
        _open.RemoveAt(depth - 1);
        while (_namespaces.Count > 0 && _namespaces[^1].Depth >= depth)
        {
            _defaultNamespaces -= _namespaces[^1].Prefix.Length == 0 ? 1 : 0;
            _namespaces.RemoveAt(_namespaces.Count - 1);
        }
    }

    private readonly record struct Attribute(int NameStart, int NameLength, int Prefix, int ValueStart, int ValueLength);
}

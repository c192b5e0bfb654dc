using System.Text;
using System.Xml;

namespace Varnis.Data;

/// <summary>
/// A forward-only reader of a table file over the runtime's XML reader: it reports elements, end tags and text,
/// skipping comments, processing instructions and white space, refuses DTDs and resolves nothing outside the
/// document, so it reads exactly the documents the XML reader reads. Names are handed out as UTF-8, each made once
/// per document, and element text as UTF-8 in a buffer of its own, so that numbers and names parse without a string
/// per value. Malformed input fails with an XmlException that carries the line and position.
/// </summary>
internal sealed class XmlCursor
{
    private const string InstanceNamespace = "http://www.w3.org/2001/XMLSchema-instance";

    private const int RecentMaxLength = 48;

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
    };

    private readonly XmlReader _reader;
    private readonly IXmlLineInfo _lines;

    // The reader's names are atomized: one string per name in the document, so each is encoded once.
    private readonly Dictionary<string, byte[]> _names = new(ReferenceEqualityComparer.Instance);
    private readonly string _instanceNamespace;
    private byte[] _content = new byte[256];
    private string[]? _recent;

    private XmlCursor(XmlReader reader)
    {
        _reader = reader;
        _lines = (IXmlLineInfo)reader;
        _instanceNamespace = reader.NameTable.Add(InstanceNamespace);
    }

    public XmlNodeType NodeType => _reader.NodeType;

    public bool IsEmptyElement => _reader.IsEmptyElement;

    /// <summary>Whether the current element is in no namespace.</summary>
    public bool InNoNamespace => _reader.NamespaceURI.Length == 0;

    public ReadOnlySpan<byte> LocalName
    {
        get
        {
            var name = _reader.LocalName;
            if (!_names.TryGetValue(name, out var utf8))
            {
                utf8 = Encoding.UTF8.GetBytes(name);
                _names[name] = utf8;
            }

            return utf8;
        }
    }

    public string QualifiedName => _reader.Name;

    /// <summary>Opens a document and moves to its root element.</summary>
    public static XmlCursor Open(byte[] bytes)
    {
        var cursor = new XmlCursor(XmlReader.Create(new MemoryStream(bytes, writable: false), Settings));
        if (cursor._reader.MoveToContent() != XmlNodeType.Element)
        {
            throw cursor.Error("Root element is missing.");
        }

        return cursor;
    }

    public bool IsNamed(ReadOnlySpan<byte> localName) => InNoNamespace && LocalName.SequenceEqual(localName);

    /// <summary>Whether the current element carries xsi:nil with a true value.</summary>
    public bool IsNil() => _reader.GetAttribute("nil", _instanceNamespace) is { } nil && XmlConvert.ToBoolean(nil);

    /// <summary>Moves to the next element, end tag or text, or to None after the root's end.</summary>
    public void Read() => _reader.Read();

    /// <summary>Reads past the root element's end, so that anything malformed after it is refused too.</summary>
    public void ReadToEnd()
    {
        while (_reader.Read())
        {
        }
    }

    /// <summary>Skips the current node; an element with everything inside it.</summary>
    public void Skip() => _reader.Skip();

    /// <summary>
    /// The text of the current element as UTF-8, consuming the element: references decoded, CDATA and text joined,
    /// comments left out; white space alone gives an empty run. A child element is an error. The bytes are valid
    /// until the next read.
    /// </summary>
    public ReadOnlySpan<byte> ReadContentUtf8()
    {
        if (_reader.IsEmptyElement)
        {
            _reader.Read();
            return default;
        }

        var text = _reader.ReadElementContentAsString();
        var length = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (length > _content.Length)
        {
            _content = new byte[Math.Max(length, _content.Length * 2)];
        }

        return _content.AsSpan(0, Encoding.UTF8.GetBytes(text, _content));
    }

    /// <summary>The concatenated text of the current element, consuming it; a child element is an error.</summary>
    public string ReadElementContentAsString() => Recent(_reader.ReadElementContentAsString());

    public XmlException Error(string message) => new(message, null, _lines.LineNumber, _lines.LinePosition);

    // Tables repeat short values (paths, kinds, names) from row to row: a recent equal value is handed out
    // again instead of the new string, so that a large table keeps far less.
    private string Recent(string text)
    {
        if (text.Length is 0 or > RecentMaxLength)
        {
            return text;
        }

        _recent ??= new string[1024];
        var slot = text.GetHashCode() & (_recent.Length - 1);
        if (_recent[slot] is { } recent && recent == text)
        {
            return recent;
        }

        _recent[slot] = text;
        return text;
    }
}

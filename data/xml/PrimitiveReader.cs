namespace Varnis.Data;

/// <summary>Parses a value from raw UTF-8 text; the same rules as the text form.</summary>
internal delegate T Utf8Parse<T>(ReadOnlySpan<byte> text);

/// <summary>
/// A simple value parsed from the element's text with the XML schema conversions; its UTF-8 text
/// goes straight to <paramref name="fast"/> where there is one.
/// </summary>
internal sealed class PrimitiveReader<T>(string xmlName, Func<string, T> parse, Utf8Parse<T>? fast = null, bool emptyElementIsDefault = false)
    : ValueReader<T>(xmlName)
{
    public override T Read(XmlCursor cursor)
    {
        if (emptyElementIsDefault && cursor.IsEmptyElement)
        {
            cursor.Read();
            return default!;
        }

        if (fast is not null)
        {
            return fast(cursor.ReadContentUtf8());
        }

        return parse(cursor.ReadElementContentAsString());
    }
}

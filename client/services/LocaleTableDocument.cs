using System.Xml;
using System.Xml.Serialization;
using Core;

namespace Varnis.Client;

/// <summary>
/// Reads a locale table: the standard serializer form of an array of <see cref="LocaleString"/>. Tables come from
/// outside the client (the download service), so DTDs are refused and nothing is resolved. A record without a key
/// is skipped; a record without a value reads as the empty text.
/// </summary>
internal static class LocaleTableDocument
{
    private static readonly XmlSerializer Serializer = new(typeof(LocaleString[]));

    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
    };

    /// <summary>The records in document order; throws on a document that is not a locale table.</summary>
    public static List<LocaleString> Parse(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var stream = new MemoryStream(bytes, writable: false);
        using var reader = XmlReader.Create(stream, ReaderSettings);
        var records = (LocaleString[]?)Serializer.Deserialize(reader) ?? [];
        var result = new List<LocaleString>(records.Length);
        foreach (var record in records)
        {
            if (record is { Key: { } key })
            {
                result.Add(new LocaleString { Key = key, Value = record.Value ?? string.Empty });
            }
        }

        return result;
    }
}

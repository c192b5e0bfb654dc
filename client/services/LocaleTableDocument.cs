using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Reads a locale table: the standard serializer form of an array of <see cref="LocaleString"/>, through the table
/// reader (no serializer is generated at start-up). Tables come from outside the client (the download service), so
/// DTDs are refused and nothing is resolved. A record without a key is skipped; a record without a value reads as the
/// empty text.
/// </summary>
internal static class LocaleTableDocument
{
    /// <summary>The records in document order; throws <see cref="InvalidDataException"/> on a document that is not a locale table.</summary>
    public static List<LocaleString> Parse(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var records = XmlTableReader.ReadArray<LocaleString>(bytes);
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

using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Varnis.Client;

/// <summary>
/// Reads a record that the server embeds as XML text in a battle result. The text comes from outside: no document
/// type, no resolver, a size cap, and only the one expected record class; anything else reads as no record.
/// </summary>
public static class EmbeddedRecordReader
{
    /// <summary>The largest embedded record read, in characters; real ones are a few hundred.</summary>
    public const int MaxCharacters = 64 * 1024;

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxCharacters,
        MaxCharactersFromEntities = 0,
    };

    public static T? Read<T>(string? xml)
        where T : class => ReadAs(typeof(T), xml) as T;

    /// <summary>As <see cref="Read{T}(string?)"/> for a value kept as a structure (a tile position).</summary>
    public static T? ReadValue<T>(string? xml)
        where T : struct => ReadAs(typeof(T), xml) is T value ? value : null;

    private static object? ReadAs(Type type, string? xml)
    {
        if (string.IsNullOrEmpty(xml) || xml.Length > MaxCharacters)
        {
            return null;
        }

        try
        {
            using var stream = new MemoryStream(Encoding.UTF8.GetBytes(xml));
            using var reader = XmlReader.Create(stream, Settings);
            var serializer = new XmlSerializer(type);
            return serializer.CanDeserialize(reader) && serializer.Deserialize(reader) is { } record && record.GetType() == type ? record : null;
        }
        catch (Exception exception) when (exception is XmlException or InvalidOperationException)
        {
            return null;
        }
    }
}

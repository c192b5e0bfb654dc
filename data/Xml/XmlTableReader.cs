using System.Xml;

namespace Varnis.Data;

/// <summary>
/// Reads a table file, the XML serialization of an array of rows (root "ArrayOf" + row type name,
/// one element per row), into the same objects as an XmlSerializer over T[] would, without
/// generating a serializer per row type.
///
/// Supported shapes:
/// - rows and nested objects: classes or structs with a public parameterless constructor; their
///   public read-write properties and public fields, inherited ones included; public get-only
///   List&lt;T&gt; properties are filled in place;
/// - values: string, bool, the integer types, float, double, decimal, char, DateTime, TimeSpan, Guid,
///   enumerations by name (flags as names separated by blanks), nullable forms of these, nested
///   objects, and arrays and List&lt;T&gt; of all of these;
/// - attributes: [XmlIgnore]; [XmlElement("name")] (on an array or list: items repeat without a
///   wrapper); [XmlArray("name")], [XmlArrayItem("name")]; [XmlType("name")] on a class or
///   enumeration; [XmlEnum("name")] on enumeration members.
/// Members read in any order; unknown elements are skipped; a member's first element wins. Other
/// shapes (XML attributes, text members, choices, ordered elements, "Specified" members, derived
/// types, interfaces, dictionaries) fail with NotSupportedException when a type is first read.
/// A malformed document, a bad value or an unknown enumeration name fails with InvalidDataException.
/// Documents are parsed with DTDs prohibited and no resolver.
/// </summary>
public static class XmlTableReader
{
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
        CloseInput = false,
    };

    public static T[] ReadArray<T>(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return ReadArray<T>(stream);
    }

    public static T[] ReadArray<T>(Stream stream)
    {
        var table = (ArrayReader<T>)XmlShapes.For<T[]>();
        using var reader = XmlReader.Create(stream, Settings);
        try
        {
            if (reader.MoveToContent() != XmlNodeType.Element || !ValueReader.IsOurs(reader, table.XmlName))
            {
                throw new InvalidDataException($"<{reader.Name} xmlns='{reader.NamespaceURI}'> was not expected: the table root is {table.XmlName}.");
            }

            return table.Read(reader);
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException or InvalidDataException)
        {
            var at = reader as IXmlLineInfo;
            throw new InvalidDataException($"There is an error in the XML document ({at?.LineNumber}, {at?.LinePosition}): {e.Message}", e);
        }
    }
}

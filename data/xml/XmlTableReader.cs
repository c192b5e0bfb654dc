using System.Xml;

namespace Varnis.Data;

/// <summary>
/// Reads a table file, the XML serialization of an array of rows (root "ArrayOf" + row type name,
/// one element per row), into the same objects as an XmlSerializer over T[] would, without
/// generating a serializer per row type. The document is read by the runtime's XmlReader, so it
/// reads exactly the documents that reader reads, the whole document to its end.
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
/// DTDs are refused; nothing outside the document is ever resolved.
/// </summary>
public static class XmlTableReader
{
    public static T[] ReadArray<T>(byte[] bytes)
    {
        var table = (ArrayReader<T>)XmlShapes.For<T[]>();
        XmlCursor? cursor = null;
        try
        {
            cursor = XmlCursor.Open(bytes);
            if (!cursor.IsNamed(table.XmlNameUtf8))
            {
                throw new InvalidDataException($"<{cursor.QualifiedName}> was not expected: the table root is {table.XmlName}.");
            }

            var rows = table.Read(cursor, table.CountItems(bytes));
            cursor.ReadToEnd();
            return rows;
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException or InvalidDataException)
        {
            var at = e as XmlException ?? cursor?.Error(e.Message);
            throw new InvalidDataException($"There is an error in the XML document ({at?.LineNumber}, {at?.LinePosition}): {e.Message}", e);
        }
    }
}

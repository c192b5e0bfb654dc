using System.Xml;
using System.Xml.Schema;

namespace Varnis.Data;

/// <summary>Reads one value of a type from the element the reader stands on.</summary>
internal abstract class ValueReader(string xmlName)
{
    /// <summary>The element name of a value of this type inside an array ("int", a class name, "ArrayOfInt").</summary>
    public string XmlName { get; } = xmlName;

    public static bool IsNil(XmlReader reader) =>
        reader.HasAttributes
        && reader.GetAttribute("nil", XmlSchema.InstanceNamespace) is { } nil
        && XmlConvert.ToBoolean(nil);

    public static bool IsOurs(XmlReader reader, string name) =>
        reader.NamespaceURI.Length == 0 && string.Equals(reader.LocalName, name, StringComparison.Ordinal);
}

/// <summary>
/// Reads a value of <typeparamref name="T"/>: <see cref="Read"/> takes the reader from the value's
/// start element to the node after its end.
/// </summary>
internal abstract class ValueReader<T>(string xmlName) : ValueReader(xmlName)
{
    private static readonly bool CanBeNull = !typeof(T).IsValueType || Nullable.GetUnderlyingType(typeof(T)) is not null;

    public abstract T Read(XmlReader reader);

    /// <summary>An array item: unlike a member, a nil item of a nullable type is null.</summary>
    public T ReadItem(XmlReader reader)
    {
        if (CanBeNull && IsNil(reader))
        {
            reader.Skip();
            return default!;
        }

        return Read(reader);
    }
}

using System.Xml;

namespace Varnis.Data;

/// <summary>A simple value parsed from the element's text with the XML schema conversions.</summary>
internal sealed class PrimitiveReader<T>(string xmlName, Func<string, T> parse, bool emptyElementIsDefault = false)
    : ValueReader<T>(xmlName)
{
    public override T Read(XmlReader reader)
    {
        if (emptyElementIsDefault && reader.IsEmptyElement)
        {
            reader.Read();
            return default!;
        }

        return parse(reader.ReadElementContentAsString());
    }
}

using System.Xml.Serialization;
using Core;

namespace Varnis.Shared.Helper;

public static class XmlHelper
{
    /// <summary>The standard XML serialization of the object by its run-time type, declared as UTF-8.</summary>
    public static string GetSerializeString(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        using var writer = new StringWriterViaUtf8();
        new XmlSerializer(obj.GetType()).Serialize(writer, obj);
        return writer.ToString();
    }
}

using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Varnis.StandInServer.Answers;

/// <summary>A record or content carried inside another record's text field, written as the client reads it back.</summary>
internal static class EmbeddedXml
{
    private static readonly XmlWriterSettings Settings = new() { OmitXmlDeclaration = true, Encoding = new UTF8Encoding(false) };
    private static readonly XmlSerializerNamespaces NoNamespaces = new([XmlQualifiedName.Empty]);

    public static string Write<TContent>(TContent content)
        where TContent : class
    {
        var text = new StringBuilder();
        using (var writer = XmlWriter.Create(text, Settings))
        {
            new XmlSerializer(typeof(TContent)).Serialize(writer, content, NoNamespaces);
        }

        return text.ToString();
    }
}

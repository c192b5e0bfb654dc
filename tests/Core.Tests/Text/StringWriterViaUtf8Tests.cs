/*
 * Checks that XML written through StringWriterViaUtf8 declares utf-8 and keeps é unescaped; the
 * XmlWriter is disposed first because it buffers.
 */
using System.Xml;

namespace Core.Tests.Text;

public sealed class StringWriterViaUtf8Tests
{
    [Fact]
    public void AnXmlWriterOnItDeclaresUtf8()
    {
        using var text = new StringWriterViaUtf8();
        using (var xml = XmlWriter.Create(text))
        {
            xml.WriteElementString("a", "é");
        }

        Assert.Equal("<?xml version=\"1.0\" encoding=\"utf-8\"?><a>é</a>", text.ToString());
    }
}

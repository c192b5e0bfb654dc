using System.Text;

namespace Core;

/// <summary>A text writer into memory that reports UTF-8, so that an XML writer on it declares UTF-8.</summary>
public sealed class StringWriterViaUtf8 : StringWriter
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    public override Encoding Encoding => Utf8;
}

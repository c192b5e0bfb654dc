using System.Globalization;
using System.Text;

namespace Core;

/// <summary>
/// An in-memory text writer that reports UTF-8 as its encoding, so that an XML writer on top of
/// it declares "utf-8" rather than the UTF-16 of a plain string writer.
/// </summary>
public sealed class StringWriterViaUtf8 : StringWriter
{
    public StringWriterViaUtf8()
        : base(CultureInfo.InvariantCulture)
    {
    }

    public override Encoding Encoding => Encoding.UTF8;
}

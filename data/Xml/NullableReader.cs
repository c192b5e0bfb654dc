using System.Xml;

namespace Varnis.Data;

/// <summary>A nullable value: nil is null, anything else is read as the underlying value.</summary>
internal sealed class NullableReader<T>(ValueReader<T> value) : ValueReader<T?>(value.XmlName)
    where T : struct
{
    public override T? Read(XmlReader reader)
    {
        if (IsNil(reader))
        {
            reader.Skip();
            return null;
        }

        return value.Read(reader);
    }
}

namespace Varnis.Data;

/// <summary>A nullable value: nil is null, anything else is read as the underlying value.</summary>
internal sealed class NullableReader<T>(ValueReader<T> value) : ValueReader<T?>(value.XmlName)
    where T : struct
{
    public override T? Read(XmlCursor cursor)
    {
        if (cursor.IsNil())
        {
            cursor.Skip();
            return null;
        }

        return value.Read(cursor);
    }
}

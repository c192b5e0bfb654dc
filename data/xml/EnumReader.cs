using System.Reflection;
using System.Text;
using System.Xml.Serialization;

namespace Varnis.Data;

/// <summary>
/// An enumeration by member name (or its XmlEnum name), case-sensitive and untrimmed; a flags
/// enumeration as names separated by white space. An unknown name is an error.
/// </summary>
internal sealed class EnumReader<TEnum> : ValueReader<TEnum>
    where TEnum : struct, Enum
{
    private readonly Dictionary<string, TEnum> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TEnum>.AlternateLookup<ReadOnlySpan<char>> _byChars;
    private readonly bool _flags = typeof(TEnum).IsDefined(typeof(FlagsAttribute), false);

    public EnumReader(string xmlName)
        : base(xmlName)
    {
        foreach (var field in typeof(TEnum).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.IsDefined(typeof(XmlIgnoreAttribute), false))
            {
                continue;
            }

            var name = field.GetCustomAttribute<XmlEnumAttribute>()?.Name ?? field.Name;
            _values[name] = (TEnum)field.GetValue(null)!;
        }

        _byChars = _values.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public override TEnum Read(XmlCursor cursor)
    {
        if (!_flags && cursor.TryReadPlainContent(out var utf8) && utf8.Length <= 256)
        {
            Span<char> chars = stackalloc char[utf8.Length];
            var name = chars[..Encoding.UTF8.GetChars(utf8, chars)];
            return _byChars.TryGetValue(name, out var found) ? found : throw Unknown(name.ToString());
        }

        return Parse(cursor.ReadElementContentAsString());
    }

    private TEnum Parse(string text)
    {
        if (!_flags)
        {
            return _values.TryGetValue(text, out var value) ? value : throw Unknown(text);
        }

        ulong bits = 0;
        foreach (var part in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            bits |= _values.TryGetValue(part, out var value) ? Convert.ToUInt64(value) : throw Unknown(part);
        }

        return (TEnum)Enum.ToObject(typeof(TEnum), bits);
    }

    private static InvalidDataException Unknown(string text) =>
        new($"'{text}' is not a valid value for {typeof(TEnum).Name}.");
}

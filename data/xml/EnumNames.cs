using System.Reflection;
using System.Text;
using System.Xml.Serialization;

namespace Varnis.Data;

/// <summary>
/// The names of one enumeration (member names, or their XmlEnum names) and their values, kept as
/// 64-bit patterns so that one lookup type serves every enumeration. Case-sensitive and untrimmed; a
/// flags enumeration as names separated by white space. An unknown name is an error.
/// </summary>
internal sealed class EnumNames
{
    private readonly Type _type;
    private readonly bool _flags;
    private readonly bool _signed;
    private Lookup? _lookup;

    public EnumNames(Type type)
    {
        _type = type;
        _flags = type.IsDefined(typeof(FlagsAttribute), false);
        _signed = Type.GetTypeCode(type) is TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64;
    }

    // Made on the first value read, so that an enumeration member absent from a table costs nothing.
    private Lookup Names => _lookup ??= new Lookup(_type);

    /// <summary>The value's bit pattern, sign-extended for a signed enumeration.</summary>
    public long Read(XmlCursor cursor)
    {
        if (_flags)
        {
            return Parse(cursor.ReadElementContentAsString());
        }

        var utf8 = cursor.ReadContentUtf8();
        if (utf8.Length > 256)
        {
            return Parse(Encoding.UTF8.GetString(utf8));
        }

        Span<char> chars = stackalloc char[utf8.Length];
        var name = chars[..Encoding.UTF8.GetChars(utf8, chars)];
        return Names.ByChars.TryGetValue(name, out var found) ? found : throw Unknown(name.ToString());
    }

    private long Parse(string text)
    {
        if (!_flags)
        {
            return Names.Values.TryGetValue(text, out var value) ? value : throw Unknown(text);
        }

        ulong bits = 0;
        foreach (var part in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            var value = Names.Values.TryGetValue(part, out var found) ? found : throw Unknown(part);
            if (_signed && value < 0)
            {
                throw new OverflowException("Value was either too large or too small for a UInt64.");
            }

            bits |= unchecked((ulong)value);
        }

        return unchecked((long)bits);
    }

    private InvalidDataException Unknown(string text) => new($"'{text}' is not a valid value for {_type.Name}.");

    private sealed class Lookup
    {
        public Lookup(Type type)
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (field.IsDefined(typeof(XmlIgnoreAttribute), false))
                {
                    continue;
                }

                var name = field.GetCustomAttribute<XmlEnumAttribute>()?.Name ?? field.Name;
                Values[name] = field.GetRawConstantValue() switch
                {
                    ulong big => unchecked((long)big),
                    var value => Convert.ToInt64(value),
                };
            }

            ByChars = Values.GetAlternateLookup<ReadOnlySpan<char>>();
        }

        public Dictionary<string, long> Values { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, long>.AlternateLookup<ReadOnlySpan<char>> ByChars { get; }
    }
}

/*
 * Converts element text to an enumeration value through a name table that the constructor fills
 * once by reflection. Read looks the whole text up for a plain enumeration, or each part for a
 * flags one, and combines the parts as bits.
 */
using System.Reflection;
using System.Xml;
using System.Xml.Serialization;

namespace Varnis.Data;

/// <summary>
/// An enumeration by member name (or its XmlEnum name), case-sensitive and untrimmed; a flags
/// enumeration as names separated by white space. An unknown name is an error.
/// </summary>
internal sealed class EnumReader<TEnum> : ValueReader<TEnum>
    where TEnum : struct, Enum
{
    private static readonly char[] Separators = [' ', '\t', '\n', '\r'];

    private readonly Dictionary<string, TEnum> _values = new(StringComparer.Ordinal);
    private readonly bool _flags = typeof(TEnum).IsDefined(typeof(FlagsAttribute), false);

    public EnumReader(string xmlName)
        : base(xmlName)
    {
        foreach (var field in typeof(TEnum).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Ignored members never enter the table, so their names are rejected like unknown
            // ones.
            if (field.IsDefined(typeof(XmlIgnoreAttribute), false))
            {
                continue;
            }

            var name = field.GetCustomAttribute<XmlEnumAttribute>()?.Name ?? field.Name;
            // Assigning by index lets a later field replace an earlier one of the same name, where
            // Add would throw.
            _values[name] = (TEnum)field.GetValue(null)!;
        }
    }

    public override TEnum Read(XmlReader reader)
    {
        var text = reader.ReadElementContentAsString();
        if (!_flags)
        {
            return _values.TryGetValue(text, out var value) ? value : throw Unknown(text);
        }

        // Starting from 0 makes blank text a valid flags value of 0; names for 1 and 4 together
        // give 5.
        ulong bits = 0;
        foreach (var part in text.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            bits |= _values.TryGetValue(part, out var value) ? Convert.ToUInt64(value) : throw Unknown(part);
        }

        return (TEnum)Enum.ToObject(typeof(TEnum), bits);
    }

    private static InvalidDataException Unknown(string text) =>
        new($"'{text}' is not a valid value for {typeof(TEnum).Name}.");
}

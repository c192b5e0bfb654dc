using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Xml;
using System.Xml.Serialization;

namespace Varnis.Data;

/// <summary>
/// The value readers of every type that a table can hold, built once per type from its public
/// members and the serialization attributes on them, and shared by every read.
/// </summary>
internal static class XmlShapes
{
    private static readonly ConcurrentDictionary<Type, ValueReader> Readers = new();

    // Object readers whose members are being bound: seen by the build itself (recursive rows), not by readers.
    private static readonly Dictionary<Type, ValueReader> Building = [];
    private static readonly Lock BuildLock = new();

    private static readonly Type[] UnsupportedAttributes =
    [
        typeof(XmlAttributeAttribute), typeof(XmlTextAttribute), typeof(XmlAnyElementAttribute),
        typeof(XmlAnyAttributeAttribute), typeof(XmlChoiceIdentifierAttribute), typeof(XmlNamespaceDeclarationsAttribute),
    ];

    // The number styles of the XML schema conversions, so that raw UTF-8 parses exactly as their text does.
    private const NumberStyles Signed = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;
    private const NumberStyles Unsigned = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;

    static XmlShapes()
    {
        AddPrimitive("string", s => s);
        AddPrimitive("boolean", XmlConvert.ToBoolean, ParseBoolean);
        AddPrimitive("unsignedByte", XmlConvert.ToByte, t => byte.Parse(t, Unsigned, NumberFormatInfo.InvariantInfo));
        AddPrimitive("byte", XmlConvert.ToSByte, t => sbyte.Parse(t, Signed, NumberFormatInfo.InvariantInfo));
        AddPrimitive("short", XmlConvert.ToInt16, t => short.Parse(t, Signed, NumberFormatInfo.InvariantInfo));
        AddPrimitive("unsignedShort", XmlConvert.ToUInt16, t => ushort.Parse(t, Unsigned, NumberFormatInfo.InvariantInfo));
        AddPrimitive("int", XmlConvert.ToInt32, t => int.Parse(t, Signed, NumberFormatInfo.InvariantInfo));
        AddPrimitive("unsignedInt", XmlConvert.ToUInt32, t => uint.Parse(t, Unsigned, NumberFormatInfo.InvariantInfo));
        AddPrimitive("long", XmlConvert.ToInt64, t => long.Parse(t, Signed, NumberFormatInfo.InvariantInfo));
        AddPrimitive("unsignedLong", XmlConvert.ToUInt64, t => ulong.Parse(t, Unsigned, NumberFormatInfo.InvariantInfo));
        AddPrimitive("float", XmlConvert.ToSingle);
        AddPrimitive("double", XmlConvert.ToDouble);
        AddPrimitive("decimal", XmlConvert.ToDecimal);
        AddPrimitive("dateTime", s => XmlConvert.ToDateTime(s, XmlDateTimeSerializationMode.RoundtripKind));
        AddPrimitive("TimeSpan", XmlConvert.ToTimeSpan, emptyElementIsDefault: true);
        AddPrimitive("guid", XmlConvert.ToGuid);
        AddPrimitive("char", s => (char)XmlConvert.ToUInt16(s));
    }

    public static ValueReader<T> For<T>() => (ValueReader<T>)For(typeof(T));

    public static string ArrayName(string itemXmlName) => "ArrayOf" + char.ToUpperInvariant(itemXmlName[0]) + itemXmlName[1..];

    private static ValueReader For(Type type)
    {
        if (Readers.TryGetValue(type, out var reader))
        {
            return reader;
        }

        lock (BuildLock)
        {
            if (Readers.TryGetValue(type, out reader) || Building.TryGetValue(type, out reader))
            {
                return reader;
            }

            reader = Build(type);
            Readers[type] = reader;
            return reader;
        }
    }

    private static void AddPrimitive<T>(string xmlName, Func<string, T> parse, Utf8Parse<T>? fast = null, bool emptyElementIsDefault = false) =>
        Readers[typeof(T)] = new PrimitiveReader<T>(xmlName, parse, fast, emptyElementIsDefault);

    private static bool ParseBoolean(ReadOnlySpan<byte> text) => text.Trim(" \t\n\r"u8) switch
    {
        [(byte)'1'] or [(byte)'t', (byte)'r', (byte)'u', (byte)'e'] => true,
        [(byte)'0'] or [(byte)'f', (byte)'a', (byte)'l', (byte)'s', (byte)'e'] => false,
        _ => XmlConvert.ToBoolean(System.Text.Encoding.UTF8.GetString(text)),
    };

    private static ValueReader Build(Type type)
    {
        if (type.IsEnum)
        {
            return Create(typeof(EnumReader<>), [type], TypeName(type));
        }

        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return Create(typeof(NullableReader<>), [underlying], For(underlying));
        }

        if (type.IsArray && type.GetArrayRank() == 1 && type != typeof(byte[]))
        {
            var element = type.GetElementType()!;
            return Create(typeof(ArrayReader<>), [element], For(element), null);
        }

        if (IsList(type, out var item))
        {
            return Create(typeof(ListReader<>), [item], For(item));
        }

        if (type.IsAbstract || type.IsInterface || type.IsGenericType || type.IsPointer
            || typeof(IEnumerable).IsAssignableFrom(type) || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null))
        {
            throw Unsupported(type.Name, "only plain classes and structs with a public parameterless constructor");
        }

        if (type.IsDefined(typeof(XmlIncludeAttribute), false) || type.GetCustomAttribute<XmlTypeAttribute>()?.Namespace is not null)
        {
            throw Unsupported(type.Name, "derived types and namespaces");
        }

        var reader = Create(typeof(ObjectReader<>), [type], TypeName(type));
        Building[type] = reader;
        try
        {
            ((IObjectReader)reader).Bind(Members(type));
        }
        finally
        {
            Building.Remove(type);
        }

        return reader;
    }

    private static MemberBinder[] Members(Type type)
    {
        var members = new List<MemberBinder>();
        foreach (var member in type.GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            var valueType = member switch
            {
                PropertyInfo p when p.GetIndexParameters().Length == 0 && p.GetGetMethod() is not null
                    && (p.GetSetMethod() is not null || IsList(p.PropertyType, out _)) => p.PropertyType,
                FieldInfo f when !f.IsInitOnly && !f.IsLiteral => f.FieldType,
                _ => null,
            };
            if (valueType is null || member.IsDefined(typeof(XmlIgnoreAttribute), true))
            {
                continue;
            }

            try
            {
                members.Add(Member(type, member, valueType));
            }
            catch (NotSupportedException e) when (!e.Message.StartsWith(type.Name + ".", StringComparison.Ordinal))
            {
                throw new NotSupportedException($"{type.Name}.{member.Name}: {e.Message}", e);
            }
        }

        var duplicate = members.GroupBy(m => m.ElementName).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            throw Unsupported($"{type.Name}.{duplicate.Key}", "two members with one element name");
        }

        return [.. members];
    }

    private static MemberBinder Member(Type owner, MemberInfo member, Type valueType)
    {
        var where = $"{owner.Name}.{member.Name}";
        if (UnsupportedAttributes.Any(a => member.IsDefined(a, true)))
        {
            throw Unsupported(where, "XML attributes, text, any-elements and choices");
        }

        if (owner.GetMember(member.Name + "Specified", BindingFlags.Public | BindingFlags.Instance).Length > 0)
        {
            throw Unsupported(where, "Specified members");
        }

        var elements = member.GetCustomAttributes<XmlElementAttribute>(true).ToArray();
        var element = elements.Length switch
        {
            0 => null,
            1 when elements[0] is { Type: null, Namespace: null, Order: -1, IsNullable: false } e && string.IsNullOrEmpty(e.DataType) => e,
            _ => throw Unsupported(where, "XmlElement other than a plain element name"),
        };
        var elementName = string.IsNullOrEmpty(element?.ElementName) ? member.Name : element.ElementName;

        Type? item = valueType.IsArray && valueType != typeof(byte[]) ? valueType.GetElementType() : null;
        var isList = IsList(valueType, out var listItem);
        item ??= isList ? listItem : null;
        if (item is null)
        {
            if (member.IsDefined(typeof(XmlArrayAttribute), true) || member.IsDefined(typeof(XmlArrayItemAttribute), true))
            {
                throw Unsupported(where, "XmlArray on a member that is not an array or list");
            }

            return Bind(typeof(ValueBinder<>), [valueType], owner, member, elementName, For(valueType), false);
        }

        if (element is not null)
        {
            return Bind(isList ? typeof(FlatListBinder<>) : typeof(FlatArrayBinder<>), [item], owner, member, elementName, For(item));
        }

        var array = member.GetCustomAttribute<XmlArrayAttribute>(true);
        if (array is not null && (array.Namespace is not null || array.Order != -1 || array.IsNullable))
        {
            throw Unsupported(where, "XmlArray other than a plain element name");
        }

        var items = member.GetCustomAttributes<XmlArrayItemAttribute>(true).ToArray();
        if (items.Length > 1 || items.Any(i => i.Type is not null || i.Namespace is not null || i.NestingLevel != 0 || i.IsNullable || !string.IsNullOrEmpty(i.DataType)))
        {
            throw Unsupported(where, "XmlArrayItem other than a plain element name");
        }

        var wrapperName = string.IsNullOrEmpty(array?.ElementName) ? member.Name : array.ElementName;
        var itemReader = For(item);
        var itemName = items.Length == 1 && !string.IsNullOrEmpty(items[0].ElementName) ? items[0].ElementName! : itemReader.XmlName;
        if (isList)
        {
            return Bind(typeof(ListBinder<>), [item], owner, member, wrapperName, itemReader, itemName);
        }

        var arrayReader = Create(typeof(ArrayReader<>), [item], itemReader, itemName);
        return Bind(typeof(ValueBinder<>), [valueType], owner, member, wrapperName, arrayReader, true);
    }

    private static MemberBinder Bind(Type binder, Type[] arguments, Type owner, MemberInfo member, string elementName, params object?[] rest)
    {
        var accessType = binder == typeof(ValueBinder<>) ? arguments[0]
            : binder == typeof(FlatArrayBinder<>) ? arguments[0].MakeArrayType()
            : typeof(List<>).MakeGenericType(arguments[0]);
        var forMethod = typeof(MemberAccess<>).MakeGenericType(accessType).GetMethod(nameof(MemberAccess<object>.For))!;
        var access = forMethod.Invoke(null, [member, owner]);
        return (MemberBinder)New(binder, arguments, [elementName, access, .. rest]);
    }

    private static ValueReader Create(Type generic, Type[] arguments, params object?[] args) =>
        (ValueReader)New(generic, arguments, args);

    private static object New(Type generic, Type[] arguments, object?[] args)
    {
        try
        {
            return Activator.CreateInstance(generic.MakeGenericType(arguments), args)!;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }

    private static bool IsList(Type type, out Type item)
    {
        var isList = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
        item = isList ? type.GetGenericArguments()[0] : typeof(void);
        return isList;
    }

    private static string TypeName(Type type) =>
        type.GetCustomAttribute<XmlTypeAttribute>() is { TypeName: { Length: > 0 } name } ? name : type.Name;

    private static NotSupportedException Unsupported(string where, string what) =>
        new($"{where}: the table reader supports {what}.");
}

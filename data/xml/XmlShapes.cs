using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Xml;
using System.Xml.Serialization;

namespace Varnis.Data;

/// <summary>
/// The value readers of every type that a table can hold, built once per type from its public
/// members and the serialization attributes on them, and shared by every read. A row type is checked
/// when first read; its members are bound when its first element arrives.
/// </summary>
internal static class XmlShapes
{
    private static readonly ConcurrentDictionary<Type, ValueReader> Readers = new();
    private static readonly Dictionary<Type, ValueReader> EnumValueReaders = [];
    private static readonly Dictionary<Type, EnumNames> EnumNameTables = [];
    private static readonly Dictionary<Type, MemberPlan[]> Plans = [];

    // Object types being described, seen by the description itself (recursive rows); published when the outermost one succeeds.
    private static readonly Dictionary<Type, MemberPlan[]?> Describing = [];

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

    /// <summary>Guards every build and bind; taken again from inside them.</summary>
    public static Lock BuildLock { get; } = new();

    public static ValueReader<T> For<T>() => (ValueReader<T>)For(typeof(T));

    public static string ArrayName(string itemXmlName) => "ArrayOf" + char.ToUpperInvariant(itemXmlName[0]) + itemXmlName[1..];

    /// <summary>The binders of the members of <typeparamref name="TOwner"/>, one per plan.</summary>
    public static MemberBinder[] Bind<TOwner>(MemberPlan[] plans)
    {
        lock (BuildLock)
        {
            var binders = new MemberBinder[plans.Length];
            for (var i = 0; i < plans.Length; i++)
            {
                var plan = plans[i];
                var reader = plan.Kind == MemberKind.Value && plan.ValueType.IsEnum && plan.Member is PropertyInfo && !typeof(TOwner).IsValueType
                    ? EnumValueReader(plan.ValueType)
                    : For(plan.ValueType);
                binders[i] = reader.Bind<TOwner>(plan);
            }

            return binders;
        }
    }

    private static ValueReader For(Type type)
    {
        if (Readers.TryGetValue(type, out var reader))
        {
            return reader;
        }

        lock (BuildLock)
        {
            if (Readers.TryGetValue(type, out reader))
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
            return Create(typeof(EnumReader<>), [type], TypeName(type), NamesOf(type));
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

        return Create(typeof(ObjectReader<>), [type], TypeName(type), Describe(type)!);
    }

    // One reader per underlying type would do, but the name table differs per enumeration.
    private static ValueReader EnumValueReader(Type type)
    {
        if (!EnumValueReaders.TryGetValue(type, out var reader))
        {
            var (name, names) = (TypeName(type), NamesOf(type));
            reader = Type.GetTypeCode(type) switch
            {
                TypeCode.SByte => new EnumValueReader<sbyte>(name, names),
                TypeCode.Byte => new EnumValueReader<byte>(name, names),
                TypeCode.Int16 => new EnumValueReader<short>(name, names),
                TypeCode.UInt16 => new EnumValueReader<ushort>(name, names),
                TypeCode.Int32 => new EnumValueReader<int>(name, names),
                TypeCode.UInt32 => new EnumValueReader<uint>(name, names),
                TypeCode.Int64 => new EnumValueReader<long>(name, names),
                _ => new EnumValueReader<ulong>(name, names),
            };
            EnumValueReaders[type] = reader;
        }

        return reader;
    }

    private static EnumNames NamesOf(Type type)
    {
        if (!EnumNameTables.TryGetValue(type, out var names))
        {
            EnumNameTables[type] = names = new EnumNames(type);
        }

        return names;
    }

    /// <summary>
    /// Checks that a type can be read, with every type it holds, and gives the member plans of an
    /// object type (null for other types). Only reflection: no reader is made here.
    /// </summary>
    private static MemberPlan[]? Describe(Type type)
    {
        if (Readers.ContainsKey(type) || type.IsEnum)
        {
            return null;
        }

        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return Describe(underlying);
        }

        if (type.IsArray && type.GetArrayRank() == 1 && type != typeof(byte[]))
        {
            return Describe(type.GetElementType()!);
        }

        if (IsList(type, out var item))
        {
            return Describe(item);
        }

        if (Plans.TryGetValue(type, out var plans) || Describing.TryGetValue(type, out plans))
        {
            return plans;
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

        var outermost = Describing.Count == 0;
        Describing[type] = null;
        try
        {
            plans = Members(type);
            Describing[type] = plans;
            if (outermost)
            {
                foreach (var (described, its) in Describing)
                {
                    Plans[described] = its!;
                }
            }

            return plans;
        }
        finally
        {
            if (outermost)
            {
                Describing.Clear();
            }
        }
    }

    private static MemberPlan[] Members(Type type)
    {
        var all = type.GetMembers(BindingFlags.Public | BindingFlags.Instance);
        var names = all.Select(m => m.Name).ToHashSet(StringComparer.Ordinal);
        var members = new List<MemberPlan>();
        foreach (var member in all)
        {
            var valueType = member switch
            {
                PropertyInfo p when p.GetIndexParameters().Length == 0 && p.GetGetMethod() is not null
                    && (p.GetSetMethod() is not null || IsList(p.PropertyType, out _)) => p.PropertyType,
                FieldInfo f when !f.IsInitOnly && !f.IsLiteral => f.FieldType,
                _ => null,
            };
            var attributed = valueType is not null && MayHaveAttributes(member);
            if (valueType is null || (attributed && member.IsDefined(typeof(XmlIgnoreAttribute), true)))
            {
                continue;
            }

            try
            {
                members.Add(Member(member, valueType, attributed, names.Contains(member.Name + "Specified")));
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

    // Most members carry no attribute at all; only those that might (or override one that might) are asked for each kind.
    private static bool MayHaveAttributes(MemberInfo member)
    {
        if (member.GetCustomAttributesData().Count > 0)
        {
            return true;
        }

        return member is PropertyInfo property && (property.GetMethod ?? property.SetMethod) is { } accessor
            && accessor.GetBaseDefinition().DeclaringType != accessor.DeclaringType;
    }

    private static MemberPlan Member(MemberInfo member, Type valueType, bool attributed, bool hasSpecified)
    {
        var where = $"{member.ReflectedType!.Name}.{member.Name}";
        if (attributed && UnsupportedAttributes.Any(a => member.IsDefined(a, true)))
        {
            throw Unsupported(where, "XML attributes, text, any-elements and choices");
        }

        if (hasSpecified)
        {
            throw Unsupported(where, "Specified members");
        }

        var elements = attributed ? member.GetCustomAttributes<XmlElementAttribute>(true).ToArray() : [];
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
            if (attributed && (member.IsDefined(typeof(XmlArrayAttribute), true) || member.IsDefined(typeof(XmlArrayItemAttribute), true)))
            {
                throw Unsupported(where, "XmlArray on a member that is not an array or list");
            }

            Describe(valueType);
            return new MemberPlan(member, MemberKind.Value, elementName, valueType);
        }

        if (element is not null)
        {
            Describe(item);
            return new MemberPlan(member, isList ? MemberKind.FlatList : MemberKind.FlatArray, elementName, item);
        }

        var array = attributed ? member.GetCustomAttribute<XmlArrayAttribute>(true) : null;
        if (array is not null && (array.Namespace is not null || array.Order != -1 || array.IsNullable))
        {
            throw Unsupported(where, "XmlArray other than a plain element name");
        }

        var items = attributed ? member.GetCustomAttributes<XmlArrayItemAttribute>(true).ToArray() : [];
        if (items.Length > 1 || items.Any(i => i.Type is not null || i.Namespace is not null || i.NestingLevel != 0 || i.IsNullable || !string.IsNullOrEmpty(i.DataType)))
        {
            throw Unsupported(where, "XmlArrayItem other than a plain element name");
        }

        var wrapperName = string.IsNullOrEmpty(array?.ElementName) ? member.Name : array.ElementName;
        Describe(item);
        var itemName = items.Length == 1 && !string.IsNullOrEmpty(items[0].ElementName) ? items[0].ElementName! : XmlNameOf(item);
        return new MemberPlan(member, isList ? MemberKind.WrappedList : MemberKind.WrappedArray, wrapperName, item, itemName);
    }

    // The element name of a value inside an array, as its reader will have it, without making the reader.
    private static string XmlNameOf(Type type)
    {
        if (Readers.TryGetValue(type, out var reader))
        {
            return reader.XmlName;
        }

        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return XmlNameOf(underlying);
        }

        if (type.IsArray)
        {
            return ArrayName(XmlNameOf(type.GetElementType()!));
        }

        return IsList(type, out var item) ? ArrayName(XmlNameOf(item)) : TypeName(type);
    }

    private static ValueReader Create(Type generic, Type[] arguments, params object?[] args)
    {
        try
        {
            return (ValueReader)Activator.CreateInstance(generic.MakeGenericType(arguments), args)!;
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

/*
 * Compares XmlTableReader with XmlSerializer over row types found by reflection. RowTypes supplies
 * one case per type; the test builds three rows through Fill, Value and Primitive, serializes them
 * and reads the same bytes back both ways. Fill and Value call each other down through nested
 * types, and the depth they pass along ends the recursion. The two results are compared as
 * serialized text, so row types need no equality of their own.
 */
using System.Collections;
using System.Reflection;
using System.Xml.Serialization;
using Varnis.Data;

namespace Varnis.Shared.Tests.Data;

/// <summary>Every table row type of the game, filled with seeded random values, reads back as the serializer reads it.</summary>
public sealed class EveryRowTypeTests
{
    public static TheoryData<Type> RowTypes()
    {
        var data = new TheoryData<Type>();
        // A new public, concrete row class with a parameterless constructor joins the test by
        // itself. TableColumn is named on its own, and sorting by full name keeps the order of the
        // cases stable.
        foreach (var type in typeof(BaseData).Assembly.GetTypes()
            .Where(t => (t.IsSubclassOf(typeof(BaseData)) || t.IsSubclassOf(typeof(SettingsData)) || t == typeof(TableColumn))
                && t.IsPublic && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName))
        {
            data.Add(type);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(RowTypes))]
    public void RowType_ReadsAsTheSerializerReadsIt(Type rowType)
    {
        // Built from the name's length because string hash codes differ from one process to the
        // next. A full name of 30 characters gives 30 * 7919 = 237570 on every run, so a failure
        // can be repeated.
        var random = new Random(rowType.FullName!.Length * 7919);
        var rows = Array.CreateInstance(rowType, 3);
        for (var i = 0; i < rows.Length; i++)
        {
            rows.SetValue(Fill(rowType, random, 0), i);
        }

        var serializer = new XmlSerializer(rowType.MakeArrayType());
        var stream = new MemoryStream();
        serializer.Serialize(stream, rows);
        var bytes = stream.ToArray();

        // The expectation is what the serializer reads back, not the rows as filled, so members
        // that it skips or changes on the way do not count as differences.
        var expected = (Array)serializer.Deserialize(new MemoryStream(bytes))!;
        // The row type is known only at run time, so the generic method is bound by reflection.
        // Invoke wraps an exception from the reader in a TargetInvocationException.
        var read = (Array)typeof(XmlTableReader).GetMethod(nameof(XmlTableReader.ReadArray))!.MakeGenericMethod(rowType).Invoke(null, [bytes])!;

        Assert.Equal(Text(serializer, expected), Text(serializer, read));
    }

    private static string Text(XmlSerializer serializer, Array rows)
    {
        var writer = new StringWriter();
        serializer.Serialize(writer, rows);
        return writer.ToString();
    }

    private static object? Fill(Type type, Random random, int depth)
    {
        // A nullable value is null about one time in three, so both missing and present values get
        // read.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return random.Next(3) == 0 ? null : Value(underlying, random, depth);
        }

        return Value(type, random, depth);
    }

    private static object? Value(Type type, Random random, int depth)
    {
        if (type == typeof(string))
        {
            // One string in five is null. The others carry markup characters and a non-ASCII
            // letter, which have to survive escaping and UTF-8.
            return random.Next(5) == 0 ? null : $"$str_{random.Next(1000)} <&> é";
        }

        if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            // An enum without members has no value to pick from, and indexing the empty array
            // would throw, so its default is used.
            return values.Length == 0 ? Activator.CreateInstance(type) : values.GetValue(random.Next(values.Length));
        }

        // Reflection does not count decimal, DateTime, TimeSpan and Guid as primitive; without
        // naming them here they would be filled member by member like other structs.
        if (type.IsPrimitive || type == typeof(decimal) || type == typeof(DateTime) || type == typeof(TimeSpan) || type == typeof(Guid))
        {
            return Primitive(type, random);
        }

        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            // Arrays get 0 to 2 elements, and none at depth 3 or more, which keeps nested types
            // from growing without limit.
            var array = Array.CreateInstance(element, depth > 2 ? 0 : random.Next(3));
            for (var i = 0; i < array.Length; i++)
            {
                array.SetValue(Fill(element, random, depth + 1), i);
            }

            return array;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            // Follows the same limits as arrays; the drawn length is the start value of the
            // countdown, so it is drawn once.
            for (var i = depth > 2 ? 0 : random.Next(3); i > 0; i--)
            {
                list.Add(Fill(type.GetGenericArguments()[0], random, depth + 1));
            }

            return list;
        }

        var instance = Activator.CreateInstance(type)!;
        // Objects at depth 4 or more keep their constructor's values. This ends the recursion for
        // types that contain themselves.
        if (depth > 3)
        {
            return instance;
        }

        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Get-only properties keep what the constructor made, indexers cannot be set without
            // arguments, and members marked XmlIgnore would not reach the XML.
            if (property.GetSetMethod() is not null && property.GetIndexParameters().Length == 0 && !property.IsDefined(typeof(XmlIgnoreAttribute)))
            {
                property.SetValue(instance, Fill(property.PropertyType, random, depth + 1));
            }
        }

        // The instance is held as object, so for a struct SetValue changes the box that is
        // returned, not a copy.
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly))
        {
            field.SetValue(instance, Fill(field.FieldType, random, depth + 1));
        }

        return instance;
    }

    /// <summary>
    /// The casts matter because the value is boxed and set by reflection, which does not narrow an
    /// int to a byte. Upper bounds of Random are exclusive, so a ushort never gets 65535 and a char
    /// runs from a to y. TimeSpan and Guid have no type code of their own, so the last two arms
    /// tell them apart.
    /// </summary>
    private static object Primitive(Type type, Random random) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => random.Next(2) == 1,
        TypeCode.Byte => (byte)random.Next(256),
        TypeCode.SByte => (sbyte)random.Next(-128, 128),
        TypeCode.Int16 => (short)random.Next(short.MinValue, short.MaxValue),
        TypeCode.UInt16 => (ushort)random.Next(ushort.MaxValue),
        TypeCode.Int32 => random.Next(int.MinValue, int.MaxValue),
        TypeCode.UInt32 => (uint)random.NextInt64(uint.MaxValue),
        TypeCode.Int64 => random.NextInt64(long.MinValue, long.MaxValue),
        TypeCode.UInt64 => (ulong)random.NextInt64(long.MaxValue),
        TypeCode.Single => (float)(random.NextDouble() * 2e6 - 1e6),
        TypeCode.Double => random.NextDouble() * Math.Pow(10, random.Next(-20, 20)),
        TypeCode.Decimal => (decimal)random.NextDouble() * 1000m,
        TypeCode.Char => (char)random.Next('a', 'z'),
        TypeCode.DateTime => new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(random.Next()),
        _ when type == typeof(TimeSpan) => TimeSpan.FromSeconds(random.Next()),
        _ => new Guid(random.Next(), 1, 2, 3, 4, 5, 6, 7, 8, 9, 10),
    };
}

/*
 * Builds filled record instances by reflection. Fill creates an object and sets its public
 * writable properties; Value chooses a value by type and goes back to Fill for nested types or to
 * Array for arrays. A depth passed along these calls cuts the recursion short. The draws share one
 * seeded Random, so the values depend on the order of calls as well as on the seed.
 */
using System.Reflection;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.Packets;

/// <summary>Fills every wire property of a record with a plausible value, from a seeded random source.</summary>
internal sealed class RecordFiller(int seed)
{
    private static readonly string[] Words = ["castle", "Rider", "북쪽", "alliance", "x", "Iron Gate", "gold-pass", "ÉLAN"];

    private readonly Random _random = new(seed);

    public object Fill(Type type, int depth = 0)
    {
        // Held as object, so a struct is boxed once and the property writes below land in that
        // same box.
        var instance = Activator.CreateInstance(type)!;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property is { CanRead: true, CanWrite: true } && property.SetMethod!.IsPublic && property.GetIndexParameters().Length == 0)
            {
                property.SetValue(instance, Value(property.PropertyType, depth));
            }
        }
        return instance;
    }

    /// <summary>
    /// Arm order matters: DateTime, Hex, enums and tuples are value types too and would otherwise
    /// reach the general arm near the end. That arm stops filling at depth 3 and gives a bare
    /// instance.
    /// </summary>
    private object? Value(Type type, int depth) => type switch
    {
        _ when type == typeof(long) => _random.NextInt64(-1, 1L << 40),
        _ when type == typeof(int) => _random.Next(0, 100_000),
        _ when type == typeof(short) => (short)_random.Next(0, 1000),
        _ when type == typeof(byte) => (byte)_random.Next(256),
        _ when type == typeof(bool) => _random.Next(2) == 1,
        _ when type == typeof(float) => (float)_random.NextDouble() * 100,
        _ when type == typeof(double) => _random.NextDouble() * 1000,
        _ when type == typeof(string) => Words[_random.Next(Words.Length)],
        _ when type == typeof(DateTime) => new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(_random.Next(10_000_000)),
        _ when type == typeof(Hex) => new Hex(_random.Next(1, 1001), _random.Next(1, 1001)),
        _ when type.IsEnum => Enum.GetValues(type).GetValue(_random.Next(Enum.GetValues(type).Length)),
        _ when type.IsArray => Array(type.GetElementType()!, depth),
        _ when type.IsGenericType && type.FullName!.StartsWith("System.ValueTuple`", StringComparison.Ordinal) =>
            Activator.CreateInstance(type, [.. type.GetGenericArguments().Select(t => Value(t, depth + 1))]),
        _ when type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null =>
            depth > 2 ? Activator.CreateInstance(type) : Fill(type, depth + 1),
        _ => null,
    };

    /// <summary>
    /// Zero to two elements at depth 0 or 1, none deeper. An array in a top record is at depth 0,
    /// its elements are filled at depth 2, so arrays inside them stay empty.
    /// </summary>
    private Array Array(Type element, int depth)
    {
        var array = System.Array.CreateInstance(element, depth > 1 ? 0 : _random.Next(0, 3));
        for (var i = 0; i < array.Length; i++)
        {
            array.SetValue(Value(element, depth + 1), i);
        }
        return array;
    }
}

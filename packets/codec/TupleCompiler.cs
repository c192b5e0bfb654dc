/*
 * Builds the delegates that write and read a value tuple, and works out its smallest size.
 * Elements fixes the field order that Compile, MinSize and ValueSkipper share, so a change there
 * changes the wire form for them all.
 */
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;

namespace Varnis.Packets;

/// <summary>
/// A value tuple travels as its elements in order with no presence bytes. A tuple of more than
/// seven elements keeps the rest in a nested tuple, which follows as the eighth element.
/// </summary>
internal static class TupleCompiler
{
    public static (Action<PacketWriter, T> Write, Func<PacketReader, T> Read) Compile<T>()
    {
        var type = typeof(T);
        var fields = Elements(type);

        var writer = Expression.Parameter(typeof(PacketWriter), "writer");
        var value = Expression.Parameter(type, "value");
        var writes = fields.Select(f => BodyCompiler.WriteValue(writer, Expression.Field(value, f))).ToList<Expression>();
        writes.Add(Expression.Empty());
        var write = Expression.Lambda<Action<PacketWriter, T>>(Expression.Block(writes), writer, value).Compile();

        var reader = Expression.Parameter(typeof(PacketReader), "reader");
        var tuple = Expression.Variable(type, "tuple");
        // The tuple starts as default and its fields are then assigned one by one in wire order,
        // which matches the order of the writes.
        var reads = new List<Expression> { Expression.Assign(tuple, Expression.Default(type)) };
        reads.AddRange(fields.Select(f => Expression.Assign(Expression.Field(tuple, f), BodyCompiler.ReadValue(reader, f.FieldType))));
        // The last expression of a block is its value, so this is what the delegate returns.
        reads.Add(tuple);
        var read = Expression.Lambda<Func<PacketReader, T>>(Expression.Block([tuple], reads), reader).Compile();
        return (write, read);
    }

    public static int MinSize(Type type)
    {
        var total = 0;
        foreach (var field in Elements(type))
        {
            var codec = typeof(ValueCodec<>).MakeGenericType(field.FieldType);
            // With no presence bytes the minimums just add up: (int, string) gives 4 + 1 = 5.
            total += (int)codec.GetField(nameof(ValueCodec<int>.MinSize))!.GetValue(null)!;
        }
        return total;
    }

    /// <summary>
    /// Reflection promises no field order, so the number after "Item" sets it, with Rest placed
    /// eighth.
    /// </summary>
    public static FieldInfo[] Elements(Type type) =>
        [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.Name.StartsWith("Item", StringComparison.Ordinal) || f.Name == "Rest")
            .OrderBy(f => f.Name == "Rest" ? 8 : int.Parse(f.Name.AsSpan(4), CultureInfo.InvariantCulture))];
}

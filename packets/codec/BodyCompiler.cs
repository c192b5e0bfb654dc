/*
 * Turns the wire properties of a type into two compiled delegates, which BodyCodec keeps per type.
 * Both directions walk WireProperties.Of in the same order, and no names or tags are written, so
 * that order is the wire format. The writer sends a presence byte for each property and then the
 * value if there is one; the reader mirrors this and also accepts input that ends between
 * properties. Simple types map to PacketWriter and PacketReader methods, enumerations to EnumCodec
 * and the rest to ValueCodec.
 */
using System.Linq.Expressions;
using System.Reflection;
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

/// <summary>Builds the expression trees of a body's writer and reader.</summary>
internal static class BodyCompiler
{
    /// <summary>
    /// Matches on the exact type. Each method writes presence byte and value in one call; strings
    /// use the optional form because they can be null.
    /// </summary>
    private static readonly Dictionary<Type, string> PresentWriters = new()
    {
        [typeof(bool)] = nameof(PacketWriter.WritePresentBoolean),
        [typeof(byte)] = nameof(PacketWriter.WritePresentByte),
        [typeof(short)] = nameof(PacketWriter.WritePresentInt16),
        [typeof(int)] = nameof(PacketWriter.WritePresentInt32),
        [typeof(long)] = nameof(PacketWriter.WritePresentInt64),
        [typeof(float)] = nameof(PacketWriter.WritePresentSingle),
        [typeof(double)] = nameof(PacketWriter.WritePresentDouble),
        [typeof(char)] = nameof(PacketWriter.WritePresentChar),
        [typeof(DateTime)] = nameof(PacketWriter.WritePresentDateTime),
        [typeof(Hex)] = nameof(PacketWriter.WritePresentHex),
        [typeof(string)] = nameof(PacketWriter.WriteOptionalString),
    };

    /// <summary>
    /// Must cover the same types as PresentWriters. These methods read the bare value, as
    /// CompileReader has already consumed the presence byte.
    /// </summary>
    private static readonly Dictionary<Type, string> Readers = new()
    {
        [typeof(bool)] = nameof(PacketReader.ReadBoolean),
        [typeof(byte)] = nameof(PacketReader.ReadByte),
        [typeof(short)] = nameof(PacketReader.ReadInt16),
        [typeof(int)] = nameof(PacketReader.ReadInt32),
        [typeof(long)] = nameof(PacketReader.ReadInt64),
        [typeof(float)] = nameof(PacketReader.ReadSingle),
        [typeof(double)] = nameof(PacketReader.ReadDouble),
        [typeof(char)] = nameof(PacketReader.ReadChar),
        [typeof(DateTime)] = nameof(PacketReader.ReadDateTime),
        [typeof(Hex)] = nameof(PacketReader.ReadHex),
        [typeof(string)] = nameof(PacketReader.ReadString),
    };

    public static Action<PacketWriter, T> CompileWriter<T>()
    {
        var writer = Expression.Parameter(typeof(PacketWriter), "writer");
        var value = Expression.Parameter(typeof(T), "value");
        var steps = new List<Expression>();
        // Collects the variables that WriteProperty creates; the block below must declare them or
        // the lambda will not compile.
        var locals = new List<ParameterExpression>();
        foreach (var property in WireProperties.Of(typeof(T)))
        {
            steps.Add(WriteProperty(writer, Expression.Property(value, property), locals));
        }
        // Makes the block void, and gives it a step even when the type has no wire properties.
        steps.Add(Expression.Empty());
        var body = Expression.Block(locals, steps);
        return Expression.Lambda<Action<PacketWriter, T>>(body, writer, value).Compile();
    }

    public static Func<PacketReader, T> CompileReader<T>()
    {
        var type = typeof(T);
        var reader = Expression.Parameter(typeof(PacketReader), "reader");
        // Structs are exempt because GetConstructor finds no implicit constructor on them, while
        // Expression.New still builds their default value.
        if (!type.IsValueType && (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null))
        {
            var message = $"{type} has no public constructor without arguments.";
            // Fails on the first read, not here: throwing now would break BodyCodec's static
            // initialisation and with it the writing of this type.
            return _ => throw new PacketFormatException(message);
        }

        var instance = Expression.Variable(type, "instance");
        var done = Expression.Label("done");
        var atEnd = Expression.Property(reader, nameof(PacketReader.AtEnd));
        // The node is shared by the steps below, but each place it appears makes its own call and
        // consumes its own byte.
        var presence = Expression.Call(reader, nameof(PacketReader.ReadPresence), null);
        var steps = new List<Expression>
        {
            Expression.Assign(instance, Expression.New(type)),
        };
        foreach (var property in WireProperties.Of(type))
        {
            // The input may end between two properties: the rest keep their constructed values.
            steps.Add(Expression.IfThen(atEnd, Expression.Goto(done)));
            // An absent property is skipped, so it keeps what the constructor gave it. The
            // assignment works on the local itself, so structs are filled in place.
            steps.Add(Expression.IfThen(
                presence,
                Expression.Assign(Expression.Property(instance, property), ReadValue(reader, property.PropertyType))));
        }
        steps.Add(Expression.Label(done));
        steps.Add(instance);
        var body = Expression.Block([instance], steps);
        return Expression.Lambda<Func<PacketReader, T>>(body, reader).Compile();
    }

    /// <summary>The value of a type with no presence byte, as read by its kind.</summary>
    public static Expression ReadValue(Expression reader, Type type)
    {
        if (Readers.TryGetValue(type, out var method))
        {
            return Expression.Call(reader, method, null);
        }
        var codec = type.IsEnum
            ? typeof(EnumCodec<>).MakeGenericType(type)
            : typeof(ValueCodec<>).MakeGenericType(type);
        return Expression.Call(codec.GetMethod("Read")!, reader);
    }

    /// <summary>
    /// Writes no presence byte; the caller must have written it. The codec is picked by the static
    /// type of the expression, not the runtime type.
    /// </summary>
    public static Expression WriteValue(Expression writer, Expression value)
    {
        var codec = typeof(ValueCodec<>).MakeGenericType(value.Type);
        return Expression.Call(codec.GetMethod("Write")!, writer, value);
    }

    private static Expression WriteProperty(ParameterExpression writer, Expression value, List<ParameterExpression> locals)
    {
        var type = value.Type;
        if (PresentWriters.TryGetValue(type, out var method))
        {
            return Expression.Call(writer, method, null, value);
        }
        if (type.IsEnum)
        {
            // nameof needs a closed type; DayOfWeek only supplies the method name and has no part
            // in the call.
            return Expression.Call(typeof(EnumCodec<>).MakeGenericType(type).GetMethod(nameof(EnumCodec<DayOfWeek>.WritePresent))!, writer, value);
        }
        var present = Expression.Call(writer, nameof(PacketWriter.WritePresent), null);
        if (type.IsValueType)
        {
            // A value type is never absent.
            return Expression.Block(present, WriteValue(writer, value));
        }
        // Holds the property value so the getter runs once, and the null test and the write see
        // the same object.
        var local = Expression.Variable(type);
        locals.Add(local);
        return Expression.Block(
            Expression.Assign(local, value),
            Expression.IfThenElse(
                Expression.Equal(local, Expression.Constant(null, type)),
                Expression.Call(writer, nameof(PacketWriter.WriteAbsent), null),
                Expression.Block(present, WriteValue(writer, local))));
    }
}

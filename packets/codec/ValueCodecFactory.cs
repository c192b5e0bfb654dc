/*
 * Picks the writer, reader and smallest size for a type, once, when ValueCodec's static
 * constructor calls Create. Simple types are matched first, then types that cannot travel, then
 * enums, arrays and value tuples; whatever is left is treated as a class with a body. FromStatic
 * binds the codecs that are generic types of their own, and NullChecked guards the writers that
 * could be given a null.
 */
using System.Reflection;
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

/// <summary>Chooses the encoding of a type by its kind.</summary>
internal static class ValueCodecFactory
{
    public static (Action<PacketWriter, T> Write, Func<PacketReader, T> Read, int MinSize) Create<T>()
    {
        var type = typeof(T);
        // The result is held as object because a Simple<int> tuple is not typed in terms of T; the
        // cast below works since T is the matched type.
        object? simple = type switch
        {
            _ when type == typeof(bool) => Simple<bool>((w, v) => w.WriteBoolean(v), r => r.ReadBoolean(), 1),
            _ when type == typeof(byte) => Simple<byte>((w, v) => w.WriteByte(v), r => r.ReadByte(), 1),
            _ when type == typeof(short) => Simple<short>((w, v) => w.WriteInt16(v), r => r.ReadInt16(), 2),
            _ when type == typeof(int) => Simple<int>((w, v) => w.WriteInt32(v), r => r.ReadInt32(), 4),
            _ when type == typeof(long) => Simple<long>((w, v) => w.WriteInt64(v), r => r.ReadInt64(), 8),
            _ when type == typeof(float) => Simple<float>((w, v) => w.WriteSingle(v), r => r.ReadSingle(), 4),
            _ when type == typeof(double) => Simple<double>((w, v) => w.WriteDouble(v), r => r.ReadDouble(), 8),
            _ when type == typeof(char) => Simple<char>((w, v) => w.WriteChar(v), r => r.ReadChar(), 1),
            _ when type == typeof(DateTime) => Simple<DateTime>((w, v) => w.WriteDateTime(v), r => r.ReadDateTime(), 8),
            _ when type == typeof(Hex) => Simple<Hex>((w, v) => w.WriteHex(v), r => r.ReadHex(), 8),
            _ when type == typeof(string) => Simple<string>((w, v) => w.WriteString(NotNull(v)), r => r.ReadString(), 1),
            _ when type == typeof(byte[]) => Simple<byte[]>((w, v) => w.WriteBytes(NotNull(v)), r => r.ReadBytes(), 4),
            _ => null,
        };
        if (simple is not null)
        {
            return ((Action<PacketWriter, T>, Func<PacketReader, T>, int))simple;
        }

        // The error is put into the delegates instead of thrown here, because an exception in
        // ValueCodec's static constructor would reach callers wrapped in a
        // TypeInitializationException.
        if (WireKind.Unsupported(type) is { } reason)
        {
            return (
                (_, _) => throw new PacketFormatException(reason),
                _ => throw new PacketFormatException(reason),
                1);
        }
        if (type.IsEnum)
        {
            return FromStatic<T>(typeof(EnumCodec<>).MakeGenericType(type), 1);
        }
        // A byte[] never gets here, as the switch above has its own form for it.
        if (type.IsArray)
        {
            return FromStatic<T>(typeof(ArrayCodec<>).MakeGenericType(type.GetElementType()!), 4);
        }
        // This has to come before the fallback, which would treat a tuple as a class with
        // properties.
        if (WireKind.IsValueTuple(type))
        {
            var (write, read) = TupleCompiler.Compile<T>();
            return (NullChecked(write), read, TupleCompiler.MinSize(type));
        }
        var body = typeof(BodyCodec<>).MakeGenericType(type);
        var bodyMinSize = (int)body.GetField(nameof(BodyCodec<object>.MinSize))!.GetValue(null)!;
        return FromStatic<T>(body, bodyMinSize);
    }

    private static (Action<PacketWriter, T>, Func<PacketReader, T>, int) Simple<T>(
        Action<PacketWriter, T> write, Func<PacketReader, T> read, int minSize) => (write, read, minSize);

    /// <summary>
    /// The codec type must have public static Write and Read methods with exactly these parameters;
    /// the parameter types select the overload.
    /// </summary>
    private static (Action<PacketWriter, T>, Func<PacketReader, T>, int) FromStatic<T>(Type codec, int minSize)
    {
        var write = codec.GetMethod("Write", BindingFlags.Public | BindingFlags.Static, [typeof(PacketWriter), typeof(T)])!;
        var read = codec.GetMethod("Read", BindingFlags.Public | BindingFlags.Static, [typeof(PacketReader)])!;
        return (
            NullChecked(write.CreateDelegate<Action<PacketWriter, T>>()),
            read.CreateDelegate<Func<PacketReader, T>>(),
            minSize);
    }

    // Elements of arrays and tuples have no presence byte, so a null one cannot be written.
    private static Action<PacketWriter, T> NullChecked<T>(Action<PacketWriter, T> write)
    {
        // A value type cannot be null here, so its writer is returned without the extra call.
        if (typeof(T).IsValueType)
        {
            return write;
        }
        return (writer, value) =>
        {
            if (value is null)
            {
                throw NullElement(typeof(T));
            }
            write(writer, value);
        };
    }

    /// <summary>
    /// Guards string and byte[], whose writers come from Simple and so do not pass through
    /// NullChecked.
    /// </summary>
    private static TValue NotNull<TValue>(TValue? value)
        where TValue : class => value ?? throw NullElement(typeof(TValue));

    private static PacketFormatException NullElement(Type type) =>
        new($"A null {type.Name} cannot be written as an array or tuple element.");
}

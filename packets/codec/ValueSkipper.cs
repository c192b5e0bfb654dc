using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

/// <summary>
/// Passes over one value of the binary form as its reader would read it, checking its lengths and counts, but makes
/// nothing: no record, text or array.
/// </summary>
internal static class ValueSkipper<T>
{
    private static readonly Action<PacketReader> Skipper = Make();

    public static void Skip(PacketReader reader) => Skipper(reader);

    private static Action<PacketReader> Make()
    {
        var type = typeof(T);
        var size = FixedSize(type);
        if (size > 0)
        {
            return reader => reader.Skip(size);
        }
        if (type == typeof(char))
        {
            return static reader => reader.ReadChar();
        }
        if (type == typeof(string) || type.IsEnum)
        {
            // An enumeration travels as its member's name.
            return static reader => reader.ReadStringBytes();
        }
        if (type == typeof(byte[]))
        {
            return static reader => reader.Skip(reader.ReadCount(1));
        }
        if (WireKind.Unsupported(type) is { } reason)
        {
            return _ => throw new PacketFormatException(reason);
        }
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var minSize = (int)typeof(ValueCodec<>).MakeGenericType(element).GetField(nameof(ValueCodec<int>.MinSize))!.GetValue(null)!;
            var skipElement = SkipperOf(element);
            return reader =>
            {
                var count = reader.ReadCount(minSize);
                for (var i = 0; i < count; i++)
                {
                    reader.ExpectElement(minSize, i, count);
                    skipElement(reader);
                }
            };
        }
        if (WireKind.IsValueTuple(type))
        {
            var elements = TupleCompiler.Elements(type).Select(static field => SkipperOf(field.FieldType)).ToArray();
            return reader =>
            {
                foreach (var skip in elements)
                {
                    skip(reader);
                }
            };
        }

        var properties = WireProperties.Of(type).Select(static property => SkipperOf(property.PropertyType)).ToArray();
        return reader =>
        {
            reader.Enter();
            foreach (var skip in properties)
            {
                // As in reading, the input may end between two properties.
                if (reader.AtEnd)
                {
                    break;
                }
                if (reader.ReadPresence())
                {
                    skip(reader);
                }
            }
            reader.Leave();
        };
    }

    private static int FixedSize(Type type) => type switch
    {
        _ when type == typeof(bool) || type == typeof(byte) => 1,
        _ when type == typeof(short) => 2,
        _ when type == typeof(int) || type == typeof(float) => 4,
        _ when type == typeof(long) || type == typeof(double) || type == typeof(DateTime) || type == typeof(Hex) => 8,
        _ => 0,
    };

    // Through the other type's own method, so that a type that holds itself is resolved when it is read, not while made.
    private static Action<PacketReader> SkipperOf(Type type) =>
        typeof(ValueSkipper<>).MakeGenericType(type).GetMethod(nameof(Skip))!.CreateDelegate<Action<PacketReader>>();
}

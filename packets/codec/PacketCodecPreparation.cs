using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

/// <summary>
/// Builds ahead of use the codecs a type needs: those of every type it carries first, then its own. A packet's
/// records, their arrays and enums are otherwise compiled by the first packet that carries a non-empty value of
/// them, which is the large first reply of a session.
/// </summary>
public static class PacketCodecPreparation
{
    private static readonly ConcurrentDictionary<Type, byte> Prepared = new();

    public static void Prepare(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        // Claimed before the walk, so a type that carries itself ends it.
        if (!Prepared.TryAdd(type, 0) || WireKind.Unsupported(type) is not null)
        {
            return;
        }

        foreach (var carried in Carried(type))
        {
            Prepare(carried);
        }

        RuntimeHelpers.RunClassConstructor(typeof(ValueCodec<>).MakeGenericType(type).TypeHandle);
        if (type.IsEnum)
        {
            RuntimeHelpers.RunClassConstructor(typeof(EnumCodec<>).MakeGenericType(type).TypeHandle);
        }
    }

    private static IEnumerable<Type> Carried(Type type)
    {
        if (type.IsArray)
        {
            return [type.GetElementType()!];
        }
        if (WireKind.IsValueTuple(type))
        {
            return type.GetGenericArguments();
        }
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(DateTime) || type == typeof(Hex))
        {
            return [];
        }
        return WireProperties.Of(type).Select(property => property.PropertyType);
    }
}

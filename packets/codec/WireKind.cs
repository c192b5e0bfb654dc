/*
 * Decides whether a type can travel and whether it is a value tuple. ValueCodecFactory and
 * ValueSkipper ask Unsupported before IsValueTuple, and put the reason it returns into the
 * exception thrown when such a value is used.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Varnis.Packets;

/// <summary>What kind of value a type is on the wire.</summary>
internal static class WireKind
{
    private static readonly HashSet<Type> Numbers =
        [typeof(bool), typeof(byte), typeof(short), typeof(int), typeof(long), typeof(float), typeof(double), typeof(char)];

    /// <summary>Why the type cannot travel, or null when it can.</summary>
    public static string? Unsupported(Type type)
    {
        // Has to come first, since the IsPrimitive test below would reject these types too.
        if (Numbers.Contains(type))
        {
            return null;
        }
        if (type == typeof(sbyte) || type == typeof(ushort) || type == typeof(uint) || type == typeof(ulong))
        {
            return $"{type.Name} is not a number kind of the packet format.";
        }
        // Arrays and strings are enumerable as well, so they are exempted from the last test,
        // which turns away lists and other collections.
        if (type.IsPrimitive || type == typeof(decimal) || Nullable.GetUnderlyingType(type) is not null
            || type.IsPointer || type.IsByRef || type.IsByRefLike || type == typeof(object)
            || type.IsInterface || typeof(Delegate).IsAssignableFrom(type)
            || (type.IsArray && type.GetArrayRank() != 1)
            || (!type.IsArray && type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type)))
        {
            return $"{type} cannot travel in a packet.";
        }
        return null;
    }

    public static bool IsValueTuple(Type type) =>
        type.IsValueType && type.IsGenericType && typeof(ITuple).IsAssignableFrom(type)
        && type.FullName!.StartsWith("System.ValueTuple`", StringComparison.Ordinal);
}

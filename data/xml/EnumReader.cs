using System.Numerics;
using System.Runtime.CompilerServices;

namespace Varnis.Data;

/// <summary>An enumeration by name, as itself: the items of arrays and lists, nullable and struct or field members.</summary>
internal sealed class EnumReader<TEnum>(string xmlName, EnumNames names) : ValueReader<TEnum>(xmlName)
    where TEnum : struct, Enum
{
    public override TEnum Read(XmlCursor cursor)
    {
        var bits = names.Read(cursor);
        return Unsafe.SizeOf<TEnum>() switch
        {
            1 => Unsafe.BitCast<byte, TEnum>(unchecked((byte)bits)),
            2 => Unsafe.BitCast<ushort, TEnum>(unchecked((ushort)bits)),
            4 => Unsafe.BitCast<uint, TEnum>(unchecked((uint)bits)),
            _ => Unsafe.BitCast<long, TEnum>(bits),
        };
    }
}

/// <summary>
/// An enumeration by name, as its underlying integer: a property of a class is set through a delegate
/// over that integer, so that all enumerations of one size share a reader, a binder and their code.
/// </summary>
internal sealed class EnumValueReader<TUnderlying>(string xmlName, EnumNames names) : ValueReader<TUnderlying>(xmlName)
    where TUnderlying : struct, IBinaryInteger<TUnderlying>
{
    public override TUnderlying Read(XmlCursor cursor) => TUnderlying.CreateTruncating(names.Read(cursor));
}

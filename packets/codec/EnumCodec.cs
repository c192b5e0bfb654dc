/*
 * Converts enumeration values to and from their wire strings through tables built once per type.
 * Writing turns the value into a 64-bit key and copies the bytes stored for it in Dense or Sparse;
 * a value without a name is encoded as digits on the spot. Reading looks the text up in ByName,
 * then tries it as a number within the underlying type's range, and otherwise throws
 * PacketFormatException. The tables are filled in the static constructor and not changed
 * afterwards.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Varnis.Packets;

/// <summary>
/// Enumerations travel by member name. The encoded names (length prefix and UTF-8 bytes) are made
/// once per enumeration, so writing one is a copy and reading one a lookup without allocation.
/// </summary>
internal static class EnumCodec<TEnum>
    where TEnum : struct, Enum
{
    /// <summary>
    /// Caps Dense at 4096 slots: a highest value of 4095 still uses the array, 4096 moves the
    /// enumeration to Sparse.
    /// </summary>
    private const int DenseLimit = 4096;
    /// <summary>
    /// Counted in bytes; at most 128 chars, or 256 bytes, go on the stack.
    /// </summary>
    private const int MaxStackName = 128;

    /// <summary>
    /// Decides between sign and zero extension: the byte 0xFF is -1 in an sbyte enumeration and 255
    /// in a byte one.
    /// </summary>
    private static readonly bool Signed = Type.GetTypeCode(Enum.GetUnderlyingType(typeof(TEnum))) is
        TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64;

    /// <summary>
    /// Indexed by numeric value, with null in the gaps. Only one of Dense and Sparse is filled for
    /// a given enumeration.
    /// </summary>
    private static readonly byte[]?[] Dense;
    private static readonly Dictionary<long, byte[]> Sparse = [];
    /// <summary>
    /// Lets a span of characters be looked up without making a string; matching is ordinal, so case
    /// counts.
    /// </summary>
    private static readonly Dictionary<string, TEnum>.AlternateLookup<ReadOnlySpan<char>> ByName;

    static EnumCodec()
    {
        var names = new Dictionary<string, TEnum>(StringComparer.Ordinal);
        var encoded = new Dictionary<long, byte[]>();
        // Starting at -1 gives an enumeration without members a Dense of length 0.
        long max = -1;
        foreach (var value in Enum.GetValues<TEnum>())
        {
            var key = ToInt64(value);
            // Members that share a value are encoded once, so writing uses a single name for them.
            if (!encoded.ContainsKey(key))
            {
                encoded[key] = PacketWriter.EncodeString(Enum.GetName(value) ?? key.ToString(CultureInfo.InvariantCulture));
                max = Math.Max(max, key);
            }
        }
        // Walks names rather than values, so each alias of a shared value can be read.
        foreach (var name in Enum.GetNames<TEnum>())
        {
            names[name] = Enum.Parse<TEnum>(name);
        }

        // One negative key rules out the array, since keys serve as indexes.
        var dense = encoded.Keys.All(k => k >= 0) && max < DenseLimit;
        Dense = dense ? new byte[]?[max + 1] : [];
        foreach (var (key, bytes) in encoded)
        {
            if (dense)
            {
                Dense[key] = bytes;
            }
            else
            {
                Sparse[key] = bytes;
            }
        }
        ByName = names.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public static void Write(PacketWriter writer, TEnum value) => writer.WriteRaw(Encoded(value));

    /// <summary>
    /// The form for properties; Write leaves the presence byte out.
    /// </summary>
    public static void WritePresent(PacketWriter writer, TEnum value)
    {
        writer.WritePresent();
        writer.WriteRaw(Encoded(value));
    }

    public static TEnum Read(PacketReader reader)
    {
        var bytes = reader.ReadStringBytes();
        // In ASCII one byte is one char, so the buffer length is exact. Longer or non-ASCII text
        // takes the string route below, with the same lookup and fallback.
        if (bytes.Length <= MaxStackName && Ascii.IsValid(bytes))
        {
            Span<char> chars = stackalloc char[bytes.Length];
            Ascii.ToUtf16(bytes, chars, out _);
            if (ByName.TryGetValue(chars, out var found))
            {
                return found;
            }
            return FromDigits(chars);
        }
        var text = Encoding.UTF8.GetString(bytes);
        return ByName.Dictionary.TryGetValue(text, out var named) ? named : FromDigits(text);
    }

    private static byte[] Encoded(TEnum value)
    {
        var key = ToInt64(value);
        // The unsigned cast turns a negative key into a huge number, so one comparison checks both
        // bounds.
        if ((ulong)key < (ulong)Dense.Length && Dense[key] is { } dense)
        {
            return dense;
        }
        if (Sparse.TryGetValue(key, out var sparse))
        {
            return sparse;
        }
        // A value that no member names goes as its decimal digits.
        return PacketWriter.EncodeString(key.ToString(CultureInfo.InvariantCulture));
    }

    // Our own writer sends unnamed values as digits, so they are read back; any other text fails.
    private static TEnum FromDigits(ReadOnlySpan<char> text)
    {
        // The first character test refuses a leading plus, which AllowLeadingSign would accept. A
        // number out of range fails too: "300" does not fit a byte enumeration.
        if (text.Length > 0 && (char.IsAsciiDigit(text[0]) || text[0] == '-')
            && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            && FitsUnderlying(number))
        {
            return FromInt64(number);
        }
        throw new PacketFormatException($"'{text}' is not a member of {typeof(TEnum).Name}.");
    }

    private static bool FitsUnderlying(long number) => Unsafe.SizeOf<TEnum>() switch
    {
        1 => Signed ? number is >= sbyte.MinValue and <= sbyte.MaxValue : number is >= 0 and <= byte.MaxValue,
        2 => Signed ? number is >= short.MinValue and <= short.MaxValue : number is >= 0 and <= ushort.MaxValue,
        4 => Signed ? number is >= int.MinValue and <= int.MaxValue : number is >= 0 and <= uint.MaxValue,
        _ => Signed || number >= 0,
    };

    /// <summary>
    /// Reads the value's own bits at its real width, without boxing, then widens them to long.
    /// </summary>
    private static long ToInt64(TEnum value) => Unsafe.SizeOf<TEnum>() switch
    {
        1 => Signed ? Unsafe.As<TEnum, sbyte>(ref value) : Unsafe.As<TEnum, byte>(ref value),
        2 => Signed ? Unsafe.As<TEnum, short>(ref value) : Unsafe.As<TEnum, ushort>(ref value),
        4 => Signed ? Unsafe.As<TEnum, int>(ref value) : Unsafe.As<TEnum, uint>(ref value),
        _ => Unsafe.As<TEnum, long>(ref value),
    };

    /// <summary>
    /// Callers check FitsUnderlying first, so the casts lose nothing: -1 stored as byte 0xFF is
    /// again -1 in an sbyte enumeration.
    /// </summary>
    private static TEnum FromInt64(long number)
    {
        TEnum result = default;
        switch (Unsafe.SizeOf<TEnum>())
        {
            case 1:
                Unsafe.As<TEnum, byte>(ref result) = (byte)number;
                break;
            case 2:
                Unsafe.As<TEnum, short>(ref result) = (short)number;
                break;
            case 4:
                Unsafe.As<TEnum, int>(ref result) = (int)number;
                break;
            default:
                Unsafe.As<TEnum, long>(ref result) = number;
                break;
        }
        return result;
    }
}

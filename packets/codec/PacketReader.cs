using System.Buffers.Binary;
using System.Text;
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

/// <summary>
/// Reads the value encodings of the binary packet form. Every length and count is checked against
/// the bytes that remain before anything is allocated, so corrupt input fails with a
/// <see cref="PacketFormatException"/> instead of exhausting memory.
/// </summary>
internal sealed class PacketReader
{
    private const int MaxLengthPrefix = 5;
    private const int MaxDepth = 64;

    private byte[] _data = [];
    private int _end;
    private int _position;
    private int _depth;

    public PacketReader(byte[] data)
        : this(data, data.Length)
    {
    }

    /// <summary>Reads the first <paramref name="length"/> bytes of <paramref name="data"/>, as from a pooled buffer.</summary>
    public PacketReader(byte[] data, int length) => Restart(data, length);

    /// <summary>Reads other bytes from their start, as a new reader would; nothing of the last input is left.</summary>
    public void Restart(byte[] data, int length)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, data.Length);
        _data = data;
        _end = length;
        _position = 0;
        _depth = 0;
    }

    /// <summary>Lets go of the input (a pooled buffer goes back to its pool after the read); the reader reads nothing until restarted.</summary>
    public void Release() => Restart([], 0);

    public bool AtEnd => _position >= _end;

    /// <summary>Where the reader stands, to come back to or to take the bytes read since.</summary>
    public ReadMark Mark() => new(_position, _depth);

    public void Rewind(ReadMark mark)
    {
        _position = mark.Position;
        _depth = mark.Depth;
    }

    /// <summary>The bytes read since <paramref name="mark"/>.</summary>
    public ReadOnlySpan<byte> ReadSince(ReadMark mark) => _data.AsSpan(mark.Position, _position - mark.Position);

    public void Skip(int count) => Take(count, "a value");

    public int Remaining => _end - _position;

    public byte ReadByte()
    {
        if (_position >= _end)
        {
            throw Truncated("a byte");
        }
        return _data[_position++];
    }

    public bool ReadPresence() => ReadByte() != 0;

    public bool ReadBoolean() => ReadByte() != 0;

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(2, "a 16-bit integer"));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4, "a 32-bit integer"));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8, "a 64-bit integer"));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(4, "a float"));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8, "a double"));

    public char ReadChar()
    {
        var first = ReadByte();
        var length = first < 0x80 ? 1 : first < 0xE0 ? 2 : 3;
        _position--;
        var bytes = Take(length, "a character");
        if (Rune.DecodeFromUtf8(bytes, out var rune, out var consumed) != System.Buffers.OperationStatus.Done
            || consumed != length || !rune.IsBmp)
        {
            throw new PacketFormatException("Malformed character.");
        }
        return (char)rune.Value;
    }

    public DateTime ReadDateTime()
    {
        var value = ReadInt64();
        try
        {
            return DateTime.FromBinary(value);
        }
        catch (ArgumentException exception)
        {
            throw new PacketFormatException("Date-time out of range.", exception);
        }
    }

    public Hex ReadHex()
    {
        var bytes = Take(8, "a tile");
        return new Hex(BinaryPrimitives.ReadInt32LittleEndian(bytes), BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]));
    }

    public string ReadString()
    {
        var length = ReadLength();
        return length == 0 ? string.Empty : Encoding.UTF8.GetString(Take(length, "a text"));
    }

    /// <summary>The UTF-8 bytes of a text, without decoding them.</summary>
    public ReadOnlySpan<byte> ReadStringBytes() => Take(ReadLength(), "a text");

    public byte[] ReadBytes()
    {
        var count = ReadCount(1);
        return count == 0 ? [] : Take(count, "bytes").ToArray();
    }

    /// <summary>An unsigned LEB128 length of at most 5 bytes that fits in the bytes remaining.</summary>
    public int ReadLength()
    {
        uint value = 0;
        for (var shift = 0; shift < MaxLengthPrefix * 7; shift += 7)
        {
            var b = ReadByte();
            if (shift == 28 && b > 0x0F)
            {
                throw new PacketFormatException("Malformed length prefix.");
            }
            value |= (uint)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                if (value > (uint)Remaining)
                {
                    throw new PacketFormatException($"Length {value} exceeds the {Remaining} bytes remaining.");
                }
                return (int)value;
            }
        }
        throw new PacketFormatException("Malformed length prefix.");
    }

    /// <summary>
    /// An array's element count; below 1 gives 0. Each element takes at least
    /// <paramref name="minElementSize"/> bytes, which bounds the count by the input left.
    /// </summary>
    public int ReadCount(int minElementSize)
    {
        var count = ReadInt32();
        if (count < 1)
        {
            return 0;
        }
        if ((long)count * Math.Max(minElementSize, 1) > Remaining)
        {
            throw new PacketFormatException($"Array of {count} elements exceeds the {Remaining} bytes remaining.");
        }
        return count;
    }

    /// <summary>
    /// Refuses element <paramref name="index"/> of an array of <paramref name="count"/> when the input has ended before
    /// it: an element that takes bytes has none left, and a record, which would read as its defaults, must not
    /// multiply into more records than the input holds.
    /// </summary>
    public void ExpectElement(int minElementSize, int index, int count)
    {
        if (minElementSize > 0 && _position >= _end)
        {
            throw new PacketFormatException($"The input ends before element {index} of an array of {count}.");
        }
    }

    public void Enter()
    {
        if (++_depth > MaxDepth)
        {
            throw new PacketFormatException("Values nested too deeply.");
        }
    }

    public void Leave() => _depth--;

    private ReadOnlySpan<byte> Take(int count, string what)
    {
        if (_end - _position < count)
        {
            throw Truncated(what);
        }
        var span = _data.AsSpan(_position, count);
        _position += count;
        return span;
    }

    private PacketFormatException Truncated(string what) =>
        new($"The input ends in the middle of {what} at offset {_position}.");

    public readonly record struct ReadMark(int Position, int Depth);
}

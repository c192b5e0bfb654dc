/*
 * Collects encoded values in one array, where _position is both the next free byte and the count
 * written so far. Room is reserved through Ensure before bytes are stored, and Grow may replace
 * the array, so a span over the buffer must not be kept across a later write. Texts carry a LEB128
 * byte count and byte arrays a fixed four-byte count, as PacketReader expects. Reset makes the
 * same buffer reusable for the next value.
 */
using System.Buffers.Binary;
using System.Text;
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

/// <summary>A growing little-endian byte buffer with the value encodings of the binary packet form.</summary>
internal sealed class PacketWriter
{
    /// <summary>
    /// Four groups of 7 bits cover only 28 bits, so a 32-bit length can need a fifth byte.
    /// </summary>
    private const int MaxLengthPrefix = 5;
    /// <summary>
    /// The longest text sure to fit a one-byte prefix: 42 * 3 = 126, while 43 characters could
    /// reach 129, past the limit of 127.
    /// </summary>
    private const int ShortText = 42;

    private byte[] _buffer;
    private int _position;

    public PacketWriter(int capacity)
    {
        // The floor of 16 also accepts a capacity of zero or less.
        _buffer = new byte[Math.Max(capacity, 16)];
    }

    public int Length => _position;

    /// <summary>A text as it travels: length prefix and UTF-8 bytes.</summary>
    public static byte[] EncodeString(string value)
    {
        // Only a first guess: a short text reserves 127 bytes whatever its length, so the buffer
        // may still grow, and ToArray trims the result.
        var writer = new PacketWriter(value.Length + MaxLengthPrefix);
        writer.WriteString(value);
        return writer.ToArray();
    }

    public int Capacity => _buffer.Length;

    /// <summary>
    /// Old bytes stay in the array, but lie outside Written until they are overwritten.
    /// </summary>
    public void Reset() => _position = 0;

    /// <summary>
    /// A view of the live buffer, not a copy: use it before the next write or Reset.
    /// </summary>
    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _position);

    public byte[] ToArray() => Written.ToArray();

    public void WriteByte(byte value)
    {
        Ensure(1);
        _buffer[_position++] = value;
    }

    public void WriteAbsent() => WriteByte(0);

    public void WritePresent() => WriteByte(1);

    public void WriteBoolean(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteInt16(short value)
    {
        Ensure(2);
        BinaryPrimitives.WriteInt16LittleEndian(_buffer.AsSpan(_position), value);
        _position += 2;
    }

    public void WriteInt32(int value)
    {
        Ensure(4);
        BinaryPrimitives.WriteInt32LittleEndian(_buffer.AsSpan(_position), value);
        _position += 4;
    }

    public void WriteInt64(long value)
    {
        Ensure(8);
        BinaryPrimitives.WriteInt64LittleEndian(_buffer.AsSpan(_position), value);
        _position += 8;
    }

    public void WriteSingle(float value)
    {
        Ensure(4);
        BinaryPrimitives.WriteSingleLittleEndian(_buffer.AsSpan(_position), value);
        _position += 4;
    }

    public void WriteDouble(double value)
    {
        Ensure(8);
        BinaryPrimitives.WriteDoubleLittleEndian(_buffer.AsSpan(_position), value);
        _position += 8;
    }

    public void WriteChar(char value)
    {
        // Half of a surrogate pair has no UTF-8 form, and the Rune constructor would reject it
        // with an exception of another type.
        if (char.IsSurrogate(value))
        {
            throw new PacketFormatException("A lone surrogate character cannot be written.");
        }
        // One to three bytes, with no length before them: the reader tells the size from the first
        // byte.
        Ensure(3);
        _position += new Rune(value).EncodeToUtf8(_buffer.AsSpan(_position));
    }

    /// <summary>
    /// ToBinary packs the Kind with the ticks, so ReadDateTime gets both back through FromBinary.
    /// </summary>
    public void WriteDateTime(DateTime value) => WriteInt64(value.ToBinary());

    public void WriteHex(Hex value)
    {
        Ensure(8);
        var span = _buffer.AsSpan(_position);
        BinaryPrimitives.WriteInt32LittleEndian(span, value.X);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], value.Y);
        _position += 8;
    }

    public void WriteString(string value)
    {
        if (value.Length <= ShortText)
        {
            // Reserves the worst case, since the real byte count is known only after encoding.
            Ensure(1 + (ShortText * 3));
            WriteShortString(value);
            return;
        }
        // Counted first because the prefix's own width depends on it: 127 bytes need one prefix
        // byte, 128 need two.
        var count = Encoding.UTF8.GetByteCount(value);
        Ensure(MaxLengthPrefix + count);
        WriteLengthUnchecked(count);
        _position += Encoding.UTF8.GetBytes(value, _buffer.AsSpan(_position));
    }

    public void WriteRaw(ReadOnlySpan<byte> bytes)
    {
        Ensure(bytes.Length);
        bytes.CopyTo(_buffer.AsSpan(_position));
        _position += bytes.Length;
    }

    public void WriteBytes(byte[] value)
    {
        WriteInt32(value.Length);
        WriteRaw(value);
    }

    // The presence byte and the value in one step: most wire properties are numbers, and this
    // halves the capacity checks on the hot path.
    public void WritePresentBoolean(bool value)
    {
        Ensure(2);
        _buffer[_position] = 1;
        _buffer[_position + 1] = value ? (byte)1 : (byte)0;
        _position += 2;
    }

    public void WritePresentByte(byte value)
    {
        Ensure(2);
        _buffer[_position] = 1;
        _buffer[_position + 1] = value;
        _position += 2;
    }

    public void WritePresentInt16(short value)
    {
        Ensure(3);
        _buffer[_position] = 1;
        BinaryPrimitives.WriteInt16LittleEndian(_buffer.AsSpan(_position + 1), value);
        _position += 3;
    }

    public void WritePresentInt32(int value)
    {
        Ensure(5);
        _buffer[_position] = 1;
        BinaryPrimitives.WriteInt32LittleEndian(_buffer.AsSpan(_position + 1), value);
        _position += 5;
    }

    public void WritePresentInt64(long value)
    {
        Ensure(9);
        _buffer[_position] = 1;
        BinaryPrimitives.WriteInt64LittleEndian(_buffer.AsSpan(_position + 1), value);
        _position += 9;
    }

    public void WritePresentSingle(float value)
    {
        Ensure(5);
        _buffer[_position] = 1;
        BinaryPrimitives.WriteSingleLittleEndian(_buffer.AsSpan(_position + 1), value);
        _position += 5;
    }

    public void WritePresentDouble(double value)
    {
        Ensure(9);
        _buffer[_position] = 1;
        BinaryPrimitives.WriteDoubleLittleEndian(_buffer.AsSpan(_position + 1), value);
        _position += 9;
    }

    public void WritePresentDateTime(DateTime value) => WritePresentInt64(value.ToBinary());

    public void WritePresentChar(char value)
    {
        // Two steps, as the character's width varies; a surrogate throws with the presence byte
        // already written.
        WritePresent();
        WriteChar(value);
    }

    public void WritePresentHex(Hex value)
    {
        Ensure(9);
        _buffer[_position] = 1;
        var span = _buffer.AsSpan(_position + 1);
        BinaryPrimitives.WriteInt32LittleEndian(span, value.X);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], value.Y);
        _position += 9;
    }

    public void WriteOptionalString(string? value)
    {
        // Null becomes the single byte 0, an empty text the bytes 1 and 0, so the reader can tell
        // them apart.
        if (value is null)
        {
            WriteAbsent();
            return;
        }
        WritePresent();
        WriteString(value);
    }

    /// <summary>An unsigned LEB128 length: 7 bits per byte, lowest group first.</summary>
    public void WriteLength(int value)
    {
        Ensure(MaxLengthPrefix);
        WriteLengthUnchecked(value);
    }

    // A text of at most 42 characters has at most 126 UTF-8 bytes, so its length prefix is one
    // byte: encode in place and fill the prefix in afterwards, saving a counting pass.
    private void WriteShortString(string value)
    {
        // Encodes one byte ahead to leave the gap for the prefix; the caller has already reserved
        // the room.
        var count = Encoding.UTF8.GetBytes(value, _buffer.AsSpan(_position + 1));
        _buffer[_position] = (byte)count;
        _position += 1 + count;
    }

    /// <summary>
    /// The caller reserves up to five bytes. The high bit marks that more follow: 300 gives 0xAC
    /// (low bits 44, plus 0x80), then 0x02.
    /// </summary>
    private void WriteLengthUnchecked(int value)
    {
        var remaining = (uint)value;
        while (remaining >= 0x80)
        {
            _buffer[_position++] = (byte)(remaining | 0x80);
            remaining >>= 7;
        }
        _buffer[_position++] = (byte)remaining;
    }

    private void Ensure(int count)
    {
        // Subtracting keeps the test right for a large count, where _position + count could
        // overflow.
        if (_buffer.Length - _position < count)
        {
            Grow(count);
        }
    }

    private void Grow(int count)
    {
        var needed = (long)_position + count;
        // Doubling keeps repeated small writes from copying the buffer each time; a large write
        // takes what it needs. A full 16-byte buffer asked for 100 more grows to 116, not 32.
        var size = Math.Max((long)_buffer.Length * 2, needed);
        if (size > Array.MaxLength)
        {
            // Only the real need can fail; a doubling that overshoots the limit is cut back to it.
            if (needed > Array.MaxLength)
            {
                throw new PacketFormatException("The packet is too large to encode.");
            }
            size = Array.MaxLength;
        }
        Array.Resize(ref _buffer, (int)size);
    }
}

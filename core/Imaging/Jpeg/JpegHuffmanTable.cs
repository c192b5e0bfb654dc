namespace Core;

/// <summary>
/// One Huffman table of a JPEG file: codes of up to 16 bits, built as the format lays them out (shortest first,
/// counting up). A table whose codes overrun their lengths, or that gives a length's all-ones code (kept as the
/// prefix of longer codes and the padding at the end of a segment), is refused. The first <see cref="LookupBits"/> bits
/// find most codes in one look.
/// </summary>
internal sealed class JpegHuffmanTable
{
    public const int LookupBits = 9;

    // For each value of the next LookupBits bits: the code's length in the high byte and its symbol in the low one, or
    // 0 where the code is longer.
    private readonly ushort[] _lookup = new ushort[1 << LookupBits];

    // For each length, the largest code of that length (-1 for none) and the offset of its symbols from the code.
    private readonly int[] _maxCode = new int[17];
    private readonly int[] _offset = new int[17];
    private readonly byte[] _symbols;

    private JpegHuffmanTable(ReadOnlySpan<byte> counts, ReadOnlySpan<byte> symbols)
    {
        _symbols = symbols.ToArray();
        int code = 0, index = 0;
        for (var length = 1; length <= 16; length++)
        {
            var count = counts[length - 1];
            _offset[length] = index - code;
            if (count > 0 && code + count > (1 << length) - 1)
            {
                throw new InvalidDataException($"A JPEG Huffman table has more codes of {length} bits than fit beside the all-ones one, which stays free.");
            }

            for (var i = 0; i < count; i++, code++, index++)
            {
                if (length <= LookupBits)
                {
                    var shift = LookupBits - length;
                    var entry = (ushort)((length << 8) | symbols[index]);
                    _lookup.AsSpan(code << shift, 1 << shift).Fill(entry);
                }
            }

            _maxCode[length] = count > 0 ? code - 1 : -1;
            code <<= 1;
        }
    }

    /// <summary>The table whose 16 counts and symbols start <paramref name="data"/>, and the bytes it took.</summary>
    public static (JpegHuffmanTable Table, int Length) Read(ReadOnlySpan<byte> data)
    {
        if (data.Length < 16)
        {
            throw new InvalidDataException("A JPEG Huffman table is cut short.");
        }

        var total = 0;
        foreach (var count in data[..16])
        {
            total += count;
        }

        if (total is 0 or > 256 || data.Length < 16 + total)
        {
            throw new InvalidDataException($"A JPEG Huffman table has {total} codes: none, above 256, or more than its segment holds.");
        }

        return (new JpegHuffmanTable(data[..16], data.Slice(16, total)), 16 + total);
    }

    /// <summary>The next symbol from <paramref name="bits"/>; a code the table does not have is refused.</summary>
    public int Decode(JpegBitReader bits)
    {
        var peek = bits.Peek(16);
        var entry = _lookup[peek >> (16 - LookupBits)];
        if (entry != 0)
        {
            bits.Skip(entry >> 8);
            return entry & 0xFF;
        }

        for (var length = LookupBits + 1; length <= 16; length++)
        {
            var code = peek >> (16 - length);
            if (code <= _maxCode[length])
            {
                bits.Skip(length);
                return _symbols[code + _offset[length]];
            }
        }

        throw new InvalidDataException("The JPEG image data holds a code its Huffman table does not have.");
    }
}

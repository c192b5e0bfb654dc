/*
 * Turns gzip input into plain bytes, with TryInflate putting two Huffman codes on the stack and an
 * Inflation holding the input position, the bit buffer and the growing output. Members walks the
 * gzip members; Member reads a header, runs the blocks, then compares the trailer with the output.
 * Stored blocks are copied, while fixed and dynamic ones rebuild the two codes before Codes
 * decodes with them. Header and trailer steps read whole bytes at the position, so ToByteBoundary
 * must empty the bit buffer first. Early end and passed limit leave the nested steps as private
 * exceptions that TryInflate turns into its result.
 */
using System.Buffers;
using System.Buffers.Binary;

namespace Core;

/// <summary>
/// Inflates gzip (RFC 1952 around RFC 1951) held whole in memory into a buffer of the shared pool, with no object
/// made per call: its tables live on the stack. It reads as the runtime's gzip stream does: input that ends early
/// gives what was inflated so far, further members follow one another, and bytes after a member that do not start
/// another are ignored; damaged input fails with <see cref="InvalidDataException"/>.
/// </summary>
public static class GZipInflater
{
    /// <summary>
    /// Codes up to this length decode with one lookup in a table of 1 &lt;&lt; 9 = 512 entries;
    /// longer ones take the bit-by-bit path in Decode.
    /// </summary>
    private const int FastBits = 9;
    private const int MaxCodeBits = 15;
    /// <summary>
    /// The fixed code gives lengths to 288 symbols, although a dynamic block may name 286 at most;
    /// Codes refuses the last two when they are decoded.
    /// </summary>
    private const int LiteralCodes = 288;
    private const int DistanceCodes = 30;
    private const int CodeLengthCodes = 19;

    private const byte HeaderCrcFlag = 0x02;
    private const byte ExtraFlag = 0x04;
    private const byte NameFlag = 0x08;
    private const byte CommentFlag = 0x10;
    private const byte ReservedFlags = 0xE0;

    /// <summary>
    /// Indexed by symbol - 257, with the extra bits added to the base: symbol 266 is index 9, base
    /// 13 with one extra bit, so a length of 13 or 14.
    /// </summary>
    private static readonly ushort[] LengthBase = [3, 4, 5, 6, 7, 8, 9, 10, 11, 13, 15, 17, 19, 23, 27, 31, 35, 43, 51, 59, 67, 83, 99, 115, 131, 163, 195, 227, 258];
    private static readonly byte[] LengthExtra = [0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 5, 5, 5, 5, 0];
    /// <summary>
    /// Indexed by the distance symbol: symbol 4 has base 5 and one extra bit, so 5 or 6; symbol 29
    /// reaches 24577 + 8191 = 32768.
    /// </summary>
    private static readonly ushort[] DistanceBase = [1, 2, 3, 4, 5, 7, 9, 13, 17, 25, 33, 49, 65, 97, 129, 193, 257, 385, 513, 769, 1025, 1537, 2049, 3073, 4097, 6145, 8193, 12289, 16385, 24577];
    private static readonly byte[] DistanceExtra = [0, 0, 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9, 10, 10, 11, 11, 12, 12, 13, 13];
    /// <summary>
    /// The symbols whose 3-bit lengths a dynamic block sends, in sending order; the list may stop
    /// early, and the symbols left out have length 0.
    /// </summary>
    private static readonly byte[] CodeLengthOrder = [16, 17, 18, 0, 8, 7, 9, 6, 10, 5, 11, 4, 12, 3, 13, 2, 14, 1, 15];

    /// <summary>
    /// Inflates the input into <paramref name="output"/>, a buffer of the shared pool that is given back for a larger
    /// one when it fills; false, with nothing more inflated, once the inflated bytes would pass the limit.
    /// </summary>
    public static bool TryInflate(ReadOnlySpan<byte> input, ref byte[] output, int limit, out int length)
    {
        // Each stack block is cut in two, one part for the literal code and the rest for the
        // distance code. Counts has 16 entries per code, because index 0 counts the symbols that
        // have no code.
        Span<short> counts = stackalloc short[(MaxCodeBits + 1) * 2];
        Span<short> symbols = stackalloc short[LiteralCodes + DistanceCodes];
        Span<ushort> fast = stackalloc ushort[(1 << FastBits) * 2];
        var literals = new Huffman(counts[..(MaxCodeBits + 1)], symbols[..LiteralCodes], fast[..(1 << FastBits)]);
        var distances = new Huffman(counts[(MaxCodeBits + 1)..], symbols[LiteralCodes..], fast[(1 << FastBits)..]);
        var inflation = new Inflation(input, output, limit, literals, distances);
        try
        {
            inflation.Members();
            return true;
        }
        catch (EndOfInputException)
        {
            // Input that ends early is a success, even before the trailer could be checked; empty
            // input gives true with a length of 0.
            return true;
        }
        catch (OverLimitException)
        {
            return false;
        }
        finally
        {
            // Runs for damaged input too: Room may already have returned the caller's array to the
            // pool, so the caller must get the current one whatever the outcome.
            output = inflation.Output;
            length = inflation.Length;
        }
    }

    private static InvalidDataException Damaged(string what) => new($"The gzip data is damaged: {what}.");

    /// <summary>A canonical Huffman code: its count of codes per length, its symbols in code order, and a table of the short codes.</summary>
    private ref struct Huffman(Span<short> counts, Span<short> symbols, Span<ushort> fast)
    {
        public readonly Span<short> Counts = counts;
        public readonly Span<short> Symbols = symbols;

        // Indexed by the next bits as read: symbol << 4 | code length, or 0 for a code longer than the table.
        public readonly Span<ushort> Fast = fast;

        /// <summary>Builds the code from its lengths; the codes left unused (negative when over-subscribed).</summary>
        public readonly int Build(ReadOnlySpan<byte> lengths)
        {
            // The same memory serves block after block, so what an earlier code left must go
            // before counting.
            Counts.Clear();
            Fast.Clear();
            foreach (var length in lengths)
            {
                Counts[length]++;
            }

            // No symbol has a code. This counts as complete, which lets a block of literals alone
            // come without distance codes; decoding with such a code fails as invalid.
            if (Counts[0] == lengths.Length)
            {
                return 0;
            }

            // Tracks how many codes are still free at each length: the number doubles with each
            // bit, less the codes used. Lengths 1, 2, 2 give 2 - 1 = 1, then 2 - 2 = 0, a complete
            // code; below zero, more codes are claimed than exist.
            var left = 1;
            for (var bits = 1; bits <= MaxCodeBits; bits++)
            {
                left = (left << 1) - Counts[bits];
                if (left < 0)
                {
                    return left;
                }
            }

            // Offsets say where the symbols of each length begin in Symbols, next holds the first
            // code of each length. For lengths 2, 1, 2 of symbols 0, 1, 2, the codes are 10, 0, 11
            // and Symbols becomes 1, 0, 2.
            Span<short> offsets = stackalloc short[MaxCodeBits + 2];
            Span<int> next = stackalloc int[MaxCodeBits + 1];
            var code = 0;
            for (var bits = 1; bits <= MaxCodeBits; bits++)
            {
                offsets[bits + 1] = (short)(offsets[bits] + Counts[bits]);
                code = (code + (bits == 1 ? 0 : Counts[bits - 1])) << 1;
                next[bits] = code;
            }

            for (var symbol = 0; symbol < lengths.Length; symbol++)
            {
                int bits = lengths[symbol];
                if (bits == 0)
                {
                    continue;
                }

                Symbols[offsets[bits]++] = (short)symbol;
                var assigned = next[bits]++;
                if (bits <= FastBits)
                {
                    // Codes arrive first bit first, but the bit buffer has its next bit lowest, so
                    // the index is the code reversed. Code 110 becomes 011 = 3 and fills entries
                    // 3, 11, 19 and so on, one for each value of the bits after it.
                    var reversed = Reverse(assigned, bits);
                    for (var index = reversed; index < Fast.Length; index += 1 << bits)
                    {
                        // The length is at least 1, so a filled entry is not 0 even for symbol 0,
                        // and at most 9, so it fits in the low four bits.
                        Fast[index] = (ushort)(symbol << 4 | bits);
                    }
                }
            }

            return left;
        }

        private static int Reverse(int code, int bits)
        {
            var reversed = 0;
            for (var i = 0; i < bits; i++)
            {
                reversed = (reversed << 1) | (code & 1);
                code >>= 1;
            }

            return reversed;
        }
    }

    private ref struct Inflation(ReadOnlySpan<byte> input, byte[] output, int limit, Huffman literals, Huffman distances)
    {
        private readonly ReadOnlySpan<byte> _input = input;
        private readonly Huffman _literals = literals;
        private readonly Huffman _distances = distances;
        private readonly int _limit = limit;
        /// <summary>
        /// The next input byte not yet counted into the bit buffer; it can run ahead of what has
        /// been decoded by several whole bytes.
        /// </summary>
        private int _position;
        /// <summary>
        /// The next bit is the lowest. Only the low _bitCount bits count as taken, though bits
        /// above them may already be set.
        /// </summary>
        private ulong _bits;
        private int _bitCount;

        /// <summary>
        /// Must come from the shared pool, since Room returns it there and puts a larger array in
        /// its place.
        /// </summary>
        public byte[] Output = output;

        /// <summary>
        /// Bytes inflated over all members so far, which is also the next index to write.
        /// </summary>
        public int Length;

        public void Members()
        {
            do
            {
                // The first member runs unconditionally, so input that does not start as gzip is
                // damage rather than empty output. A lone 0x1F at the end also enters, and ends
                // there as cut-off input.
                Member();
            }
            while (_position < _input.Length && _input[_position] == 0x1F && (_position + 1 == _input.Length || _input[_position + 1] == 0x8B));
        }

        private void Member()
        {
            var start = _position;
            // Comes before the four-byte test, so that wrong magic bytes are reported even in
            // input of two or three bytes.
            Header();
            if (!Has(4))
            {
                throw EndOfInputException.Instance;
            }

            var flags = _input[_position + 3];
            if (_input[_position + 2] != 8)
            {
                throw Damaged("unknown compression method");
            }

            if ((flags & ReservedFlags) != 0)
            {
                throw Damaged("unknown header flags");
            }

            // Passes the fixed ten-byte header; its time, extra flags and system bytes are not
            // looked at. The optional fields follow in the order tested below.
            Skip(10);
            if ((flags & ExtraFlag) != 0)
            {
                Need(2);
                // The two-byte length is read before Skip moves the position, and the field is
                // passed together with it.
                Skip(2 + BinaryPrimitives.ReadUInt16LittleEndian(_input[_position..]));
            }

            if ((flags & NameFlag) != 0)
            {
                SkipZeroEnded();
            }

            if ((flags & CommentFlag) != 0)
            {
                SkipZeroEnded();
            }

            if ((flags & HeaderCrcFlag) != 0)
            {
                Need(2);
                // The header check is the low half of the CRC-32 over the header from its first
                // byte up to, but not including, the check itself.
                if (BinaryPrimitives.ReadUInt16LittleEndian(_input[_position..]) != (ushort)Crc32.Of(_input[start.._position]))
                {
                    throw Damaged("header check mismatch");
                }

                Skip(2);
            }

            // Both trailer values cover this member alone, so they are compared with the output
            // from here on, not with the whole of it.
            var inflatedFrom = Length;
            bool last;
            do
            {
                last = Bits(1) == 1;
                switch (Bits(2))
                {
                    case 0:
                        Stored();
                        break;
                    case 1:
                        Fixed();
                        break;
                    case 2:
                        Dynamic();
                        break;
                    default:
                        throw Damaged("invalid block type");
                }
            }
            while (!last);

            // The last block may end inside a byte, and Fill may have taken trailer bytes into the
            // bit buffer; both must be settled before whole bytes are read.
            ToByteBoundary();
            Need(4);
            if (BinaryPrimitives.ReadUInt32LittleEndian(_input[_position..]) != Crc32.Of(Output.AsSpan(inflatedFrom, Length - inflatedFrom)))
            {
                throw Damaged("data check mismatch");
            }

            Skip(4);
            Need(4);
            if (BinaryPrimitives.ReadUInt32LittleEndian(_input[_position..]) != (uint)(Length - inflatedFrom))
            {
                throw Damaged("length check mismatch");
            }

            Skip(4);
        }

        // The magic bytes are checked as soon as both are there, as the method and flags are.
        private readonly void Header()
        {
            if (!Has(2))
            {
                throw EndOfInputException.Instance;
            }

            if (_input[_position] != 0x1F || _input[_position + 1] != 0x8B)
            {
                throw Damaged("not a gzip header");
            }
        }

        private void Stored()
        {
            ToByteBoundary();
            Need(4);
            var length = BinaryPrimitives.ReadUInt16LittleEndian(_input[_position..]);
            // The second number is the first with its bits flipped: 5 comes with 0xFFFA. The cast
            // is needed because ~ works on an int and would leave the upper bits set.
            if ((ushort)~BinaryPrimitives.ReadUInt16LittleEndian(_input[(_position + 2)..]) != length)
            {
                throw Damaged("invalid stored block lengths");
            }

            Skip(4);
            // When the input is cut inside the block, the bytes that are there are kept before the
            // early end is signalled.
            var available = Math.Min(length, _input.Length - _position);
            Put(_input.Slice(_position, available));
            _position += available;
            if (available < length)
            {
                throw EndOfInputException.Instance;
            }
        }

        private void Fixed()
        {
            // The fixed code is built anew for each such block, because a dynamic block overwrites
            // both codes. Its 30 distance codes leave two of the 32 five-bit patterns unused; they
            // match nothing and fail in Decode.
            Span<byte> lengths = stackalloc byte[LiteralCodes];
            lengths[..144].Fill(8);
            lengths[144..256].Fill(9);
            lengths[256..280].Fill(7);
            lengths[280..].Fill(8);
            _literals.Build(lengths);
            lengths[..DistanceCodes].Fill(5);
            _distances.Build(lengths[..DistanceCodes]);
            Codes();
        }

        private void Dynamic()
        {
            // Five bits reach 288 literal and 32 distance symbols, more than a dynamic block may
            // define, hence the test below.
            var literalCount = Bits(5) + 257;
            var distanceCount = Bits(5) + 1;
            var codeLengthCount = Bits(4) + 4;
            if (literalCount > 286 || distanceCount > DistanceCodes)
            {
                throw Damaged("too many length or distance symbols");
            }

            Span<byte> lengths = stackalloc byte[LiteralCodes + DistanceCodes];
            for (var i = 0; i < codeLengthCount; i++)
            {
                // These lengths borrow the first 19 places. Build has used them up before the real
                // lengths, at least 258 of them, are written over them.
                lengths[CodeLengthOrder[i]] = (byte)Bits(3);
            }

            // The code lengths' own code is built in the literal code's room, which is built anew after it.
            if (_literals.Build(lengths[..CodeLengthCodes]) != 0)
            {
                throw Damaged("invalid code lengths set");
            }

            // Literal and distance lengths form one run, so a repeat may start in the first group
            // and end in the second.
            var total = literalCount + distanceCount;
            var index = 0;
            while (index < total)
            {
                var symbol = Decode(in _literals);
                if (symbol < 16)
                {
                    lengths[index++] = (byte)symbol;
                    continue;
                }

                // Symbol 16 repeats the previous length 3 to 6 times; 17 and 18 write zeros, 3 to
                // 10 and 11 to 138 times.
                byte repeated = 0;
                int times;
                if (symbol == 16)
                {
                    if (index == 0)
                    {
                        throw Damaged("invalid bit length repeat");
                    }

                    repeated = lengths[index - 1];
                    times = 3 + Bits(2);
                }
                else
                {
                    times = symbol == 17 ? 3 + Bits(3) : 11 + Bits(7);
                }

                if (index + times > total)
                {
                    throw Damaged("invalid bit length repeat");
                }

                lengths.Slice(index, times).Fill(repeated);
                index += times;
            }

            // Symbol 256 is the regular way out of Codes, so a block that cannot encode it is
            // refused at once.
            if (lengths[256] == 0)
            {
                throw Damaged("invalid code, missing end-of-block");
            }

            // An incomplete code is allowed only as a single code of one bit.
            var unused = _literals.Build(lengths[..literalCount]);
            if (unused < 0 || (unused > 0 && literalCount - _literals.Counts[0] != 1))
            {
                throw Damaged("invalid literal/lengths set");
            }

            unused = _distances.Build(lengths.Slice(literalCount, distanceCount));
            if (unused < 0 || (unused > 0 && distanceCount - _distances.Counts[0] != 1))
            {
                throw Damaged("invalid distances set");
            }

            Codes();
        }

        private void Codes()
        {
            while (true)
            {
                var symbol = Decode(in _literals);
                if (symbol < 256)
                {
                    Put((byte)symbol);
                    continue;
                }

                if (symbol == 256)
                {
                    return;
                }

                // Symbols from 257 up mean a copy of earlier output: length symbol, its extra
                // bits, distance symbol, its extra bits, read strictly in that order.
                symbol -= 257;
                if (symbol >= LengthBase.Length)
                {
                    throw Damaged("invalid literal/length code");
                }

                var length = LengthBase[symbol] + Bits(LengthExtra[symbol]);
                symbol = Decode(in _distances);
                if (symbol >= DistanceCodes)
                {
                    throw Damaged("invalid distance code");
                }

                var distance = DistanceBase[symbol] + Bits(DistanceExtra[symbol]);
                // A copy may not reach back before the first byte of the output.
                if (distance > Length)
                {
                    throw Damaged("invalid distance too far back");
                }

                Copy(distance, length);
            }
        }

        private int Decode(in Huffman code)
        {
            Fill(FastBits);
            // The table needs nine real bits. Near the end of the input fewer may remain, though a
            // shorter code can still be complete, so the slow path takes over.
            if (_bitCount >= FastBits)
            {
                var entry = code.Fast[(int)(_bits & ((1u << FastBits) - 1))];
                if (entry != 0)
                {
                    Drop(entry & 0xF);
                    return entry >> 4;
                }
            }

            // A long code, or the last bits of the input: one bit at a time, first bit of the code first.
            int value = 0, first = 0, index = 0;
            // First is the lowest code of this length and index the place of its symbol. With
            // codes 0, 10, 11 and the bits 1, 1: one bit gives 1, past the single code; two bits
            // give 3, with first 2 and index 1, so the result is Symbols[2].
            for (var bits = 1; bits <= MaxCodeBits; bits++)
            {
                value |= Bits(1);
                var count = code.Counts[bits];
                if (value - count < first)
                {
                    return code.Symbols[index + (value - first)];
                }

                index += count;
                first = (first + count) << 1;
                value <<= 1;
            }

            throw Damaged("invalid code");
        }

        /// <summary>
        /// Takes the next bits as a number, first bit lowest: with 1101 in the buffer, three bits
        /// give 101 = 5. A count of 0 gives 0 and takes nothing, as symbols without extra bits
        /// need.
        /// </summary>
        private int Bits(int count)
        {
            Fill(count);
            if (_bitCount < count)
            {
                throw EndOfInputException.Instance;
            }

            var value = (int)(_bits & ((1UL << count) - 1));
            Drop(count);
            return value;
        }

        private void Fill(int count)
        {
            if (_bitCount >= count)
            {
                return;
            }

            // Eight bytes at once, the whole bytes that fit counted as taken; the bits above them are the next byte's
            // own, so taking that byte later sets them again to what they are.
            if (_input.Length - _position >= 8)
            {
                _bits |= BinaryPrimitives.ReadUInt64LittleEndian(_input[_position..]) << _bitCount;
                // With 5 bits held, (63 - 5) >> 3 = 7 bytes are counted as taken, and 5 | 56 = 61
                // is the new bit count.
                _position += (63 - _bitCount) >> 3;
                _bitCount |= 56;
                return;
            }

            while (_bitCount < count && _position < _input.Length)
            {
                _bits |= (ulong)_input[_position++] << _bitCount;
                _bitCount += 8;
            }
        }

        private void Drop(int count)
        {
            _bits >>= count;
            _bitCount -= count;
        }

        // Whole bytes taken into the bit buffer ahead of need go back to the input.
        private void ToByteBoundary()
        {
            // With 61 bits held, 7 whole bytes go back and the other 5 bits, the rest of a begun
            // byte, are dropped.
            _position -= _bitCount >> 3;
            _bits = 0;
            _bitCount = 0;
        }

        private readonly bool Has(int count) => _input.Length - _position >= count;

        private readonly void Need(int count)
        {
            if (!Has(count))
            {
                throw EndOfInputException.Instance;
            }
        }

        private void Skip(int count)
        {
            Need(count);
            _position += count;
        }

        private void SkipZeroEnded()
        {
            // Passes a text and its closing zero byte; without a closing zero the input has ended
            // early.
            var end = _input[_position..].IndexOf((byte)0);
            if (end < 0)
            {
                _position = _input.Length;
                throw EndOfInputException.Instance;
            }

            _position += end + 1;
        }

        private void Put(byte value)
        {
            // Asks for room only at an edge, since this runs for each literal. The limit is tested
            // too, as the buffer may be longer than the limit.
            if (Length >= Output.Length || Length >= _limit)
            {
                Room(1);
            }

            Output[Length++] = value;
        }

        private void Put(ReadOnlySpan<byte> bytes)
        {
            Room(bytes.Length);
            bytes.CopyTo(Output.AsSpan(Length));
            Length += bytes.Length;
        }

        private void Copy(int distance, int length)
        {
            // Must come before the span is taken, because Room may replace Output.
            Room(length);
            var output = Output.AsSpan();
            if (distance >= length)
            {
                output.Slice(Length - distance, length).CopyTo(output[Length..]);
            }
            else if (distance == 1)
            {
                output.Slice(Length, length).Fill(output[Length - 1]);
            }
            else
            {
                // Byte by byte: the copy overlaps the bytes it makes.
                for (var i = Length; i < Length + length; i++)
                {
                    // Reads bytes written earlier in this loop: after "ab", distance 2 and length
                    // 5 add "ababa".
                    output[i] = output[i - distance];
                }
            }

            Length += length;
        }

        private void Room(int count)
        {
            // Reaching the limit exactly is allowed. Room is asked before writing, so a run that
            // would cross the limit adds none of its bytes.
            if (Length + count > _limit)
            {
                throw OverLimitException.Instance;
            }

            if (Length + count <= Output.Length)
            {
                return;
            }

            // At least doubles, so that growth stays rare, but takes the needed size when that is
            // larger, as a stored block of up to 65535 bytes may need.
            var larger = ArrayPool<byte>.Shared.Rent(Math.Max(Output.Length * 2, Length + count));
            Output.AsSpan(0, Length).CopyTo(larger);
            // Returned only after its bytes are copied; from here on the old array may be rented
            // by someone else.
            ArrayPool<byte>.Shared.Return(Output);
            Output = larger;
        }
    }

    // The two ends that are no damage, told from the inner steps without a result checked at every bit.
    private sealed class EndOfInputException : Exception
    {
        /// <summary>
        /// One shared instance without details, so an early end makes no new object; TryInflate
        /// catches it and answers true.
        /// </summary>
        public static readonly EndOfInputException Instance = new();
    }

    /// <summary>
    /// Answered with false by TryInflate; the bytes inflated before the limit remain in the output
    /// and are counted in its length.
    /// </summary>
    private sealed class OverLimitException : Exception
    {
        public static readonly OverLimitException Instance = new();
    }
}

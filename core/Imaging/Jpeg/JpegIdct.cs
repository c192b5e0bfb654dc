namespace Core;

/// <summary>
/// The accurate integer inverse DCT that JPEG decoders commonly use (13-bit constants, two passes, results scaled
/// down by rounding shifts), so that a picture's samples come out exactly as they do elsewhere. The sample limit wraps
/// as that transform's table does: values far outside the range only come from data no encoder makes.
/// </summary>
internal static class JpegIdct
{
    private const int ConstBits = 13;
    private const int Pass1Bits = 2;

    private const long Fix0298631336 = 2446;
    private const long Fix0390180644 = 3196;
    private const long Fix0541196100 = 4433;
    private const long Fix0765366865 = 6270;
    private const long Fix0899976223 = 7373;
    private const long Fix1175875602 = 9633;
    private const long Fix1501321110 = 12299;
    private const long Fix1847759065 = 15137;
    private const long Fix1961570560 = 16069;
    private const long Fix2053119869 = 16819;
    private const long Fix2562915447 = 20995;
    private const long Fix3072711026 = 25172;

    // The sample of a transform output x, indexed by x & 1023: x + 128 for x within -128 to 127, 255 above it up to
    // 511 and 0 below it down to -512; beyond those the 10-bit index wraps.
    private static readonly byte[] Limit = BuildLimit();

    /// <summary>The 8x8 samples of a block's coefficients (natural order), each times its quantisation step.</summary>
    public static void Transform(ReadOnlySpan<short> coefficients, ReadOnlySpan<ushort> quantisation, Span<byte> output, int stride)
    {
        Span<int> work = stackalloc int[64];
        for (var column = 0; column < 8; column++)
        {
            if (coefficients[8 + column] == 0 && coefficients[16 + column] == 0 && coefficients[24 + column] == 0 && coefficients[32 + column] == 0
                && coefficients[40 + column] == 0 && coefficients[48 + column] == 0 && coefficients[56 + column] == 0)
            {
                var dc = coefficients[column] * quantisation[column] << Pass1Bits;
                for (var row = 0; row < 8; row++)
                {
                    work[(row * 8) + column] = dc;
                }

                continue;
            }

            Butterfly(
                coefficients[column] * quantisation[column],
                coefficients[8 + column] * quantisation[8 + column],
                coefficients[16 + column] * quantisation[16 + column],
                coefficients[24 + column] * quantisation[24 + column],
                coefficients[32 + column] * quantisation[32 + column],
                coefficients[40 + column] * quantisation[40 + column],
                coefficients[48 + column] * quantisation[48 + column],
                coefficients[56 + column] * quantisation[56 + column],
                out var o0, out var o1, out var o2, out var o3, out var o4, out var o5, out var o6, out var o7);
            const int shift = ConstBits - Pass1Bits;
            work[column] = Descale(o0, shift);
            work[8 + column] = Descale(o1, shift);
            work[16 + column] = Descale(o2, shift);
            work[24 + column] = Descale(o3, shift);
            work[32 + column] = Descale(o4, shift);
            work[40 + column] = Descale(o5, shift);
            work[48 + column] = Descale(o6, shift);
            work[56 + column] = Descale(o7, shift);
        }

        for (var row = 0; row < 8; row++)
        {
            var w = work.Slice(row * 8, 8);
            var line = output.Slice(row * stride, 8);
            if (w[1] == 0 && w[2] == 0 && w[3] == 0 && w[4] == 0 && w[5] == 0 && w[6] == 0 && w[7] == 0)
            {
                line.Fill(Limit[Descale(w[0], Pass1Bits + 3) & 1023]);
                continue;
            }

            Butterfly(w[0], w[1], w[2], w[3], w[4], w[5], w[6], w[7], out var o0, out var o1, out var o2, out var o3, out var o4, out var o5, out var o6, out var o7);
            const int shift = ConstBits + Pass1Bits + 3;
            line[0] = Limit[Descale(o0, shift) & 1023];
            line[1] = Limit[Descale(o1, shift) & 1023];
            line[2] = Limit[Descale(o2, shift) & 1023];
            line[3] = Limit[Descale(o3, shift) & 1023];
            line[4] = Limit[Descale(o4, shift) & 1023];
            line[5] = Limit[Descale(o5, shift) & 1023];
            line[6] = Limit[Descale(o6, shift) & 1023];
            line[7] = Limit[Descale(o7, shift) & 1023];
        }
    }

    // One 8-point pass: the even part from inputs 0, 2, 4, 6 and the odd part from 1, 3, 5, 7, both scaled up by
    // 2^ConstBits.
    private static void Butterfly(long i0, long i1, long i2, long i3, long i4, long i5, long i6, long i7,
        out long o0, out long o1, out long o2, out long o3, out long o4, out long o5, out long o6, out long o7)
    {
        var z1 = (i2 + i6) * Fix0541196100;
        var tmp2 = z1 + (i6 * -Fix1847759065);
        var tmp3 = z1 + (i2 * Fix0765366865);
        var tmp0 = (i0 + i4) << ConstBits;
        var tmp1 = (i0 - i4) << ConstBits;
        var tmp10 = tmp0 + tmp3;
        var tmp13 = tmp0 - tmp3;
        var tmp11 = tmp1 + tmp2;
        var tmp12 = tmp1 - tmp2;

        var (t0, t1, t2, t3) = (i7, i5, i3, i1);
        z1 = t0 + t3;
        var z2 = t1 + t2;
        var z3 = t0 + t2;
        var z4 = t1 + t3;
        var z5 = (z3 + z4) * Fix1175875602;
        t0 *= Fix0298631336;
        t1 *= Fix2053119869;
        t2 *= Fix3072711026;
        t3 *= Fix1501321110;
        z1 *= -Fix0899976223;
        z2 *= -Fix2562915447;
        z3 = (z3 * -Fix1961570560) + z5;
        z4 = (z4 * -Fix0390180644) + z5;
        t0 += z1 + z3;
        t1 += z2 + z4;
        t2 += z2 + z3;
        t3 += z1 + z4;

        o0 = tmp10 + t3;
        o7 = tmp10 - t3;
        o1 = tmp11 + t2;
        o6 = tmp11 - t2;
        o2 = tmp12 + t1;
        o5 = tmp12 - t1;
        o3 = tmp13 + t0;
        o4 = tmp13 - t0;
    }

    private static int Descale(long value, int shift) => (int)((value + (1L << (shift - 1))) >> shift);

    private static byte[] BuildLimit()
    {
        var limit = new byte[1024];
        for (var i = 0; i < 1024; i++)
        {
            var x = i < 512 ? i : i - 1024;
            limit[i] = (byte)(x is >= -128 and <= 127 ? x + 128 : x is > 127 and < 512 ? 255 : 0);
        }

        return limit;
    }
}

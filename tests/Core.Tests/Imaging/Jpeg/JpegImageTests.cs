/*
 * Tests the JPEG decoder by comparing its pixels with those of an independent decoder and by
 * giving it files it must refuse. Pictures come from seeded pixel patterns, written by an
 * independent encoder or by JpegWriter, whose options choose sampling, scans and restart markers.
 * For damaged files a written picture is split into segments with JpegParts, altered and joined
 * again, or a tiny one is built by Minimal. Some tests also measure what the thread allocates, so
 * that a small file cannot make the decoder reserve a large picture. Seeded mutants then check
 * both outcomes together.
 */
using Core.Tests.Support;
using SkiaSharp;

namespace Core.Tests.Imaging.Jpeg;

public sealed class JpegImageTests
{
    /// <summary>
    /// The sizes lie on and around the edges of 8-sample blocks and 16-pixel units: 16x16 fills one
    /// 4:2:0 unit exactly, 17x17 needs four, and 1x1 leaves most of a block as padding.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(1, 1), (2, 3), (7, 9), (16, 16), (17, 17), (33, 20), (50, 77)];

    private static readonly (int H, int V)[] Sampling444 = [(1, 1), (1, 1), (1, 1)];
    /// <summary>
    /// One (across, down) pair of factors for each component. A component's resolution is its
    /// factor over the largest one, so (2, 1) followed by (1, 1) stores the later components at
    /// half width and full height.
    /// </summary>
    private static readonly (int H, int V)[] Sampling422 = [(2, 1), (1, 1), (1, 1)];
    private static readonly (int H, int V)[] Sampling420 = [(2, 2), (1, 1), (1, 1)];
    private static readonly (int H, int V)[] Sampling440 = [(1, 2), (1, 1), (1, 1)];
    private static readonly (int H, int V)[] Sampling411 = [(4, 1), (1, 1), (1, 1)];
    private static readonly (int H, int V)[] Grey = [(1, 1)];

    /// <summary>The kinds of file a picked picture may be, each written here at every size above.</summary>
    public static TheoryData<string> Kinds() => [.. KindsByName.Keys];

    /// <summary>
    /// Each function takes the width, the height and three bytes a pixel, and returns a whole file.
    /// The theory data carries only the names, by which the test finds the function again. Entries
    /// are set through the indexer, so a repeated name would silently replace the earlier entry and
    /// drop its case.
    /// </summary>
    private static readonly Dictionary<string, Func<int, int, byte[], byte[]>> KindsByName = new()
    {
        ["baseline 4:4:4, written by the independent library"] = (w, h, rgb) => IndependentEncoder.Jpeg(w, h, rgb, SKJpegEncoderDownsample.Downsample444, 90),
        ["baseline 4:2:2, written by the independent library"] = (w, h, rgb) => IndependentEncoder.Jpeg(w, h, rgb, SKJpegEncoderDownsample.Downsample422, 90),
        ["baseline 4:2:0, written by the independent library"] = (w, h, rgb) => IndependentEncoder.Jpeg(w, h, rgb, SKJpegEncoderDownsample.Downsample420, 75),
        ["baseline grey, written by the independent library"] = (w, h, rgb) => IndependentEncoder.Jpeg(w, h, rgb, SKJpegEncoderDownsample.Downsample444, 90, grey: true),
        ["baseline 4:4:4"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling444 }),
        ["baseline 4:2:2"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling422 }),
        ["baseline 4:2:0"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling420 }),
        ["baseline 4:4:0"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling440 }),
        ["baseline 4:1:1"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling411 }),
        ["baseline grey"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Grey }),
        ["baseline 4:2:0 at quality 100"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling420, Quality = 100 }),
        ["baseline 4:2:0, restart markers every 3 units"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling420, RestartInterval = 3 }),
        ["baseline grey, restart markers every unit"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Grey, RestartInterval = 1 }),
        ["baseline 4:2:0, one scan a component"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling420, OneScanPerComponent = true }),
        ["baseline RGB, said by an Adobe marker"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling444, Rgb = true }),
        ["baseline, chroma sampled unevenly (2x2, 1x2, 2x1)"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = [(2, 2), (1, 2), (2, 1)] }),
        ["progressive 4:4:4"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling444, Progressive = JpegWriter.ColourScript }),
        ["progressive 4:2:2"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling422, Progressive = JpegWriter.ColourScript }),
        ["progressive 4:2:0"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling420, Progressive = JpegWriter.ColourScript }),
        ["progressive 4:4:0"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling440, Progressive = JpegWriter.ColourScript }),
        ["progressive 4:1:1"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling411, Progressive = JpegWriter.ColourScript }),
        ["progressive grey"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Grey, Progressive = JpegWriter.GreyScript }),
        ["progressive 4:2:0, bands without successive bits"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling420, Progressive = JpegWriter.SpectralScript }),
        ["progressive 4:2:0, restart markers every 2 units"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling420, Progressive = JpegWriter.ColourScript, RestartInterval = 2 }),
        ["progressive 4:2:0 at quality 20"] = (w, h, rgb) => JpegWriter.Write(w, h, rgb, new() { Sampling = Sampling420, Progressive = JpegWriter.ColourScript, Quality = 20 }),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_decodes_to_exactly_the_independent_decoders_pixels(string kind)
    {
        foreach (var (width, height) in Sizes)
        {
            var file = KindsByName[kind](width, height, Pixels(width, height, (width * 7) + height));
            var expected = IndependentDecoder.Decode(file) ?? throw new InvalidOperationException($"the independent decoder refuses the {width}x{height} file");

            var image = JpegImage.Decode(file, 4096);

            // The sizes are compared first because the message below is built even when its check
            // passes, and Differences reads the second array at each index of the first.
            Assert.Equal((expected.Width, expected.Height), (image.Width, image.Height));
            Assert.True(expected.Rgba.AsSpan().SequenceEqual(image.Rgba), $"{width}x{height}: {Differences(expected.Rgba, image.Rgba)} samples differ");
        }
    }

    [Theory]
    [InlineData(17, 17)]
    [InlineData(50, 77)]
    public void A_progressive_file_decodes_as_the_sequential_one_of_the_same_blocks(int width, int height)
    {
        var rgb = Pixels(width, height, 3);
        // The files differ only in their scan script, so the quantised blocks agree and the pixels
        // must too. This holds the progressive path against the sequential one without needing the
        // independent decoder.
        var sequential = JpegImage.Decode(JpegWriter.Write(width, height, rgb, new()), 4096).Rgba;

        foreach (var script in new[] { JpegWriter.ColourScript, JpegWriter.SpectralScript })
        {
            Assert.Equal(sequential, JpegImage.Decode(JpegWriter.Write(width, height, rgb, new() { Progressive = script }), 4096).Rgba);
        }
    }

    private static int Differences(byte[] a, byte[] b) => a.Where((value, i) => value != b[i]).Count();

    // A gradient with noise: edges and flat parts for the transform, different in every channel.
    private static byte[] Pixels(int width, int height, int seed)
    {
        var random = new Random(seed);
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = ((y * width) + x) * 3;
                // Integer steps from 0 to 255 across the row: with a width of 5, x = 2 gives 510 /
                // 4 = 127 and x = 4 gives 255. Math.Max keeps a side of 1 from dividing by zero.
                rgb[at] = (byte)(x * 255 / Math.Max(1, width - 1));
                rgb[at + 1] = (byte)(y * 255 / Math.Max(1, height - 1));
                rgb[at + 2] = (byte)(((x * y) + random.Next(80)) & 255);
            }
        }

        return rgb;
    }
    /// <summary>
    /// Pairs a description with a file the decoder must refuse. When adding a case, keep the rest
    /// of the file valid; otherwise another check may refuse it first and the named rule goes
    /// untested.
    /// </summary>
    public static TheoryData<string, byte[]> Refused()
    {
        var colour = JpegParts.Of(JpegWriter.Write(24, 16, Pixels(24, 16, 1), new() { Sampling = Sampling420 }));
        var restarts = JpegParts.Of(JpegWriter.Write(16, 16, Pixels(16, 16, 2), new() { Sampling = Grey, RestartInterval = 1 }));
        var scans = JpegParts.Of(JpegWriter.Write(24, 16, Pixels(24, 16, 3), new() { Sampling = Sampling420, OneScanPerComponent = true }));
        var progressive = JpegParts.Of(JpegWriter.Write(24, 16, Pixels(24, 16, 4), new() { Sampling = Sampling420, Progressive = JpegWriter.ColourScript }));
        var file = colour.ToFile();
        // Edits the frame header's payload, which starts after the marker and length: byte 0 is
        // the sample precision, 1 and 2 the height, 3 and 4 the width, 5 the component count, then
        // three bytes a component for id, sampling and quantisation table. So f[7] is the first
        // component's sampling, across in the high four bits and down in the low: 0x25 is 2 across
        // and 5 down.
        byte[] Frame(JpegParts parts, Action<byte[]> change) => parts.With(p => change(p[p.FindIndex(x => x.Marker is 0xC0 or 0xC2)].Bytes)).ToFile();
        // Edits the first scan header: a component count, a pair of bytes for each component (id,
        // then table numbers), and at the end the band's first and last coefficient and the
        // successive-bit positions. Hence s[1] and s[3] are ids and s[^2] is the band's end.
        byte[] ScanHeader(JpegParts parts, Action<byte[]> change) => parts.With(p => change(p[p.FindIndex(x => x.Marker == 0xDA)].Bytes)).ToFile();
        // A scan lists its components, its first and last coefficient, then the bit position of
        // the scan before and its own. ([0], 1, 63, 2, 1) thus refines from bit 2 to bit 1, which
        // needs an earlier scan of that band.
        byte[] Progression(params JpegWriter.Scan[] script) => JpegWriter.Write(24, 16, Pixels(24, 16, 5), new() { Sampling = Sampling420, Progressive = script });
        byte[] WithLength(int length)
        {
            var bytes = (byte[])file.Clone();
            var at = file.AsSpan().IndexOf([(byte)0xFF, (byte)0xDB]);
            (bytes[at + 2], bytes[at + 3]) = ((byte)(length >> 8), (byte)length);
            return bytes;
        }

        // Some of the numbers: width bytes 0x10 and 0x01 make 4097 against the limit of 4096;
        // sampling (4, 3) with two of (1, 1) makes 12 + 1 + 1 = 14 blocks a unit against 10; and 3
        // codes of one bit exceed the two that exist. A restart interval of 1 (0xDD) put before a
        // scan written without restart markers makes the decoder look for one after the first
        // unit.
        return new TheoryData<string, byte[]>
        {
            { "a frame header and no scan", colour.With(p => p.RemoveAll(x => x.Marker is 0xDA or 0xC4 or JpegParts.Data)).ToFile() },
            { "a frame above 4096 a side", Frame(colour, f => (f[3], f[4]) = (0x10, 0x01)) },
            { "a 4096x4096 frame over a few hundred bytes", Frame(colour, f => (f[1], f[2], f[3], f[4]) = (0x10, 0, 0x10, 0)) },
            { "a component sampled 0 across", Frame(colour, f => f[7] = 0x02) },
            { "a component sampled 5 down", Frame(colour, f => f[7] = 0x25) },
            { "a component whose quantisation table is never defined", Frame(colour, f => f[8] = 3) },
            { "two components with one id", Frame(colour, f => f[9] = f[6]) },
            { "sampling that is no whole multiple of the others", JpegWriter.Write(24, 16, Pixels(24, 16, 6), new() { Sampling = [(3, 1), (2, 1), (1, 1)] }) },
            { "an interleaved unit of more than 10 blocks", JpegWriter.Write(24, 16, Pixels(24, 16, 6), new() { Sampling = [(4, 3), (1, 1), (1, 1)] }) },
            { "12-bit samples", Frame(colour, f => f[0] = 12) },
            { "a height given after the data", Frame(colour, f => (f[1], f[2]) = (0, 0)) },
            { "arithmetic coding", colour.With(p => p[p.FindIndex(x => x.Marker == 0xC0)] = (0xC9, p[p.FindIndex(x => x.Marker == 0xC0)].Bytes)).ToFile() },
            { "a lossless frame", colour.With(p => p[p.FindIndex(x => x.Marker == 0xC0)] = (0xC3, p[p.FindIndex(x => x.Marker == 0xC0)].Bytes)).ToFile() },
            { "a scan before its frame", colour.With(p => p[p.FindIndex(x => x.Marker == 0xC0)] = (0xFE, p[p.FindIndex(x => x.Marker == 0xC0)].Bytes)).ToFile() },
            { "two frames", colour.With(p => p.Insert(p.FindIndex(x => x.Marker == 0xC0), p[p.FindIndex(x => x.Marker == 0xC0)])).ToFile() },
            { "a quantisation step of 0", colour.With(p => p[p.FindIndex(x => x.Marker == 0xDB)].Bytes[5] = 0).ToFile() },
            { "a quantisation table of a precision the format lacks", colour.With(p => p[p.FindIndex(x => x.Marker == 0xDB)].Bytes[0] = 0x20).ToFile() },
            { "a Huffman table of more than 256 codes", colour.With(p => p[p.FindIndex(x => x.Marker == 0xC4)].Bytes.AsSpan(1, 16).Fill(0xFF)).ToFile() },
            { "a Huffman table with more codes of a length than fit", colour.With(p => p[p.FindIndex(x => x.Marker == 0xC4)].Bytes[1] = 3).ToFile() },
            { "a Huffman table that gives an all-ones code", Minimal([2], [0, 1], [1], [0], [0x3F]) },
            { "a code the Huffman table does not have", Minimal([1], [0], [1], [0], [0xBF]) },
            { "a DC difference of 12 bits", Minimal([1], [12], [1], [0], [0x00, 0x3F]) },
            { "an AC coefficient of 11 bits", Minimal([1], [0], [1, 1], [0x00, 0x0B], [0x5F]) },
            { "a run of zeros past the end of a block", Minimal([1], [0], [1], [0xF0], [0x00]) },
            { "a run of block ends in a sequential scan", Minimal([1], [0], [1], [0x10], [0x00, 0x00]) },
            { "the scan's data cut short", colour.With(p => p[p.FindIndex(x => x.Marker == JpegParts.Data)] = (JpegParts.Data, p[p.FindIndex(x => x.Marker == JpegParts.Data)].Bytes[..10])).ToFile() },
            { "bytes between the scan's end and the next marker", colour.With(p => p[p.FindIndex(x => x.Marker == JpegParts.Data)] = (JpegParts.Data, [.. p[p.FindIndex(x => x.Marker == JpegParts.Data)].Bytes, 0, 0])).ToFile() },
            { "no end marker", file[..^2] },
            { "nothing after the start marker", [0xFF, 0xD8, 0xFF] },
            { "a restart marker out of its order", RestartMarkerChanged(restarts, 0xD1) },
            { "a restart marker that does not come", colour.With(p => p.Insert(p.FindIndex(x => x.Marker == 0xDA), (0xDD, [0, 1]))).ToFile() },
            { "a restart interval segment of the wrong length", colour.With(p => p.Insert(p.FindIndex(x => x.Marker == 0xDA), (0xDD, [0, 1, 0]))).ToFile() },
            { "a segment that runs past the end of the file", WithLength(0xFFFF) },
            { "a segment length of 1", WithLength(1) },
            { "scan components out of the frame's order", ScanHeader(colour, s => (s[1], s[3]) = (s[3], s[1])) },
            { "a scan naming a component its frame lacks", ScanHeader(colour, s => s[1] = 9) },
            { "a scan of no components", colour.With(p => p[p.FindIndex(x => x.Marker == 0xDA)] = (0xDA, [0, 0, 63, 0])).ToFile() },
            { "a baseline scan using Huffman table 2", BaselineTable2(colour) },
            { "a sequential scan that sends a component again", scans.With(p => p.InsertRange(p.Count - 1, p.GetRange(p.Count - 3, 2))).ToFile() },
            { "a sequential scan that does not send whole blocks", ScanHeader(colour, s => s[^2] = 62) },
            { "a component never sent", scans.With(p => p.RemoveRange(p.Count - 4, 3)).ToFile() },
            { "AC coefficients before their DC one", Progression(new([0], 1, 63, 0, 0), new([0, 1, 2], 0, 0, 0, 0), new([1], 1, 63, 0, 0), new([2], 1, 63, 0, 0)) },
            { "a refinement that does not follow on from the scan before", Progression(new([0, 1, 2], 0, 0, 0, 0), new([0], 1, 63, 2, 1)) },
            { "an AC band sent twice", Progression(new([0, 1, 2], 0, 0, 0, 0), new([0], 1, 63, 0, 0), new([0], 5, 9, 0, 0)) },
            { "an AC band of two components", Progression(new([0, 1, 2], 0, 0, 0, 0), new([1, 2], 1, 63, 0, 0)) },
            { "a band past coefficient 63", ScanHeaderOf(progressive, 1, s => s[^2] = 64) },
            { "a DC scan with AC coefficients", ScanHeaderOf(progressive, 0, s => s[^2] = 5) },
            { "successive bits from bit 14", ScanHeaderOf(progressive, 1, s => s[^1] = 14) },
            { "a progressive file with no DC scan for a component", Progression(new([0, 1], 0, 0, 0, 0), new([0], 1, 63, 0, 0)) },
            { "a second start marker", [0xFF, 0xD8, .. file] },
            { "bytes where a marker should stand", [.. file[..20], 0, .. file[20..]] },
            { "an unknown marker", colour.With(p => p.Insert(0, (0xF0, [1, 2]))).ToFile() },
            { "a marker that gives the height after the data", colour.With(p => p.Insert(p.Count - 1, (0xDC, [0, 16]))).ToFile() },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_damaged_hostile_or_unsupported_file_is_refused_as_invalid_data_within_a_bound_on_allocation(string what, byte[] file)
    {
        Assert.NotEmpty(what);
        // The counter covers this thread alone and includes memory already collected, so the bound
        // means something only while Decode works on the calling thread. 4096x4096 pixels of four
        // bytes would take 64 MB, far above the 256 KB allowed below.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var refusal = Record.Exception(() => JpegImage.Decode(file, 4096));

        Assert.IsType<InvalidDataException>(refusal);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256 * 1024);
    }

    // An 8x8 grey baseline picture: every quantisation step 1, the given Huffman tables (counts of codes of each
    // length from 1 bit) and the given entropy-coded data.
    private static byte[] Minimal(byte[] dcCounts, byte[] dcSymbols, byte[] acCounts, byte[] acSymbols, byte[] data)
    {
        // A Huffman table is its id byte (high four bits 0 for DC, 1 for AC), 16 counts of codes
        // by length, padded here with zeros, and the symbols in code order. More than 16 counts
        // would make the padding's length negative and throw.
        byte[] Table(byte id, byte[] counts, byte[] symbols) => [id, .. counts, .. new byte[16 - counts.Length], .. symbols];
        // The counts fix the codes, and the data is read with them bit by bit. AC counts [1, 1]
        // give the codes 0 and 10, so data 0x5F (0 10 11111) is the DC code, then symbol 0x0B, an
        // 11-bit coefficient. With the AC symbol 0xF0, a skip of 16, zero bits move the position
        // from 1 to 17, 33, 49 and 65, past the last coefficient, 63.
        return new JpegParts([
            (0xDB, [0, .. Enumerable.Repeat((byte)1, 64)]),
            (0xC0, [8, 0, 8, 0, 8, 1, 1, 0x11, 0]),
            (0xC4, [.. Table(0x00, dcCounts, dcSymbols), .. Table(0x10, acCounts, acSymbols)]),
            (0xDA, [1, 1, 0x00, 0, 63, 0]),
            (JpegParts.Data, data),
            (0xD9, []),
        ]).ToFile();
    }

    private static byte[] RestartMarkerChanged(JpegParts parts, byte marker) => parts.With(p =>
    {
        // In entropy-coded data a value of 0xFF is followed by 0x00, so 0xFF 0xD0 can only be a
        // restart marker. The data must contain one: a search result of -1 would make the next
        // line overwrite byte 0.
        var data = p[p.FindIndex(x => x.Marker == JpegParts.Data)].Bytes;
        data[data.AsSpan().IndexOf([(byte)0xFF, (byte)0xD0]) + 1] = marker;
    }).ToFile();

    // The file's one scan with its Huffman tables defined as numbers 2, which only extended files may use.
    private static byte[] BaselineTable2(JpegParts parts) => parts.With(p =>
    {
        var tables = p[p.FindIndex(x => x.Marker == 0xC4)].Bytes;
        // Renumbers the DC table to 2. The AC table must follow it in the same segment, after an
        // id byte, 16 counts and as many symbols as the counts add up to: with 12 symbols the next
        // id stands at 17 + 12 = 29.
        tables[0] = 0x02;
        tables[17 + tables.AsSpan(1, 16).ToArray().Sum(static b => b)] = 0x12;
        var scan = p[p.FindIndex(x => x.Marker == 0xDA)].Bytes;
        for (var i = 0; i < scan[0]; i++)
        {
            // A component's table byte holds the DC number in its high half and the AC number in
            // its low half. Without this change the scan could be refused for naming a table that
            // is no longer defined, not for using number 2.
            scan[2 + (2 * i)] = 0x22;
        }
    }).ToFile();

    // The file with the header of its scan of that number (from 0) changed.
    private static byte[] ScanHeaderOf(JpegParts parts, int scan, Action<byte[]> change) => parts.With(p =>
        change(p.Select((part, index) => (part, index)).Where(x => x.part.Marker == 0xDA).ElementAt(scan).part.Bytes)).ToFile();

    /// <summary>
    /// A frame may declare no more blocks than the bytes after its first scan header could code at a bit a block:
    /// one at that bound goes on to be decoded (and is found short of data), one a block past it is refused before
    /// anything is made for it. An 8-line grey frame has a block for each 8 columns; its data here is one byte and
    /// the end marker, or that and 5 more bytes after the end.
    /// </summary>
    [Theory]
    [InlineData(0, 24, false)]
    [InlineData(0, 25, true)]
    [InlineData(5, 64, false)]
    [InlineData(5, 65, true)]
    public void A_frame_larger_than_the_data_after_it_could_code_is_refused_before_its_blocks_are_made(int trailing, int blocks, bool refusedAtOnce)
    {
        // Data 0x3F is 0 for the DC code, 0 for the end of the block and six filler ones. With the
        // end marker, 3 bytes follow the scan header, or 24 bits, so 24 blocks pass the early
        // check and 25 do not; 5 more bytes make 64 bits.
        var file = Minimal([1], [0], [1], [0], [0x3F]);
        // Counted from the marker, the length is at 2 and 3, the precision at 4, the height at 5
        // and 6 and the width at 7 and 8. 65 blocks are 520 columns, written as 2 and 8.
        var sof = file.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
        (file[sof + 7], file[sof + 8]) = ((byte)(blocks * 8 >> 8), (byte)(blocks * 8));
        file = [.. file, .. new byte[trailing]];

        var refusal = Assert.IsType<InvalidDataException>(Record.Exception(() => JpegImage.Decode(file, 4096)));

        // Both outcomes raise the same exception type, so only the wording tells the early check
        // from the later shortage of data; a change to that message must be made here too.
        Assert.Equal(refusedAtOnce, refusal.Message.Contains("could code", StringComparison.Ordinal));
    }

    public static TheoryData<string, byte[]> WithinTheFormat()
    {
        var parts = JpegParts.Of(JpegWriter.Write(24, 16, Pixels(24, 16, 8), new() { Sampling = Sampling420, Progressive = JpegWriter.ColourScript }));
        var file = parts.ToFile();
        // Extra 0xFF bytes count as fill only in front of a marker, so the cut at 20 must fall on
        // a segment boundary, and file[20..^2] leaves out the end marker so that fill can precede
        // it.
        return new TheoryData<string, byte[]>
        {
            { "as written", file },
            { "comments and application segments between the scans", parts.With(p => p.Insert(p.FindLastIndex(x => x.Marker == 0xC4), (0xFE, "note"u8.ToArray()))).With(p => p.Insert(3, (0xE1, [1, 2, 3]))).ToFile() },
            { "fill bytes before its markers", [.. file[..20], 0xFF, 0xFF, .. file[20..^2], 0xFF, 0xFF, 0xD9] },
            { "bytes after the end marker", [.. file, 1, 2, 3, 0xFF, 0xD8] },
        };
    }

    [Theory]
    [MemberData(nameof(WithinTheFormat))]
    public void A_file_within_the_formats_rules_decodes_as_the_independent_decoder_has_it(string what, byte[] file)
    {
        Assert.NotEmpty(what);
        var expected = IndependentDecoder.Decode(file);

        Assert.NotNull(expected);
        Assert.Equal(expected.Value.Rgba, JpegImage.Decode(file, 4096).Rgba);
    }

    /// <summary>
    /// Seeded mutants of several kinds of file (a byte set, a bit flipped, a 16-bit word set to a value near a limit,
    /// the file cut short; one to three of them). The rule: a mutant counts as a picture only when it decodes here,
    /// and then the independent decoder must decode it too, to exactly the same pixels; so none that decoder refuses
    /// passes. Every other mutant is refused as invalid data, and none makes more than its bytes can justify.
    /// </summary>
    [Fact]
    public void A_mutant_is_refused_as_invalid_data_or_decodes_as_the_independent_decoder_has_it()
    {
        byte[][] originals =
        [
            IndependentEncoder.Jpeg(24, 16, Pixels(24, 16, 9), SKJpegEncoderDownsample.Downsample420, 80),
            JpegWriter.Write(24, 16, Pixels(24, 16, 10), new() { Sampling = Sampling422, Progressive = JpegWriter.ColourScript }),
            JpegWriter.Write(16, 16, Pixels(16, 16, 11), new() { Sampling = Grey, RestartInterval = 2 }),
            JpegWriter.Write(24, 16, Pixels(24, 16, 12), new() { Sampling = Sampling420, OneScanPerComponent = true }),
            JpegWriter.Write(16, 8, Pixels(16, 8, 13), new() { Sampling = Grey, Progressive = JpegWriter.GreyScript }),
        ];
        // One generator feeds each choice in order, so another call to it, or another file above,
        // changes the mutants that follow and with them the two counts checked at the end.
        var random = new Random(141);
        var (decoded, refused) = (0, 0);
        var wrong = new List<string>();
        for (var i = 0; i < 800; i++)
        {
            var file = Mutate(originals[i % originals.Length], random);
            var before = GC.GetAllocatedBytesForCurrentThread();
            JpegImage image;
            try
            {
                image = JpegImage.Decode(file, 4096);
            }
            catch (InvalidDataException)
            {
                refused++;
                continue;
            }
            catch (Exception e)
            {
                wrong.Add($"mutant {i}: {e.GetType().Name}: {e.Message}");
                continue;
            }
            finally
            {
                // The finally block runs for refused files too, since continue leaves through it,
                // so the 4 MB bound applies to each mutant whatever its outcome.
                if (GC.GetAllocatedBytesForCurrentThread() - before > 4 * 1024 * 1024)
                {
                    wrong.Add($"mutant {i}: {GC.GetAllocatedBytesForCurrentThread() - before} bytes made for {file.Length}");
                }
            }

            decoded++;
            var independent = IndependentDecoder.Decode(file);
            // The pattern fails on null, so a file that decodes here but not in the independent
            // decoder is recorded. Sizes need their own check because the same bytes could stand
            // for 2x3 and 3x2.
            if (independent is not { } picture || (picture.Width, picture.Height) != (image.Width, image.Height) || !picture.Rgba.AsSpan().SequenceEqual(image.Rgba))
            {
                wrong.Add($"mutant {i}: {(independent is null ? "refused by the independent decoder" : "other pixels")}");
            }
        }

        Assert.Empty(wrong);
        // The floors guard against a run that proves little: if nearly all mutants were refused,
        // the pixel comparison would hardly be used.
        Assert.True(decoded >= 40 && refused >= 300, $"{decoded} decoded, {refused} refused");
    }

    private static byte[] Mutate(byte[] original, Random random)
    {
        var file = (byte[])original.Clone();
        for (var change = random.Next(1, 4); change > 0 && file.Length > 4; change--)
        {
            // The position skips the two bytes of the start marker and stops before the last byte,
            // so that at + 1 in the word case stays inside the file: with 5 bytes it is 2 or 3.
            // The loop's length check keeps this range from being empty after a cut.
            var at = random.Next(2, file.Length - 1);
            switch (random.Next(4))
            {
                case 0:
                    file[at] = (byte)random.Next(256);
                    break;
                case 1:
                    file[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 2:
                    ushort[] words = [0, 1, 0xFFFF, 0x7FFF, 0x8000, 4096, 4097, 2];
                    var word = words[random.Next(words.Length)];
                    (file[at], file[at + 1]) = ((byte)(word >> 8), (byte)word);
                    break;
                default:
                    file = file[..at];
                    break;
            }
        }

        return file;
    }
}

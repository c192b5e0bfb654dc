/*
 * Tests the PNG reader's two entry points: Decode, which takes the game's own kinds of file, and
 * DecodeAnyKind, which also takes palettes, other bit depths and interlacing. Files are assembled
 * chunk by chunk with PngWriter or PngKinds from seeded samples, and the helpers at the end split,
 * damage or reseal them. Accepted files are compared with pixels worked out here or with an
 * independent decoder's. Refused ones must raise InvalidDataException, in some tests also within a
 * bound on allocation or before the picture is made.
 */
using Core;
using Core.Tests.Support;
using Engine.Tests.Support;

namespace Core.Tests.Imaging;

public sealed class PngImageTests
{
    private const int Width = 5;
    private const int Height = 4;

    public static TheoryData<int, byte> ChannelsAndFilters()
    {
        var cases = new TheoryData<int, byte>();
        foreach (var channels in new[] { 1, 2, 3, 4 })
        {
            // Filter types 0 to 4 are the five the format defines; with four channel counts that
            // makes 20 cases.
            for (byte filter = 0; filter <= 4; filter++)
            {
                cases.Add(channels, filter);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(ChannelsAndFilters))]
    public void Decodes_every_colour_type_and_row_filter_to_the_pixels_written(int channels, byte filter)
    {
        var pixels = Pattern(Width * Height * channels);

        var image = PngImage.Decode(PngWriter.Write(Width, Height, channels, pixels, filter));

        Assert.Equal((Width, Height), (image.Width, image.Height));
        Assert.Equal(ExpectedRgba(pixels, channels), image.Rgba);
    }

    [Fact]
    public void Image_data_split_over_several_chunks_decodes_as_in_one()
    {
        var pixels = Pattern(Width * Height * 4);
        var whole = PngWriter.Write(Width, Height, 4, pixels);

        var split = SplitImageData(whole);

        Assert.Equal(PngImage.Decode(whole).Rgba, PngImage.Decode(split).Rgba);
    }

    public static TheoryData<string, byte[]> Broken()
    {
        // The end chunk is 12 bytes (length, type and checksum, no data), and the signature and
        // header chunk are 8 + 25 = 33. Cutting 20 bytes therefore removes the end chunk, the
        // image data's checksum and its last 4 bytes.
        var good = PngWriter.Write(2, 2, 4, Pattern(16));
        return new TheoryData<string, byte[]>
        {
            { "not a PNG", "GIF89a"u8.ToArray() },
            { "cut in its data", good[..^20] },
            { "no last chunk", good[..^12] },
            { "a header and nothing else", good[..33] },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_file_it_cannot_read_is_refused_as_invalid_data(string what, byte[] file)
    {
        Assert.NotEmpty(what);
        Assert.ThrowsAny<InvalidDataException>(() => PngImage.Decode(file));
    }

    public static TheoryData<string, byte[]> AgainstTheFormat()
    {
        var header = ("IHDR", PngWriter.Header(2, 2, 6));
        var stream = PngWriter.ImageData(2, 2, 4, Pattern(16));
        var data = ("IDAT", stream);
        var end = ("IEND", Array.Empty<byte>());
        var text = ("tEXt", "Title\0x"u8.ToArray());
        var grey = ("IHDR", PngWriter.Header(2, 2, 0));
        var greyData = ("IDAT", PngWriter.ImageData(2, 2, 1, Pattern(4)));
        // Header bytes 0 to 7 are the width and height, 8 the bit depth, 9 the colour type, 10 the
        // compression method, 11 the filter method and 12 the interlace method. The case with byte
        // 8 set to 4, for example, asks for RGBA at 4 bits a sample.
        byte[] HeaderWith(int at, byte value)
        {
            var bytes = PngWriter.Header(2, 2, 6);
            bytes[at] = value;
            return bytes;
        }

        // Replaces the stream's first two bytes. Read as one 16-bit number they must divide by 31:
        // 0x881C does (31 x 1124), so its window size is what is wrong, while 0x789D is one above
        // the valid 0x789C.
        byte[] ZLibHeader(byte method, byte flags) => [method, flags, .. stream[2..]];
        var indexed = ("IHDR", PngWriter.Header(2, 2, 3));
        // Twelve bytes are 4 colours, which the indices 0 to 3 just fit. The cases below step over
        // that: a 6-byte palette has 2 colours, 5 alpha entries exceed 4, and 9 bytes at a depth
        // of 1 bit are 3 colours where 2 can be named.
        var palette = ("PLTE", new byte[12]);
        var indices = ("IDAT", PngWriter.ImageData(2, 2, 1, [0, 1, 2, 3]));
        // An upper-case first letter marks a chunk as critical, so BLOB must be refused, while the
        // accepted files further on carry blOb. Grey keys are two bytes, high byte first, so [1,
        // 0] is 256, above the 255 of an 8-bit sample. The height int.MinValue has the bits
        // 0x80000000, which is 2^31 when read unsigned.
        return new TheoryData<string, byte[]>
        {
            { "the header's checksum wrong", WithCrcFlipped(PngWriter.Chunks(header, data, end), 0) },
            { "the image data's checksum wrong", WithCrcFlipped(PngWriter.Chunks(header, data, end), 1) },
            { "an ancillary chunk's checksum wrong", WithCrcFlipped(PngWriter.Chunks(header, text, data, end), 1) },
            { "the end chunk's checksum wrong", WithCrcFlipped(PngWriter.Chunks(header, data, end), 2) },
            { "an unknown critical chunk", PngWriter.Chunks(header, ("BLOB", [1, 2, 3]), data, end) },
            { "an unknown critical chunk after the image data", PngWriter.Chunks(header, data, ("BLOB", [1, 2, 3]), end) },
            { "a chunk type that is not four letters", PngWriter.Chunks(header, ("bl0b", [1, 2, 3]), data, end) },
            { "a header of 14 bytes", PngWriter.Chunks(("IHDR", [.. PngWriter.Header(2, 2, 6), 0]), data, end) },
            { "a header of 12 bytes", PngWriter.Chunks(("IHDR", PngWriter.Header(2, 2, 6)[..12]), data, end) },
            { "compression method 1", PngWriter.Chunks(("IHDR", HeaderWith(10, 1)), data, end) },
            { "filter method 1", PngWriter.Chunks(("IHDR", HeaderWith(11, 1)), data, end) },
            { "interlace method 2", PngWriter.Chunks(("IHDR", HeaderWith(12, 2)), data, end) },
            { "colour type 5", PngWriter.Chunks(("IHDR", HeaderWith(9, 5)), data, end) },
            { "RGBA of 4 bits a sample", PngWriter.Chunks(("IHDR", HeaderWith(8, 4)), data, end) },
            { "grey of 3 bits a sample", PngWriter.Chunks(("IHDR", PngWriter.Header(2, 2, 0, bitDepth: 3)), greyData, end) },
            { "a width of 0", PngWriter.Chunks(("IHDR", PngWriter.Header(0, 2, 6)), data, end) },
            { "a height of 2^31", PngWriter.Chunks(("IHDR", PngWriter.Header(2, int.MinValue, 6)), data, end) },
            { "a chunk before the header", PngWriter.Chunks(text, header, data, end) },
            { "two headers", PngWriter.Chunks(header, header, data, end) },
            { "no image data", PngWriter.Chunks(header, end) },
            { "image data in two runs", SplitImageData(PngWriter.Chunks(header, data, end), text) },
            { "an end chunk that holds data", PngWriter.Chunks(header, data, ("IEND", [0])) },
            { "a palette in a grey picture", PngWriter.Chunks(grey, ("PLTE", [1, 2, 3]), greyData, end) },
            { "two palettes", PngWriter.Chunks(header, ("PLTE", [1, 2, 3]), ("PLTE", [1, 2, 3]), data, end) },
            { "a palette after the image data", PngWriter.Chunks(header, data, ("PLTE", [1, 2, 3]), end) },
            { "a palette of 4 bytes", PngWriter.Chunks(header, ("PLTE", [1, 2, 3, 4]), data, end) },
            { "a palette of 257 colours", PngWriter.Chunks(header, ("PLTE", new byte[257 * 3]), data, end) },
            { "transparency in a picture with alpha", PngWriter.Chunks(header, ("tRNS", [0, 1, 0, 2, 0, 3]), data, end) },
            { "transparency after the image data", PngWriter.Chunks(grey, greyData, ("tRNS", [0, 7]), end) },
            { "two transparency chunks", PngWriter.Chunks(grey, ("tRNS", [0, 7]), ("tRNS", [0, 7]), greyData, end) },
            { "a grey key above 8 bits", PngWriter.Chunks(grey, ("tRNS", [1, 0]), greyData, end) },
            { "the zlib checksum cut by a byte", PngWriter.Chunks(header, ("IDAT", stream[..^1]), end) },
            { "the zlib checksum cut by two bytes", PngWriter.Chunks(header, ("IDAT", stream[..^2]), end) },
            { "the zlib checksum cut by three bytes", PngWriter.Chunks(header, ("IDAT", stream[..^3]), end) },
            { "the zlib checksum cut whole", PngWriter.Chunks(header, ("IDAT", stream[..^4]), end) },
            { "the zlib checksum wrong", PngWriter.Chunks(header, ("IDAT", [.. stream[..^1], (byte)(stream[^1] ^ 1)]), end) },
            { "bytes after the zlib stream", PngWriter.Chunks(header, ("IDAT", [.. stream, 0]), end) },
            { "a zlib stream of another method", PngWriter.Chunks(header, ("IDAT", ZLibHeader(0x77, 0x1D)), end) },
            { "a zlib window above 32 KB", PngWriter.Chunks(header, ("IDAT", ZLibHeader(0x88, 0x1C)), end) },
            { "zlib header check bits that do not hold", PngWriter.Chunks(header, ("IDAT", ZLibHeader(0x78, 0x9D)), end) },
            { "a palette picture without a palette", PngWriter.Chunks(indexed, indices, end) },
            { "a palette index past the palette", PngWriter.Chunks(indexed, ("PLTE", new byte[6]), indices, end) },
            { "a palette of more colours than its bit depth names", PngKinds.Write(2, 2, 3, 1, false, [0, 1, 1, 0], ("PLTE", new byte[9])) },
            { "palette transparency before the palette", PngWriter.Chunks(indexed, ("tRNS", [0]), palette, indices, end) },
            { "palette transparency of more entries than the palette", PngWriter.Chunks(indexed, palette, ("tRNS", new byte[5]), indices, end) },
            { "a 2-bit grey key above 3", PngKinds.Write(2, 2, 0, 2, false, [0, 1, 2, 3], ("tRNS", [0, 4])) },
            { "a 16-bit RGB key of 4 bytes", PngKinds.Write(1, 1, 2, 16, false, [1, 2, 3], ("tRNS", [0, 1, 0, 2])) },
        };
    }

    [Theory]
    [MemberData(nameof(AgainstTheFormat))]
    public void A_file_against_the_formats_rules_is_refused(string what, byte[] file)
    {
        Assert.NotEmpty(what);
        // Both entry points must refuse, so a rule enforced in only one of them fails here. The
        // side limit of int.MaxValue keeps the picture's size from being the reason.
        Assert.IsType<InvalidDataException>(Record.Exception(() => PngImage.Decode(file)));
        Assert.IsType<InvalidDataException>(Record.Exception(() => PngImage.DecodeAnyKind(file, int.MaxValue)));
    }

    public static TheoryData<string, byte[]> WithinTheFormat()
    {
        var header = ("IHDR", PngWriter.Header(2, 2, 6));
        var data = ("IDAT", PngWriter.ImageData(2, 2, 4, Pattern(16)));
        var end = ("IEND", Array.Empty<byte>());
        // The split after one byte falls inside the two-byte zlib header, so the reader has to
        // treat the chunks as one stream.
        return new TheoryData<string, byte[]>
        {
            { "an unknown ancillary chunk, before and after the image data", PngWriter.Chunks(header, ("blOb", [1, 2, 3]), data, ("blOb", []), end) },
            { "a suggested palette in a colour picture", PngWriter.Chunks(header, ("PLTE", [1, 2, 3, 4, 5, 6]), data, end) },
            { "image data over several chunks, one of them empty", PngWriter.Chunks(header, ("IDAT", data.Item2[..1]), ("IDAT", []), ("IDAT", data.Item2[1..]), end) },
            { "bytes after the end chunk", [.. PngWriter.Chunks(header, data, end), 1, 2, 3] },
        };
    }

    [Theory]
    [MemberData(nameof(WithinTheFormat))]
    public void A_file_within_the_formats_rules_decodes_to_its_pixels(string what, byte[] file)
    {
        Assert.NotEmpty(what);
        Assert.Equal(ExpectedRgba(Pattern(16), 4), PngImage.Decode(file).Rgba);
    }

    /// <summary>
    /// A header that claims more than its image data could unpack to (at most 1032 bytes a byte and 4096 over) is
    /// refused before the picture is made; one at that size is read and found short. A grey row of the width holds
    /// the width and its filter byte; the data comes in one chunk or two.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 0, false)]
    [InlineData(2, 1, true)]
    public void A_header_larger_than_its_data_can_fill_is_refused_before_the_picture_is_made(int chunks, int pastTheBound, bool refusedAtOnce)
    {
        var stream = PngWriter.Compress(Pattern(900));
        // The one grey row unpacks to width + 1 bytes with its filter byte, so the width that just
        // meets the bound is one less than it. A stream of 900 bytes would give 928,800 + 4,096 -
        // 1 = 932,895 columns.
        var width = (stream.Length * 1032) + 4096 - 1 + pastTheBound;
        (string, byte[])[] data = chunks == 1 ? [("IDAT", stream)] : [("IDAT", stream[..100]), ("IDAT", stream[100..])];
        var file = PngWriter.Chunks([("IHDR", PngWriter.Header(width, 1, 0)), .. data, ("IEND", [])]);
        var before = GC.GetAllocatedBytesForCurrentThread();

        var refusal = Assert.IsType<InvalidDataException>(Record.Exception(() => PngImage.Decode(file)));

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(refusedAtOnce, refusal.Message.Contains("too short for a", StringComparison.Ordinal));
        // Allocation shows the order of the checks: the early refusal makes less than one byte a
        // column, the late one at least that, as the picture exists by then.
        Assert.Equal(refusedAtOnce, allocated < width);
    }

    /// <summary>
    /// Seeded mutants of files of every kind the reader takes, most with their checksums made right again to reach
    /// the checks behind them: each is refused as invalid data and nothing else, or decodes to exactly what the
    /// independent decoder makes of it, so none that decoder refuses passes as a picture.
    /// </summary>
    [Fact]
    public void A_mutant_is_refused_as_invalid_data_or_decodes_as_the_independent_decoder_has_it()
    {
        // KindFile and Pattern have generators of their own, so building the originals draws
        // nothing from this one; the mutants depend on the seed, the list of originals and the
        // order of calls in the loop.
        var random = new Random(141);
        byte[][] originals =
        [
            PngWriter.Write(6, 5, 1, Pattern(30), 1),
            PngWriter.Write(6, 5, 2, Pattern(60), 2),
            PngWriter.Write(6, 5, 3, Pattern(90), 3),
            PngWriter.Write(6, 5, 4, Pattern(120), 4),
            SplitImageData(PngWriter.Write(6, 5, 4, Pattern(120))),
            PngWriter.Chunks(("IHDR", PngWriter.Header(3, 1, 2)), ("tRNS", [0, 1, 0, 2, 0, 3]), ("IDAT", PngWriter.ImageData(3, 1, 3, Pattern(9))), ("IEND", [])),
            KindFile(9, 7, 3, 4, false, true),
            KindFile(9, 7, 3, 8, true, false),
            KindFile(9, 7, 0, 1, true, true),
            KindFile(9, 7, 0, 16, false, true),
            KindFile(9, 7, 6, 16, true, false),
            KindFile(9, 7, 2, 16, false, true),
        ];
        var (decoded, refused) = (0, 0);
        var wrong = new List<string>();
        for (var i = 0; i < 6000; i++)
        {
            var file = Mutate(originals[i % originals.Length], random);
            // Three files in four get matching checksums, without which most changes would go no
            // further than the checksum test. The rest keep theirs as they are, so that test is
            // exercised too.
            if (random.Next(4) > 0)
            {
                Reseal(file);
            }

            PngImage image;
            try
            {
                image = PngImage.DecodeAnyKind(file, int.MaxValue);
            }
            catch (InvalidDataException)
            {
                refused++;
                continue;
            }
            catch (Exception e)
            {
                // Another exception type breaks the reader's contract. It is recorded with the
                // mutant's number and the loop goes on, so one run shows each failure.
                wrong.Add($"mutant {i}: {e.GetType().Name}: {e.Message}");
                continue;
            }

            decoded++;
            var independent = IndependentDecoder.Decode(file);
            if (independent is not { } picture || picture.Width != image.Width || picture.Height != image.Height || !picture.Rgba.AsSpan().SequenceEqual(image.Rgba))
            {
                wrong.Add($"mutant {i}: {(independent is null ? "refused by the independent decoder" : "other pixels")}");
            }
        }

        Assert.Empty(wrong);
        // Both outcomes have a floor, so the test cannot pass on one of them alone: at least 40
        // pixel comparisons and 4000 refusals out of 6000.
        Assert.True(decoded >= 40 && refused >= 4000, $"{decoded} decoded, {refused} refused");
    }

    /// <summary>
    /// Each kind the format has, at sizes that leave interlaced passes empty and partly filled, with and without
    /// transparency (a key, or a palette's alpha): a picked picture decodes to exactly the independent decoder's
    /// pixels, and the game's own decode takes only the kinds it writes (8 bits, no palette, not interlaced).
    /// </summary>
    [Theory]
    [MemberData(nameof(PngKinds.EachPlainAndInterlaced), MemberType = typeof(PngKinds))]
    public void Every_kind_decodes_to_exactly_the_independent_decoders_pixels(byte colourType, byte bitDepth, bool interlaced)
    {
        var gameKind = bitDepth == 8 && colourType != 3 && !interlaced;
        foreach (var (width, height) in new[] { (1, 1), (3, 2), (9, 7), (17, 33) })
        {
            // Types 4 and 6 carry alpha in each pixel and the format allows them no tRNS chunk, so
            // they are tried once; the other types with and without one.
            foreach (var transparency in colourType is 4 or 6 ? [false] : new[] { false, true })
            {
                var file = KindFile(width, height, colourType, bitDepth, interlaced, transparency);
                var expected = IndependentDecoder.Decode(file) ?? throw new InvalidOperationException("the independent decoder refuses the file");

                var image = PngImage.DecodeAnyKind(file, 4096);

                Assert.True(expected.Rgba.AsSpan().SequenceEqual(image.Rgba), $"{width}x{height}, transparency {transparency}");
                if (gameKind)
                {
                    Assert.Equal(image.Rgba, PngImage.Decode(file).Rgba);
                }
                else
                {
                    Assert.IsType<InvalidDataException>(Record.Exception(() => PngImage.Decode(file)));
                }
            }
        }
    }

    // Random samples over the bit depth's whole range (palette indices over a palette of random size and colours);
    // a key takes the first pixel's samples, a palette's alpha covers some of its entries.
    private static byte[] KindFile(int width, int height, byte colourType, byte bitDepth, bool interlaced, bool transparency)
    {
        // The seed leaves out interlacing and transparency, so the variants of one size and kind
        // hold the same samples. 9x7 of type 3 at 8 bits seeds 900 + 7 + 30 + 8 = 945.
        var random = new Random((width * 100) + height + (colourType * 10) + bitDepth);
        var channels = PngKinds.Channels(colourType);
        var levels = 1 << bitDepth;
        // A depth of 1 gives 2 levels and 16 gives 65,536, as many as a ushort can tell apart. In
        // a palette picture the samples are indices and stay below the entry count, since an index
        // past the palette is refused.
        var entries = colourType == 3 ? random.Next(1, levels + 1) : 0;
        var samples = new ushort[width * height * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (ushort)random.Next(colourType == 3 ? entries : levels);
        }

        var chunks = new List<(string, byte[])>();
        // The palette is added before the transparency, an order the format requires.
        if (colourType == 3)
        {
            var colours = new byte[entries * 3];
            random.NextBytes(colours);
            chunks.Add(("PLTE", colours));
        }

        if (transparency)
        {
            // A palette's alpha is one byte an entry, for at least one entry and at most as many
            // as there are; a key is two bytes a channel. Pass true only for colour types without
            // alpha.
            var alpha = new byte[colourType == 3 ? random.Next(1, entries + 1) : channels * 2];
            random.NextBytes(alpha);
            if (colourType != 3)
            {
                // The key's samples replace the random bytes, high byte first, so pixel 0 matches
                // the key and the file has at least one transparent pixel.
                for (var c = 0; c < channels; c++)
                {
                    (alpha[2 * c], alpha[(2 * c) + 1]) = ((byte)(samples[c] >> 8), (byte)samples[c]);
                }
            }

            chunks.Add(("tRNS", alpha));
        }

        return PngKinds.Write(width, height, colourType, bitDepth, interlaced, samples, [.. chunks]);
    }

    public static TheoryData<string, byte[]> Hostile()
    {
        var header = ("IHDR", PngWriter.Header(2, 2, 6));
        var data = ("IDAT", PngWriter.ImageData(2, 2, 4, Pattern(16)));
        // The second byte, 0xBB, has the 0x20 bit that announces a preset dictionary, and 0x78BB
        // still divides by 31, so the header's check bits hold. Four bytes of dictionary id
        // follow.
        byte[] presetDictionary = [0x78, 0xBB, 0, 0, 0, 1, 0x63, 0, 0, 0, 0, 1];
        // Offset 33 is the length field of the chunk after the header (8 + 25). 0x7FFFFFF8 is 8
        // below 2^31, so adding a chunk's other 12 bytes wraps in 32-bit signed arithmetic, and
        // 0xFFFFFFFF would read as -1 if taken as signed.
        return new TheoryData<string, byte[]>
        {
            { "a chunk length that wraps past 2^31", WithLength(PngWriter.Chunks(header, ("tEXt", new byte[4]), data, ("IEND", [])), 33, 0x7FFFFFF8) },
            { "a chunk length of 2^31 - 1", WithLength(PngWriter.Chunks(header, ("tEXt", new byte[4]), data, ("IEND", [])), 33, 0x7FFFFFFF) },
            { "a chunk length of 2^32 - 1", WithLength(PngWriter.Chunks(header, ("tEXt", new byte[4]), data, ("IEND", [])), 33, 0xFFFFFFFF) },
            { "a last chunk without room for its checksum", PngWriter.Chunks(header, data, ("IEND", []))[..^1] },
            { "image data that asks for a preset dictionary", PngWriter.Chunks(header, ("IDAT", presetDictionary), ("IEND", [])) },
            { "image data that is no zlib stream", PngWriter.Chunks(header, ("IDAT", [1, 2, 3, 4, 5, 6]), ("IEND", [])) },
            { "a 4096x4096 header with a few bytes of data", PngWriter.Chunks(("IHDR", PngWriter.Header(4096, 4096, 6)), ("IDAT", [0x78, 0x9C, 3, 0]), ("IEND", [])) },
            { "a 8192x8192 header", PngWriter.Chunks(("IHDR", PngWriter.Header(8192, 8192, 0)), ("IDAT", [0x78, 0x9C, 3, 0]), ("IEND", [])) },
            { "a 2^26 x 1 header", PngWriter.Chunks(("IHDR", PngWriter.Header(1 << 26, 1, 6)), ("IDAT", [0x78, 0x9C, 3, 0]), ("IEND", [])) },
            { "a transparency key of the wrong length", PngWriter.Chunks(("IHDR", PngWriter.Header(2, 2, 0)), ("tRNS", [0, 7, 0]), ("IDAT", PngWriter.ImageData(2, 2, 1, Pattern(4))), ("IEND", [])) },
        };
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_file_is_refused_as_invalid_data_within_a_bound_on_allocation(string what, byte[] file)
    {
        Assert.NotEmpty(what);
        // An RGBA picture of 4096x4096 takes 64 MB, so the 256 KB bound fails if the reader makes
        // the picture before comparing the header with the data.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var refusal = Record.Exception(() => PngImage.Decode(file));

        Assert.IsType<InvalidDataException>(refusal);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256 * 1024);
    }

    /// <summary>
    /// 4096 x 4096 and 2^24 x 1 are both 16,777,216 pixels, the most allowed. The limit counts
    /// pixels, so a single very long row passes while 4097 x 4096 does not.
    /// </summary>
    [Theory]
    [InlineData(4096, 4096, true)]
    [InlineData(4097, 4096, false)]
    [InlineData(1 << 24, 1, true)]
    [InlineData((1 << 24) + 1, 1, false)]
    public void A_picture_of_up_to_the_most_pixels_decodes_and_one_above_is_refused(int width, int height, bool decodes)
    {
        // The data holds the full picture, a filter byte and width samples for each row, so one
        // over the limit is refused for its size and not for missing data. The product is first
        // taken as a long, to see whether it fits an int before the array is made.
        var file = PngWriter.Chunks(("IHDR", PngWriter.Header(width, height, 0)), ("IDAT", PngWriter.Compress(new byte[(long)(width + 1) * height > int.MaxValue ? 0 : (width + 1) * height])), ("IEND", []));

        var refusal = Record.Exception(() => PngImage.Decode(file));

        if (decodes)
        {
            Assert.Null(refusal);
        }
        else
        {
            Assert.IsType<InvalidDataException>(refusal);
        }
    }

    [Theory]
    [InlineData(256, 256, true)]
    [InlineData(257, 1, false)]
    [InlineData(1, 257, false)]
    public void A_picture_above_the_callers_side_is_refused(int width, int height, bool decodes)
    {
        var file = PngWriter.Write(width, height, 1, new byte[width * height]);

        var refusal = Record.Exception(() => PngImage.Decode(file, 256));

        Assert.Equal(decodes, refusal is null);
        Assert.True(refusal is null or InvalidDataException);
    }

    /// <summary>
    /// Transparent pixels keep their colour and only their alpha becomes 0. In the RGB case the
    /// second pixel shares two of its three samples with the key and stays opaque, so a reader that
    /// tests channels separately fails.
    /// </summary>
    public static TheoryData<string, byte[], byte[]> TransparencyKeys() => new()
    {
        {
            "grey: the key's level is transparent",
            PngWriter.Chunks(("IHDR", PngWriter.Header(3, 1, 0)), ("tRNS", [0, 7]), ("IDAT", PngWriter.ImageData(3, 1, 1, [7, 9, 7])), ("IEND", [])),
            [7, 7, 7, 0, 9, 9, 9, 255, 7, 7, 7, 0]
        },
        {
            "RGB: only the key's whole colour is transparent",
            PngWriter.Chunks(("IHDR", PngWriter.Header(2, 1, 2)), ("tRNS", [0, 1, 0, 2, 0, 3]), ("IDAT", PngWriter.ImageData(2, 1, 3, [1, 2, 3, 1, 2, 4])), ("IEND", [])),
            [1, 2, 3, 0, 1, 2, 4, 255]
        },
    };

    [Theory]
    [MemberData(nameof(TransparencyKeys))]
    public void A_transparency_key_makes_its_pixels_transparent(string what, byte[] file, byte[] rgba)
    {
        Assert.NotEmpty(what);
        Assert.Equal(rgba, PngImage.Decode(file).Rgba);
    }

    // One to three changes: a byte set, a 32-bit word set to a value near a limit, or the file cut short.
    private static byte[] Mutate(byte[] original, Random random)
    {
        var file = (byte[])original.Clone();
        for (var change = random.Next(1, 4); change > 0; change--)
        {
            // The guards keep each change inside the file: one too short for a byte or a word
            // falls through to the cut, which leaves an empty file empty. The cut may keep
            // anything from nothing to the whole file, so the signature is not spared.
            switch (random.Next(3))
            {
                case 0 when file.Length > 0:
                    file[random.Next(file.Length)] = (byte)random.Next(256);
                    break;
                case 1 when file.Length >= 4:
                    uint[] words = [0, 1, 0x7FFFFFFF, 0x80000000, 0xFFFFFFFF, 0x7FFFFFF8, 4096, 4097];
                    System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(random.Next(file.Length - 3)), words[random.Next(words.Length)]);
                    break;
                default:
                    file = file[..random.Next(file.Length + 1)];
                    break;
            }
        }

        return file;
    }

    // The file with its chunk length at the given offset set to another value.
    private static byte[] WithLength(byte[] png, int offset, uint length)
    {
        // Changes the array it is given. The chunk's checksum needs no update, because it covers
        // the type and data but not the length.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(offset), length);
        return png;
    }

    // The file with its one image data chunk cut in three, or in two runs with the given chunk between them.
    private static byte[] SplitImageData(byte[] png, (string Type, byte[] Data)? between = null)
    {
        var chunks = new List<(string Type, byte[] Data)>();
        foreach (var chunk in PngWriter.Read(png))
        {
            if (chunk.Type != "IDAT")
            {
                chunks.Add(chunk);
                continue;
            }

            var data = chunk.Data;
            // Ten bytes are cut into 1, 4 and 5. The data must have at least 2 bytes, or the
            // middle range would run backwards and throw.
            chunks.Add(("IDAT", data[..1]));
            chunks.Add(("IDAT", data[1..(data.Length / 2)]));
            if (between is { } other)
            {
                chunks.Add(other);
            }

            chunks.Add(("IDAT", data[(data.Length / 2)..]));
        }

        return PngWriter.Chunks([.. chunks]);
    }

    // Every chunk's checksum made right, as far as the chunks' lengths lead through the file.
    private static void Reseal(byte[] png)
    {
        // Starts after the 8-byte signature. A chunk takes 12 bytes besides its data, and the loop
        // goes on while that much is left.
        for (var offset = 8; png.Length - offset >= 12; )
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(offset));
            // The unsigned length and the int are compared as longs, so a length of 2^31 or more
            // counts as too long and not as negative. The rest is then left as it is, since the
            // next chunk's place is unknown.
            if (length > png.Length - offset - 12)
            {
                return;
            }

            // The checksum covers the type and data, 4 + length bytes from offset + 4, and is
            // stored after them: for the header at 8 with 13 bytes, 12 to 28 are summed and 29 to
            // 32 written.
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(offset + 8 + (int)length), Crc32.Of(png.AsSpan(offset + 4, 4 + (int)length)));
            offset += 12 + (int)length;
        }
    }

    // The file with the checksum of its chunk of that index (0 for the header) wrong.
    private static byte[] WithCrcFlipped(byte[] png, int chunk)
    {
        var offset = 8;
        for (var i = 0; i < chunk; i++)
        {
            // Steps over length, type, data and checksum. The walk relies on the stored lengths,
            // so the file must be well formed and have that many chunks.
            offset += 12 + System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
        }

        // Flips one bit of the first checksum byte, in place; for the header that is byte 8 + 8 +
        // 13 = 29.
        png[offset + 8 + System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset))] ^= 0x10;
        return png;
    }

    private static byte[] Pattern(int length)
    {
        // The fixed seed makes the bytes depend on the length alone. Tests rely on this when they
        // call the method once to write a file and again to check its pixels.
        var random = new Random(12);
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] ExpectedRgba(byte[] pixels, int channels)
    {
        var count = pixels.Length / channels;
        var rgba = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            var p = pixels.AsSpan(i * channels, channels);
            // Grey is repeated over three channels and missing alpha becomes 255, so the two
            // samples [10, 128] give [10, 10, 10, 128]. The last arm serves four channels, which
            // pass unchanged.
            byte[] expanded = channels switch
            {
                1 => [p[0], p[0], p[0], 255],
                2 => [p[0], p[0], p[0], p[1]],
                3 => [p[0], p[1], p[2], 255],
                _ => [p[0], p[1], p[2], p[3]],
            };
            expanded.CopyTo(rgba, i * 4);
        }

        return rgba;
    }
}

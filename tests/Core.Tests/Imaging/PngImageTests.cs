using Core;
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
        var good = PngWriter.Write(2, 2, 4, Pattern(16));
        var sixteenBit = (byte[])good.Clone();
        sixteenBit[8 + 8 + 8] = 16;
        return new TheoryData<string, byte[]>
        {
            { "not a PNG", "GIF89a"u8.ToArray() },
            { "cut in its data", good[..^20] },
            { "no last chunk", good[..^12] },
            { "16 bits per channel", sixteenBit },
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

    public static TheoryData<string, byte[]> Hostile()
    {
        var header = ("IHDR", PngWriter.Header(2, 2, 6));
        var data = ("IDAT", PngWriter.ImageData(2, 2, 4, Pattern(16)));
        byte[] presetDictionary = [0x78, 0xBB, 0, 0, 0, 1, 0x63, 0, 0, 0, 0, 1];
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
        var before = GC.GetAllocatedBytesForCurrentThread();

        var refusal = Record.Exception(() => PngImage.Decode(file));

        Assert.IsType<InvalidDataException>(refusal);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256 * 1024);
    }

    [Theory]
    [InlineData(4096, 4096, true)]
    [InlineData(4097, 4096, false)]
    [InlineData(1 << 24, 1, true)]
    [InlineData((1 << 24) + 1, 1, false)]
    public void A_picture_of_up_to_the_most_pixels_decodes_and_one_above_is_refused(int width, int height, bool decodes)
    {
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
        {
            "RGBA: a key beside an alpha channel is passed over",
            PngWriter.Chunks(("IHDR", PngWriter.Header(1, 1, 6)), ("tRNS", [0, 1, 0, 2, 0, 3]), ("IDAT", PngWriter.ImageData(1, 1, 4, [1, 2, 3, 200])), ("IEND", [])),
            [1, 2, 3, 200]
        },
        {
            "grey: a key after the image data is passed over",
            PngWriter.Chunks(("IHDR", PngWriter.Header(1, 1, 0)), ("IDAT", PngWriter.ImageData(1, 1, 1, [7])), ("tRNS", [0, 7]), ("IEND", [])),
            [7, 7, 7, 255]
        },
    };

    [Theory]
    [MemberData(nameof(TransparencyKeys))]
    public void A_transparency_key_makes_its_pixels_transparent(string what, byte[] file, byte[] rgba)
    {
        Assert.NotEmpty(what);
        Assert.Equal(rgba, PngImage.Decode(file).Rgba);
    }

    [Fact]
    public void Mutated_files_of_every_kind_decode_or_are_refused_as_invalid_data()
    {
        var random = new Random(118);
        byte[][] originals =
        [
            PngWriter.Write(6, 5, 1, Pattern(30), 1),
            PngWriter.Write(6, 5, 2, Pattern(60), 2),
            PngWriter.Write(6, 5, 3, Pattern(90), 3),
            PngWriter.Write(6, 5, 4, Pattern(120), 4),
            SplitImageData(PngWriter.Write(6, 5, 4, Pattern(120))),
            PngWriter.Chunks(("IHDR", PngWriter.Header(3, 1, 2)), ("tRNS", [0, 1, 0, 2, 0, 3]), ("IDAT", PngWriter.ImageData(3, 1, 3, Pattern(9))), ("IEND", [])),
        ];
        var unexpected = new List<string>();
        for (var i = 0; i < 6000; i++)
        {
            var file = Mutate(originals[i % originals.Length], random);
            var refusal = Record.Exception(() => PngImage.Decode(file));
            if (refusal is not null and not InvalidDataException)
            {
                unexpected.Add($"mutant {i}: {refusal.GetType().Name}: {refusal.Message}");
            }
        }

        Assert.Empty(unexpected);
    }

    // One to three changes: a byte set, a 32-bit word set to a value near a limit, or the file cut short.
    private static byte[] Mutate(byte[] original, Random random)
    {
        var file = (byte[])original.Clone();
        for (var change = random.Next(1, 4); change > 0; change--)
        {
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
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(offset), length);
        return png;
    }

    // The file with its one image data chunk cut in three (the decoder does not check the chunks' checksums).
    private static byte[] SplitImageData(byte[] png)
    {
        var offset = 8;
        while (System.Text.Encoding.ASCII.GetString(png, offset + 4, 4) != "IDAT")
        {
            offset += 12 + System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
        }

        var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(offset));
        var data = png[(offset + 8)..(offset + 8 + length)];
        var split = new List<byte>(png[..offset]);
        foreach (var part in new[] { data[..1], data[1..(length / 2)], data[(length / 2)..] })
        {
            var header = new byte[8];
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, part.Length);
            "IDAT"u8.CopyTo(header.AsSpan(4));
            split.AddRange(header);
            split.AddRange(part);
            split.AddRange(new byte[4]);
        }

        split.AddRange(png[(offset + 12 + length)..]);
        return [.. split];
    }

    private static byte[] Pattern(int length)
    {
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

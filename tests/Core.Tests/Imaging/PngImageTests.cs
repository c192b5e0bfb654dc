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

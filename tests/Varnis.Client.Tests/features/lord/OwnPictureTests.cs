using System.Buffers.Binary;
using Core;
using Core.Tests.Support;

namespace Varnis.Client.Tests.Features.Lord;

public sealed class OwnPictureTests
{
    [Theory]
    [InlineData(300, 200)]
    [InlineData(1, 1)]
    [InlineData(96, 96)]
    public void APngOfTheFile_IsScaledTo96By96_AndWrittenAsAPngTheServerTakes(int width, int height)
    {
        var picture = OwnPicture.FromBytes(TestPng.Grey(width, height));

        Assert.NotNull(picture);
        var decoded = PngImage.Decode(picture, ProfilePicture.MaxSide);
        Assert.Equal((96, 96), (decoded.Width, decoded.Height));
        Assert.True(picture.Length <= ProfilePicture.MaxBytes);
    }

    public static TheoryData<byte[], int, int, int, int, int[]> Scales => new()
    {
        // 2 × 2 (top row 10, 20; bottom row 30, 40) to 4 × 1: the one row's box covers the bottom source row; the
        // boxes of the four columns start at 0, 0, 0 and 1, half a source pixel wide each side of 0, 0.5, 1, 1.5.
        { Reds([10, 20, 30, 40]), 2, 2, 4, 1, [30, 30, 35, 40] },
        // 4 × 4 (row r, column c holds 10 × (4r + c), top row first) to 2 × 2: the bottom target row averages the
        // bottom source row, the top one the two middle rows; the left column takes column 0, the right columns 1 and 2.
        { Reds([.. Enumerable.Range(0, 16).Select(static i => (byte)(10 * i))]), 4, 4, 2, 2, [60, 75, 120, 135] },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void TheScale_AveragesTheSourceBoxAroundEachPoint(byte[] rgba, int sourceWidth, int sourceHeight, int width, int height, int[] reds)
    {
        var source = PngImage.Decode(OwnPicture.Encode(rgba, sourceWidth, sourceHeight));

        var scaled = OwnPicture.Scale(source.Width, source.Height, source.Rgba, width, height);

        Assert.Equal(reds, Enumerable.Range(0, width * height).Select(i => (int)scaled[i * 4]));
        Assert.All(Enumerable.Range(0, width * height), i => Assert.Equal(255, scaled[(i * 4) + 3]));
    }

    private static byte[] Reds(byte[] reds) => [.. reds.SelectMany(static red => new byte[] { red, 0, 0, 255 })];

    public static TheoryData<string, byte[]> Refused => new()
    {
        { "a JPEG cut after its first marker", [0xFF, 0xD8, 0xFF, 0xE0, 0, 16, 74, 70, 73, 70, 0] },
        { "a JPEG cut in half", Half(TestJpeg.Grey(64, 64, 128)) },
        { "a JPEG wider than 4096", JpegWithWidth(TestJpeg.Grey(16, 16, 128), 4097) },
        { "a JPEG frame with no scan", WithoutScan(TestJpeg.Grey(16, 16, 128)) },
        { "a JPEG of 4096x4096 over a few hundred bytes", JpegWithSize(TestJpeg.Grey(16, 16, 128), 4096, 4096) },
        { "a PNG of 4096x4096 over a few hundred bytes", WithWidth(WithHeight(TestPng.Grey(16, 16), 4096), 4096) },
        { "neither PNG nor JPEG", [0x47, 0x49, 0x46, 0x38, 0x39, 0x61] },
        { "wider than 4096", WithWidth(TestPng.Grey(4, 4), 4097) },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AFileThatIsNotAPngOrJpegWithinTheLimits_GivesNothing_WithinABoundOnAllocation(string what, byte[] file)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.True(OwnPicture.FromBytes(file) is null, what);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024 * 1024);
    }

    /// <summary>
    /// A picture from the device of each kind the format has, of one colour: the highest level of its bit depth, or
    /// its palette's one colour (200, 40, 90) at alpha 128; the picture made for upload has it everywhere.
    /// </summary>
    [Theory]
    [MemberData(nameof(PngKinds.EachPlainAndInterlaced), MemberType = typeof(PngKinds))]
    public void APngOfAnyKind_IsScaledTo96By96_WithItsColour(byte colourType, byte bitDepth, bool interlaced)
    {
        var channels = PngKinds.Channels(colourType);
        var samples = Enumerable.Repeat(colourType == 3 ? (ushort)0 : (ushort)((1 << bitDepth) - 1), 40 * 30 * channels).ToArray();
        (string, byte[])[] palette = colourType == 3 ? [("PLTE", [200, 40, 90]), ("tRNS", [128])] : [];

        var picture = OwnPicture.FromBytes(PngKinds.Write(40, 30, colourType, bitDepth, interlaced, samples, palette));

        Assert.NotNull(picture);
        var decoded = PngImage.Decode(picture, ProfilePicture.MaxSide);
        Assert.Equal((96, 96), (decoded.Width, decoded.Height));
        Assert.Equal(colourType == 3 ? [200, 40, 90, 128] : new byte[] { 255, 255, 255, 255 }, decoded.Rgba[(((48 * 96) + 48) * 4)..((((48 * 96) + 48) * 4) + 4)]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("/no/such/picture.png")]
    [InlineData("\0")]
    public void APathThatNamesNoReadableFile_GivesNothing(string path) => Assert.Null(OwnPicture.FromFile(path));

    // Left half (200, 40, 40), right half (40, 60, 200): colours survive the round trip within the file's loss.
    [Theory]
    [InlineData(200, 100, false)]
    [InlineData(37, 23, false)]
    [InlineData(200, 100, true)]
    public void AColourJpeg_IsScaledTo96By96_AndWrittenAsAPng(int width, int height, bool progressive)
    {
        var picture = OwnPicture.FromBytes(TestJpeg.Colour(width, height, (x, _) => x < width / 2 ? ((byte)200, (byte)40, (byte)40) : ((byte)40, (byte)60, (byte)200), progressive ? JpegWriter.ColourScript : null));

        Assert.NotNull(picture);
        var decoded = PngImage.Decode(picture, ProfilePicture.MaxSide);
        Assert.Equal((96, 96), (decoded.Width, decoded.Height));
        AssertNear((200, 40, 40), Pixel(decoded, 10, 48));
        AssertNear((40, 60, 200), Pixel(decoded, 85, 48));
    }

    [Fact]
    public void AGreyJpeg_GivesGreyPixels()
    {
        var decoded = PngImage.Decode(OwnPicture.FromBytes(TestJpeg.Grey(50, 70, 90))!);

        AssertNear((90, 90, 90), Pixel(decoded, 48, 48));
        Assert.Equal(255, decoded.Rgba[3]);
    }

    private static (int R, int G, int B) Pixel(PngImage image, int x, int y)
    {
        var at = ((y * image.Width) + x) * 4;
        return (image.Rgba[at], image.Rgba[at + 1], image.Rgba[at + 2]);
    }

    private static void AssertNear((int R, int G, int B) expected, (int R, int G, int B) actual) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= 6 && Math.Abs(expected.G - actual.G) <= 6 && Math.Abs(expected.B - actual.B) <= 6, $"expected about {expected}, got {actual}");

    // The width of the first frame header (SOF0, FF C0: length, precision, height, then width).
    private static byte[] JpegWithWidth(byte[] jpeg, int width)
    {
        var at = jpeg.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
        BinaryPrimitives.WriteUInt16BigEndian(jpeg.AsSpan(at + 7), (ushort)width);
        return jpeg;
    }

    private static byte[] JpegWithSize(byte[] jpeg, int width, int height)
    {
        var at = jpeg.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
        BinaryPrimitives.WriteUInt16BigEndian(jpeg.AsSpan(at + 5), (ushort)height);
        return JpegWithWidth(jpeg, width);
    }

    private static byte[] Half(byte[] file) => file[..(file.Length / 2)];

    // The file cut at its scan, closed by the end marker: its frame and tables and no image data.
    private static byte[] WithoutScan(byte[] jpeg) => [.. jpeg[..jpeg.AsSpan().IndexOf([(byte)0xFF, (byte)0xDA])], 0xFF, 0xD9];

    private static byte[] WithWidth(byte[] png, int width)
    {
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        return TestPng.Resealed(png, 8);
    }

    private static byte[] WithHeight(byte[] png, int height)
    {
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return TestPng.Resealed(png, 8);
    }
}

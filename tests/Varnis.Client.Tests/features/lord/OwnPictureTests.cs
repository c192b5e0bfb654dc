using System.Buffers.Binary;
using Core;
using Engine.Graphics;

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

        var scaled = OwnPicture.Scale(source, width, height);

        Assert.Equal(reds, Enumerable.Range(0, width * height).Select(i => (int)scaled[i * 4]));
        Assert.All(Enumerable.Range(0, width * height), i => Assert.Equal(255, scaled[(i * 4) + 3]));
    }

    private static byte[] Reds(byte[] reds) => [.. reds.SelectMany(static red => new byte[] { red, 0, 0, 255 })];

    public static TheoryData<string, byte[]> Refused => new()
    {
        { "not a PNG", [0xFF, 0xD8, 0xFF, 0xE0, 0, 16, 74, 70, 73, 70, 0] },
        { "wider than 4096", WithWidth(TestPng.Grey(4, 4), 4097) },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AFileThatIsNotAPngWithinTheLimits_GivesNothing(string what, byte[] file) =>
        Assert.True(OwnPicture.FromBytes(file) is null, what);

    [Theory]
    [InlineData("")]
    [InlineData("/no/such/picture.png")]
    [InlineData("\0")]
    public void APathThatNamesNoReadableFile_GivesNothing(string path) => Assert.Null(OwnPicture.FromFile(path));

    private static byte[] WithWidth(byte[] png, int width)
    {
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        return png;
    }
}

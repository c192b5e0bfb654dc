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

    [Fact]
    public void TheScale_TakesTheSourcePixelUnderEachCentre()
    {
        var source = PngImage.Decode(OwnPicture.Encode([10, 0, 0, 255, 20, 0, 0, 255, 30, 0, 0, 255, 40, 0, 0, 255], 2, 2));

        var scaled = OwnPicture.Scale(source, 4, 1);

        // The one row's centre lies on the second source row.
        Assert.Equal([30, 30, 40, 40], Enumerable.Range(0, 4).Select(i => (int)scaled[i * 4]));
    }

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

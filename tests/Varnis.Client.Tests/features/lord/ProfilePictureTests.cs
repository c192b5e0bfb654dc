/*
 * Checks that profile pictures are decoded within strict limits and that a player's picture
 * follows its record. The Files rows go through both the byte and the Base64 entry points, which
 * must agree. The later tests store pictures through the manager and read them back through the
 * player's center.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord;

public sealed class ProfilePictureTests : IDisposable
{
    private readonly LordHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row has a label, the file's bytes and whether they should decode. The sides 256 and 257
    /// mark the limit from both sides, and the label is shown when a row fails.
    /// </summary>
    public static TheoryData<string, byte[]?, bool> Files => new()
    {
        { "a 96 by 96 picture", TestPng.Grey(96, 96), true },
        { "the largest accepted side", TestPng.Grey(256, 256), true },
        { "one pixel too wide", TestPng.Grey(257, 8), false },
        { "image data past its size", TestPng.Grey(8, 8, extraRawBytes: 4096), false },
        { "no bytes", [], false },
        { "not a PNG", [1, 2, 3, 4, 5, 6, 7, 8, 9], false },
        { "too many bytes", new byte[ProfilePicture.MaxBytes + 1], false },
        { "a chunk length past 2^31", WithSecondChunkLength(TestPng.Grey(8, 8), 0x7FFFFFF8), false },
        { "image data that asks for a preset dictionary", WithPresetDictionary(TestPng.Grey(8, 8)), false },
    };

    // After the 8-byte signature and the 25-byte header chunk.
    private static byte[] WithSecondChunkLength(byte[] png, uint length)
    {
        // Offset 33 is 8 + 25, where the second chunk's length begins. The length used,
        // 0x7FFFFFF8, is 7 below the largest int, so adding the chunk's 12 bytes of overhead in
        // int arithmetic would overflow.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(33), length);
        return png;
    }

    // The image data's zlib header (just after its chunk's length and type) says that a preset dictionary follows.
    private static byte[] WithPresetDictionary(byte[] png)
    {
        // Offset 41 skips the chunk's length and type, 33 + 4 + 4. In the second header byte the
        // bit 0x20 announces the dictionary, and 0x78BB is a multiple of 31, as zlib's header
        // check requires.
        png[41] = 0x78;
        png[42] = 0xBB;
        // The chunk's checksum covers the bytes just changed, so the chunk that starts at 33 is
        // sealed again.
        return TestPng.Resealed(png, 33);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void OnlySmallPngPictures_AreDecoded(string file, byte[]? bytes, bool decoded)
    {
        Assert.True((ProfilePicture.Decode("test", bytes) is not null) == decoded, file);
        Assert.True((ProfilePicture.DecodeBase64("test", bytes is null ? null : Convert.ToBase64String(bytes)) is not null) == decoded, file);
    }

    [Theory]
    [InlineData("not base64 at all")]
    [InlineData("")]
    public void ABase64TextThatIsNotAPicture_GivesNone(string text) => Assert.Null(ProfilePicture.DecodeBase64("test", text));

    [Fact]
    public void AnOverlongBase64Text_IsNotRead() =>
        Assert.Null(ProfilePicture.DecodeBase64("test", new string('A', ProfilePicture.MaxBase64Length + 4)));

    [Fact]
    public void APlayersPicture_IsDecodedOncePerRecord_AndABrokenOneShowsNone()
    {
        _host.Managers.UserProfileImageManager.Upsert([new UserProfileImageDataRecord { InstanceId = 9, UserInstanceId = LordHost.Me, Image = TestPng.Grey(96, 96) }]);
        var picture = _host.User.UserProfileImageCenter.Active!;

        // The sprite shares the texture already decoded instead of decoding the bytes again.
        Assert.Same(picture.GetTexture2D(), picture.GetSprite()!.Texture);
        Assert.Equal(96, picture.GetTexture2D()!.Width);

        // The same record id now carries a picture 300 pixels wide, above the limit of 256. The
        // picture object taken earlier must drop its cached image and show none, not the old one.
        _host.Managers.UserProfileImageManager.Upsert([new UserProfileImageDataRecord { InstanceId = 9, UserInstanceId = LordHost.Me, Image = TestPng.Grey(300, 300) }]);
        Assert.Null(picture.GetSprite());
    }

    [Fact]
    public void APicturesOwner_IsThePlayerOfItsRecord_OrNoneForAPlayerNotHeld()
    {
        _host.Managers.UserProfileImageManager.Upsert(
        [
            new UserProfileImageDataRecord { InstanceId = 9, UserInstanceId = LordHost.Me, Image = TestPng.Grey(96, 96) },
            new UserProfileImageDataRecord { InstanceId = 10, UserInstanceId = 424242, Image = TestPng.Grey(96, 96) },
        ]);

        Assert.Same(_host.User, _host.Managers.UserProfileImageManager.FindByInstanceId(9)!.UserCenter.Active);
        // No player with this id is held, so the picture is kept but its owner is null.
        Assert.Null(_host.Managers.UserProfileImageManager.FindByInstanceId(10)!.UserCenter.Active);
    }
}

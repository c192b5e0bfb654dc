using Varnis.Packets;
using Varnis.Shared;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Lord;

public sealed class LordProfileAnswerTests : ServerSession
{
    private const long RenameItem = 6022;

    // A 4 by 4 grey PNG.
    private static readonly byte[] SmallPng = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAQAAAAECAAAAACMmsGiAAAADklEQVR4nGNoAAIGVAIAUBQIAXAlrj8AAAAASUVORK5CYII=");

    protected override StandInServerOptions Options => base.Options with { Seed = StandInServerOptions.DemoSeed };

    [Theory]
    [InlineData("  New \t  Lord ", null, "New Lord")]
    [InlineData("abc", "InvalidNickName", null)]
    [InlineData("  abc  ", "InvalidNickName", null)]
    [InlineData("@abcd", "InvalidNickName", null)]
    [InlineData("ab@cd", null, "ab@cd")]
    [InlineData("seventeen letters", "InvalidNickName", null)]
    [InlineData("\u202Edrol wen", null, "drol wen")]
    [InlineData("Lord\u001B[31m", null, "Lord[31m")]
    [InlineData("\u200B\u200B\u200B\u200B\u200B", "InvalidNickName", null)]
    [InlineData("\u3164\u3164\u3164\u3164", "InvalidNickName", null)]
    public async Task ARename_IsCheckedInTheNormalizedForm_ThatTheRecordThenShows(string name, string? refusal, string? shown)
    {
        var reply = await Exchange(new UserNickNameChangeImmediately { UserNickName = name });

        Assert.Equal((refusal is not null, refusal ?? string.Empty), (reply.Error, reply.Error ? reply.Result : string.Empty));
        Assert.Equal(shown ?? "Sample Lord", Server.Player.User().NickName);
        if (refusal is null)
        {
            Assert.Equal(0, Assert.Single(reply.PointDataRecords).Quantity);
        }
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("\u200B", "")]
    [InlineData("\u202E", "\u2060")]
    public async Task ANameAnotherPlayerHolds_IsRefused_WhateverItsLetterCase_OrWhatHidesAroundIt(string before, string after)
    {
        // Skips users without a name: an empty one would leave nothing but invisible characters in
        // the request and test another rule.
        var taken = Server.World.Map.People.Users.First(user => !string.IsNullOrEmpty(user.NickName)).NickName;
        Assert.False(string.IsNullOrEmpty(taken));

        var reply = await Exchange(new UserNickNameChange { StackableInstanceId = RenameItem, UserNickName = before + taken.ToUpperInvariant() + after });

        Assert.Equal((true, "AlreadyExistUserNickName"), (reply.Error, reply.Result));
        // The refusal must come before the item is spent, so the one piece is still held.
        Assert.Equal(1, Server.Player.ItemHoldings.QuantityOf(800001));
    }

    [Theory]
    [InlineData("\uFF2C\uFF4F\uFF52\uFF44 \uFF11")]
    [InlineData("Lord l")]
    [InlineData("Lord\u00A01")]
    [InlineData("LORD 1")]
    public async Task ANameThatLooksLikeAGeneratedLordsName_IsTaken(string name)
    {
        // Without a lord of this name in the world, the refusal below would prove nothing.
        Assert.Contains(Server.World.Map.People.Users, static user => user.NickName == "Lord 1");

        var reply = await Exchange(new UserNickNameChange { StackableInstanceId = RenameItem, UserNickName = name });

        Assert.Equal((true, "AlreadyExistUserNickName"), (reply.Error, reply.Result));
    }

    [Fact]
    public async Task ARenameWithTheItem_UsesIt_AndASecondHasNoneLeft()
    {
        var first = await Exchange(new UserNickNameChange { StackableInstanceId = RenameItem, UserNickName = "Lord Ashen" });
        // Must run after the first rename, which takes the only item and leaves 0, so this one
        // fails for want of an item.
        var second = await Exchange(new UserNickNameChange { StackableInstanceId = RenameItem, UserNickName = "Lord Birch" });

        Assert.Equal(0, Assert.Single(first.StackableDataRecords).Quantity);
        Assert.Equal("Lord Ashen", Assert.Single(first.UserDataRecords).NickName);
        Assert.Equal((true, "NotEnoughStackable"), (second.Error, second.Result));
    }

    /// <summary>
    /// Besides control characters such as the bell, the direction marks U+202E and U+2066 go too,
    /// and so does a carriage return before a line feed. Line feeds stay, even at the end, and an
    /// empty motto is accepted.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("For the realm!", "For the realm!")]
    [InlineData("bell\u0007", "bell")]
    [InlineData("\u202Efor\u2066 the realm", "for the realm")]
    [InlineData("two\r\nlines\n", "two\nlines\n")]
    public async Task TheMotto_IsKeptWithoutControlCharacters(string motto, string kept)
    {
        var reply = await Exchange(new UserChangeMotto { Motto = motto });

        Assert.Equal(kept, Assert.Single(reply.UserDataRecords).Motto);
    }

    /// <summary>
    /// Lengths are in UTF-16 units, with M for the cap. The emoji takes two: after M-1 letters it
    /// would end at M+1 and is dropped whole, after M-2 it ends exactly at M and stays. The flag is
    /// one text element of four units, the accented e one of two, so neither is split. The "tail"
    /// puts each motto over the cap.
    /// </summary>
    [Theory]
    [InlineData(SampleLord.MaxMottoLength - 1, "\U0001F600", SampleLord.MaxMottoLength - 1)]
    [InlineData(SampleLord.MaxMottoLength - 2, "\U0001F600", SampleLord.MaxMottoLength)]
    [InlineData(SampleLord.MaxMottoLength - 2, "\U0001F1EB\U0001F1F7", SampleLord.MaxMottoLength - 2)]
    [InlineData(SampleLord.MaxMottoLength - 1, "e\u0301", SampleLord.MaxMottoLength - 1)]
    public async Task ALongMotto_IsCutAtItsCap_OnATextElementsBoundary(int letters, string across, int kept)
    {
        var motto = new string('a', letters) + across + "tail";

        var reply = await Exchange(new UserChangeMotto { Motto = motto });

        Assert.Equal(motto[..kept], Assert.Single(reply.UserDataRecords).Motto);
    }

    [Fact]
    public async Task AnUploadedPicture_ShowsInPlaceOfTheIndex_AndChoosingAnIndexDeletesIt()
    {
        var uploaded = await Exchange(new UserProfileImageUpload { Image = SmallPng });
        var picture = Assert.Single(uploaded.UserProfileImageDataRecords);
        // Index 0 means the uploaded picture is shown; the default pictures are numbered from 1.
        Assert.Equal(0, Assert.Single(uploaded.UserDataRecords).ProfileImageIndex);

        var chosen = await Exchange(new UserProfileImageIndexChange { ProfileImageIndex = 4 });

        Assert.Equal((picture.InstanceId, true), (Assert.Single(chosen.UserProfileImageDataRecords).InstanceId, chosen.UserProfileImageDataRecords[0].Deleted));
        Assert.Equal(4, Assert.Single(chosen.UserDataRecords).ProfileImageIndex);
    }

    [Fact]
    public async Task DeletingTheUploadedPicture_ShowsTheFirstDefaultOneAgain_AndASecondDeleteIsRefused()
    {
        var picture = Assert.Single((await Exchange(new UserProfileImageUpload { Image = SmallPng })).UserProfileImageDataRecords);

        var deleted = await Exchange(new UserProfileImageDelete());
        var again = await Exchange(new UserProfileImageDelete());

        Assert.Equal((picture.InstanceId, true), (Assert.Single(deleted.UserProfileImageDataRecords).InstanceId, deleted.UserProfileImageDataRecords[0].Deleted));
        Assert.Equal(1, Assert.Single(deleted.UserDataRecords).ProfileImageIndex);
        Assert.Equal((true, "NotExistUserProfileImage"), (again.Error, again.Result));
    }

    /// <summary>
    /// The heavy picture is the small PNG with 393,216 zero bytes behind it, over the limit by its
    /// own length. The cut one lacks the eight bytes before the final twelve-byte IEND chunk. A
    /// chunk length of 0x7FFFFFF8 is 2,147,483,640, which still fits an int, but adding the 33
    /// bytes before the chunk passes int.MaxValue, so a bounds check done in int would wrap.
    /// </summary>
    public static TheoryData<string, byte[]?> RefusedPictures => new()
    {
        { "none", null },
        { "not a PNG", [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25] },
        { "too wide", WithSize(257, 4) },
        { "no height", WithSize(4, 0) },
        { "too heavy", [.. SmallPng, .. new byte[ProfilePicturesLimit]] },
        { "a header larger than its image data", WithSize(8, 8) },
        { "image data cut short", [.. SmallPng[..^20], .. SmallPng[^12..]] },
        { "a chunk length past 2^31", WithChunkLength(SmallPng, 0x7FFFFFF8) },
    };

    private const int ProfilePicturesLimit = 384 * 1024;

    [Theory]
    [MemberData(nameof(RefusedPictures))]
    public async Task APictureThatIsNotASmallPng_IsRefused(string what, byte[]? image)
    {
        var reply = await Exchange(new UserProfileImageUpload { Image = image });

        Assert.True(reply.Error, what);
        Assert.Equal("InvalidImage", reply.Result);
        Assert.Equal(1, Server.Player.User().ProfileImageIndex);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public async Task AnIndexOutsideTheSixDefaultPictures_IsRefused(int index)
    {
        var reply = await Exchange(new UserProfileImageIndexChange { ProfileImageIndex = index });

        Assert.Equal((true, "InvalidProfileImageIndex"), (reply.Error, reply.Result));
    }

    [Theory]
    // a picture given (none, a small PNG, bytes that are no PNG), the index asked, refusal, the index shown after
    [InlineData("none", 4, null, 4)]
    [InlineData("png", 4, null, 0)]
    [InlineData("bytes", 4, "InvalidImage", 1)]
    [InlineData("none", 0, "InvalidProfileImageIndex", 1)]
    [InlineData("none", 7, "InvalidProfileImageIndex", 1)]
    public async Task AChangeOfPicture_UploadsTheOneGiven_ElseChoosesTheIndex_AndARefusalChangesNothing(string picture, int index, string? refusal, int shown)
    {
        var before = await PlayerState.TakeAsync(Exchange);

        // The picture decides before the index: with "png" the asked 4 is ignored and 0 shown, and
        // with unusable bytes the request fails instead of falling back to 4.
        var reply = await Exchange(new UserProfileImageChange
        {
            Image = picture switch { "png" => SmallPng, "bytes" => [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25], _ => null },
            ProfileImageIndex = index,
        });

        Assert.Equal((refusal is not null, refusal ?? ""), (reply.Error, reply.Result));
        Assert.Equal(shown, Server.Player.User().ProfileImageIndex);
        Assert.Equal(picture == "png", Server.Player.LordState.Picture is not null);
        if (refusal is not null)
        {
            await PlayerState.AssertUnchangedAsync(before, Exchange);
        }
    }

    [Fact]
    public async Task AnotherPlayersProfile_ComesWithTheirRecord()
    {
        var other = Server.World.Map.People.Users.First().InstanceId;

        var reply = await Exchange(new UserProfileInfomation { UserInstanceIds = [other, 424242] });

        Assert.Equal(other, Assert.Single(reply.UserDataRecords).InstanceId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Profiles_with_guardians_come_for_the_kingdoms_players_asked_for_and_the_sample_players_guardian_only_for_him(bool withMe)
    {
        var other = Server.World.Map.People.Users.First().InstanceId;
        // The kingdom's player is asked for twice and 424242 belongs to nobody, so repeated and
        // unknown ids must both vanish from the answer.
        long[] asked = withMe ? [other, other, SamplePlayer.UserInstanceId, 424242] : [other, other, 424242];

        var reply = await Exchange(new UserProfileAndGuardianInformation { UserInstanceIds = asked });

        // Order counts here: the sample player comes first although he is asked for third.
        Assert.Equal(withMe ? [SamplePlayer.UserInstanceId, other] : [other], reply.UserDataRecords.Select(static u => u.InstanceId));
        Assert.Equal(withMe ? [SamplePlayer.UserInstanceId] : [], reply.GuardianDataRecords.Select(static g => g.UserInstanceId));
    }

    // The picture with the length of its second chunk (after the 8-byte signature and the 25-byte header) changed.
    private static byte[] WithChunkLength(byte[] png, uint length)
    {
        // Works on a copy, because SmallPng is one static array that other rows and tests read
        // too.
        var changed = (byte[])png.Clone();
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(changed.AsSpan(33), length);
        return changed;
    }

    /// <summary>
    /// Width and height are big-endian integers at offsets 16 and 20, after eight bytes of
    /// signature, four of chunk length and four of chunk type. The image data stays that of the 4
    /// by 4 picture, which makes the 8 by 8 row inconsistent.
    /// </summary>
    private static byte[] WithSize(int width, int height)
    {
        var png = (byte[])SmallPng.Clone();
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }
}

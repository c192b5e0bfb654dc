/*
 * Checks the lord thumbnail block: the level worked out from a lord's experience, the choice
 * between a built-in and an uploaded picture, and the button that focuses a tile. The constructor
 * loads a small experience table before building the block. Tests then put records into the
 * managers and call Set, which looks up the player's lord and picture, so the records must be in
 * place first.
 */
using System.Text;
using Engine.Graphics;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.UI.Blocks;

public sealed class BaseLordThumbnailTests : IDisposable
{
    private const long Player = 7;

    /// <summary>
    /// Read from the test output folder, so the image has to be copied there by the build.
    /// </summary>
    private static readonly byte[] Picture = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "ui", "images", "noatlas_mask_ui.png"));

    private readonly BlocksHost _host = new();
    private readonly BaseLordThumbnail _thumbnail;

    public BaseLordThumbnailTests()
    {
        // The level is that of the highest threshold not above the experience: 299 lies between
        // 100 and 300 and gives 2, while 50000 is past the last threshold and stays at 3.
        DataManager.Instance!.RangeTables.LordExp.Import(Encoding.UTF8.GetBytes(
            """
            <ArrayOfTableColumn>
              <TableColumn><IsKey>true</IsKey><Name>exp</Name><Values><double>0</double><double>100</double><double>300</double></Values></TableColumn>
              <TableColumn><IsKey>false</IsKey><Name>level</Name><Values><double>1</double><double>2</double><double>3</double></Values></TableColumn>
            </ArrayOfTableColumn>
            """));
        _thumbnail = _host.Build<BaseLordThumbnail>();
    }

    private Managers Managers => GameManager.Instance!.Managers;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, "1")]
    [InlineData(99, "1")]
    [InlineData(100, "2")]
    [InlineData(299, "2")]
    [InlineData(300, "3")]
    [InlineData(50000, "3")]
    public void APlayer_ShowsTheLevelOfItsLordsExperience_AndTheBuiltInPictureItChose(long exp, string level)
    {
        var user = Player3();
        // Another player's lord comes first with far more experience, so taking the first lord
        // without checking its owner would show level 3.
        Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 1, UserInstanceId = Player + 1, Exp = 99999 }, new LordDataRecord { InstanceId = 2, UserInstanceId = Player, Exp = exp }]);

        _thumbnail.Set(user);

        Assert.Equal(level, Text());
        Assert.Equal("lord/thumbnail/lord_thumb_3", Thumbnail().SpritePath);
    }

    [Fact]
    public void APlayerWithoutALord_IsAtLevelZero_AndNoPlayerShowsTheUnknownLord()
    {
        // Having no lord gives 0, which differs from a lord without experience, who is at level 1.
        _thumbnail.Set(Player3());
        Assert.Equal("0", Text());

        // Another level and picture are set first, so the call with null has to reset both.
        _thumbnail.Set(12, "lord/thumbnail/lord_thumb_1", null);
        _thumbnail.Set(null);
        Assert.Equal(("0", BaseLordThumbnail.UnknownThumbnail), (Text(), Thumbnail().SpritePath));
    }

    [Fact]
    public void AnUploadedPicture_IsShownInPlaceOfTheBuiltInOne_AndBrokenBytesShowNone()
    {
        var user = Player3();
        Managers.UserProfileImageManager.Upsert([new UserProfileImageDataRecord { InstanceId = 9, UserInstanceId = Player, Image = Picture }]);

        _thumbnail.Set(user);
        // The uploaded picture measures 8 by 8; the (0, 0) fallback makes a missing texture fail
        // as a plain mismatch.
        Assert.Equal((8, 8), Thumbnail().Texture is Texture2D { } texture ? (texture.Width, texture.Height) : (0, 0));

        // The same InstanceId replaces the picture with bytes that are no image, which must leave
        // no texture rather than throw.
        Managers.UserProfileImageManager.Upsert([new UserProfileImageDataRecord { InstanceId = 9, UserInstanceId = Player, Image = [1, 2, 3] }]);
        _thumbnail.Set(user);
        Assert.Null(Thumbnail().Texture);
    }

    [Fact]
    public void TheLordButton_TakesThePlayerToTheLastTileItWasGiven()
    {
        var focused = new List<Hex>();
        KingdomObjectSelectionHelper.OnTileFocused += tile => focused.Add(tile.Hex);
        _thumbnail.AddFocusButtonListener(new Hex(1, 2));
        _thumbnail.AddFocusButtonListener(new Hex(30, 40));

        // A click carrying the earlier tile is ignored, and the button focuses only the tile given
        // last.
        _thumbnail.OnClicked(new Hex(1, 2));
        _thumbnail.Find<Button>(BaseLordThumbnail.LordButton)!.OnClick.Invoke();

        Assert.Equal([new Hex(30, 40)], focused);
    }

    /// <summary>
    /// Stores the player without a lord; picture index 3 is what leads to lord_thumb_3.
    /// </summary>
    private User Player3()
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Player, ProfileImageIndex = 3 }]);
        return Managers.UserManager.FindByInstanceId(Player)!;
    }

    private string Text() => _thumbnail.Find<TextLabel>(BaseLordThumbnail.LevelText)!.Text;

    private Image Thumbnail() => _thumbnail.Find<Image>(BaseLordThumbnail.ThumbnailImage)!;
}

/*
 * Drives the lord profile and the popups around it: renaming, choosing or uploading a picture, and
 * the window of another player. Each test starts from a new host with label texts, a lord, a
 * second user and three action points. It then alters records through the managers, publishes
 * them, opens a window and reads its labels or the requests that were sent. Several inputs travel
 * through static state such as Configuration and UiParameterContainer, so they are set before the
 * window opens.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord.Windows;

public sealed class LordProfileWindowsTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);

    public LordProfileWindowsTests()
    {
        // The expected labels are built from these formats, so a change here changes the strings
        // the tests compare; the first one turns 8 minutes 59 seconds at a 60-second interval into
        // "00:08:59 (60s)".
        _host.Items.WithTexts(("$str_ui_ap_full_second", "{0}:{1}:{2} ({3}s)"), ("$str_ui_ap_second", "every {0}s"), ("$str_ui_motto_write", "Write a motto"));
        _host.Lord(150);
        // This is the name that the taken cases of the name check collide with.
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Other, NickName = "Iron Wolf" }]);
        SetPoints(3);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reuses record 40, so a later call replaces the count set in the constructor. The update time
    /// is now, which starts the recovery of the next point at the moment of the call.
    /// </summary>
    private void SetPoints(long count)
    {
        _host.Managers.ActionPointManager.Upsert([new ActionPointDataRecord { InstanceId = 40, UserInstanceId = LordHost.Me, ActionPoint = count, LastUpdateTime = TimeHelper.UtcNow, Type = ActionPointType.LordAp }]);
        _host.Publish();
    }

    private T Open<T>()
        where T : UiBehaviour
    {
        // The two steps after opening let the window fill itself, and they also move time on by
        // 0.2 seconds. The charge line tests rely on that: a full minute has already dropped to 59
        // seconds when the label is read.
        var window = UiSystem.Instance!.Open<T>()!;
        _host.StepSeconds(0.1f);
        _host.StepSeconds(0.1f);
        return window;
    }

    private static string Text(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;

    [Theory]
    [InlineData("Lord Ashen", null)]
    [InlineData("  Lord \t\n Ashen ", null)]
    [InlineData("  abc   ", LordNameChangePopup.InvalidKey)]
    [InlineData("ab  c", null)]
    [InlineData("@abcd", LordNameChangePopup.InvalidKey)]
    [InlineData("abcd@", null)]
    [InlineData(" iron   WOLF ", LordNameChangePopup.TakenKey)]
    [InlineData("\uFF29\uFF32\uFF2F\uFF2E \uFF37\uFF2F\uFF2C\uFF26", LordNameChangePopup.TakenKey)]
    [InlineData("lron Wolf", LordNameChangePopup.TakenKey)]
    [InlineData("Iron Wo1f", LordNameChangePopup.TakenKey)]
    [InlineData("Iron\u200B Wolf", LordNameChangePopup.TakenKey)]
    [InlineData("Ir\u043En Wolf", LordNameChangePopup.InvalidKey)]
    [InlineData("\U0001F600\U0001F600\U0001F600", LordNameChangePopup.InvalidKey)]
    [InlineData("\U0001F600\U0001F600\U0001F600\U0001F600", null)]
    [InlineData("tester", null)]
    public void AName_IsCheckedInTheNormalizedFormThatIsSent(string name, string? refusal) =>
        Assert.Equal(refusal, LordNameChangePopup.Refusal(name));

    /// <summary>
    /// The last case falls by 4,999,999,995, which does not fit in 32 bits. It reads -4.9B because
    /// the digits past the first decimal are cut; rounding would give -5.0B. No change gives an
    /// empty text, not +0.
    /// </summary>
    [Theory]
    [InlineData(100, 100, "")]
    [InlineData(100, 105, "+5")]
    [InlineData(100, 95, "-5")]
    [InlineData(5_000_000_000, 5, "-4.9B")]
    public void APowerChange_IsTheRiseOrFallIn64Bits(long before, long now, string shown) =>
        Assert.Equal(shown, LordProfile.PowerChange(before, now));

    /// <summary>
    /// With 3 points 9 are missing, at 60 seconds each 540 seconds, and the time spent opening
    /// brings 9:00 down to 8:59. At 12 points nothing is missing, so the line names just the
    /// interval.
    /// </summary>
    [Theory]
    [InlineData(3, "00:08:59 (60s)")]
    [InlineData(12, "every 60s")]
    public void TheChargeLine_CountsTheTimeUntilFull_OrOnlyTheIntervalWhenFull(long points, string line)
    {
        SetPoints(points);
        var profile = Open<LordProfile>();

        Assert.Equal(line, Text(profile, LordProfile.ApChargeText));
    }

    [Fact]
    public void TheChargeLine_KeepsTheDaysInItsHours()
    {
        // Raises the maximum to 2000 so that the wait passes one day. A label that split off the
        // days would show 9 hours here instead of 33.
        ItemsHost.Import(_host.Items.Tables.Realm, ItemsHost.Row<RealmData>(("Key", LordHost.Realm), ("BaseStaminaMaximum", 2000), ("BaseStaminaRecoverTime", 60)));
        SetPoints(3);
        var profile = Open<LordProfile>();

        // 1,997 points at a minute each, less the moment the window took to open: 33 hours and 17 minutes.
        Assert.Equal("33:16:59 (60s)", Text(profile, LordProfile.ApChargeText));
    }

    /// <summary>
    /// Escaping &amp; and &lt; is enough to stop the label from reading a tag, so &gt; stays as
    /// typed. Blanks alone count as no motto. The nickname goes through the same escaping, which
    /// the second assertion checks.
    /// </summary>
    [Theory]
    [InlineData("", "Write a motto")]
    [InlineData("   ", "Write a motto")]
    [InlineData("<color=red>Mine</color> & yours", "&lt;color=red>Mine&lt;/color> &amp; yours")]
    public void TheMotto_IsShownAsPlainText_OrThePromptWhenBlank(string motto, string shown)
    {
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, NickName = "<b>me</b>", KingdomInstanceId = LordHost.KingdomId, Motto = motto }]);
        _host.Publish();
        var profile = Open<LordProfile>();

        Assert.Equal(shown, Text(profile, LordProfile.MottoText));
        Assert.Equal("&lt;b>me&lt;/b>", Text(profile, LordProfile.NameText));
    }

    // "own" is the picture the player uploaded, "confirmed" one handed over by the confirmation popup; "tap" the
    // default picture switched on before "use" (0 for none). With no default picture on, the record's index is kept
    // and only a newly confirmed picture is uploaded: the uploaded one shown again is not sent again.
    [Theory]
    [InlineData(false, 2, false, 4, "UserProfileImageIndexChange 4")]
    [InlineData(false, 2, false, 2, "")]
    [InlineData(false, 2, false, 0, "")]
    [InlineData(false, 2, true, 0, "UserProfileImageUpload own")]
    // A default picture switched on after the own one takes its place in the preview.
    [InlineData(false, 2, true, 3, "UserProfileImageIndexChange 3")]
    [InlineData(false, 2, true, 2, "")]
    [InlineData(true, 1, false, 0, "")]
    [InlineData(true, 0, false, 0, "")]
    [InlineData(true, 0, false, 5, "UserProfileImageChange 5 own")]
    [InlineData(true, 1, true, 0, "UserProfileImageUpload own")]
    [InlineData(true, 1, true, 3, "UserProfileImageChange 3 own")]
    public void ThePicturePanelsUse_SendsWhatDiffersFromTheRecord(bool own, int index, bool confirmed, int tap, string sent)
    {
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, NickName = "tester", KingdomInstanceId = LordHost.KingdomId, ProfileImageIndex = index }]);
        if (own)
        {
            _host.Managers.UserProfileImageManager.Upsert([new UserProfileImageDataRecord { InstanceId = 70, UserInstanceId = LordHost.Me, Image = TestPng.Grey(4, 4) }]);
        }

        _host.Publish();
        // The server has to listen, and the game address has to point to it, before the use button
        // is clicked. It answers each request alike, so the test judges just what was sent.
        using var server = new LoopbackHttpServer();
        server.Respond(static _ => LoopbackReply.Of(new Packets.MyGameDataReply()));
        UrlBuilder.GameServer = server.BaseAddress;
        var profile = Open<LordProfile>();
        // Switching this toggle on brings up the picture panel; the step gives it a frame before
        // the panel and its items are read.
        profile.Find<Toggle>(LordProfile.ThumbnailButton)!.IsOn = true;
        _host.StepSeconds(0.1f);
        var panel = profile.ThumbnailPanel!;
        Assert.Equal(LordThumbnailSelectPanel.Count, panel.Items.Count);
        // Index 0 means that no default picture is in use, so no item may carry the mark;
        // otherwise exactly the item of that index does.
        Assert.Equal(index > 0 ? [index] : [], panel.Items.Where(static item => item.Used).Select(static item => item.Index));

        if (confirmed)
        {
            // Announces a picture through the same event that the confirmation popup raises on ok.
            // It comes before the tap because the cases with both expect the later choice, the
            // default picture, to win.
            GameStateHelper.ChangeProfileSprite(new Engine.Graphics.Sprite("own", Engine.Graphics.Texture2D.FromPng("own", TestPng.Grey(4, 4))));
        }

        if (tap > 0)
        {
            panel.Items.Single(item => item.Index == tap).Select = true;
        }

        panel.Click(LordThumbnailSelectPanel.UseButton);
        var channel = NetworkSystem.Instance!;
        // Requests leave in the background, so both senders must be idle with empty queues before
        // they are read. Without this wait the cases that expect nothing could pass merely because
        // a request had not arrived yet.
        Assert.True(Pump.Until(_host.Items.Model.Client.Host, () => channel.SenderA is { Free: true, QueuedCount: 0 } && channel.SenderB is { Free: true, QueuedCount: 0 }, TimeSpan.FromSeconds(10)));

        // Packets other than the three picture requests become empty strings and are dropped. The
        // rest are joined, so a second picture request would show up as an extra part and fail the
        // comparison.
        Assert.Equal(sent, string.Join(" | ", server.Requests.Select(static request => request.Packet switch
        {
            Packets.UserProfileImageIndexChange change => $"{change.Name} {change.ProfileImageIndex}",
            Packets.UserProfileImageChange change => $"{change.Name} {change.ProfileImageIndex} {(change.Image is { Length: > 0 } ? "own" : "none")}",
            Packets.UserProfileImageUpload upload => $"{upload.Name} {(upload.Image is { Length: > 0 } ? "own" : "none")}",
            _ => string.Empty,
        }).Where(static line => line.Length > 0)));
        // Use switches the toggle off again, also in the cases where nothing had to be sent.
        Assert.False(profile.Find<Toggle>(LordProfile.ThumbnailButton)!.IsOn);
    }

    /// <summary>
    /// A null file stands for a cancelled pick, and missing.png for a path with no file behind it;
    /// picture.png is the one written to the folder.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("missing.png", false)]
    [InlineData("picture.png", true)]
    public void AGalleryPick_IsScaledAndShownForConfirmation_ACancelledOrUnreadableOneLeavesTheUploadPopupOpen(string? file, bool confirmed)
    {
        var folder = Directory.CreateTempSubdirectory("varnis-picture-");
        try
        {
            File.WriteAllBytes(Path.Combine(folder.FullName, "picture.png"), TestPng.Grey(400, 300));
            var picker = new PickingOnce(file is null ? null : Path.Combine(folder.FullName, file));
            PlatformServices.Pictures = picker;
            Engine.Graphics.Sprite? heard = null;
            GameStateHelper.OnChangeProfileSprite += sprite => heard = sprite;
            var upload = Open<LordThumbnailChangeUploadPopup>();

            upload.Find<Button>(LordThumbnailChangeUploadPopup.GalleryButton)!.OnClick.Invoke();
            _host.StepSeconds(0.1f);
            _host.StepSeconds(0.1f);

            Assert.Equal((LordThumbnailChangeUploadPopup.GalleryTitle, LordThumbnailChangeUploadPopup.GalleryType), picker.Asked);
            Assert.Equal(!confirmed, upload.SceneObject.ActiveInHierarchy);
            // The slot that hands the picture over is empty in all three cases, so after a
            // successful pick the confirmation popup must already have taken it.
            Assert.Null(UiParameterContainer.Picture);
            var confirm = UiSystem.Instance!.All.OfType<LordThumbnailChangeConfirmPopup>().FirstOrDefault(static w => w.SceneObject.ActiveInHierarchy);
            Assert.Equal(confirmed, confirm is not null);
            if (confirm is not null)
            {
                confirm.Find<Button>(LordThumbnailChangeConfirmPopup.OkButton)!.OnClick.Invoke();
                // The 400 by 300 source comes out as a 96 by 96 square, so its proportions do not
                // decide the size.
                Assert.Equal((96, 96), (heard!.Texture.Width, heard.Texture.Height));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Answers inside the call itself, so the path reaches the popup during the click and no
    /// waiting is needed. Asked keeps the title and type for the test to compare; taking a photo
    /// answers null, like a cancelled pick.
    /// </summary>
    private sealed class PickingOnce(string? path) : Platform.IPictureSource
    {
        public (string Title, string Type)? Asked { get; private set; }

        public void PickImage(string title, string mimeType, Action<string?> picked)
        {
            Asked = (title, mimeType);
            picked(path);
        }

        public void TakePhoto(int maxSize, Action<string?> taken) => taken(null);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheRenameOffer_OpensOnlyWhileTheNameWasNeverChanged(bool changed, bool opens)
    {
        // Must be set before the window opens, since the flag decides whether it appears.
        Configuration.NameChanged = changed;

        UiSystem.Instance!.Open<LordNameChangeConfirm>();
        _host.StepSeconds(0.1f);

        // Looks for an active window instead of using what Open returned, because in the changed
        // case there should be none.
        Assert.Equal(opens, UiSystem.Instance.All.OfType<LordNameChangeConfirm>().Any(w => w.SceneObject.ActiveInHierarchy));
    }

    // The offer's ok opens the rename popup over the offer, which stays open behind it; its cancel only closes it.
    [Theory]
    [InlineData(LordNameChangeConfirm.OkButton, true, true)]
    [InlineData(LordNameChangeConfirm.CancelButton, false, false)]
    public void TheRenameOffersButtons_OpenTheRenamePopupOrNot_AndOnlyCancelClosesTheOffer(string button, bool renameOpens, bool offerStays)
    {
        // With the flag set the offer would not open, and there would be no buttons to click.
        Configuration.NameChanged = false;
        var offer = Open<LordNameChangeConfirm>();

        offer.Click(button);
        _host.StepSeconds(0.1f);
        _host.StepSeconds(0.1f);

        Assert.Equal(renameOpens, UiSystem.Instance!.IsVisible<LordNameChangePopup>());
        Assert.Equal(offerStays, offer.IsOpen);
    }

    // Without a rename item the name costs 300 gold; the player holds 100.
    [Fact]
    public void RenamingWithTooLittleGold_OffersTheShop_SendsNothing_AndTheShopClosesThePopup()
    {
        ItemsHost.Import(_host.Items.Tables.Stackable, ItemsHost.Row<StackableData>(("Key", LordNameChangePopup.RenameItemKey), ("PurchaseGold", 300)));
        // A record with a count of 0 must be treated like having no rename item, so the popup
        // falls back to the gold price.
        _host.Managers.StackableManager.Upsert([ItemsHost.Item(9100, LordNameChangePopup.RenameItemKey, 0)]);
        _host.Managers.PointManager.Upsert([ItemsHost.Balance(7000, ItemKey.Point.Gold, 100)]);
        _host.Publish();
        var rename = Open<LordNameChangePopup>();

        rename.Click(LordNameChangePopup.UseButton);
        _host.StepSeconds(0.1f);

        Assert.True(UiSystem.Instance!.IsVisible<GoldShortagePopup>());
        // A visible throbber is taken as the sign of a request under way.
        Assert.False(UiSystem.Instance.IsVisible<Throbber>(), "a rename was sent");
        // The filter on IsOpen keeps a closed popup that is still listed from being clicked.
        UiSystem.Instance.All.OfType<GoldShortagePopup>().Single(w => w.IsOpen).Click(GoldShortagePopup.ShopButton);
        _host.StepSeconds(0.1f);
        Assert.False(rename.IsOpen);
    }

    [Fact]
    public void AnotherPlayersWindow_DoesNotOpenWithoutAPlayer()
    {
        // The window takes its player from this slot, so it is emptied before opening.
        UiParameterContainer.User = null;

        UiSystem.Instance!.Open<LordInfoElse>();
        _host.StepSeconds(0.1f);

        Assert.DoesNotContain(UiSystem.Instance.All, w => w is LordInfoElse && w.SceneObject.ActiveInHierarchy);
    }
}

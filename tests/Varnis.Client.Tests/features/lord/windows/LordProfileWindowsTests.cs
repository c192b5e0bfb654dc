using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord.Windows;

public sealed class LordProfileWindowsTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);

    public LordProfileWindowsTests()
    {
        _host.Items.WithTexts(("$str_ui_ap_full_second", "{0}:{1}:{2} ({3}s)"), ("$str_ui_ap_second", "every {0}s"), ("$str_ui_motto_write", "Write a motto"));
        _host.Lord(150);
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Other, NickName = "Iron Wolf" }]);
        SetPoints(3);
    }

    public void Dispose() => _host.Dispose();

    private void SetPoints(long count)
    {
        _host.Managers.ActionPointManager.Upsert([new ActionPointDataRecord { InstanceId = 40, UserInstanceId = LordHost.Me, ActionPoint = count, LastUpdateTime = TimeHelper.UtcNow, Type = ActionPointType.LordAp }]);
        _host.Publish();
    }

    private T Open<T>()
        where T : UiBehaviour
    {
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
    [InlineData("tester", null)]
    public void AName_IsCheckedInTheNormalizedFormThatIsSent(string name, string? refusal) =>
        Assert.Equal(refusal, LordNameChangePopup.Refusal(name));

    [Theory]
    [InlineData(100, 100, "")]
    [InlineData(100, 105, "+5")]
    [InlineData(100, 95, "-5")]
    [InlineData(5_000_000_000, 5, "-4.9B")]
    public void APowerChange_IsTheRiseOrFallIn64Bits(long before, long now, string shown) =>
        Assert.Equal(shown, LordProfile.PowerChange(before, now));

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
        ItemsHost.Import(_host.Items.Tables.Realm, ItemsHost.Row<RealmData>(("Key", LordHost.Realm), ("BaseStaminaMaximum", 2000), ("BaseStaminaRecoverTime", 60)));
        SetPoints(3);
        var profile = Open<LordProfile>();

        // 1,997 points at a minute each, less the moment the window took to open: 33 hours and 17 minutes.
        Assert.Equal("33:16:59 (60s)", Text(profile, LordProfile.ApChargeText));
    }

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

    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(2, 5, true)]
    [InlineData(0, 0, false)]
    public void ThePictureChoice_StartsAtTheShownPicture_AndOffersOnlyANewOne(int shown, int picked, bool confirmable)
    {
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, NickName = "tester", KingdomInstanceId = LordHost.KingdomId, ProfileImageIndex = shown }]);
        _host.Publish();
        var popup = Open<LordThumbnailSelectPopup>();
        Assert.Equal(shown, popup.Chosen);

        if (picked != shown)
        {
            popup.Find<Button>(LordThumbnailSelectPopup.ToggleName(picked))!.OnClick.Invoke();
            _host.StepSeconds(0.1f);
        }

        Assert.Equal(picked, popup.Chosen);
        Assert.Equal(confirmable, popup.Find<Button>(LordThumbnailSelectPopup.UseButton)!.Interactable);
    }

    [Fact]
    public void ASkillThatIsNotHeld_ShowsTheNoneNotice_InsteadOfActing()
    {
        ItemsHost.Import(_host.Items.Tables.LordSkill, ItemsHost.Row<LordSkillData>(("Key", 501), ("ActionType", LordSkillActionType.AttachBuff)));
        _host.Managers.LordSkillManager.BuildDummies();
        var popup = Open<LordSkillPopup>();

        popup.Use(_host.Managers.LordSkillManager.FindByDataKeyInDummies(501));
        _host.StepSeconds(0.1f);

        Assert.NotNull(UiSystem.Instance!.All.OfType<NoticeMessage>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy));
        Assert.False(CommandSystem.Instance?.IsActive<LordSkillAttachBuff>() ?? false);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheRenameOffer_OpensOnlyWhileTheNameWasNeverChanged(bool changed, bool opens)
    {
        Configuration.NameChanged = changed;

        UiSystem.Instance!.Open<LordNameChangeConfirm>();
        _host.StepSeconds(0.1f);

        Assert.Equal(opens, UiSystem.Instance.All.OfType<LordNameChangeConfirm>().Any(w => w.SceneObject.ActiveInHierarchy));
    }

    // Without a rename item the name costs 300 gold; the player holds 100.
    [Fact]
    public void RenamingWithTooLittleGold_OffersTheShop_SendsNothing_AndTheShopClosesThePopup()
    {
        ItemsHost.Import(_host.Items.Tables.Stackable, ItemsHost.Row<StackableData>(("Key", LordNameChangePopup.RenameItemKey), ("PurchaseGold", 300)));
        _host.Managers.StackableManager.Upsert([ItemsHost.Item(9100, LordNameChangePopup.RenameItemKey, 0)]);
        _host.Managers.PointManager.Upsert([ItemsHost.Balance(7000, ItemKey.Point.Gold, 100)]);
        _host.Publish();
        var rename = Open<LordNameChangePopup>();

        rename.Click(LordNameChangePopup.UseButton);
        _host.StepSeconds(0.1f);

        Assert.True(UiSystem.Instance!.IsVisible<GoldShortagePopup>());
        Assert.False(UiSystem.Instance.IsVisible<Throbber>(), "a rename was sent");
        UiSystem.Instance.All.OfType<GoldShortagePopup>().Single(w => w.IsOpen).Click(GoldShortagePopup.ShopButton);
        _host.StepSeconds(0.1f);
        Assert.False(rename.IsOpen);
    }

    [Fact]
    public void AnotherPlayersWindow_DoesNotOpenWithoutAPlayer()
    {
        UiParameterContainer.User = null;

        UiSystem.Instance!.Open<LordInfoElse>();
        _host.StepSeconds(0.1f);

        Assert.DoesNotContain(UiSystem.Instance.All, w => w is LordInfoElse && w.SceneObject.ActiveInHierarchy);
    }
}

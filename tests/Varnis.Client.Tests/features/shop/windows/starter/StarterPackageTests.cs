/*
 * Checks the starter offer from three sides: the user's StarterCenter, which decides whether the
 * period runs and a product remains, the popup with its countdown and two product rows, and the
 * HUD icon that opens it. The constructor imports the products, the starter row and the 48-hour
 * setting, signs in a user with a fixed creation time and sets the device clock one hour past it.
 * Tests then change one of these through Starter, Duration, SignIn, SetNow or Buy before they open
 * a window. After each opening or click the host must be stepped before its effect is read.
 */
using System.Text;
using Engine.UI;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Shop.Windows.Starter;

/// <summary>
/// An account made 2026-05-01 00:00 UTC with a 48-hour starter period; the starter row offers the premium product
/// 501 (two contents, alliance box 77) and the starter product 502 (one content), one of each per account.
/// </summary>
public sealed class StarterPackageTests : IDisposable
{
    private static readonly DateTime Created = new(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly ItemsHost _host = new(StartUpLayer.Windows, typeof(ImageLoader));

    public StarterPackageTests()
    {
        Import(_host.Tables.VendorProduct, Product(501, 600, 77), Product(502, 601, 0));
        Import(_host.Tables.Selling, Selling(1, 600, 11), Selling(2, 600, 12), Selling(3, 601, 13));
        Import(_host.Tables.AllianceBox, Row<AllianceBoxData>(("Key", 77), ("Name", "$box")));
        Starter(501, 502);
        Duration(48);
        _host.Managers.VendorProductManager.BuildDummies();
        SignIn(alliance: 0);
        // One hour after creation lies well inside the 48 hours, so tests that do not set the
        // clock run with an active starter period.
        SetNow(Created.AddHours(1));
        // This field is static and the closing test takes a value in it as proof of the star, so a
        // leftover must not remain.
        UiParameterContainer.RewardParticleInfo = null;
    }

    public void Dispose() => _host.Dispose();

    private UserStarterCenter Center => My.User!.StarterCenter;

    /// <summary>
    /// At exactly 48 hours 0 seconds are left and the user still counts as a starter. At 47.5 hours
    /// 1,800 seconds are left. One second past the end gives -1, so the remaining time is not held
    /// at zero.
    /// </summary>
    [Theory]
    [InlineData(48.0, true, 0L)]
    [InlineData(47.5, true, 30L * 60)]
    [InlineData(48.0 + (1.0 / 3600), false, -1L)]
    public void TheStarterPeriod_EndsAtCreationPlusTheSetting_ItsLastMomentIncluded(double hoursAfterCreation, bool starter, long secondsLeft)
    {
        SetNow(Created.AddHours(hoursAfterCreation));

        // The hours are fractions such as 1/3600, so the seconds are rounded before they are
        // compared.
        Assert.Equal((starter, secondsLeft), (Center.IsStarter, (long)Math.Round(Center.RemainTime.TotalSeconds)));
    }

    [Fact]
    public void WithoutTheSetting_NobodyIsAStarter()
    {
        // Importing an empty list removes StarterDuration. The remaining time must then be exactly
        // zero and not a negative span counted from the creation time.
        DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(Encoding.UTF8.GetBytes("<ArrayOfBaseLordSettingsData />"));

        Assert.Equal((false, TimeSpan.Zero), (Center.IsStarter, Center.RemainTime));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void AStarterProductRemains_WhileEitherIsOnSale(bool premiumBought, bool starterBought, bool remains)
    {
        // A 0 stands for a product not bought, and Buy drops it.
        Buy(premiumBought ? 501 : 0, starterBought ? 502 : 0);

        Assert.Equal(remains, Center.RemainStarterProduct);
    }

    /// <summary>
    /// The cases are one key only, a second key without a product, and no keys. A single known
    /// product is not enough for an offer.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 501 })]
    [InlineData(new long[] { 501, 999 })]
    [InlineData(new long[0])]
    public void AStarterRowWithoutTwoKnownProducts_OffersNothing(long[] keys)
    {
        Starter(keys);

        Assert.False(Center.RemainStarterProduct);
        Assert.Null(Center.VendorProductStarter);
    }

    [Theory]
    [InlineData(100 * 3600 + (5 * 60) + 7, "100", "05", "07")]
    [InlineData(3 * 60, "00", "03", "00")]
    [InlineData(-90, "00", "00", "00")]
    public void ThePopupCountsDown_HoursWithAtLeastTwoDigits(int secondsLeft, string hours, string minutes, string seconds)
    {
        // The period is made longer than the 100 hours of the first case, so that its moment still
        // falls after the account's creation.
        Duration(200);
        // Half a second is added to the time left, so a small move of the clock while the popup
        // opens cannot change the second shown. 360,307.5 seconds left read 100:05:07, and the
        // case of -90 lies 89.5 seconds past the end and reads zeros.
        SetNow(Created.AddHours(200).AddSeconds(-secondsLeft - 0.5));

        var popup = Open();

        Assert.Equal((hours, minutes, seconds), (Text(popup, StarterPackagePopup.HourText), Text(popup, StarterPackagePopup.MinuteText), Text(popup, StarterPackagePopup.SecondText)));
    }

    [Theory]
    [InlineData(0L, new[] { 2, 1 })]
    [InlineData(40L, new[] { 3, 1 })]
    public void TheRows_ShowTheirProductsContents_AndTheAllianceBoxOnlyInAnAlliance(long alliance, int[] rowCounts)
    {
        SignIn(alliance);

        var popup = Open();

        var premium = popup.Find<StarterPackageBundleEntry>(StarterPackagePopup.PremiumRow)!;
        var starter = popup.Find<StarterPackageBundleEntry>(StarterPackagePopup.StarterRow)!;
        Assert.Equal((501L, 502L), (premium.VendorProduct!.Data.Key, starter.VendorProduct!.Data.Key));
        // Entries are counted only while their scene object is active, so a hidden row does not
        // count. Premium has two contents, plus the box when the player is in an alliance, and the
        // starter product has one content.
        Assert.Equal(rowCounts, new[] { premium, starter }.Select(row => row.List.GetAllEntries<SubUiBehaviour>(CashShopWindowBundleEntry.Contents).Count(static e => e.SceneObject.ActiveSelf)));
        Assert.Equal(alliance != 0, premium.List.GetAllEntries<CashShopWindowAllianceBoxInBundle>(CashShopWindowBundleEntry.Contents).Count(static e => e.SceneObject.ActiveSelf) == 1);
    }

    [Fact]
    public void ASoldOutRow_ShowsItsDisabledButton_AndBuysNothing()
    {
        Buy(501, 0);
        var popup = Open();
        var premium = popup.Find<StarterPackageBundleEntry>(StarterPackagePopup.PremiumRow)!;

        // The click goes to the purchase button itself although the row is sold out, and the step
        // gives a purchase the chance to start before its absence is asserted.
        premium.Click(StarterPackageBundleEntry.PurchaseButton);
        _host.Model.Client.Host.Step(0.1f);

        Assert.True(premium.Find(StarterPackageBundleEntry.DisabledButton)!.ActiveSelf);
        // The starter product was not bought, so its row must not show the disabled button; sold
        // out is decided for each row on its own.
        Assert.False(popup.Find(StarterPackagePopup.StarterRow)!.GetComponent<StarterPackageBundleEntry>()!.Find(StarterPackageBundleEntry.DisabledButton)!.ActiveSelf);
        Assert.False(CommandSystem.Instance!.IsActive<VendorProductPurchase>());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Closing_LocksThePopupUntilItsAnimationEnds_AndFliesAStarOnlyWhileAProductRemains(bool bothBought, bool flies)
    {
        if (bothBought)
        {
            Buy(501, 502);
        }

        var popup = Open();
        popup.Click(StarterPackagePopup.CloseStartButton);
        _host.Model.Client.Host.Step(0.1f);

        // After 0.1 seconds the popup is still closing behind its lock, and the star is already
        // set or left out. The step of 0.5 seconds below carries it past the end of the animation.
        Assert.True(popup.Find(StarterPackagePopup.CloseLock)!.ActiveSelf);
        Assert.Equal(flies, UiParameterContainer.RewardParticleInfo is not null);
        _host.Model.Client.Host.Step(0.5f);
        Assert.False(popup.IsOpen);
    }

    /// <summary>
    /// Hours are not folded into days: a span of 123 hours is 5 days and 3 hours, but must read
    /// 123. A negative span reads as zeros.
    /// </summary>
    [Theory]
    [InlineData(123, 4, 5, "123:04:05")]
    [InlineData(0, 0, 9, "00:00:09")]
    [InlineData(-1, -2, -3, "00:00:00")]
    public void TheHudIconsTime_IsHoursMinutesSeconds(int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, EventIconStarterPackEntry.Format(new TimeSpan(hours, minutes, seconds)));

    [Fact]
    public void TheHudIcon_ShowsWhileAStarterProductRemains_AndOpensThePopup()
    {
        var button = UiSystem.Instance!.Open<EventButton>()!;
        _host.Model.Client.Host.Step(0.1f);
        var icon = Assert.Single(button.Icons.OfType<EventIconStarterPackEntry>());

        icon.Click(EventButtonEntry.Button);
        _host.Model.Client.Host.Step(0.1f);
        Assert.True(UiSystem.Instance.IsVisible<StarterPackagePopup>());

        Buy(501, 502);
        // The purchase records have to be passed on and the host stepped before the icon can
        // react. The event button stays open meanwhile, so the icon must leave by itself.
        _host.Model.Game.UpdateDataRecords();
        _host.Model.Client.Host.Step(0.1f);
        Assert.Empty(button.Icons.OfType<EventIconStarterPackEntry>());
    }

    private StarterPackagePopup Open()
    {
        var popup = UiSystem.Instance!.Open<StarterPackagePopup>()!;
        _host.Model.Client.Host.Step(0.1f);
        return popup;
    }

    /// <summary>
    /// CreateTime starts the starter period. A second call with the same InstanceId changes the
    /// alliance of the same user, which TheRows test relies on.
    /// </summary>
    private void SignIn(long alliance)
    {
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "tester", CreateTime = Created, AllianceInstanceId = alliance }]);
        My.SetComplete(Me);
    }

    private void SetNow(DateTime utc) => _host.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(utc));

    /// <summary>
    /// Each product gets its own record id, 7501 for 501 and 7502 for 502, so both purchases can
    /// stand side by side. With a restock amount of 1, a BuyCount of 1 sells the product out.
    /// </summary>
    private void Buy(params long[] keys) =>
        _host.Managers.VendorProductManager.Upsert([.. keys.Where(static k => k != 0).Select(static k => new VendorProductDataRecord { InstanceId = 7000 + k, ProductKey = k, UserInstanceId = Me, BuyCount = 1 })]);

    /// <summary>
    /// Row 1 is of another type, so the starter row cannot be found by taking the first one. The
    /// order of the keys matters: the first is the premium product and the second the starter
    /// product.
    /// </summary>
    private static void Starter(params long[] keys) =>
        Import(DataManager.Instance!.DataCaches.RecommandVendor,
            Row<RecommandVendorData>(("Key", 1), ("TypeName", "LogIn"), ("VendorProductKeys", "<long>15007</long><long>15008</long>")),
            Row<RecommandVendorData>(("Key", 2), ("TypeName", "Starter"), ("VendorProductKeys", string.Concat(keys.Select(static k => $"<long>{k}</long>")))));

    /// <summary>
    /// The import leaves StarterDuration, in hours, as the setting the starter period is read from,
    /// so a later call overrides the constructor's 48.
    /// </summary>
    private static void Duration(int hours) =>
        DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(Encoding.UTF8.GetBytes(
            $"<ArrayOfBaseLordSettingsData><BaseLordSettingsData><Name>StarterDuration</Name><Value>{hours}</Value></BaseLordSettingsData></ArrayOfBaseLordSettingsData>"));

    private static string Product(long key, long set, long box) =>
        Row<VendorProductData>(("Key", key), ("RestockType", VendorRestockType.PerAccount), ("RestockAmount", 1), ("SellingSetId", set), ("AllianceBoxIndex", box), ("DisplayName", "$p" + key));

    private static string Selling(long key, long set, long reward) =>
        Row<SellingData>(("Key", key), ("SetId", set), ("Type", RewardResultType.Stackable), ("RewardId", reward), ("Quantity", 1));

    private static string Text(UiControlBehaviour owner, string name) => owner.Find<TextLabel>(name)!.Text;
}

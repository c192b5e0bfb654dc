/*
 * Runs the VendorProductListInMarket command against a local game platform and reads the resulting
 * row from the product price cache. Start prepares the flavour, the table row and the store's
 * list, Fill plays the command once and records how it ended, and Price looks up "pack_1"
 * afterwards. Start has to come before Fill, because it creates the client and hands the platform
 * to PlatformServices. Outside the release flavour the command cancels and the table's price is
 * kept; in release the store's price wins if there is one.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Platform;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Shop;

/// <summary>The price cache as the kingdom build fills it: one product row at 4.99 for "pack_1"; the store lists it at "$5.49".</summary>
public sealed class StorePricesTests : IDisposable
{
    private readonly LocalGamePlatform _platform = new(new MainLoopScheduler(), "test-device", LocalPlatforms.Launch("http://127.0.0.1:1/")) { CallbackDelay = TimeSpan.Zero };
    private readonly List<string> _ends = [];
    private readonly ClientHost _client = new();
    private readonly EngineLogLines _log = new();
    private FixtureResources? _resources;

    public void Dispose()
    {
        _resources?.Dispose();
        _log.Dispose();
        _client.Dispose();
    }

    private ProductInfo Price => DataManager.Required.ProductInfoCache.Select("pack_1");

    // The build flavour is read once per run, so it is set before the client starts.
    private void Start(string flavour, bool initialized = true)
    {
        _resources = new FixtureResources().With("client_version", flavour);
        Engine.Preferences.Prefs.SetString("MemberId", "tester");
        _client.Start(StartUpLayer.Network, [typeof(LocaleStringSystem), typeof(Behaviours.Pinger)]);
        Import(DataManager.Instance!.DataCaches.VendorProduct, Row<VendorProductData>(("Key", 1), ("InternalPrice", "4.99"), ("PlatformProductId", "pack_1")));
        _platform.Prices = [new StorePrice("pack_1", 5.49m, "EUR", "$5.49")];
        PlatformServices.GamePlatform = _platform;
        // Passing false leaves the platform uninitialized, which makes the later price request
        // fail.
        if (initialized)
        {
            _platform.Initialize(new PlatformConfiguration("app", "1.0", "en", false, "local", false), static (_, _) => { });
            Assert.True(_client.RunUntil(() => _platform.IsInitialized));
        }
    }

    /// <summary>
    /// Plays the command to its end. Clearing the list first lets one test fill several times,
    /// since the wait is for exactly one ending.
    /// </summary>
    private void Fill()
    {
        _ends.Clear();
        var command = CommandSystem.Instance!.ForcedPlay<VendorProductListInMarket>();
        command.OnOk += _ => _ends.Add("ok");
        command.OnCancel += _ => _ends.Add("cancel");
        Assert.True(_client.RunUntil(() => _ends.Count == 1));
    }

    [Theory]
    [InlineData("dev", "en-US", "USD 4.99")]
    [InlineData("dev", "de-DE", "USD 4,99")]
    [InlineData("release_test", "en-US", "USD 4.99")]
    public void OutsideRelease_TheTablesPricesAreShown_InTheDevicesCulture(string flavour, string culture, string shown)
    {
        // The amount is the same 4.99 in each case; only the decimal sign follows the culture, so
        // de-DE gives "USD 4,99".
        using var scope = new CultureScope(culture);
        Start(flavour);

        Fill();

        Assert.Equal(["cancel"], _ends);
        Assert.Equal(new ProductInfo("USD", "pack_1", shown, 4.99f), Price);
    }

    [Fact]
    public void InRelease_TheStoresPricesAreShown()
    {
        Start("release");

        Fill();

        Assert.Equal(["ok"], _ends);
        Assert.Equal(new ProductInfo("EUR", "pack_1", "$5.49", 5.49f), Price);
    }

    [Fact]
    public void InRelease_AFailedOrMissingStoreList_FallsBackOnTheTable_AndAnEmptyOneChangesNothing()
    {
        using var scope = new CultureScope("en-US");
        Start("release", initialized: false);
        Fill();
        Assert.Equal(("cancel", "USD 4.99"), (_ends.Single(), Price.LocalizedPrice));
        // The failure is logged in the "[message] (code)" form of StoreErrorText.
        Assert.Contains(_log.Lines, static line => line.Contains("] (", StringComparison.Ordinal));

        _platform.Initialize(new PlatformConfiguration("app", "1.0", "en", false, "local", false), static (_, _) => { });
        Assert.True(_client.RunUntil(() => _platform.IsInitialized));
        _platform.Prices = null!;
        // A KRW price is planted because the cache already holds "USD 4.99" from the first fill.
        // Only a real rewrite from the table can bring that text back.
        DataManager.Required.ProductInfoCache.Upsert([new ProductInfo("KRW", "pack_1", "6,000", 6000f)]);
        Fill();
        Assert.Equal(("ok", "USD 4.99"), (_ends.Single(), Price.LocalizedPrice));

        // The planted price must survive this time: an empty list ends with ok too, but neither
        // store nor table prices are written.
        DataManager.Required.ProductInfoCache.Upsert([new ProductInfo("KRW", "pack_1", "6,000", 6000f)]);
        _platform.Prices = [];
        Fill();
        Assert.Equal(("ok", "6,000"), (_ends.Single(), Price.LocalizedPrice));
    }
}

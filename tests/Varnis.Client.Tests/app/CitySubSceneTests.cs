/*
 * Drives a game through its sub-scenes and checks two things that depend on which one is active:
 * the alert sound when a building finishes, and the daily purchase recommendation on entering the
 * city. Each test enters the city on its own GameHost, imports the few table rows it needs, acts
 * through GameStateHelper or by leaving and re-entering the city, and steps frames so that the
 * effects can show. Results are read from the recording audio device, UiParameterContainer, the
 * player's profile and the open windows. Some of that state is static, so tests reset it before
 * they act.
 */
using System.Text;
using Engine.Audio;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.App;

public sealed class CitySubSceneTests : IDisposable
{
    private readonly GameHost _game = new();

    public CitySubSceneTests() => SoundTemplates.EnsureRegistered();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The cast throws if the current device is not the recording one, so this is for use while the
    /// game host is up.
    /// </summary>
    private static RecordingAudioDevice Device => (RecordingAudioDevice)AudioDevice.Current;

    private Scene Kingdom => _game.Scenes.Current!;

    /// <summary>
    /// In the city a finished upgrade and a demolition have sounds of their own; on the map both
    /// give the toast sound. When the command has already played its sound, nothing more is heard
    /// for that one end.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "audio/sfx/alert/building_levelup_complete")]
    [InlineData(false, true, false, "audio/sfx/alert/demolish_building")]
    [InlineData(true, false, false, "audio/sfx/alert/toast_message")]
    [InlineData(true, true, false, "audio/sfx/alert/toast_message")]
    [InlineData(false, false, true, null)]
    [InlineData(false, true, true, null)]
    [InlineData(true, false, true, null)]
    [InlineData(true, true, true, null)]
    public void ABuildingEnd_SoundsAsTheActiveSubSceneSays_UnlessTheCommandPlayedItsOwn_AndTheNextEndSoundsAgain(bool onTheMap, bool tearDown, bool played, string? expected)
    {
        _game.EnterCity();
        if (onTheMap)
        {
            Kingdom.Active<FieldSubScene>();
        }

        var building = Building();
        // The flag is set after the scene change and right before the end it belongs to. Clearing
        // the device then drops whatever entering the scenes played.
        SetPlayedFlag(tearDown, played);
        Device.Clear();

        End(building, tearDown);

        Assert.Equal(expected is null ? [] : [expected], Alerts());
        // The end must have reset the flag it read. That is why the second end below sounds in all
        // eight cases, even those where the first was silent.
        Assert.False(tearDown ? GameStateHelper.TempBuildingTearDownEndSfx : GameStateHelper.TempBuildingLevelUpEndSfx);
        Device.Clear();
        End(building, tearDown);
        Assert.Single(Alerts());
    }

    [Fact]
    public void ALeftSubScene_PlaysNoMoreBuildingSounds()
    {
        _game.EnterCity();
        var building = Building();
        // The guardian sub-scene is neither the city nor the map, so a handler left behind by the
        // city would show up here as an alert.
        Kingdom.Active<GuardianSubScene>();
        Device.Clear();

        End(building, tearDown: false);
        End(building, tearDown: true);

        Assert.Empty(Alerts());
    }

    [Fact]
    public void TheDailyRecommendation_IsOfferedOnceAUtcDay_AndAnEntryWithoutCandidatesLeavesTheDayOpen()
    {
        _game.EnterCity();
        Recommend(("LogIn", "cash_recommand_popup_hero", [21]));
        TimeHelper.SetServerTime(new DateTime(2026, 5, 1, 23, 0, 0, DateTimeKind.Utc));

        // At 23:00 on 1 May the first entry offers and uses up the day, so the second offers
        // nothing.
        Assert.Equal([true, false], [ReenterCityOffers(), ReenterCityOffers()]);
        Assert.Equal(21, UiParameterContainer.RecommandVendorData!.VendorProductKeys!.Single());

        // Two hours later it is 2 May in UTC, but the only product is held. Nothing is offered and
        // the stored date stays at 1 May, so the day is still open.
        Hold([21]);
        TimeHelper.SetServerTime(new DateTime(2026, 5, 2, 1, 0, 0, DateTimeKind.Utc));
        Assert.False(ReenterCityOffers());
        Assert.Equal(new DateTime(2026, 5, 1), My.Profile!.LastRecommandVendorShowTime.Date);

        // A deleted record does not count as held, so the offer still open for 2 May is made now,
        // once.
        Hold([21], deleted: true);
        Assert.Equal([true, false], [ReenterCityOffers(), ReenterCityOffers()]);
    }

    /// <summary>
    /// Holding one product rules out its whole row: with 21 held, the row of 21 and 22 is passed
    /// over and 31 is offered. A new account under the starter setting sees only the starter row,
    /// and gets nothing once 11 is held. At 72 hours, past the duration of 48, the log-in rows
    /// apply again.
    /// </summary>
    [Theory]
    [InlineData(false, 0, new long[] { 21 }, "31")]
    [InlineData(false, 0, new long[] { 21, 31 }, null)]
    [InlineData(true, 0, new long[0], "11")]
    [InlineData(true, 0, new long[] { 11 }, null)]
    [InlineData(true, 72, new long[] { 31 }, "21")]
    public void TheRecommendation_TakesTheRowsOfThePlayersKind_WhoseProductsThePlayerHoldsNone(bool withStarterSetting, int accountAgeHours, long[] held, string? offered)
    {
        _game.EnterCity();
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        TimeHelper.SetServerTime(now);
        if (withStarterSetting)
        {
            DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(Encoding.UTF8.GetBytes(
                "<?xml version=\"1.0\" encoding=\"utf-8\"?><ArrayOfBaseLordSettingsData><BaseLordSettingsData><Name>StarterDuration</Name>"
                + "<Value>48</Value></BaseLordSettingsData></ArrayOfBaseLordSettingsData>"));
        }

        // Subtracting the age from the fixed server time keeps the case independent of the real
        // clock.
        My.User!.Record.CreateTime = now.AddHours(-accountAgeHours);
        Hold(held);
        Recommend(("Starter", "cash_recommand_popup_hero", [11]), ("LogIn", "cash_recommand_popup_hero", [21, 22]), ("LogIn", "cash_recommand_popup_hero", [31]));
        // The container is static, so it is cleared here; a null after the entry then means that
        // this entry offered nothing.
        UiParameterContainer.RecommandVendorData = null;

        ReenterCity();

        Assert.Equal(offered, UiParameterContainer.RecommandVendorData?.VendorProductKeys![0].ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Unlike an entry without candidates, a row that is chosen but names no usable window still
    /// uses up the day. An empty path behaves like an unknown one.
    /// </summary>
    [Theory]
    [InlineData("tutorial_templates")]
    [InlineData("map_out")]
    [InlineData("cash_recommend_popup")]
    [InlineData("no_such_window")]
    [InlineData("")]
    public void ARowNamingNoRecommendationWindow_OpensNothing_ButCountsAsTheDaysOffer(string prefabPath)
    {
        _game.EnterCity();
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        TimeHelper.SetServerTime(now);
        Recommend(("LogIn", prefabPath, [21]));
        UiParameterContainer.RecommandVendorData = null;

        ReenterCity();

        Assert.Null(UiParameterContainer.RecommandVendorData);
        // Nothing may wait in the queue either, or a window could still open on a later frame.
        Assert.Empty(UiDirectingSystem.Instance!.WaitingItems);
        Assert.Equal(now.Date, My.Profile!.LastRecommandVendorShowTime.Date);
    }

    // The recommended products' rows, so that the player's records of them are held.
    private void Hold(long[] keys, bool deleted = false)
    {
        // All four product rows are imported whatever the keys, so a test may hold any of 11, 21,
        // 22 and 31.
        DataManager.Instance!.DataCaches.VendorProduct.Import(Encoding.UTF8.GetBytes(
            "<?xml version=\"1.0\" encoding=\"utf-8\"?><ArrayOfVendorProductData>"
            + string.Concat(new long[] { 11, 21, 22, 31 }.Select(key => $"<VendorProductData><Key>{key}</Key></VendorProductData>"))
            + "</ArrayOfVendorProductData>"));
        _game.Game.Managers.VendorProductManager.Upsert([.. keys.Select(key => new VendorProductDataRecord { ProductKey = key, UserInstanceId = GameHost.LocalUser, Deleted = deleted })]);
    }

    /// <summary>
    /// Rows get keys 1, 2, 3 in the order of the arguments. The texts go into the XML unescaped, so
    /// they must not contain characters such as &amp; or &lt;.
    /// </summary>
    private static void Recommend(params (string Type, string PrefabPath, long[] Products)[] rows) =>
        DataManager.Instance!.DataCaches.RecommandVendor.Import(Encoding.UTF8.GetBytes(
            "<?xml version=\"1.0\" encoding=\"utf-8\"?><ArrayOfRecommandVendorData>"
            + string.Concat(rows.Select((row, i) => $"<RecommandVendorData><Key>{i + 1}</Key><TypeName>{row.Type}</TypeName><PrefabPath>{row.PrefabPath}</PrefabPath>"
                + "<VendorProductKeys>" + string.Concat(row.Products.Select(p => $"<long>{p}</long>")) + "</VendorProductKeys></RecommandVendorData>"))
            + "</ArrayOfRecommandVendorData>"));

    private static void SetPlayedFlag(bool tearDown, bool played)
    {
        if (tearDown)
        {
            GameStateHelper.TempBuildingTearDownEndSfx = played;
        }
        else
        {
            GameStateHelper.TempBuildingLevelUpEndSfx = played;
        }
    }

    // A sound starts once its template has loaded, a frame later.
    private void End(SuperBuilding building, bool tearDown)
    {
        if (tearDown)
        {
            GameStateHelper.EndBuildingTearDown(building);
        }
        else
        {
            GameStateHelper.EndBuildingLevelUp(building);
        }

        _game.Host.StepFrames(2);
    }

    /// <summary>
    /// Other clips, such as music, are left out, so only alerts decide the result.
    /// </summary>
    private static List<string> Alerts() => [.. Device.Played.Where(clip => clip.StartsWith("audio/sfx/alert/", StringComparison.Ordinal))];

    /// <summary>
    /// The instance id is fixed at 900, so a test should ask for one building only.
    /// </summary>
    private SuperBuilding Building()
    {
        _game.Game.Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 900, UserInstanceId = GameHost.LocalUser, BuildingLevelType = Varnis.Data.BuildingLevelType.Academy, Level = 3 }]);
        return _game.Game.Managers.BuildingManager.FindByInstanceId(900)!;
    }

    // The recommendation rows name the hero offer, a window that nothing else opens here.
    private bool ReenterCityOffers()
    {
        // The window is closed again after it is read; left open, it would make the next call
        // report an offer that was not made.
        ReenterCity();
        var offered = UiSystem.Instance!.IsVisible<CashRecommandPopupHero>();
        UiSystem.Instance.CloseAll<CashRecommandPopupHero>();
        return offered;
    }

    /// <summary>
    /// Goes out to the map first, so that the lobby is really entered anew, and then steps one
    /// frame before the caller looks at the result.
    /// </summary>
    private void ReenterCity()
    {
        Kingdom.Active<FieldSubScene>();
        Kingdom.Active<LobbySubScene>();
        _game.Host.Step();
    }
}

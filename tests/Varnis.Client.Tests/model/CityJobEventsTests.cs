/*
 * Checks what the end of a city job sets off through GameStateHelper: notices, attribution events,
 * raised events and the timing of delayed finishes. The constructor swaps in recording windows and
 * a local attribution, then loads small text, building and troop tables, so the expected strings
 * depend on nothing but the data given here. Each test calls the helper directly, or queues the
 * call through Reserver, and compares what _windows, _attribution and _heard collected. The shared
 * model host supplies the managers and the clock.
 */
using System.Text;
using Engine.Preferences;
using Varnis.Platform;
using Varnis.Data;
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Model;

public sealed class CityJobEventsTests : IDisposable
{
    private readonly ModelHost _host = new(logRecords: false);
    private readonly RecordingWindows _windows = new();
    private readonly LocalAttribution _attribution = new();
    private readonly List<string> _heard = [];
    /// <summary>
    /// Fixes number formatting to the invariant culture, on which the expected "12,345" depends.
    /// </summary>
    private readonly CultureScope _culture = new("");
    private readonly LocaleTables _texts = new();

    public CityJobEventsTests()
    {
        ClientWindows.Current = _windows;
        PlatformServices.Attribution = _attribution;
        Prefs.SetInt("AttributionEnabled", 1);
        // The texts are bare placeholders, so a notice shows exactly which arguments were passed
        // and in which order: the Hall reaching level 9 reads "Hall 8 9", that is name, old level,
        // new level.
        _texts.Embed(
            "en-US",
            ("$str_ui_toast_castle_level_up", "{0} {1} {2}"),
            ("$str_ui_msg_toast_bilding", "{0}"),
            ("$str_ui_toast_training_complete", "{0} {1}"),
            ("Hall", "Hall"),
            ("Academy", "Academy"),
            ("Spearman", "Spearman"));
        Configuration.LocaleName = "en-US";
        var locale = ClientHost.Add<LocaleStringSystem>("LocaleStringSystem");
        _host.Client.Host.Step();
        locale.Import();
        // Import does not finish at once, so the host is run until the texts are loaded; a notice
        // raised earlier would lack them.
        Assert.True(_host.Client.RunUntil(() => locale.Loaded));
        DataManager.Instance!.DataCaches.Building.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfBuildingData><BuildingData><Key>1</Key><BuildingLevelType>Hall</BuildingLevelType><DisplayName>Hall</DisplayName></BuildingData>"
            + "<BuildingData><Key>2</Key><BuildingLevelType>Academy</BuildingLevelType><DisplayName>Academy</DisplayName><HasLevel>true</HasLevel></BuildingData>"
            + "</ArrayOfBuildingData>"));
        DataManager.Instance.DataCaches.Troop.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfTroopData><TroopData><Key>5</Key><DisplayName>Spearman</DisplayName></TroopData></ArrayOfTroopData>"));
    }

    /// <summary>
    /// Level 1 gives no notice, level 9 a notice alone, and level 16 a notice and an attribution
    /// event. The end event is raised in all three cases.
    /// </summary>
    [Theory]
    [InlineData(1, new string[0], new string[0])]
    [InlineData(9, new[] { "Hall 8 9" }, new string[0])]
    [InlineData(16, new[] { "Hall 15 16" }, new[] { "AchievedLevel : 16" })]
    public void TheHallsLevelUpEnd_ShowsItsNoticeFromLevelTwo_AndReportsOnlyTheMarkedLevels(int level, string[] notices, string[] attributed)
    {
        GameStateHelper.OnBuildingLevelUpEnd += building => _heard.Add("end " + building.LevelCenter.Level);

        GameStateHelper.EndBuildingLevelUp(Building(BuildingLevelType.Hall, level));

        Assert.Equal(notices.Select(notice => "message " + notice), _windows.Calls);
        Assert.Equal(attributed, _attribution.Events.Select(sent => sent.Name));
        Assert.Equal(["end " + level], _heard);
    }

    /// <summary>
    /// The first level uses the one-placeholder text, so "Lv.1 Academy" arrives as a single
    /// argument; level 3 uses the three-part text with the levels 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, "Lv.1 Academy")]
    [InlineData(3, "Academy 2 3")]
    public void AnotherBuildingsLevelUpEnd_NamesItWithItsLevelFirstAndItsLevelsLater(int level, string notice)
    {
        GameStateHelper.EndBuildingLevelUp(Building(BuildingLevelType.Academy, level));

        Assert.Equal(["message " + notice], _windows.Calls);
    }

    [Fact]
    public void ABarracksWithoutItsTroopRow_FinishesWithoutANotice_ButStillRaisesItsEvent()
    {
        GameStateHelper.OnBarracksFinish += _ => _heard.Add("finish");

        // Troop key 5 has a row in the imported table and key 6 has none. Both barracks raise the
        // event, yet just the first can name its troop in a notice. EndResearchSkill adds no
        // message either.
        GameStateHelper.FinishBarracks(new Barracks(new BarracksDataRecord { TrainingTroopKey = 5, TrainingTroopQuantity = 12345 }, null));
        GameStateHelper.FinishBarracks(new Barracks(new BarracksDataRecord { TrainingTroopKey = 6 }, null));
        GameStateHelper.EndResearchSkill();

        Assert.Equal(["message Spearman 12,345"], _windows.Calls);
        Assert.Equal(["finish", "finish"], _heard);
    }

    [Fact]
    public void TrapsKeptFinished_RaiseTheFinishEvent_WithoutTheCompletionNotice()
    {
        GameStateHelper.OnTrapFinish += _ => _heard.Add("finish");
        var trap = new Trap(new TrapDataRecord { SetupTrapDataKey = 5, SetupTrapQuantity = 7 }, null);

        GameStateHelper.KeepTrapFinished(trap);

        Assert.Empty(_windows.Calls);
        Assert.Equal(["finish"], _heard);
    }

    [Fact]
    public void DoMovableResource_StampsEveryHeldField_NotOnlyTheOneAskedFor()
    {
        var fields = _host.Managers.MovableResourceManager;
        fields.Upsert([new MovableResourceDataRecord { InstanceId = 1 }, new MovableResourceDataRecord { InstanceId = 2 }]);

        // Just the first field is passed in, but both must carry the request time afterwards.
        GameStateHelper.DoMovableResource(fields.All[0]);

        Assert.All(fields.All, field => Assert.Equal(TimeHelper.UtcNow, field.AcquireRequestTime));
    }

    [Fact]
    public void AJobDueThroughTheDelayedActionQueue_FinishesOnTheFirstTickAtItsTime_WhileASubSceneIsActive()
    {
        var info = new HeroRoadCurrentInfo(new HeroRoadCurrentInfoDataRecord { InstanceId = 3 }, null);
        var host = _host.Client.Host;
        var start = TimeHelper.UtcNow;
        var finishedAt = DateTime.MinValue;
        GameStateHelper.OnHeroRoadCurrentInfoFinish += _ => finishedAt = TimeHelper.UtcNow;
        GameStateHelper.ChangeSubScene(new Field());
        // The job is due after 2 seconds and the host ticks every 0.05. At 1.9 seconds nothing has
        // run; the run then goes on to 2.2, but the finish must be stamped by 2.1, which leaves
        // room for rounding of the tick and no more.
        Reserver.Add(info, () => GameStateHelper.FinishHeroRoadCurrentInfo(info), TimeSpan.FromSeconds(2));

        host.FrameDelta = 0.05f;
        host.RunFor(1.9f);
        Assert.Equal(DateTime.MinValue, finishedAt);
        host.RunFor(0.3f);

        Assert.InRange((finishedAt - start).TotalSeconds, 2.0, 2.1);
        GameStateHelper.StartChangeScene(new KingdomScene());
        // Once a scene change has started, even a job with no delay stays unfinished for the whole
        // next second. finishedAt is cleared first so that the earlier finish is not mistaken for
        // this one.
        Reserver.Add(info, () => GameStateHelper.FinishHeroRoadCurrentInfo(info), TimeSpan.Zero);
        finishedAt = DateTime.MinValue;
        host.RunFor(1f);
        Assert.Equal(DateTime.MinValue, finishedAt);
    }

    public void Dispose()
    {
        _culture.Dispose();
        _texts.Dispose();
        _host.Dispose();
    }

    private SuperBuilding Building(BuildingLevelType kind, int level)
    {
        // The kind doubles as the instance id, so the lookup below finds the record just merged,
        // and a second building of the same kind would replace the first.
        _host.Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = (long)kind, BuildingLevelType = kind, Level = level }]);
        return _host.Managers.BuildingManager.FindByInstanceId((long)kind)!;
    }

    private sealed class Field : SubScene
    {
    }
}

/*
 * Checks the bars that barracks, forge, hospital, trap tower and academy show while they work. The
 * constructor imports the table rows, a test or its helper upserts a record pointing at those rows
 * by key and publishes it, and Open shows the bar at the building of the given kind. Time then
 * moves through RunFor, and the test reads texts, gauge and pictures back by element name. Records
 * have to be published before Open, since the bar depends on work being in progress. Start and end
 * times are set relative to the host's clock, so the expected fractions follow from simple sums.
 */
using System.Globalization;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI.BuildingProgressBars;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.BuildingWindows;

/// <summary>The bars of the barracks, the forge and the academy, on the fake clock against the game's own city.</summary>
public sealed class WorkProgressBarTests : IDisposable
{
    /// <summary>
    /// These keys tie the imported rows to the records. Troop and trap rows go into the same table,
    /// so their keys must differ.
    /// </summary>
    private const long TroopKey = 900;
    private const long GearKey = 901;
    private const long SkillKey = 902;
    private const long TrapKey = 903;

    private readonly CityWindowsHost _city = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch to English, and Dispose can put it back.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public WorkProgressBarTests()
    {
        // The counts are written out with the group separators of English.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        TableRows.Import(CityWindowsHost.Tables.LordGear, TableRows.Row<LordGearData>(GearKey, "<DisplayName>$str_gear_war_crown</DisplayName><IconPath>gear/head/war_crown</IconPath>"));
        // A trap is a troop row whose category is Trap. The tiers differ, 3 for the troop and 2
        // for the trap, so a bar that read the wrong row would show the wrong tier picture.
        TableRows.Import(CityWindowsHost.Tables.Troop, TableRows.Row<TroopData>(TroopKey, "<Tier>3</Tier><TroopCategory>Infantry</TroopCategory>"), TableRows.Row<TroopData>(TrapKey, "<Tier>2</Tier><TroopCategory>Trap</TroopCategory><TroopType>AntiPersonnelTrap</TroopType>"));
        TableRows.Import(CityWindowsHost.Tables.ResearchSkill, TableRows.Row<ResearchSkillData>(SkillKey, "<Name>$str_research_gathering</Name><IconKey>5</IconKey>"));
    }

    public void Dispose()
    {
        _city.Dispose();
        CultureInfo.CurrentCulture = _culture;
    }

    [Fact]
    public void TheBarracksBar_ShowsTheTroopsCategoryAndCount_AndFillsOnTheClock()
    {
        Train(elapsed: TimeSpan.FromMinutes(2), left: TimeSpan.FromMinutes(8), quantity: 1200);

        var bar = Open<BarracksWork>(BuildingLevelType.InfantryBarracks);
        _city.Game.Host.RunFor(60);

        Assert.True(bar.IsOpen);
        // Two of ten minutes were done at the start and 60 seconds follow, so 3/10 is filled. The
        // time left is just under seven minutes and reads 06:59.
        Assert.Equal(0.3f, bar.Fill, 2);
        Assert.Equal("06:59", Text(bar, ScheduleProgressBar.TimeText));
        // The row has no name of its own, so the label is the text of its category followed by the
        // grouped count.
        Assert.Equal(LocaleStringSystem.Text("$str_troop_infantry") + " 1,200", Text(bar, ScheduleProgressBar.InformationText));
        Assert.True(bar.Find(ScheduleProgressBar.TierArea)!.ActiveSelf);
        // Both pictures get their paths over the next frames, so the test waits for the two
        // together. The comparisons below look only at the end of the path and so do not depend on
        // its leading folders.
        Assert.True(_city.Game.RunUntil(() => bar.Find<Image>(ScheduleProgressBar.TierImage)!.SpritePath is not null && bar.Find<Image>(ScheduleProgressBar.IconImage)!.SpritePath is not null, maxFrames: 30));
        Assert.EndsWith(TroopPathData.GetTierWordImagePath(3), bar.Find<Image>(ScheduleProgressBar.TierImage)!.SpritePath, StringComparison.Ordinal);
        Assert.EndsWith(TroopPathData.GetProgressIconName(TroopCategory.Infantry, 3), bar.Find<Image>(ScheduleProgressBar.IconImage)!.SpritePath, StringComparison.Ordinal);
    }

    [Fact]
    public void TheBarsText_StartsRightOfItsPicture_SoNoLetterHidesUnderIt()
    {
        Train(elapsed: TimeSpan.FromMinutes(2), left: TimeSpan.FromMinutes(8), quantity: 1200);
        var bar = Open<BarracksWork>(BuildingLevelType.InfantryBarracks);
        _city.Game.Host.RunFor(1);

        var picture = bar.Find<RectTransform>("sys_icon_frame")!.GetScreenRect();
        var text = bar.Find<RectTransform>(ScheduleProgressBar.InformationText)!.GetScreenRect();

        // The 56 px picture from the bar's left end, then 4 px of gap.
        Assert.Equal(60f, text.X - picture.X, 2);
    }

    [Fact]
    public void TheBarracksBar_ClosesOnceTheTrainingIsOver()
    {
        Train(elapsed: TimeSpan.FromMinutes(1), left: TimeSpan.FromSeconds(2), quantity: 10);
        var bar = Open<BarracksWork>(BuildingLevelType.InfantryBarracks);

        // Three seconds pass the two that are left, and no new record is published, so the clock
        // alone must close the bar.
        _city.Game.Host.RunFor(3);

        Assert.False(bar.IsOpen);
    }

    [Fact]
    public void TheForgeBar_ShowsTheGearsNameAndPicture_AndItsTimeLeft()
    {
        // One reading of the clock serves both ends, which makes the length exactly four minutes.
        // One minute is done, and after 60 more seconds just under two remain, hence 01:59.
        var now = CityWindowsHost.Now;
        _city.Managers.BlacksmithManager.Upsert([new BlacksmithDataRecord { InstanceId = 41, UserInstanceId = CityWindowsHost.Me, LordGearDataKey = GearKey, ForgeStartTime = now.AddMinutes(-1), ForgeEndTime = now.AddMinutes(3) }]);
        _city.Publish();

        var bar = Open<BlacksmithWork>(BuildingLevelType.Blacksmith);
        _city.Game.Host.RunFor(60);

        Assert.True(bar.IsOpen);
        Assert.Equal(LocaleStringSystem.Text("$str_gear_war_crown"), Text(bar, ScheduleProgressBar.InformationText));
        Assert.Equal("01:59", Text(bar, ScheduleProgressBar.TimeText));
        Assert.True(_city.Game.RunUntil(() => bar.Find<Image>(ScheduleProgressBar.IconImage)!.SpritePath is not null, maxFrames: 30));
        Assert.EndsWith("gear/head/war_crown", bar.Find<Image>(ScheduleProgressBar.IconImage)!.SpritePath, StringComparison.Ordinal);
    }

    /// <summary>
    /// The label must sum the quantities: 3 + 1500 gives 1,503, while counting the entries would
    /// give 2. The second quantity is above a thousand so that the group separator is checked too.
    /// </summary>
    [Fact]
    public void TheHospitalBar_CountsTheTroopsUnderTreatment_NotTheEntries()
    {
        var now = CityWindowsHost.Now;
        _city.Managers.HospitalManager.Upsert([new HospitalDataRecord
        {
            InstanceId = 46, UserInstanceId = CityWindowsHost.Me, TreatmentTroopStartTime = now.AddMinutes(-1), TreatmentTroopEndTime = now.AddMinutes(4),
            Records = [new TreatmentRecord { InstanceId = 1, Quantity = 3 }, new TreatmentRecord { InstanceId = 2, Quantity = 1500 }],
        }]);
        _city.Publish();

        var bar = Open<HospitalWork>(BuildingLevelType.Hospital);
        _city.Game.Host.RunFor(60);

        Assert.True(bar.IsOpen);
        Assert.Equal(LocaleStringSystem.Text(HospitalWork.TreatmentKey).Replace("{0}", "1,503", StringComparison.Ordinal), Text(bar, ScheduleProgressBar.InformationText));
        // One of five minutes was done and one more has passed: 2/5 = 0.4.
        Assert.Equal(0.4f, bar.Fill, 2);
    }

    [Fact]
    public void TheTrapBar_ShowsTheTrapsTierAndCount()
    {
        var now = CityWindowsHost.Now;
        _city.Managers.TrapManager.Upsert([new TrapDataRecord { InstanceId = 47, UserInstanceId = CityWindowsHost.Me, SetupTrapDataKey = TrapKey, SetupTrapQuantity = 250, SetupTrapStartTime = now.AddMinutes(-1), SetupTrapEndTime = now.AddMinutes(1) }]);
        _city.Publish();

        var bar = Open<TrapTowerWork>(BuildingLevelType.Trap);

        Assert.True(bar.IsOpen);
        // 250 stays below a thousand, so no group separator appears whatever the culture.
        Assert.Equal(LocaleStringSystem.Text(TrapTowerWork.ProgressKey) + " 250", Text(bar, ScheduleProgressBar.InformationText));
        Assert.True(_city.Game.RunUntil(() => bar.Find<Image>(ScheduleProgressBar.TierImage)!.SpritePath is not null, maxFrames: 30));
        Assert.EndsWith(TrapPathData.GetTierWordImagePath(2), bar.Find<Image>(ScheduleProgressBar.TierImage)!.SpritePath, StringComparison.Ordinal);
    }

    /// <summary>
    /// The level decides only the look of the icon: at level 0 its enabled picture stays hidden, at
    /// level 2 it shows. The gauge is expected to be the same in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void TheAcademyBar_ShowsTheSkill_AndItsGaugeStaysWithinFull_UntilTheResearchEnds(int level, bool activeLook)
    {
        Research(level, start: CityWindowsHost.Now.AddMinutes(-1), end: CityWindowsHost.Now.AddMinutes(1));

        var bar = Open<AcademyWork>(BuildingLevelType.Academy);
        _city.Game.Host.RunFor(30);

        Assert.True(bar.IsOpen);
        Assert.Equal(LocaleStringSystem.Text("$str_research_gathering"), Text(bar, ScheduleProgressBar.InformationText));
        // One of two minutes was done, and 30 seconds more make 90 of 120, or 0.75. Fractions of
        // the whole length are expected, so the gauge stays within 1.
        Assert.Equal(0.75f, bar.Find<Image>(ScheduleProgressBar.GaugeImage)!.FillAmount, 2);
        Assert.Equal(activeLook, bar.Find<BaseIcon>(AcademyWork.BaseIconName)!.Find<Image>(BaseIcon.EnableState)!.SceneObject.ActiveSelf);

        // The bar does not close itself: it goes when the research, and with it its requirement, is over.
        _city.Game.Host.RunFor(31);
        Assert.False(bar.IsOpen);
    }

    /// <summary>
    /// Start and end are the same moment, one minute ahead. The length is zero, so progress must
    /// come out as 1 and not as a division by zero, and the work must not count as running. The
    /// values are read from the player's own academy, with no bar opened.
    /// </summary>
    [Fact]
    public void TheAcademyGauge_OfAResearchOfNoLength_IsFull()
    {
        var now = CityWindowsHost.Now;
        Research(level: 0, start: now.AddMinutes(1), end: now.AddMinutes(1));
        var academy = My.BuildingsAs.Academy!;

        Assert.Equal(1f, academy.WorkCenter.Progress);
        Assert.False(academy.WorkCenter.Progressing);
    }

    /// <summary>
    /// Puts one training job into the infantry barracks. Its length is elapsed plus left, so 2 and
    /// 8 minutes give a ten-minute job that is 0.2 done. Callers must open the bar on the same
    /// barracks kind.
    /// </summary>
    private void Train(TimeSpan elapsed, TimeSpan left, long quantity)
    {
        var now = CityWindowsHost.Now;
        _city.Managers.BarracksManager.Upsert(
        [
            new BarracksDataRecord
            {
                InstanceId = 44,
                UserInstanceId = CityWindowsHost.Me,
                BuildingLevelType = BuildingLevelType.InfantryBarracks,
                TrainingTroopKey = TroopKey,
                TrainingTroopQuantity = quantity,
                TrainingTroopStartTime = now - elapsed,
                TrainingTroopEndTime = now + left,
            },
        ]);
        _city.Publish();
    }

    /// <summary>
    /// Links two records: the academy names the skill under research by instance id 49, so that id
    /// must match in both. They are published together once both are in place. Level is the skill's
    /// level before the research completes.
    /// </summary>
    private void Research(int level, DateTime start, DateTime end)
    {
        _city.Managers.ResearchSkillManager.Upsert([new ResearchSkillDataRecord { InstanceId = 49, UserInstanceId = CityWindowsHost.Me, DataKey = SkillKey, Level = level }]);
        _city.Managers.AcademyManager.Upsert([new AcademyDataRecord { InstanceId = 50, UserInstanceId = CityWindowsHost.Me, LevelUpResearchSkillInstanceId = 49, ResearchSkillLevelUpStartTime = start, ResearchSkillLevelUpEndTime = end }]);
        _city.Publish();
    }

    /// <summary>
    /// Opens the bar at the foot of the building's object and steps the city so that the bar has
    /// updated before it is read. The kind must be the one whose work was published, as it alone
    /// picks the anchor.
    /// </summary>
    private T Open<T>(BuildingLevelType kind)
        where T : UiBehaviour
    {
        var bar = _city.Windows.Open<T>(CityWindowsHost.ObjectOf(kind).Bottom)!;
        _city.Step();
        return bar;
    }

    /// <summary>
    /// A missing label makes this throw, so a renamed element fails the test instead of reading as
    /// blank.
    /// </summary>
    private static string Text(UiBehaviour bar, string name) => bar.Find<TextLabel>(name)!.Text;
}

using Varnis.Data;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Features.City;
using Varnis.Integration.Tests.Support;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Troops;

/// <summary>
/// The barracks' windows used as the player would, against the stand-in world's own answers on the server's clock.
/// The footmen's barracks stand idle at level 2 (a batch of 200); a footman of tier 1 takes 0.2 minutes of work, 50
/// food and 50 wood; the realm sells a second for 1 gold; the player holds 500 gold and 200 footmen of tier 1.
/// </summary>
public sealed class TrainingWindowTests : IAsyncLifetime
{
    private const long Gold = 10000;

    private CityJobSession _city = null!;
    private UiSystem _windows = null!;

    /// <summary>
    /// Looked up afresh on each use, so an assertion reads the barracks as the manager holds it at
    /// that moment.
    /// </summary>
    private static Barracks Footmen => CityJobSession.Managers.BarracksManager.FindByInstanceId(SamplePlayer.BarracksInstanceId)!;

    private StandInGameServer Server => _city.Harness.Server;

    public async Task InitializeAsync()
    {
        _city = await CityJobSession.StartAsync();
    }

    // Each test body runs apart from the set-up, so it enters the game's engine instance first.
    private void Enter()
    {
        _city.Harness.Client.Enter();
        // A window system that StandIn.Real accepts is reused; otherwise a window layer is
        // started.
        _windows = StandIn.Real(UiSystem.Instance) ?? WindowLayer.Start();
    }

    public async Task DisposeAsync() => await _city.DisposeAsync();

    /// <summary>
    /// Opens the training window and returns it only once its four troop rows exist and it has
    /// chosen a troop of its own. Both parameters are set before Open because the window is given
    /// no arguments. The -1 names no troop, so the wait for a key above 0 proves that the window
    /// made the choice.
    /// </summary>
    private TroopTrainingPopup OpenTraining()
    {
        Enter();
        UiParameterContainer.Barracks = Footmen;
        UiParameterContainer.SelectedTroopDataKey = -1;
        var window = _windows.Open<TroopTrainingPopup>()!;
        Assert.True(_city.RunUntil(() => window.List.GetAllEntries<TroopTrainingCenterEntry>(TroopTrainingPopup.TroopList).Count == 4 && window.SelectedTroopDataKey > 0));
        _city.Step();
        return window;
    }

    /// <summary>
    /// False both for a control that is missing and for one hidden by itself or by a parent, so a
    /// negative check does not prove that the control exists.
    /// </summary>
    private static bool Shown(UiBehaviour window, string name) => window.Find(name) is { ActiveInHierarchy: true };

    private bool Answered(int requests, string packet) => Server.Requests.Snapshot().Count(r => r.PacketName == packet) >= requests;

    [Fact]
    public void ABatchTrainedInTheWindow_RunsThere_IsFinishedForGold_AndCollected()
    {
        var window = OpenTraining();
        // The window opens on tier 2 (1002); selecting the first row moves it to tier 1 (1001),
        // which the figures below are worked out for.
        Assert.Equal(1002, window.SelectedTroopDataKey);
        window.List.GetAllEntries<TroopTrainingCenterEntry>(TroopTrainingPopup.TroopList)[0].Select = true;
        Assert.Equal(1001, window.SelectedTroopDataKey);
        window.OnTroopCountEditInputField("20");
        // 20 footmen at 0.2 minutes are 4 minutes, or 240 s, which cost 240 gold at 1 gold a
        // second.
        Assert.Equal((20, 240L), (window.CurrentQuantity, window.CurrentGoldCost));

        window.Click(TroopTrainingPopup.SummonButton);
        Assert.True(_city.RunUntil(() => Footmen.WorkCenter.IsTroopSummoning));
        // The record has changed by now; one more frame lets the window redraw from it.
        _city.Step();
        Assert.True(window.IsOpen);
        Assert.True(Shown(window, TroopTrainingPopup.ProcessingStateInfo));
        Assert.False(Shown(window, TroopTrainingPopup.TroopSettingArea));
        Assert.Equal(Footmen.Record.TrainingTroopStartTime.AddSeconds(240), Footmen.Record.TrainingTroopEndTime);

        // Of the 240 s, 40 pass here, so finishing now should cost about 200 gold, not the full
        // 240.
        _city.Advance(TimeSpan.FromSeconds(40));
        window.Click(TroopTrainingPopup.ImmediatelyProcessingButton);
        Assert.True(_city.RunUntil(() => Footmen.WorkCenter.Completed));
        _city.Step();
        Assert.True(Shown(window, TroopTrainingPopup.CompleteArea));
        var paid = 500 - Server.Player.Points().Single(p => p.Key == Gold).Quantity;
        // 200 s were left, less what the frames waiting for the replies took off.
        Assert.InRange(paid, 150, 200);

        window.Click(TroopTrainingPopup.CompleteButton);
        Assert.True(_city.RunUntil(() => Footmen.WorkCenter.Ready));
        _city.Step();
        // The 200 footmen held at the start and the 20 collected make 220.
        Assert.Equal(220, My.User!.TroopCenter.Find(1001)!.Count);
        Assert.True(Shown(window, TroopTrainingPopup.TroopSettingArea));
    }

    [Fact]
    public void ATierUpgradeFromTheTrainingWindow_ClosesBoth_AndTheBarracksUpgrades()
    {
        var window = OpenTraining();
        window.List.GetAllEntries<TroopTrainingCenterEntry>(TroopTrainingPopup.TroopList)[0].Select = true;
        Assert.True(Shown(window, TroopTrainingPopup.TierUpgradeButton));

        window.Click(TroopTrainingPopup.TierUpgradeButton);
        _city.Step();
        var upgrade = _windows.All.OfType<TroopTierUpgrade>().Single(w => w.IsOpen);
        // The barracks' batch of 200 and the 200 footmen held allow the same number, and the
        // window starts at that maximum with tier 2 (1002) as the goal.
        Assert.Equal((200, 200, 1002L), (upgrade.Maximum, upgrade.Quantity, upgrade.NextRow!.Key));
        upgrade.Click(TroopTierUpgrade.SummonButton);

        Assert.True(_city.RunUntil(() => Footmen.WorkCenter.IsTroopTierUpgrading));
        _city.Step();
        Assert.False(upgrade.IsOpen);
        Assert.False(window.IsOpen);
        // An upgrade is recorded as a training job for the new tier that also names the old one:
        // 200 footmen go from 1001 to 1002.
        Assert.Equal((1002L, 1001L, 200L), (Footmen.Record.TrainingTroopKey, Footmen.Record.OldTroopKey, Footmen.Record.TrainingTroopQuantity));
        // The footmen leave the held troops when the job starts, not when it is collected.
        Assert.Equal(0, My.User!.TroopCenter.Find(1001)!.Count);
    }

    [Fact]
    public void TrainingAtOnce_AsksFirst_PaysTheTimeInGold_AndTheSoldiersJoinAtOnce()
    {
        var window = OpenTraining();
        window.List.GetAllEntries<TroopTrainingCenterEntry>(TroopTrainingPopup.TroopList)[0].Select = true;
        window.OnTroopCountEditInputField("10");

        window.Click(TroopTrainingPopup.ImmediatelyButton);
        _city.Step();
        // Single fails if no question is open as well as if there are two, so this also proves
        // that the first press asked before paying.
        var question = _windows.All.OfType<OkCancelMessage>().Single(w => w.IsOpen);
        question.Click("ok_button");
        _city.Step();
        window.Click(TroopTrainingPopup.ImmediatelyButton);

        // 120 s at a gold a second; the window closed at once, so the second press sent nothing more.
        Assert.True(_city.RunUntil(() => My.User!.TroopCenter.Find(1001)!.Count == 210));
        // 10 footmen take 120 s, so 500 - 120 leaves 380 gold, read from the server's player and
        // not from the client's copy.
        Assert.Equal(380, Server.Player.Points().Single(p => p.Key == Gold).Quantity);
        Assert.Single(Server.Requests.Snapshot(), static r => r.PacketName == nameof(Packets.TrainingTroop));
        Assert.False(window.IsOpen);
        // Training at once occupies no job: the barracks are idle with nothing to collect.
        Assert.True(Footmen.WorkCenter.Ready);
    }

    [Fact]
    public void TrainingAtOnceWithTooLittleGold_OffersTheShop_AndSendsNothing()
    {
        var window = OpenTraining();
        window.List.GetAllEntries<TroopTrainingCenterEntry>(TroopTrainingPopup.TroopList)[0].Select = true;
        // 50 soldiers take 600 s, 600 gold at a gold a second; the player holds 500.
        window.OnTroopCountEditInputField("50");

        window.Click(TroopTrainingPopup.ImmediatelyButton);
        _city.Step();

        Assert.True(_windows.IsVisible<GoldShortagePopup>());
        // The shortage is found before the question is asked, so neither a confirmation nor a
        // request may follow the press.
        Assert.DoesNotContain(_windows.All.OfType<OkCancelMessage>(), static w => w.IsOpen);
        Assert.DoesNotContain(Server.Requests.Snapshot(), static r => r.PacketName == nameof(Packets.TrainingTroop));
    }

    [Fact]
    public void TheMarchPanel_ListsThePlayersMarches_WithTheirTimesLeft()
    {
        Enter();
        var squads = CityJobSession.Managers.HeroSquadManager;
        // Two marches of the same player go in, and only 901 may be listed. 902 is marked
        // Serverless and has neither a purpose nor a start time.
        squads.Upsert(
        [
            new HeroSquadDataRecord { InstanceId = 901, UserInstanceId = My.UserInstanceId, HeroSquadPurpose = SchedulePlayPurposeType.Scout, StateChangeStartTime = _city.Now, StateChangeEndTime = _city.Now.AddMinutes(2) },
            new HeroSquadDataRecord { InstanceId = 902, UserInstanceId = My.UserInstanceId, Serverless = true, StateChangeEndTime = _city.Now.AddMinutes(2) },
        ]);
        _city.Step();

        var panel = _windows.Open<TroopSchedulePanel>()!;
        _city.Step();

        var line = Assert.Single(panel.List.GetAllEntries<TroopScheduleEntry>(TroopSchedulePanel.Items));
        Assert.Equal(901, line.HeroSquad!.Record.InstanceId);
        Assert.True(Shown(panel, TroopSchedulePanel.Schedule));
        // Two minutes and the panel's second, less the moments the frames took.
        var shown = TimeSpan.ParseExact(line.Find<Engine.UI.TextLabel>(TroopScheduleEntry.TimeText)!.Text, @"mm\:ss", System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, TimeSpan.FromSeconds(90), TimeSpan.FromSeconds(121));
    }

    [Fact]
    public void TheMarchPanelsLines_KeepTheirOwnHeight_HoweverFewMarchesThereAre()
    {
        Enter();
        CityJobSession.Managers.HeroSquadManager.Upsert(
        [
            new HeroSquadDataRecord { InstanceId = 903, UserInstanceId = My.UserInstanceId, HeroSquadPurpose = SchedulePlayPurposeType.Harvest, StateChangeStartTime = _city.Now, StateChangeEndTime = _city.Now.AddMinutes(2) },
        ]);
        _city.Step();

        var panel = _windows.Open<TroopSchedulePanel>()!;
        _city.Step();

        var line = Assert.Single(panel.List.GetAllEntries<TroopScheduleEntry>(TroopSchedulePanel.Items));
        // With a single march in the panel, the line must keep the template's height and not
        // stretch to fill the list; half a unit is allowed for rounding.
        Assert.Equal(TroopScheduleTemplates.LineHeight, line.SceneObject.GetComponent<Engine.UI.RectTransform>()!.Rect.Height, 0.5f);
    }
}

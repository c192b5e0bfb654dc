using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Troops;

/// <summary>
/// The trap tower's windows against the stand-in world: the tower at level 1 holds 500 traps and 100 a job, with spike
/// (30101) and boulder (30201) traps unlocked and ten spike traps of tier 2 (30102, a level-2 kind) held.
/// </summary>
public sealed class TrapWindowTests : IAsyncLifetime
{
    private const long Spikes = 30101;
    private const long Boulders = 30201;
    /// <summary>
    /// Held but locked: tier 2 needs a level-2 tower. This one kind therefore serves both the
    /// tear-down test and the locked-kind test.
    /// </summary>
    private const long HeldSpikes = 30102;

    private CityJobSession _city = null!;
    private UiSystem _windows = null!;

    public async Task InitializeAsync() => _city = await CityJobSession.StartAsync();

    public async Task DisposeAsync() => await _city.DisposeAsync();

    private static Trap Trap => My.BuildingsAs.Trap!;

    /// <summary>
    /// A kind with no record counts as 0, the same as a record whose count is 0. Two records with
    /// one key would throw.
    /// </summary>
    private static long Held(long key) => CityJobSession.Managers.TroopManager.All.SingleOrDefault(t => t.Record.DataKey == key)?.Record.Count ?? 0;

    private static bool Shown(UiBehaviour window, string name) => window.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Counts what reached the server, so 0 shows that the client itself held the request back.
    /// </summary>
    private int Sent(string packet) => _city.Harness.Server.Requests.Snapshot().Count(r => r.PacketName == packet);

    /// <summary>
    /// Opens a window on the trap tower and steps one frame, in which the window may already close
    /// itself. The building and the cleared selection (-1) must be set before Open, as the window
    /// takes no arguments. The result is null when the window system gives none.
    /// </summary>
    private T? Open<T>()
        where T : UiBehaviour
    {
        _city.Harness.Client.Enter();
        _windows = StandIn.Real(UiSystem.Instance) ?? WindowLayer.Start();
        UiParameterContainer.Building = Trap.BuildingCenter.Active;
        UiParameterContainer.SelectedTroopDataKey = -1;
        var window = _windows.Open<T>();
        _city.Step();
        return window;
    }

    [Fact]
    public void TheWindow_OpensOnTheNewestUnlockedKind_WithAllTheRoomAJobHas()
    {
        var window = Open<TrapSetupPopup>()!;

        Assert.Equal(Boulders, window.Selected?.Key);
        // A job may hold 100 and the tower still has room for 500 - 10 = 490, so the smaller
        // limit, 100, is offered.
        Assert.Equal(100, window.Quantity);
        // Only two kinds are unlocked, so four rows mean that locked kinds are listed too.
        Assert.Equal(4, window.List.GetAllEntries<TroopTrainingCenterEntry>(TrapSetupPopup.TroopList).Count);
        Assert.True(Shown(window, TrapSetupPopup.SummonButton));
    }

    [Fact]
    public void TrapsSetUpInTheWindow_FinishedNow_AndCollected_AreHeld()
    {
        var window = Open<TrapSetupPopup>()!;
        window.Select(Spikes);
        window.OnTyped("10");

        window.Click(TrapSetupPopup.SummonButton);
        Assert.True(_city.RunUntil(() => Trap.WorkCenter.IsTrapSetup));
        Assert.False(window.IsOpen);
        Assert.Equal((Spikes, 10L), (Trap.Record.SetupTrapDataKey, Trap.Record.SetupTrapQuantity));

        // The set-up window has closed, so the running job is followed in a second window, opened
        // on the same tower.
        var progress = Open<TrapSetupInProgressPopup>()!;
        progress.Click(TrapSetupInProgressPopup.ImmediatelyButton);
        Assert.True(_city.RunUntil(() => Trap.WorkCenter.Completed));
        // The job's end is in the record; a frame lets the popup show its finished state before
        // the complete button is pressed.
        _city.Step();
        progress.Click(TrapSetupInProgressPopup.CompleteButton);
        Assert.True(_city.RunUntil(() => Trap.WorkCenter.Ready));

        Assert.Equal(10, Held(Spikes));
        Assert.False(progress.IsOpen);
    }

    [Fact]
    public void SettingUpAtOnce_AsksFirst_PaysInGold_AndTheWindowShowsTheTrapsHeld()
    {
        var window = Open<TrapSetupPopup>()!;
        window.Select(Spikes);
        window.OnTyped("5");

        window.Click(TrapSetupPopup.ImmediatelyButton);
        _city.Step();
        _windows.All.OfType<OkCancelMessage>().Single(w => w.IsOpen).Click("ok_button");

        // Five spike traps take 150 s, at a gold a second.
        Assert.True(_city.RunUntil(() => Held(Spikes) == 5));
        _city.Step();
        // 500 gold less 150 for the 150 s leaves 350.
        Assert.Equal(350, My.Resources.Gold?.Quantity);
        // Setting up at once keeps the window open, whereas starting a timed job closes it.
        Assert.True(window.IsOpen);
        Assert.Equal(5, window.HeldOfSelected);
        Assert.True(Trap.WorkCenter.Ready);
    }

    [Theory]
    [InlineData("1,500", 100, "$str_ui_toast_trap_setup_max")]
    [InlineData("40", 40, "")]
    public void ATypedQuantity_IsKeptWithinTheRoom_OnTheSliderToo_SoThatWhatIsSentIsWhatIsShown(string typed, int quantity, string notice)
    {
        var window = Open<TrapSetupPopup>()!;
        UiParameterContainer.LocaleStringKey = string.Empty;

        window.OnTyped(typed);
        // "1,500" is read as 1500 despite its comma, cut to the job's 100 and announced; "40"
        // fits, so it stays and leaves the cleared key untouched.
        Assert.Equal((quantity, notice), (window.Quantity, UiParameterContainer.LocaleStringKey));
        window.Click(TrapSetupPopup.SummonButton);

        Assert.True(_city.RunUntil(() => Trap.WorkCenter.IsTrapSetup));
        // The server's record must carry the corrected quantity, not the typed one.
        Assert.Equal(quantity, Trap.Record.SetupTrapQuantity);
    }

    [Fact]
    public void TheTotals_ReadHeldOverRoom_AndPlusAtTheJobsMaximumSaysSo()
    {
        var window = Open<TrapSetupPopup>()!;
        Assert.Equal("Total traps (10/500)", window.Find<TextLabel>(TrapSetupPopup.TotalText)!.Text);
        window.OnTyped("100");
        // Cleared after typing 100, so that the notice read below can come only from the plus
        // button.
        UiParameterContainer.LocaleStringKey = string.Empty;

        window.Click(TrapSetupPopup.IncreaseButton);

        Assert.Equal((100, "$str_info_msg_trap_production_capped"), (window.Quantity, UiParameterContainer.LocaleStringKey));
    }

    [Fact]
    public void HeldTraps_AreTornDownInTheWindow_NoMoreThanAreHeld()
    {
        var window = Open<TrapSetupPopup>()!;
        window.Select(HeldSpikes);
        UiParameterContainer.LocaleStringKey = string.Empty;

        window.OnTearDownTyped("11");
        // Ten are held, so 11 is cut to 10 with a notice; tearing down 4 afterwards leaves 6.
        Assert.Equal((10, "$str_info_msg_cannot_teardown_more_than_you_have"), (window.TearDownQuantity, UiParameterContainer.LocaleStringKey));
        window.OnTearDownTyped("4");
        window.Click(TrapSetupPopup.TearDownButton);

        // The count may come with the resynchronisation before the tear-down's own reply closes the window.
        Assert.True(_city.RunUntil(() => Held(HeldSpikes) == 6 && !window.IsOpen));
    }

    [Fact]
    public void ALockedKind_OffersTheTowersLevelUp_InsteadOfASetUp()
    {
        var window = Open<TrapSetupPopup>()!;

        window.Select(HeldSpikes);

        // In order: both set-up buttons are hidden, and the alert and the level-up button take
        // their place.
        Assert.Equal((false, false, true, true), (Shown(window, TrapSetupPopup.SummonButton), Shown(window, TrapSetupPopup.ImmediatelyButton), Shown(window, TrapSetupPopup.AlertText), Shown(window, TrapSetupPopup.LevelUpButton)));
    }

    [Fact]
    public void TheTierUpgradeButton_SaysTheContentIsNotReady_InsteadOfOpeningTheBarracksWindow()
    {
        var window = Open<TrapSetupPopup>()!;

        window.Click(TrapSetupPopup.TierUpgradeButton);
        _city.Step();

        Assert.Equal("$str_content_not_ready", UiParameterContainer.LocaleStringKey);
        Assert.DoesNotContain(_windows.All, static open => open is TroopTierUpgrade { IsOpen: true });
    }

    [Fact]
    public void TheFinishNowPopup_WithNoJobRunning_SendsNothingAndCloses()
    {
        var popup = Open<TrapSetupImmediateCompletePopup>();
        _city.Step();

        // Either outcome passes: no window was given at all, or it closed itself within the two
        // frames stepped.
        Assert.False(popup?.IsOpen ?? false);
        Assert.Equal(0, Sent(nameof(Packets.TrapSetupFinish)));
    }
}

/*
 * Drives the hospital's selection and progress windows by their buttons and checks both what they
 * show and what becomes of the wounded. Open<T> enters the client, makes sure a window system
 * exists, names the hospital's building and opens the window, so each test starts with it. Clicks
 * lead to work that ends some frames later, which is why the tests poll with RunUntil before they
 * read the result. A treatment begun in SanctuaryPopup is carried on in
 * SanctumTreatmentProgressingWindow.
 */
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Features.City;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Troops;

/// <summary>
/// The hospital's windows against the stand-in world: the hospital at level 1 holds 500 wounded and treats at the
/// realm's speed; 22 soldiers of four kinds are wounded (12 footmen, 5 rangers, 3 riders of tier 2, 2 siege weapons).
/// </summary>
public sealed class HospitalWindowTests : IAsyncLifetime
{
    private CityJobSession _city = null!;
    /// <summary>
    /// Null until the first Open&lt;T&gt;, so a test must open a window before it uses this.
    /// </summary>
    private UiSystem _windows = null!;

    public async Task InitializeAsync() => _city = await CityJobSession.StartAsync();

    public async Task DisposeAsync() => await _city.DisposeAsync();

    private static Hospital Hospital => My.BuildingsAs.Hospital!;

    /// <summary>
    /// Soldiers, not kinds: the sum over all wounded troops, 12 + 5 + 3 + 2 = 22 at the start.
    /// </summary>
    private static long Wounded => My.User!.TroopCenter.WoundedTroops.Sum(static t => t.Record.UnableCount);

    private static bool Shown(UiBehaviour window, string name) => window.Find(name) is { ActiveInHierarchy: true };

    private static string Text(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;

    private T Open<T>()
        where T : UiBehaviour
    {
        _city.Harness.Client.Enter();
        // Starts a window layer only when there is no real window system yet.
        _windows = StandIn.Real(UiSystem.Instance) ?? WindowLayer.Start();
        // Set before opening, because Open<T> takes no argument that could name the hospital.
        UiParameterContainer.Building = Hospital.BuildingCenter.Active;
        var window = _windows.Open<T>()!;
        _city.Step();
        return window;
    }

    [Fact]
    public void TheWindow_PreSelectsEveryWoundedKindWithinTheRoom_AndShowsTheSelectionsTimeAndSpeed()
    {
        var window = Open<SanctuaryPopup>();

        // The order counts too: the footmen's row comes first, and other tests rely on that when
        // they take entry 0.
        Assert.Equal([12, 5, 3, 2], window.List.GetAllEntries<TroopHospitalEntry>(SanctuaryPopup.TroopList).Select(static e => e.Quantity));
        Assert.Equal(("22 / 500", "100.0 %"), (Text(window, SanctuaryPopup.TotalText), Text(window, SanctuaryPopup.SpeedText)));
        Assert.True(Shown(window, SanctuaryPopup.TreatButton));
        Assert.False(Shown(window, SanctuaryPopup.TreatButtonDisabled));
    }

    [Fact]
    public void ARowsMinus_LowersOnlyThatRow_AndTheTotal()
    {
        var window = Open<SanctuaryPopup>();
        var footmen = window.List.GetAllEntries<TroopHospitalEntry>(SanctuaryPopup.TroopList)[0];

        footmen.Click(TroopHospitalEntry.DecreaseButton);
        _city.Step();

        // One click takes one soldier off the first row, 12 to 11, so the total goes from 22 to 21
        // while the other rows keep theirs.
        Assert.Equal([11, 5, 3, 2], window.List.GetAllEntries<TroopHospitalEntry>(SanctuaryPopup.TroopList).Select(static e => e.Quantity));
        Assert.Equal("21 / 500", Text(window, SanctuaryPopup.TotalText));
    }

    [Fact]
    public void WoundedTreatedInTheWindow_FinishedNow_AndCollected_AreHealthyAgain()
    {
        var window = Open<SanctuaryPopup>();

        window.Click(SanctuaryPopup.TreatButton);
        // The city's periodic sync may bring the treating hospital before the request's own reply closes the window.
        Assert.True(_city.RunUntil(() => Hospital.WorkCenter.IsTreatment && !window.IsOpen));
        Assert.False(window.IsOpen);
        // Soldiers under treatment no longer count as wounded, so this is 0 before anyone is
        // healed.
        Assert.Equal(0, Wounded);

        var progress = Open<SanctumTreatmentProgressingWindow>();
        // Counts only rows that are active and locked, one for each of the four wounded kinds.
        Assert.Equal(4, progress.List.GetAllEntries<TroopHospitalEntry>(SanctumTreatmentProgressingWindow.TroopList).Count(static e => e.SceneObject.ActiveSelf && e.IsLock));
        progress.Click(SanctumTreatmentProgressingWindow.ImmediatelyButton);
        // The collect button shows once the window has redrawn the finished treatment, however many frames that takes.
        Assert.True(_city.RunUntil(() => Hospital.WorkCenter.Completed && progress.Find(SanctumTreatmentProgressingWindow.CompleteButton)?.ActiveInHierarchy == true));
        progress.Click(SanctumTreatmentProgressingWindow.CompleteButton);

        Assert.True(_city.RunUntil(() => Hospital.WorkCenter.Ready));
        Assert.Equal(0, Wounded);
        // The 200 healthy footmen of the sample plus the 12 treated ones.
        Assert.Equal(212, CityJobSession.Managers.TroopManager.All.Single(static t => t.Record.DataKey == 1001).Record.Count);
    }

    [Fact]
    public void TreatingAtOnce_PaysInGold_AndTheSoldiersAreHealthyAtOnce()
    {
        var window = Open<SanctuaryPopup>();
        // Taken before the click, as the price is checked as a difference from this amount.
        var gold = My.Resources.Gold!.Quantity;

        window.Click(SanctuaryPopup.ImmediatelyButton);

        Assert.True(_city.RunUntil(() => Wounded == 0 && !window.IsOpen));
        Assert.True(Hospital.WorkCenter.Ready);
        // 2.65 minutes of treatment, rounded up to 160 s, at a gold a second; the resources held pay the rest.
        Assert.Equal(gold - 160, My.Resources.Gold!.Quantity);
    }

    [Theory]
    [InlineData(SanctuaryPopup.DismissButton, 0)]
    [InlineData(TroopHospitalEntry.RemoveButton, 10)]
    public void Dismissing_AsksFirst_ThenTheDismissedWoundedLeave_AndTheWindowCloses(string button, long left)
    {
        var window = Open<SanctuaryPopup>();
        // The remove button sits on a row, not on the window, so this case clicks it on the first
        // row, the footmen's.
        if (button == TroopHospitalEntry.RemoveButton)
        {
            window.List.GetAllEntries<TroopHospitalEntry>(SanctuaryPopup.TroopList)[0].Click(button);
        }
        else
        {
            window.Click(button);
        }

        _city.Step();
        // Nothing is dismissed until this question is confirmed. Single also fails if no such
        // message, or more than one, is open.
        _windows.All.OfType<OkCancelMessage>().Single(w => w.IsOpen).Click("ok_button");

        // All 22 at once, or the footmen's row of 12 alone.
        Assert.True(_city.RunUntil(() => Wounded == left && !window.IsOpen));
        // A dismissal leaves no treatment behind, so the hospital is free again.
        Assert.True(Hospital.WorkCenter.Ready);
    }

    [Fact]
    public void ACancelledTreatment_InTheProgressWindow_LeavesTheSoldiersWounded()
    {
        var window = Open<SanctuaryPopup>();
        window.Click(SanctuaryPopup.TreatButton);
        // The treatment must be running before the progress window is opened on it.
        Assert.True(_city.RunUntil(() => Hospital.WorkCenter.IsTreatment));

        var progress = Open<SanctumTreatmentProgressingWindow>();
        progress.Click(SanctumTreatmentProgressingWindow.CancelButton);

        Assert.True(_city.RunUntil(() => Hospital.WorkCenter.Ready));
        // All 22 are back, so cancelling neither heals nor loses a soldier.
        Assert.Equal(22, Wounded);
    }
}

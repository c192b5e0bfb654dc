/*
 * Checks that a weekly boss raid is running and that its challenge button brings the player to the
 * right boss. InitializeAsync boots a world on a fixed clock with the raid switched on and goes
 * from the city to the map. The test then opens the calendar, the raid's window and the challenge
 * in turn, collecting focused bosses through an event.
 */
using Engine.Timing;
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Features.MapWindows;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Shop;

/// <summary>
/// A world that runs the weekly boss raid, on a Wednesday: the festival comes with the first game data over its weekly
/// row, its window opens from the calendar over the map, and its challenge closes the calendar and focuses the map on
/// the world boss nearest the castle.
/// </summary>
public sealed class BossRaidFestivalAgainstTheWorldTests : IAsyncLifetime
{
    /// <summary>
    /// The manual clock starts here, so the weekday the raid needs does not depend on when the
    /// tests run.
    /// </summary>
    private static readonly DateTimeOffset Wednesday = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private BootedGame _game = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = new ManualTimeProvider(Wednesday), BossRaidFestival = true });
        var screen = new MapScreen(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && Ui.IsVisible<OpeningEndCover>() == false), "not in the city");
        // Closed before the tap below, so that the recommendation does not stand between the
        // pointer and the world button.
        screen.CloseTheDaysRecommendation();
        screen.Pointer.Tap(Ui.All.OfType<LobbyOutButton>().First(w => w.SceneObject.ActiveInHierarchy), MapSwitchTemplates.WorldButton);
        Assert.True(_game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene), "not on the map");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void The_raid_runs_and_its_challenge_leads_from_the_calendar_to_the_nearest_boss()
    {
        _game.Enter();
        var raid = GameManager.Instance!.Managers.FestivalManager.All.Single(static f => f.Data?.FestivalType == FestivalType.BossRaidPointFestival);
        // Both ends are checked: a raid that has begun may also be over already.
        Assert.True(raid.IsFestivalBegan && !raid.IsFestivalEnded, "the raid is not running on a Wednesday");
        var focused = new List<BossMonsterA>();
        // Subscribed before the challenge is clicked, so a focus raised during the click is not
        // missed.
        KingdomObjectSelectionHelper.OnBossMonsterAFocused += focused.Add;

        // Set before the calendar opens, so the raid is already the selected festival when the
        // window comes up.
        UiParameterContainer.SelectedFestival = raid;
        Ui.Open<FestivalCalendarWindow>();
        Assert.True(FestivalCalendarWindow.OpenWindowOf(raid));
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<BossRaidPointFestivalPopup>()), "the raid's window did not open");
        Ui.All.OfType<BossRaidPointFestivalPopup>().Single(static w => w.IsOpen).Click(BossRaidPointFestivalPopup.ChallengeButton);

        Assert.True(_game.RunUntil(() => focused.Count > 0), "no boss was focused");
        Assert.False(Ui.IsVisible<FestivalCalendarWindow>() || Ui.IsVisible<BossRaidPointFestivalPopup>(), "the calendar stayed open");
        // Assert.Single hands back the only element, so a second focus fails too. The expected
        // boss is worked out from the client's own bosses and the castle's hex, and must be the
        // same object.
        Assert.Same(NearestBossMonsterAFinder.Nearest(GameManager.Instance.Managers.BossMonsterAManager.All, My.Castle!.Hex), Assert.Single(focused));
        // Removes the handler from the static event. A new delegate from focused.Add equals the
        // one added, as both have the same list and method.
        KingdomObjectSelectionHelper.OnBossMonsterAFocused -= focused.Add;
    }
}

/*
 * Follows the starter offer by moving the booted game's device clock. Each test starts in the city
 * with a new game; one stays within the starter hours and opens the offer from its icon, the
 * others step past the end and check the icon's countdown or the login recommendation. Icon finds
 * the HUD's starter entry again on each call, so the tests can wait for it to appear or change.
 */
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Shop;

/// <summary>
/// The starter offer of a booted game: the sample account was made when the device clock starts, and the sample
/// settings keep it a starter for 72 hours, with the hero bundle 24002 as the premium product and the build bundle
/// 15007 as the starter one. The sample starter row names no recommendation window, so entering the city queues none;
/// past the starter hours the sample's login rows do, once a day.
/// </summary>
public sealed class StarterOfferAgainstTheWorldTests : IAsyncLifetime
{
    private BootedGame _game = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && !Ui.IsVisible<OpeningEndCover>()), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// Gives null while no EventButton is open or its starter entry is inactive, which lets callers
    /// wait on it with RunUntil.
    /// </summary>
    private static EventIconStarterPackEntry? Icon() =>
        Ui.All.OfType<EventButton>().FirstOrDefault(static w => w.IsOpen)?.SceneObject.GetComponentsInChildren<EventIconStarterPackEntry>().FirstOrDefault(static e => e.SceneObject.ActiveInHierarchy);

    [Fact]
    public void A_starter_sees_the_icon_counting_down_and_it_opens_the_offer_of_both_products_while_entering_queued_nothing()
    {
        _game.Enter();
        Assert.True(_game.RunUntil(() => Icon() is not null), "the HUD shows no starter icon");
        // A queued window could come up some frames later, so its absence is checked after 60
        // frames rather than at once.
        _game.RunFrames(60);
        Assert.False(Ui.IsVisible<StarterPackagePopup>(), "entering the city queued the starter offer");

        // Warnings already logged are counted first and skipped below, so the test answers for
        // those that opening the offer brings.
        var warnings = _game.Lines("WARNING").Count;
        Icon()!.Click(EventButtonEntry.Button);

        Assert.True(_game.RunUntil(() => Ui.IsVisible<StarterPackagePopup>()), "the icon did not open the offer");
        _game.RunFrames(5);
        var warned = _game.Lines("WARNING").Skip(warnings).ToList();
        Assert.True(warned.Count == 0, string.Join("\n", warned));
        var popup = Ui.All.OfType<StarterPackagePopup>().Single(static w => w.IsOpen);
        var rows = popup.SceneObject.GetComponentsInChildren<StarterPackageBundleEntry>();
        // The keys are sorted, so the order of the rows does not matter; a row without a product
        // counts as 0 and fails the comparison.
        Assert.Equal([15007L, 24002L], rows.Select(static r => r.VendorProduct?.Data.Key ?? 0).Order());
        // Leaves room below the full 72 hours for the time the game has run since the start.
        Assert.True(My.User!.StarterCenter.RemainTime > TimeSpan.FromHours(71));
    }

    [Fact]
    public void Past_the_starter_hours_the_icon_reads_zeros_and_the_player_is_no_starter()
    {
        _game.Enter();
        Assert.True(_game.RunUntil(() => Icon() is not null), "the HUD shows no starter icon");

        _game.Host.DeviceTime.Advance(TimeSpan.FromHours(72) + TimeSpan.FromSeconds(1));

        Assert.True(_game.RunUntil(() => Icon()?.SceneObject.FindControl<TextLabel>(EventIconStarterPackEntry.RemainTimeText)?.Text == "00:00:00"), "the starter icon did not run out");
        Assert.False(My.User!.StarterCenter.IsStarter);
    }

    [Fact]
    public void Past_the_starter_hours_the_next_day_in_the_city_brings_one_login_recommendation_of_real_products_and_a_return_that_day_none()
    {
        _game.Enter();
        // 73 hours is three days and an hour, so the date has changed too, which a once-a-day
        // recommendation needs.
        _game.Host.DeviceTime.Advance(TimeSpan.FromHours(73));
        Assert.False(My.User!.StarterCenter.IsStarter);

        // Goes out to the map and back, waiting for each side, because the recommendation comes on
        // entering the city.
        void ThroughTheMap()
        {
            SceneSystem.Instance!.Current!.Active<FieldSubScene>();
            Assert.True(_game.RunUntil(() => SceneSystem.Instance!.Current!.ActiveSubScene is FieldSubScene), "the map did not show");
            SceneSystem.Instance!.Current!.Active<LobbySubScene>();
            Assert.True(_game.RunUntil(() => _game.InCity), "the city did not show again");
        }

        ThroughTheMap();
        Assert.True(_game.RunUntil(() => Ui.IsVisible<CashRecommandPopupBuildequip>() || Ui.IsVisible<CashRecommandPopupHero>()), "the city recommended nothing");
        var popup = Ui.All.Single(static w => w.IsOpen && w is CashRecommandPopupBuildequip or CashRecommandPopupHero);
        var names = popup.SceneObject.GetComponentsInChildren<TextLabel>().Where(static l => l.SceneObject.Name.StartsWith("sys_display", StringComparison.Ordinal)).Select(static l => l.Text).ToList();
        // Assert.All passes over an empty list, so a popup without product labels has to fail
        // here.
        Assert.NotEmpty(names);
        Assert.All(names, static name => Assert.False(string.IsNullOrEmpty(name) || name.StartsWith('$'), $"the product name reads \"{name}\""));
        popup.Close();
        Assert.True(_game.RunUntil(() => !popup.IsOpen));

        // The test does not advance the clock between the two visits, so this one stands for a
        // return on the same day.
        ThroughTheMap();
        _game.RunFrames(60);
        Assert.False(Ui.IsVisible<CashRecommandPopupBuildequip>() || Ui.IsVisible<CashRecommandPopupHero>(), "a second recommendation the same day");
    }
}

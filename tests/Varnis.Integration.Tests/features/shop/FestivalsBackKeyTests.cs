/*
 * Opens a festival from its HUD banner and presses Escape twice, checking after each press which
 * window is left. The theory runs once for each of two festival types, each on a freshly booted
 * game that InitializeAsync brings to the city. The steps wait with RunUntil for the state the
 * next one needs, since the second key is meant for the calendar and must not come while the
 * festival is still shown.
 */
using Engine.Inputs;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Shop;

/// <summary>
/// The festivals reached from the HUD's banner, left with the back key as they are left with their X: the first key
/// returns from the festival to the week's calendar, the second closes the calendar.
/// </summary>
public sealed class FestivalsBackKeyTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    private static UiSystem Ui => UiSystem.Instance!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _game.Start();
        _pointer = new ScreenPointer(_game);
        Assert.True(_game.RunUntil(() => _game.InCity && !Ui.IsVisible<OpeningEndCover>()), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Theory]
    [InlineData(FestivalType.BiweeklyPointFestival)]
    [InlineData(FestivalType.PointFestival)]
    public void The_back_key_returns_from_a_festival_to_the_calendar_and_then_closes_it(FestivalType type)
    {
        _game.Enter();
        while (Ui.All.FirstOrDefault(static w => w.IsOpen && w.Layer is UiLayers.Popup or UiLayers.Window && w is not OpeningEndCover) is { } greeting)
        {
            greeting.Close();
            _game.RunFrames(2);
        }

        var corner = Ui.All.OfType<EventButton>().First(static w => w.IsOpen);
        Assert.True(_game.RunUntil(() => corner.Banners.Any(static b => b.SceneObject.ActiveInHierarchy)), "the HUD shows no festival banner");
        // A banner's index is also its page number, so the page is turned to before the tap; the
        // seeded world has to offer a banner of the tested type.
        var page = corner.Banners.ToList().FindIndex(b => b.Festival?.Data?.FestivalType == type);
        corner.GoToPage(page);
        _game.RunFrames(2);
        _pointer.Tap(corner.Banners[page], EventButtonBannerEntry.BackgroundButton);
        Assert.True(_game.RunUntil(() => Ui.IsVisible<FestivalCalendarWindow>() && FestivalShown()), "the banner did not open its festival");
        // The calendar object is taken before the first key: afterwards this same window must
        // report CalenderSelected, not one opened anew.
        var calendar = Ui.All.OfType<FestivalCalendarWindow>().Single(static w => w.IsOpen);

        _pointer.PressKey(Key.Escape);
        Assert.True(_game.RunUntil(() => calendar.CalenderSelected && !FestivalShown()), "the back key did not return to the calendar");

        _pointer.PressKey(Key.Escape);
        Assert.True(_game.RunUntil(() => !Ui.IsVisible<FestivalCalendarWindow>()), "the back key did not close the calendar");
        // The leaderboard button is a window of its own, so its going with the calendar is checked
        // separately.
        Assert.False(Ui.IsVisible<LordRankingButtonInPopup>());
    }

    private static bool FestivalShown() => Ui.IsVisible<BiweeklyPointFestivalPopup>() || Ui.IsVisible<PointFestivalPopup>();
}

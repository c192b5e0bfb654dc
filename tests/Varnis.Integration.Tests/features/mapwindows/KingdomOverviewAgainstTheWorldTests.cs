/*
 * Drives the kingdom overview through its named-relic list and its live list with real pointer
 * taps on a freshly booted game. InitializeAsync leaves the game on the map with the location
 * panel open, which the test needs to reach the overview. The test then walks one window through
 * its states in order: relic list, live list, live on, live off.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.MapWindows;

/// <summary>The seeded world's kingdom overview used with the mouse: the relic list, and the player showing their castle live.</summary>
public sealed class KingdomOverviewAgainstTheWorldTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _pointer = new ScreenPointer(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false), "not in the city");
        _pointer.Tap(UiSystem.Instance!.All.OfType<LobbyOutButton>().First(w => w.SceneObject.ActiveInHierarchy), MapSwitchTemplates.WorldButton);
        Assert.True(_game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene && Window<LocationPanel>() is not null), "the map has no location panel");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void The_relic_list_shows_a_relic_nobody_holds_and_the_live_switch_lists_and_pins_the_player()
    {
        Assert.True(_game.RunUntil(() => Window<MapButton>() is not null), "the map has no overview button");
        _pointer.Tap(Window<MapButton>()!, MapButton.Button);
        // Waits for both the tab and its single row, so the pin check below does not pass merely
        // because the list is still unfilled.
        Assert.True(_game.RunUntil(() => Window<KingdomMapWindow>() is { Current: KingdomMapWindow.TapType.Named, Named.Rows.Count: 1 }), "the relic list is not shown");
        var overview = Window<KingdomMapWindow>()!;
        Assert.Empty(overview.Named.Pins.Keys);

        _pointer.Tap(overview, KingdomMapWindow.LiveToggle);
        Assert.True(_game.RunUntil(() => overview.Current == KingdomMapWindow.TapType.Live), "the live list is not shown");
        _pointer.Tap(overview, KingdomMapWindow.LiveButton);
        Assert.True(_game.RunUntil(() => Window<OkCancelMessage>() is not null), "no question before going live");
        _pointer.Tap(Window<OkCancelMessage>()!, "ok_button");

        // Going live has to produce a row and a pin; the row is then tied to the player by user
        // id.
        Assert.True(_game.RunUntil(() => overview.Live.Rows.Count == 1 && overview.Live.Pins.Keys.Any()), "the player is not listed live");
        Assert.Equal(My.UserInstanceId, overview.Live.Rows[0].UserLive!.Record.UserInstanceId);
        Assert.True(overview.LiveOn);

        // The same button switches live off again, this time with no question awaited, and the row
        // has to go before the flag is read.
        _pointer.Tap(overview, KingdomMapWindow.LiveButton);
        Assert.True(_game.RunUntil(() => overview.Live.Rows.Count == 0), "the player is still listed live");
        Assert.False(overview.LiveOn);
    }

    /// <summary>
    /// Returns null while no such window is both open and active, which lets the waits above poll
    /// it.
    /// </summary>
    private static T? Window<T>()
        where T : UiBehaviour => UiSystem.Instance?.All.OfType<T>().FirstOrDefault(static window => window.IsOpen && window.SceneObject.ActiveInHierarchy);
}

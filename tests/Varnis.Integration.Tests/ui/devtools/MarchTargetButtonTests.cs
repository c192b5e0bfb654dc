/*
 * Measures the developer march button against one neighbouring HUD control per case and fails if
 * their screen rectangles overlap. InitializeAsync does all the playing: it boots the game, goes
 * from the city to the map and waits for the HUD there, so the test itself only reads places.
 */
using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.UI.DevTools;

/// <summary>The developer march button on the map of a developer build with the quality test on, beside the HUD windows it must leave uncovered.</summary>
public sealed class MarchTargetButtonTests : IAsyncLifetime
{
    private BootedGame _game = null!;

    /// <summary>
    /// "city" is the switch's default below, so a new name here without an arm of its own would
    /// measure the city button again.
    /// </summary>
    public static TheoryData<string> Neighbours => new() { "marches", "mini map", "tactics", "city" };

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        var pointer = new ScreenPointer(_game);
        _game.Enter();
        // Set once the game is entered and before it starts, so that it starts with the quality
        // test on.
        Configuration.UseQualityTest = true;
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && Window<LobbyOutButton>() is not null), "not in the city");
        pointer.Tap(Window<LobbyOutButton>()!, MapSwitchTemplates.WorldButton);
        Assert.True(_game.RunUntil(() => Window<MarchTargetButton>() is not null && Window<MiniMapPanel>() is not null && Window<TroopSchedulePanel>() is not null), "no map HUD");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void TheButton_CoversNoOtherMapHudWindow(string neighbour)
    {
        // The controls' own rectangles are compared, not those of the windows that hold them,
        // which may be larger than what is seen.
        var button = Window<MarchTargetButton>()!.Find<RectTransform>(MarchTargetButton.Button)!.GetScreenRect();

        var other = (neighbour switch
        {
            "marches" => Window<TroopSchedulePanel>()!.Find<RectTransform>(TroopSchedulePanel.Schedule),
            "mini map" => Window<MiniMapPanel>()!.Find<RectTransform>("sys_panel"),
            "tactics" => Window<FieldTacticsButton>()!.Find<RectTransform>(FieldTacticsButton.Button),
            _ => Window<LobbyInButton>()!.Find<RectTransform>(MapSwitchTemplates.CityButton),
        })!.GetScreenRect();

        Assert.False(button.Overlaps(other), $"the button {button} covers the {neighbour} {other}");
    }

    /// <summary>
    /// Gives null until such a window is active, which lets the waits above poll for it.
    /// </summary>
    private T? Window<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return UiSystem.Instance?.All.OfType<T>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && !w.SceneObject.IsDestroyRequested);
    }
}

/*
 * Drives a whole game started by GameHost, first entering the city, through the window controls
 * and scene switches that lead to the map and back. Scene changes take frames, so a test acts and
 * then calls RunUntil with a condition, and reads the result only after that condition holds. The
 * types passed to OnStartGateHole are gathered in one list, which shows how many transitions began
 * and to which scene. Windows are reached through the static UiSystem.Instance, so they belong to
 * the game that the test's own host started.
 */
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.MapWindows;

/// <summary>The passages between the city and the kingdom map, and the map's location panel and coordinate search.</summary>
public sealed class MapSwitchTests : IDisposable
{
    private readonly GameHost _game = new();
    /// <summary>
    /// Holds the target scene type of each gate transition in the order they start, so a doubled
    /// start shows as a second entry.
    /// </summary>
    private readonly List<Type> _gateHoles = [];

    public MapSwitchTests()
    {
        _game.EnterCity();
        GameStateHelper.OnStartGateHole += _gateHoles.Add;
    }

    public void Dispose()
    {
        // The event is static and would keep this list alive after the test. The removal works on
        // a fresh delegate because delegates with the same target and method compare equal.
        GameStateHelper.OnStartGateHole -= _gateHoles.Add;
        _game.Dispose();
    }

    private static UiSystem Windows => UiSystem.Instance!;

    private SubScene? Active => _game.Scenes.Current!.ActiveSubScene;

    [Fact]
    public void TheWorldButtonPressedTwice_StartsOneTransition_ThatEndsOnTheMap()
    {
        // The button needs the player's castle, on which the map will open.
        _game.Game.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = new Hex(480, 470) }]);
        var button = Windows.Open<LobbyOutButton>()!;

        button.Click(MapSwitchTemplates.WorldButton);
        button.Click(MapSwitchTemplates.WorldButton);

        // No frame has run since the two clicks, so the single entry proves that the second click
        // was ignored while the first transition was pending, and the city is still active.
        Assert.Equal([typeof(FieldSubScene)], _gateHoles);
        Assert.IsType<LobbySubScene>(Active);
        Assert.True(_game.RunUntil(() => Active is FieldSubScene));
        Assert.True(_game.RunUntil(() => !Windows.IsVisible<FieldGateHoleByButton>(), 3));
    }

    [Fact]
    public void TheCastleGate_OpensForItsTime_ThenEntersTheCity_AndClosesInThatFrame()
    {
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => Active is FieldSubScene));

        var hole = Windows.Open<MyCastleGateHoleByButton>()!;
        var frames = 0;
        // The condition is evaluated repeatedly until the city is active, so frames counts the
        // checks made. A count of one would mean the city was there at the first check, with no
        // time for the gate to open.
        Assert.True(_game.RunUntil(() =>
        {
            frames++;
            return Active is LobbySubScene;
        }));

        Assert.False(hole.IsOpen);
        Assert.True(frames > 1, "the city was entered before the gate had opened");
        // Only the way back to the city is listed: the direct scene activation at the start of the
        // test raises no gate event.
        Assert.Equal([typeof(LobbySubScene)], _gateHoles);
    }

    [Fact]
    public void TheCoordinateSearch_JumpsTheMapToTheHeldEntries_AndThePanelShowsThem()
    {
        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => Active is FieldSubScene && Windows.IsVisible<LocationPanel>()));
        var popup = Windows.Open<SearchLocationPopup>()!;

        // With both fields empty, OK must leave the popup open and show a notice instead of moving
        // the map.
        popup.Click(SearchLocationPopup.OkControl);
        Assert.True(popup.IsOpen, "the search moved with no entries");
        Assert.True(Windows.IsVisible<NoticeMessage>());

        Enter(popup, SearchLocationPopup.XField, "1500");
        Enter(popup, SearchLocationPopup.YField, "y=12");
        popup.Click(SearchLocationPopup.OkControl);

        Assert.False(popup.IsOpen);
        var panel = Windows.All.OfType<LocationPanel>().Single(w => w.IsOpen);
        // The entries are corrected before use: 1500 is held to 1000, and y=12 keeps only its
        // number, 12. The panel follows the camera, so its text is awaited.
        Assert.True(_game.RunUntil(() => panel.Find<Engine.UI.TextLabel>(LocationPanel.CoordinateText)!.Text == "X:1000 Y:12"));
        Assert.Equal(("1000", "12"), (popup.CoordinateX, popup.CoordinateY));
    }

    [Fact]
    public void TheOverviewsCastleButton_FromTheCity_EntersTheMapOnTheCastle_AndCloses()
    {
        _game.Game.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = new Hex(480, 470) }]);
        var overview = Windows.Open<KingdomMapWindow>()!;

        overview.Click(KingdomMapWindow.MeButton);

        Assert.False(overview.IsOpen);
        Assert.True(_game.RunUntil(() => Active is FieldSubScene && FieldCameraBehaviour.ScreenCenter == new Hex(480, 470)), "the map did not open on the castle: " + FieldCameraBehaviour.ScreenCenter);
    }

    /// <summary>
    /// Setting the text alone is not enough for the search; Submit hands the field to the window as
    /// a finished entry.
    /// </summary>
    private static void Enter(UiBehaviour window, string name, string text)
    {
        var field = window.Find<InputField>(name)!;
        field.Text = text;
        window.Submit(field);
    }
}

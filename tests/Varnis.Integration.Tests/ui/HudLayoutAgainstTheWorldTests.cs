using Engine.Events;
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.UI;

/// <summary>
/// The HUD's right side during an attack on the sample castle, in the city and on the kingdom map: the event corner's
/// banner and icons, the red alert button and, on the map, the mini-map's buttons are each reached by a tap, none of
/// them under another, and the middle of the screen stays the map's.
/// </summary>
public sealed class HudLayoutAgainstTheWorldTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _pointer = new ScreenPointer(_game);
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_event_corner_the_alert_button_and_the_mini_map_leave_each_others_controls_free(bool onTheMap)
    {
        _game.Enter();
        if (onTheMap)
        {
            _pointer.Tap(UiSystem.Instance!.All.OfType<LobbyOutButton>().First(static w => w.SceneObject.ActiveInHierarchy), MapSwitchTemplates.WorldButton);
            Assert.True(_game.RunUntil(static () => UiSystem.Instance!.IsVisible<MiniMapPanel>()), "no mini-map");
        }

        _game.Server.World.ScriptRaidOnSamplePlayer();
        Assert.True(_game.RunUntil(() => Window<AlertButton>() is { } alert && alert.IsActive<RectTransform>(AlertButton.RedButton)), "no red alert button");
        Assert.True(_game.RunUntil(() => Window<EventButton>() is { } events && Icons(events).Count > 0), "no event icons");
        _game.RunFrames(2);

        var controls = new List<RectTransform>
        {
            Window<AlertButton>()!.Find<RectTransform>(AlertButton.RedButton)!,
            Window<EventButton>()!.Find<RectTransform>(EventButton.Scroll)!,
        };
        controls.AddRange(Icons(Window<EventButton>()!));
        if (onTheMap)
        {
            controls.Add(Window<MiniMapPanel>()!.Find<RectTransform>(MiniMapPanel.BookmarkButton)!);
            controls.Add(Window<MiniMapPanel>()!.Find<RectTransform>(MiniMapPanel.SearchButton)!);
        }

        Assert.All(controls, control => Assert.True(_pointer.Reaches(control), $"\"{control.SceneObject.Name}\" at {control.GetScreenRect()} is covered or off the screen"));

        // The middle, where a focused object shows its buttons, is left to the map.
        var hits = new List<RaycastResult>();
        EventSystem.Current!.RaycastAll(new System.Numerics.Vector2(InputState.Current.ScreenWidth / 2f, InputState.Current.ScreenHeight / 2f), hits);
        Assert.True(hits.Count == 0 || hits[0].Target?.GetComponent<InputSystem>() is not null, $"the middle of the screen is under \"{hits.FirstOrDefault().Target?.Name}\"");
    }

    private static List<RectTransform> Icons(EventButton events) =>
        [.. events.Find<RectTransform>(EventButton.Buttons)!.SceneObject.GetComponentsInChildren<Button>()
            .Where(static b => b.SceneObject.ActiveInHierarchy).Select(static b => b.SceneObject.GetComponent<RectTransform>()!)];

    private T? Window<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return UiSystem.Instance?.All.OfType<T>().FirstOrDefault(static w => w.IsOpen && w.SceneObject.ActiveInHierarchy);
    }
}

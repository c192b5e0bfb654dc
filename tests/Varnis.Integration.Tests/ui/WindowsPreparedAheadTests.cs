using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.UI;

/// <summary>
/// The city shows with its heaviest windows already built and closed in the pool, and a tap on a shown window is
/// taken while the registry builds windows ahead, one a frame: the HUD menu's inventory button, pressed in one such
/// frame and released in the next, opens the inventory built before the city showed.
/// </summary>
public sealed class WindowsPreparedAheadTests : IAsyncLifetime
{
    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _pointer = new ScreenPointer(_game);
        _game.Start();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void TheCityShowsWithItsHeavyWindowsPooled_AndATapWhileTheyArePreparedOpensThePooledOne()
    {
        Assert.True(_game.RunUntil(() => _game.InCity), "not in the city");
        var pooled = LobbySubScene.WindowsPreparedAhead.Select(Pooled).ToList();
        Assert.All(pooled, Assert.NotNull);

        Assert.True(_game.RunUntil(() => Menu() is { } menu && _pointer.Reaches(Button(menu))), "no HUD menu to tap");
        UiSystem.Instance!.PrepareAhead([typeof(LordRankPopup), typeof(ChatPopup), typeof(UserAchievementPopup)]);
        Assert.True(_game.RunUntil(() => Pooled(typeof(LordRankPopup)) is not null), "no window built ahead");
        _pointer.TapAt(Button(Menu()!).GetScreenRect().Center);
        Assert.NotNull(Pooled(typeof(UserAchievementPopup)));

        Assert.True(_game.RunUntil(() => UiSystem.Instance!.All.OfType<InventoryPopup>().Any(w => w.SceneObject.ActiveInHierarchy)), "the tap opened no inventory");
        Assert.Same(pooled[LobbySubScene.WindowsPreparedAhead.ToList().IndexOf(typeof(InventoryPopup))], UiSystem.Instance!.All.OfType<InventoryPopup>().Single());
    }

    private static RectTransform Button(MainDetailMenu menu) => menu.SceneObject.FindControl<RectTransform>(MainDetailMenu.InventoryButton)!;

    private MainDetailMenu? Menu()
    {
        _game.Enter();
        return UiSystem.Instance?.All.OfType<MainDetailMenu>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy);
    }

    // A closed window of that class under the windows' root, built before the city showed.
    private UiBehaviour? Pooled(Type type)
    {
        _game.Enter();
        return UiSystem.Instance!.SceneObject.GetComponentsInChildren<UiBehaviour>(includeInactive: true)
            .FirstOrDefault(window => window.GetType() == type && !window.SceneObject.ActiveSelf);
    }
}

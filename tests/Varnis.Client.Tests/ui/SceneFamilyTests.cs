/*
 * Tests which windows may be open in which scene and sub-scene. A window's family decides this:
 * the registry refuses to open it elsewhere, and a change of scene or sub-scene shuts it. The
 * tests move a GameHost between login, city and field and ask the registry after each move.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI;

public sealed class SceneFamilyTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private static UiSystem Registry => UiSystem.Instance!;

    [Fact]
    public void AWindowOutsideTheActiveSubScenesFamily_RefusesAndIsPooled_AndASubSceneChangeShutsIt()
    {
        _game.EnterCity();
        var whole = Registry.Open<JournalWindow>()!;
        var lobby = Registry.Open<LobbyOnlyWindow>()!;
        Assert.True(lobby.IsOpen);

        _game.Scenes.Current!.Active<FieldSubScene>();
        // A change of sub-scene is only asked for above and takes frames to happen, so the host
        // runs until the field is active.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));

        Assert.False(lobby.IsOpen);
        // This window's family covers both sub-scenes, so the change leaves it open.
        Assert.True(whole.IsOpen);
        Assert.DoesNotContain(lobby, Registry.All);
        Assert.Null(Registry.Open<LobbyOnlyWindow>());
        // The refused opening must leave the one pooled window where it was, neither lost nor
        // doubled.
        Assert.Equal([lobby], Registry.PoolOf(typeof(LobbyOnlyWindow)));
    }

    // Verified in one sub-scene, then in the other, twice over: each answer is the family's for where it is asked.
    [Fact]
    public void AWindowVerifiedAgainInAnotherSubScene_IsAllowedOnlyWhereItsFamilyIs()
    {
        _game.EnterCity();
        var lobby = Registry.Open<LobbyOnlyWindow>()!;
        // The first answer is from the lobby; each round then adds one from the field and one from
        // the lobby, five in all. An answer remembered from an earlier sub-scene would break the
        // alternation.
        var allowed = new List<bool> { lobby.Verify() };

        foreach (var _ in new[] { 1, 2 })
        {
            _game.Scenes.Current!.Active<FieldSubScene>();
            Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));
            allowed.Add(lobby.Verify());

            _game.Scenes.Current!.Active<LobbySubScene>();
            Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is LobbySubScene));
            allowed.Add(lobby.Verify());
        }

        Assert.Equal([true, false, true, false, true], allowed);
    }

    [Fact]
    public void EnteringAPlayingSubScene_OpensTheDefaultHudOfItsFamily()
    {
        _game.EnterCity();
        Assert.True(Registry.IsVisible<BuildingQueueButton>());
        // The map button belongs to the field, so it must be missing here and take the queue
        // button's place after the change.
        Assert.False(Registry.IsVisible<MapButton>());
        Assert.True(Registry.IsVisible<TopEffectWindow>());

        _game.Scenes.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is FieldSubScene));

        Assert.False(Registry.IsVisible<BuildingQueueButton>());
        Assert.True(Registry.IsVisible<MapButton>());
        Assert.True(Registry.IsVisible<ChatPreviewPanel>());
    }

    [Fact]
    public void APregameWindow_OpensInTheLoginScene_AndIsShutWhenTheKingdomSceneChangeStarts()
    {
        _game.EnterLogin();
        var pregame = Registry.Open<PregameWindow>()!;
        Assert.True(pregame.IsOpen);

        // Going on to the city leaves the login scene, which shuts the window and bars it from
        // opening again.
        _game.EnterCity();

        Assert.False(pregame.IsOpen);
        Assert.Null(Registry.Open<PregameWindow>());
    }
}

[UiLayer(UiLayers.Window)]
public sealed class PregameWindow : PregameUiBehaviour
{
    /// <summary>
    /// Nothing to set up: the tests only ask whether the window may be open.
    /// </summary>
    protected override void OnInitialize()
    {
    }
}

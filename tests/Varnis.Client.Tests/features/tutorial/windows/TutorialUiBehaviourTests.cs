/*
 * Checks where a tutorial-only window may be open: in both tutorial sub-scenes, but not in the
 * real city, whether the player came through the tutorial or never had one. A refused opening
 * shows as null from Open.
 */
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Tutorial;

public sealed class TutorialUiBehaviourTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    private static UiSystem Registry => UiSystem.Instance!;

    [Fact]
    public void ATutorialWindow_OpensInBothTutorialSubScenes_AndIsShutWhenTheCityBecomesActive()
    {
        EnterTutorialCity();
        var window = Registry.Open<TutorialOnlyWindow>()!;
        Assert.True(window.IsOpen);

        Activate<NamedTutorialSubScene>();
        Assert.True(window.IsOpen);

        Activate<LobbySubScene>();

        Assert.False(window.IsOpen);
        Assert.Null(Registry.Open<TutorialOnlyWindow>());
    }

    [Fact]
    public void ATutorialWindow_IsRefusedInTheCityOfAGameWithoutTutorial()
    {
        _game.EnterCity();

        Assert.Null(Registry.Open<TutorialOnlyWindow>());
    }

    private void EnterTutorialCity()
    {
        // The director must outlive the scene loads that follow, so it is kept across them.
        ClientHost.Add<NamedTutorialDirector>("NamedTutorialDirector").SceneObject.KeepAcrossLoads();
        _game.EnterLogin();
        _game.Scenes.EnterScene<KingdomScene>();
        Assert.True(_game.RunUntil(() => _game.Scenes.Current?.ActiveSubScene is NamedTutorialSubScene));
        Activate<NamedTutorialLobbySubScene>();
    }

    private void Activate<T>()
        where T : SubScene, new()
    {
        _game.Scenes.Current!.Active<T>();
        // The change of sub-scene may take several frames, so the helper returns only once T is
        // active.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current!.ActiveSubScene is T));
    }
}

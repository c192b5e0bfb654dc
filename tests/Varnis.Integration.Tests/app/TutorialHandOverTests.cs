using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.App;

/// <summary>The tutorial's last skip hands the player over to the city whatever the frames' pace.</summary>
public sealed class TutorialHandOverTests : IAsyncLifetime
{
    private BootedGame _game = null!;

    public async Task InitializeAsync() => _game = await BootedGame.CreateAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private static LastTutorialSystem Runner => LastTutorialSystem.Instance!;

    private static NamedTutorialDirector Director => NamedTutorialDirector.Instance!;

    // Long frames let the gate's passage enter the city before the tutorial field is unloaded behind it.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.34f)]
    [InlineData(1.5f)]
    public void AfterTheLastSkip_TheCityShowsItsHud_AndNoneOfTheKingdomMapsObjects(float frameSeconds)
    {
        _game.Start(firstRun: true);
        Assert.True(_game.RunUntil(() => LastTutorialSystem.Instance is { CurrentKey: 4 }), "the tutorial did not begin");
        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 242));
        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 335));
        if (frameSeconds > 0f)
        {
            _game.Host.FrameDelta = frameSeconds;
        }

        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => _game.InCity && NamedTutorialDirector.Instance is null), "the city never showed");
        _game.RunFrames(10);

        Assert.True(UiSystem.Instance!.IsVisible<ResourceStatusPanel>());
        Assert.True(UiSystem.Instance.IsVisible<LobbyOutButton>());
        var shown = Engine.Scenes.SceneManager.GetSceneByName(NamedTutorialSubScene.WorldScene)!.GetRootObjects().Where(static r => r.ActiveSelf).Select(static r => r.Name);
        Assert.DoesNotContain("tiles_root", shown);
        Assert.DoesNotContain("boss_monsters_root", shown);
        Assert.DoesNotContain("hero_squads_root", shown);
    }
}

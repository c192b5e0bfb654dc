using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.App;

/// <summary>A new player's first run against the stand-in world: the tutorial plays before the city.</summary>
public sealed class FirstRunTutorialTests : IAsyncLifetime
{
    private BootedGame _game = null!;

    public async Task InitializeAsync() => _game = await BootedGame.CreateAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private static LastTutorialSystem Runner => LastTutorialSystem.Instance!;

    private static NamedTutorialDirector Director => NamedTutorialDirector.Instance!;

    [Fact]
    public void AFirstRun_OpensOnTheTutorialField_AndItsPhaseSkipsLeadIntoTheCity_WithTheTutorialTakenDown()
    {
        _game.Start(firstRun: true);

        Assert.True(_game.RunUntil(() => LastTutorialSystem.Instance is { CurrentStep: not null }), "no tutorial step; last lines:\n" + string.Join("\n", _game.Lines(string.Empty).TakeLast(40)));
        var kingdom = SceneSystem.Instance!.Current!;
        Assert.IsType<NamedTutorialSubScene>(kingdom.ActiveSubScene);
        Assert.True(Director.Started);
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 4 && Director.Ui!.Find(DialogUi.WindowName) is DialogUi { SceneObject.ActiveInHierarchy: true }));

        // Each skip goes on at the next jump row: the tutorial city, the field again, then the end of the chain.
        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 242 && kingdom.ActiveSubScene is NamedTutorialLobbySubScene));
        Director.PhaseSkip();
        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 335 && kingdom.ActiveSubScene is NamedTutorialSubScene));
        Assert.False(Configuration.TutorialComplete);
        Director.PhaseSkip();

        Assert.True(_game.RunUntil(() => _game.InCity && NamedTutorialDirector.Instance is null), $"city {_game.InCity}, tutorial step {LastTutorialSystem.Instance?.CurrentStep}");
        Assert.True(Configuration.TutorialComplete);
        Assert.True(_game.RunUntil(() => !kingdom.SubScenes.Any(sub => sub is NamedTutorialSubScene or NamedTutorialLobbySubScene)));
        Assert.True(My.Profile!.LastTutorialLoggingKey >= 335);
    }

    [Fact]
    public void TheFirstPhase_ClickedThrough_ShowsTheCastlesNameTag_AndTheResourcePanel_UntilItsGuideIsTapped()
    {
        _game.Start(firstRun: true);
        Assert.True(_game.RunUntil(() => LastTutorialSystem.Instance is { CurrentStep: not null }));

        // The player clicks the story box on until the tutorial asks for a tap on its castle.
        var box = Director.Ui!.Find(DialogUi.WindowName)!;
        Assert.True(_game.RunUntil(() =>
        {
            if (box.SceneObject.ActiveInHierarchy)
            {
                box.OnClick();
            }

            return Runner.CurrentKey == 17;
        }));
        var guide = Director.Ui.Find(NamedTutorialUiTemplate.TapGuide)!;
        Assert.True(guide.SceneObject.ActiveInHierarchy);
        Assert.True(UiSystem.Instance!.IsVisible<ResourceStatusPanelForTutorial>());
        Assert.True(UiSystem.Instance.IsVisible<BuildingTagNameForTutorial>());

        guide.OnClick();

        Assert.True(_game.RunUntil(() => Runner.CurrentKey == 23));
        Assert.False(UiSystem.Instance.IsVisible<ResourceStatusPanelForTutorial>());
        Assert.False(UiSystem.Instance.IsVisible<BuildingTagNameForTutorial>());
    }
}

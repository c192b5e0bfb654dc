using Varnis.Client;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.App;

/// <summary>What a new player's run, and a returning player's, writes to the log on its way into the city.</summary>
public sealed class NewPlayerLogTests : IAsyncLifetime
{
    private BootedGame _game = null!;

    public async Task InitializeAsync() => _game = await BootedGame.CreateAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    // The city opens each building's icons and bars at every refresh and the HUD its buttons at every entry, and lets
    // the windows' own conditions pick the ones that show: each one refused says so in a debug line.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWayIntoTheCity_TellsEachIconThatDoesNotShowInADebugLine(bool firstRun)
    {
        _game.Start(firstRun);
        if (firstRun)
        {
            Assert.True(_game.RunUntil(() => LastTutorialSystem.Instance is { CurrentKey: 4 }), "the tutorial did not begin");
            NamedTutorialDirector.Instance!.PhaseSkip();
            Assert.True(_game.RunUntil(() => LastTutorialSystem.Instance!.CurrentKey == 242));
            NamedTutorialDirector.Instance!.PhaseSkip();
            Assert.True(_game.RunUntil(() => LastTutorialSystem.Instance!.CurrentKey == 335));
            NamedTutorialDirector.Instance!.PhaseSkip();
        }

        Assert.True(_game.RunUntil(() => _game.InCity && NamedTutorialDirector.Instance is null), "the city never showed");
        _game.RunFrames(120);

        Assert.Contains(_game.Lines("NO REQUIRED PARAMETER VALUE."), static line => line.Contains("BuildingLevelUpTimeHelp:UI> ", StringComparison.Ordinal));
    }
}

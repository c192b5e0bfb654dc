using Varnis.Client;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.App;

public sealed class BootTests : IAsyncLifetime
{
    private BootedGame _game = null!;

    public async Task InitializeAsync() => _game = await BootedGame.CreateAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void AFirstRun_GoesFromTheRootObjectThroughTheTitleAndTheLoginIntoTheCity()
    {
        _game.Start();

        Assert.True(_game.RunUntil(() => _game.InCity), "not in the city; last lines:\n" + string.Join("\n", _game.Lines(string.Empty).TakeLast(40)));
        Assert.Equal(
            ["Login", "UserInitialize", "UserInitializeStep2", "UserInitializeStep3", "FirstGameData"],
            _game.Server.Requests.Snapshot().Select(r => r.PacketName).Where(n => n is "Login" or "UserInitialize" or "UserInitializeStep2" or "UserInitializeStep3" or "FirstGameData"));
    }
}

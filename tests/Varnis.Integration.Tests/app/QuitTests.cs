using Engine.Diagnostics;
using Varnis.Client;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.App;

/// <summary>A player's quit (the window closed, or the process asked to end) from wherever the game stands.</summary>
public sealed class QuitTests : IAsyncLifetime
{
    private readonly List<LogEntry> _failures = [];
    private BootedGame _game = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        EngineLog.Received += OnReceived;
    }

    public async Task DisposeAsync()
    {
        EngineLog.Received -= OnReceived;
        await _game.DisposeAsync();
    }

    // The map's camera lets go of what it follows as its object is switched off: at a quit that happens after the
    // game's manager is gone.
    [Theory]
    [InlineData("the city")]
    [InlineData("the map")]
    public void AQuit_EndsTheGameWithoutAFailureInTheLog(string from)
    {
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity), "the city never showed");
        if (from == "the map")
        {
            SceneSystem.Instance!.Current!.Active<FieldSubScene>();
            Assert.True(_game.RunUntil(() => SceneSystem.Instance!.Current!.ActiveSubScene is FieldSubScene), "the map never showed");
        }

        _game.RunFrames(60);
        _game.Host.RequestQuit();
        Assert.True(_game.RunUntil(() => _game.Host.HasQuit), "the game did not quit");

        lock (_failures)
        {
            Assert.Empty(_failures.Select(static entry => entry.Text));
        }
    }

    private void OnReceived(LogEntry entry)
    {
        if (entry.Level is LogLevel.Exception or LogLevel.Error && entry.Instance == _game.Host.Instance)
        {
            lock (_failures)
            {
                _failures.Add(entry);
            }
        }
    }
}

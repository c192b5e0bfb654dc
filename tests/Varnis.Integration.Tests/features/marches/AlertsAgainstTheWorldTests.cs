/*
 * Has the server's world raid the sample castle once the city is on screen, then runs frames until
 * both alert windows are open and the login's watcher reports an attack.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Marches;

/// <summary>The alert windows of a whole booted game when the stand-in world sends an attack at the sample castle.</summary>
public sealed class AlertsAgainstTheWorldTests : IAsyncLifetime
{
    private BootedGame _game = null!;

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed });
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && Window<LobbyOutButton>() is not null), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void An_attack_on_the_castle_opens_the_alert_button_and_the_warning()
    {
        _game.Server.World.ScriptRaidOnSamplePlayer();

        Assert.True(_game.RunUntil(() => Window<WarningAlert>() is not null && Window<AlertButton>() is not null), "no warning");
        _game.Enter();
        Assert.Equal(Watcher.StateType.Attack, LoginInfoSystem.Instance!.Watcher!.State);
    }

    /// <summary>
    /// Used both as a wait condition and to look a window up, so it enters the game on every call
    /// before reading the static UiSystem. A window that is hidden or already due to be destroyed
    /// counts as absent, and null is returned when none is left.
    /// </summary>
    private T? Window<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return UiSystem.Instance?.All.OfType<T>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && !w.SceneObject.IsDestroyRequested);
    }
}

/*
 * Checks that the restart button of the disconnected window closes it at once and leads to the
 * second login scene with no reset reason set.
 */
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.App.Title;

public sealed class DisconnectedAndRestartTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheRestartButton_EntersTheSecondLoginScene_WithoutAReason_AndCloses()
    {
        _game.EnterLogin();
        var window = UiSystem.Instance!.Open<DisconnectedAndRestart>()!;

        window.Click(DisconnectedAndRestart.RestartButton);

        Assert.False(window.IsOpen);
        // The scene change takes some frames, so the host runs until the new scene is current.
        Assert.True(_game.RunUntil(() => _game.Scenes.Current is LoginSecondScene));
        Assert.Equal(ResetReasonType.None, GameStateHelper.ResetReason);
    }
}

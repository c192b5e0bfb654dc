using Engine.Device;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.App;

/// <summary>A game that cannot start (its data folder cannot be written) still opens its windows to say why, and quits on the button.</summary>
public sealed class QuitMessageStartUpTests : IDisposable
{
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void Only_the_message_starts_and_its_button_quits_the_game()
    {
        var quits = 0;
        _client.Host.Instance.Enter();
        Application.QuitRequested += () => quits++;

        StartUp.CreateForQuitMessage("$str_embed_data_folder_unwritable");
        _client.Host.StepFrames(2);

        UiBehaviour message = UiSystem.Instance!.Find<WarningMessage>(null)!;
        Assert.Equal("The game cannot write its data folder, where it keeps your settings and downloads.\nMake the folder writable and start the game again.", message.Find<TextLabel>(MessageWindow.BodyLabel)!.Text);
        // The rest of the game only stands in: a root that plays nothing, a channel that sends nothing.
        Assert.True(StandIn.Marks(GameManager.Instance!));
        Assert.False(GameManager.Instance!.StartsTheGame);
        Assert.IsType<OfflineNetworkSystem>(NetworkSystem.Instance);
        Assert.Equal(0, quits);
        message.Find<Button>("ok_button")!.OnClick.Invoke();
        _client.Host.StepFrames(2);
        Assert.Equal(1, quits);
    }
}

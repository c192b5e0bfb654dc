using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI;
using Varnis.Platform;

namespace Varnis.Client.Tests.App.Notices;

public sealed class ImageNoticeTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly LocalGamePlatform _platform;
    private readonly CommandSystem _commands;

    public ImageNoticeTests()
    {
        _commands = ClientHost.Add<CommandSystem>("CommandSystem");
        _platform = new LocalGamePlatform(new MainLoopScheduler(), "test-device", LocalPlatforms.Launch("http://127.0.0.1:1/")) { CallbackDelay = TimeSpan.Zero };
        PlatformServices.GamePlatform = _platform;
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void BeforeThePlayerStandsInTheGame_NoNoticeIsShown_AndTheCommandWaits()
    {
        var ends = 0;
        var command = _commands.Play<ImageNotice>()!;
        command.OnOk += _ => ends++;
        command.OnCancel += _ => ends++;

        _ui.Step(30);

        Assert.DoesNotContain(_platform.Journal, static line => line.StartsWith("image notices", StringComparison.Ordinal));
        Assert.Equal(0, ends);
    }
}

using Varnis.Client.Tests.Support;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.App.Login;

/// <summary>Which launch statuses of the platform let the start-up go on into the login scene.</summary>
public sealed class EntryPointLaunchStatusTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(200)]
    [InlineData(201)]
    [InlineData(204)]
    public void A_status_in_service_enters_the_login_scene(int status)
    {
        _game.Platform.Launch = _game.Platform.Launch with { StatusCode = status };

        _game.EnterLogin();

        Assert.False(UiSystem.Instance!.IsVisible<WarningMessage>());
    }

    [Theory]
    [InlineData(199)]
    [InlineData(205)]
    [InlineData(299)]
    [InlineData(300)]
    public void Any_other_status_shows_the_quit_message_and_never_enters_a_scene(int status)
    {
        _game.Platform.Launch = _game.Platform.Launch with { StatusCode = status, StatusMessage = "REFUSED" };

        Assert.True(_game.RunUntil(() => UiSystem.Instance!.IsVisible<WarningMessage>()));
        _game.Host.RunFor((float)GameHost.PlatformDelay.TotalSeconds * 10);

        Assert.Equal($"SUCCESS BUT : REFUSED ({status})", UiParameterContainer.LocaleStringKey);
        Assert.Null(_game.Scenes.Current);
    }
}

using Core;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.Platform;

namespace Varnis.Integration.Tests.App;

public sealed class LogPrivacyTests : IAsyncLifetime
{
    private BootedGame _game = null!;

    public async Task InitializeAsync() => _game = await BootedGame.CreateAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void TheMemberId_IsMaskedInEveryLogLine_AndInWhatTheLogCollectionReceives()
    {
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity));

        var memberId = Configuration.MemberId;
        Assert.False(string.IsNullOrEmpty(memberId));
        Assert.Empty(_game.Lines(memberId));
        Assert.Single(_game.Lines("AccountAuthorize:Command> LOGGED IN : " + MemberIdMask.Mask(memberId) + " (guest)"));
        var collection = Assert.IsType<LocalLogCollection>(PlatformServices.LogCollection);
        Assert.Contains(collection.Lines, line => line.Text.Contains("LOGGED IN", StringComparison.Ordinal));
        Assert.DoesNotContain(collection.Lines, line => line.Text.Contains(memberId, StringComparison.Ordinal));
    }

    [Fact]
    public void AServerAddressWithAUserNameAndPassword_IsRefused_WithoutRepeatingThem()
    {
        _game.Platform.Launch = _game.Platform.Launch with { ServerAddress = "http://player:hunter2@127.0.0.1:5999/" };
        _game.Start();

        Assert.True(_game.RunUntil(() => UiSystem.Instance!.IsVisible<WarningMessage>()));
        Assert.Equal("INVALID SERVER ADDRESS : a user name or password is not allowed in it", UiParameterContainer.LocaleStringKey);
        Assert.Empty(_game.Lines("hunter2"));
    }
}

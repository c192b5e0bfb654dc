using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.App;

using Login = Varnis.Packets.Login;

/// <summary>What a player sees when the server is down, slow or lost, and how confirming the message goes on.</summary>
public sealed class SignInRetryTests : IAsyncLifetime
{
    private BootedGame _game = null!;

    private static UiSystem Windows => UiSystem.Instance!;

    public async Task InitializeAsync() => _game = await BootedGame.CreateAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task ASignInAgainstAServerThatIsDown_IsTriedAgainOnConfirm_AndReachesTheCityOnceItIsUp()
    {
        var down = new RefusedPort();
        _game.Platform.Launch = _game.Platform.Launch with { ServerAddress = down.BaseAddress.ToString() };
        _game.Start();

        Assert.True(_game.RunUntil(SignInFailedShown));
        Assert.Equal("Confirm", OkMessageButtonText());
        Assert.False(Windows.IsVisible<WarningMessage>());

        // Each failure tells it again.
        Windows.Ok<OkMessage>();
        Assert.True(_game.RunUntil(() => _game.Lines("Login:Command> CANCEL.").Count == 2 && SignInFailedShown()));

        down.Dispose();
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { Port = down.BaseAddress.Port });
        Windows.Ok<OkMessage>();

        Assert.True(_game.RunUntil(() => _game.InCity), "not in the city; last lines:\n" + string.Join("\n", _game.Lines(string.Empty).TakeLast(30)));
    }

    [Fact]
    public void AServerLostInTheCity_IsTold_AndItsConfirmStartsTheGameOverInTheWindow_SignedInAgain()
    {
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity));
        _game.Enter();
        var quits = 0;
        Engine.Device.Application.QuitRequested += () => quits++;
        var server = UrlBuilder.GameServer;

        using (var down = new RefusedPort())
        {
            UrlBuilder.GameServer = down.BaseAddress;
            NetworkSystem.Instance!.SenderA.Send(new Ping());
            Assert.True(_game.RunUntil(() => Windows.IsVisible<WarningMessage>()), "the loss was not told");
        }

        _game.Enter();
        UrlBuilder.GameServer = server;
        Windows.Ok<WarningMessage>();

        Assert.True(_game.RunUntil(() => _game.Lines("Login:Command> OK.").Count == 2 && _game.InCity), "not signed in again; last lines:\n" + string.Join("\n", _game.Lines(string.Empty).TakeLast(30)));
        Assert.Equal(0, quits);
    }

    [Fact]
    public void ATimeOutInTheCity_IsStillShownOverTheSecondTitle_UntilConfirmed()
    {
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity));

        Windows.ShowOkMessage("$str_embed_timeout", null);
        SceneSystem.Instance!.EnterSecondScene();

        Assert.True(_game.RunUntil(() => Windows.IsVisible<GameTitleSecond>() && SceneSystem.Instance is { Changing: false }));
        _game.RunFrames(18);
        // Other messages may open over it (the world's finished jobs); the time-out keeps its own text.
        Assert.Contains(
            Windows.All.OfType<OkMessage>(),
            message => message.SceneObject.ActiveInHierarchy && message.Find<TextLabel>(MessageWindow.BodyLabel)!.Text == "The server did not answer in time. Please try again.");
    }

    [Fact]
    public void ASignInElsewhere_IsShownOverTheSecondTitle_AndConfirmingQuits()
    {
        _game.Server.Script.Enqueue<Login>(ScriptedReply.ExitError());
        _game.Start();

        Assert.True(_game.RunUntil(() => SceneSystem.Instance!.Current is LoginSecondScene && Windows.IsVisible<GameTitleSecond>()));
        _game.RunFrames(18);
        Assert.True(Windows.IsVisible<WarningMessage>());
        Assert.Single(_game.Lines("UiSystem> WARNING !, This account has signed in on another device."));
        var warning = Windows.All.OfType<WarningMessage>().Single();
        Assert.Equal("This account has signed in on another device.\nThe game will close.", warning.Find<TextLabel>(MessageWindow.BodyLabel)!.Text);

        Windows.Ok<WarningMessage>();
        Assert.True(_game.RunUntil(() => _game.Host.HasQuit));
    }

    private static bool SignInFailedShown() =>
        Windows.IsVisible<GameTitleSecond>() && Windows.IsVisible<OkMessage>() && UiParameterContainer.LocaleStringKey == AccountAuthorize.FailedKey;

    private static string OkMessageButtonText() =>
        Windows.All.OfType<OkMessage>().Single().Find<TextLabel>(MessageWindow.OkLabel)!.Text;
}

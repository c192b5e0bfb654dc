using Varnis.Client;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.App;

public sealed class BootTests : IAsyncLifetime
{
    private static readonly string[] LoginSequence = ["Login", "UserInitialize", "UserInitializeStep2", "UserInitializeStep3", "FirstGameData"];

    private BootedGame _game = null!;

    public async Task InitializeAsync() => _game = await BootedGame.CreateAsync();

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void AFirstRun_GoesFromTheRootObjectThroughTheTitleAndTheLoginIntoTheCity()
    {
        _game.Start();

        Assert.True(_game.RunUntil(() => _game.InCity), "not in the city; last lines:\n" + string.Join("\n", _game.Lines(string.Empty).TakeLast(40)));
        Assert.True(_game.RunUntil(() => _game.Server.Hub.Logins.Count > 0 && _game.Lines("Pinger> RUNNING : True").Count > 0));

        Assert.Equal(LoginSequence, _game.Server.Requests.Snapshot().Select(r => r.PacketName).Where(LoginSequence.Contains));
        Assert.Equal(
        [
            "EntryPoint:Command> OK.",
            "SceneSystem> EnterWithoutSceneLoading START : LoginScene",
            "SceneSystem> EnterWithoutSceneLoading END : LoginScene",
            "Downloader:UI> DATA COMPLETE.",
            "Downloader:UI> LOCALE COMPLETE.",
            "DataBuilder> END.",
            "AccountAuthorize:Command> OK.",
            "Login:Command> OK.",
            "SceneSystem> Exit START : LoginScene",
            "SceneSystem> Enter START : KingdomScene",
            "UserInitialize:Command> OK.",
            "SceneSystem> Enter END : KingdomScene",
            "KingdomScene:LobbySubScene> ENTER",
        ],
        Milestones());
        Assert.Equal(Configuration.MemberId, Assert.Single(_game.Server.Hub.Logins.Snapshot()).MemberId);
        Assert.Single(_game.Lines("MySignalR> CONNECTED."));
        // The first ping goes out once the pinger runs; it reaches the server a moment later.
        Assert.True(_game.RunUntil(() => _game.Server.Requests.Snapshot().Any(r => r.PacketName == "Ping")));
        Assert.True(Configuration.IntroVideoComplete);
        Assert.True(Configuration.PushInitialized);
    }

    // The title translates its texts when it opens, before the downloaded table is merged, and a finished look-up is
    // kept for a day: only a reimport after the download lets a window show their downloaded texts once the data is
    // built (checked before the login, whose server time could age every look-up past the day).
    [Fact]
    public void TextsTheTitleLookedUpBeforeTheDownloadedTable_ShowTheDownloadedTextsOnceTheDataIsBuilt()
    {
        string[] keys = ["$str_ui_reconnecting", "$str_ui_new_account", "$str_ui_select_account"];
        _game.Start();
        Assert.True(_game.RunUntil(() => UiSystem.Instance?.IsVisible<GameTitle>() ?? false));
        Assert.Equal(keys, keys.Select(LocaleStringSystem.Text));

        Assert.True(_game.RunUntil(() => _game.Lines("DataBuilder> END.").Count > 0));

        Assert.DoesNotContain(_game.Server.Requests.Snapshot(), r => r.PacketName == "Login");
        Assert.Equal(["Connecting...", "New account", "Other account"], keys.Select(LocaleStringSystem.Text));
    }

    /// <summary>The start-up's milestone lines, in the order written, without their time stamps.</summary>
    private List<string> Milestones()
    {
        string[] milestones =
        [
            "EntryPoint:Command> OK.", "EnterWithoutSceneLoading", "DATA COMPLETE.", "LOCALE COMPLETE.", "DataBuilder> END.",
            "AccountAuthorize:Command> OK.", "Login:Command> OK.", "Exit START", "Enter START", "UserInitialize:Command> OK.",
            "Enter END", "LobbySubScene> ENTER",
        ];
        return _game.Lines(string.Empty)
            .Where(line => milestones.Any(line.Contains))
            .Select(line => line[(line.IndexOf(' ', line.IndexOf(' ') + 1) + 1)..])
            .ToList();
    }
}

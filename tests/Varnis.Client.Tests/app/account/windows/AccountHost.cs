using System.Text;
using Engine.Preferences;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Platform;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.Account;

/// <summary>
/// A signed-in player with a castle, the window registry, the command runner and the local game platform answering
/// on the next frame, signed in as a guest; the first-link reward row is loaded and attribution events are recorded.
/// </summary>
internal sealed class AccountHost : IDisposable
{
    public const long Me = 1001;
    public const int MaxFrames = 600;

    private readonly UiHost _ui = new("en-US");

    public AccountHost()
    {
        DataManager.Instance!.DataCaches.OnceOnlyReward.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfOnceOnlyRewardData><OnceOnlyRewardData><Key>10001</Key></OnceOnlyRewardData></ArrayOfOnceOnlyRewardData>"));
        Commands = CommandSystem.Instance!;
        Prefs.SetInt("AttributionEnabled", 1);
        PlatformServices.Attribution = Attribution;
        Platform = new LocalGamePlatform(new MainLoopScheduler(), "test-device", LocalPlatforms.Launch("http://127.0.0.1:1/")) { CallbackDelay = TimeSpan.Zero };
        Platform.AvailableProviders.Add(AuthProviders.Google);
        Platform.AvailableProviders.Add(AuthProviders.Facebook);
        PlatformServices.GamePlatform = Platform;
        Platform.Initialize(new PlatformConfiguration("app", "1.0", "en", false, "local", false), static (_, _) => { });
        Assert.True(RunUntil(() => Platform.IsInitialized));
        SignIn(AuthProviders.Guest);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "tester", KingdomInstanceId = 1 }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 9001, UserInstanceId = Me, Level = 4 }]);
        My.SetComplete(Me);
    }

    public LocalGamePlatform Platform { get; }

    public LocalAttribution Attribution { get; } = new();

    public CommandSystem Commands { get; }

    public UiSystem Registry => _ui.Registry;

    public Managers Managers => _ui.Game.Managers;

    public int Calls(string call) => Platform.Journal.Count(line => line.StartsWith(call, StringComparison.Ordinal));

    public void SignIn(string provider)
    {
        var done = false;
        Platform.SignIn(provider, (_, _) => done = true);
        Assert.True(RunUntil(() => done));
    }

    /// <summary>Deletes the account and signs in with <paramref name="provider"/> alone: a fresh account linked to it only.</summary>
    public void StartOver(string provider)
    {
        var withdrawn = false;
        Platform.Withdraw(_ => withdrawn = true);
        Assert.True(RunUntil(() => withdrawn));
        SignIn(provider);
    }

    public void SignOut()
    {
        var done = false;
        Platform.SignOut(_ => done = true);
        Assert.True(RunUntil(() => done));
    }

    public void Link(string provider)
    {
        var done = false;
        Platform.AddMapping(provider, (_, _) => done = true);
        Assert.True(RunUntil(() => done));
    }

    public void FailNextAccountCalls(params int[] codes) =>
        Platform.FailNextAccountCalls([.. codes.Select(static code => new PlatformError(code, "scripted"))]);

    public bool RunUntil(Func<bool> condition) => _ui.Client.RunUntil(condition, MaxFrames);

    public void Step(int frames = 1) => _ui.Step(frames);

    /// <summary>The texts of the open windows of that kind, as their "sys_text" label shows them.</summary>
    public List<string> Shown<T>()
        where T : UiBehaviour =>
        [.. Registry.All.OfType<T>().Where(static window => window.IsOpen).Select(static window => window.Find<TextLabel>("sys_text")!.Text)];

    public void Dispose() => _ui.Dispose();
}

using Engine.Preferences;
using Varnis.Platform;

namespace Varnis.Client.Tests.Support;

/// <summary>
/// A headless game built as the application builds it (engine scenes, services, root object), with the local game
/// platform answering after <see cref="PlatformDelay"/> and the client's debug lines on. Frames are 1/60 s.
/// </summary>
public sealed class GameHost : IDisposable
{
    public static readonly TimeSpan PlatformDelay = TimeSpan.FromMilliseconds(100);

    private readonly ClientHost _client = new();

    public GameHost(Action<ClientHost>? before = null)
    {
        before?.Invoke(_client);
        Prefs.SetString("MemberId", "tester");
        Prefs.SetInt("NoDebugLog", 0);
        Lines = new EngineLogLines();
        Platform = new LocalGamePlatform(new MainLoopScheduler(), "test-device", LocalPlatforms.Launch("http://127.0.0.1:1/")) { CallbackDelay = PlatformDelay };
        PlatformServices.GamePlatform = Platform;
        Game = StartUp.Create();
    }

    public GameManager Game { get; }

    public LocalGamePlatform Platform { get; }

    public EngineLogLines Lines { get; }

    public Engine.Hosting.HeadlessHost Host => _client.Host;

    public Engine.Device.SettableApplicationFacts Facts => _client.Facts;

    public SceneSystem Scenes => SceneSystem.Instance!;

    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => _client.RunUntil(condition, maxFrames);

    /// <summary>The texts after "&lt;tag&gt;> " of the lines written by loggers with these tags, in order.</summary>
    public IReadOnlyList<string> LinesOf(params string[] tags) =>
        Lines.Lines
            .Select(line => line.Split("> ", 2))
            .Where(parts => parts.Length == 2 && tags.Any(tag => parts[0].EndsWith(" " + tag, StringComparison.Ordinal)))
            .Select(parts => (parts[0].Contains("WARNING", StringComparison.Ordinal) ? "WARNING " : string.Empty) + parts[1])
            .ToList();

    /// <summary>Runs until the first login scene has been entered.</summary>
    public void EnterLogin() => Assert.True(RunUntil(() => Scenes.Current is LoginScene && LinesOf("SceneSystem").Contains("EnterWithoutSceneLoading END : LoginScene")));

    /// <summary>Runs from the first login scene into the kingdom scene until the city is the active sub-scene.</summary>
    public void EnterCity()
    {
        EnterLogin();
        Scenes.EnterScene<KingdomScene>();
        Assert.True(RunUntil(() => Scenes.Current?.ActiveSubScene is LobbySubScene));
    }

    public void Dispose()
    {
        Lines.Dispose();
        _client.Dispose();
    }
}

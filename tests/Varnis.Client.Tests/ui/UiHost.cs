using Engine.Preferences;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.UI;

/// <summary>A headless client with its log, root object and window registry laid out as the start-up scene does.</summary>
internal sealed class UiHost : IDisposable
{
    private readonly ClientHost _client = new();

    public UiHost()
    {
        Prefs.SetString("MemberId", "tester");
        ClientHost.Add<Log>("Log");
        Game = ClientHost.Add<GameManager>("GameManager");
        Registry = UiRoot.Create();
    }

    public GameManager Game { get; }

    public UiSystem Registry { get; }

    public ClientHost Client => _client;

    public void Step(int frames = 1) => _client.Host.StepFrames(frames);

    public void Dispose() => _client.Dispose();
}

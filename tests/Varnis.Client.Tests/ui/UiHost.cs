using Engine.Preferences;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.UI;

/// <summary>A headless client with its log, root object and window registry laid out as the start-up scene does.</summary>
internal sealed class UiHost : IDisposable
{
    private readonly ClientHost _client = new();

    /// <param name="locale">When given, the text service starts in that language before the registry, and one frame runs.</param>
    public UiHost(string? locale = null)
    {
        Prefs.SetString("MemberId", "tester");
        if (locale is not null)
        {
            Configuration.LocaleName = locale;
        }

        Game = _client.Start(StartUpLayer.Windows, locale is null ? [typeof(LocaleStringSystem)] : [])!;
        Texts = LocaleStringSystem.Instance;
        Registry = UiSystem.Instance!;
        if (locale is not null)
        {
            _client.Host.Step();
        }
    }

    public LocaleStringSystem? Texts { get; }

    public GameManager Game { get; }

    public UiSystem Registry { get; }

    public ClientHost Client => _client;

    public void Step(int frames = 1) => _client.Host.StepFrames(frames);

    public void Dispose() => _client.Dispose();
}

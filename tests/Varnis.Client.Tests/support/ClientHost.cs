using Engine.Device;
using Engine.Hosting;
using Engine.Objects;
using Engine.Preferences;
using Engine.Threading;

namespace Varnis.Client.Tests.Support;

/// <summary>
/// A headless frame loop for client tests: background jobs run inline, preferences live in memory and the
/// data folder is a fresh temporary one. Disposing quits the loop (destroying every object, so the
/// process-wide service instances are released) and puts the previous engine state back.
/// </summary>
public sealed class ClientHost : IDisposable
{
    private readonly IJobRunner _previousJobs = Jobs.Runner;
    private readonly IApplicationFacts _previousFacts = Application.Facts;
    private readonly IPreferenceStore _previousPrefs = Prefs.Current;
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "varnis-client-tests", Guid.NewGuid().ToString("N"));

    public ClientHost()
    {
        Jobs.Runner = new InlineJobRunner();
        Prefs.Current = new InMemoryPreferenceStore();
        Facts = new SettableApplicationFacts
        {
            PersistentDataPath = _dataFolder,
            TemporaryCachePath = Path.Combine(_dataFolder, "cache"),
        };
        Application.Facts = Facts;
        Host = new HeadlessHost();
    }

    public HeadlessHost Host { get; }

    /// <summary>The application facts in force; a test may change them.</summary>
    public SettableApplicationFacts Facts { get; }

    /// <summary>Makes an object carrying a component of type <typeparamref name="T"/>, as a start-up scene would.</summary>
    public static T Add<T>(string name)
        where T : Component => new SceneObject(name).AddComponent<T>();

    /// <summary>Runs frames until the condition holds; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100) => Host.RunUntil(condition, maxFrames);

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
        Jobs.Runner = _previousJobs;
        Application.Facts = _previousFacts;
        Prefs.Current = _previousPrefs;
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }
}

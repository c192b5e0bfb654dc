using Engine.Device;
using Engine.Hosting;
using Engine.Objects;

namespace Varnis.Client.Tests.Support;

/// <summary>
/// A headless frame loop for client tests: a fresh engine instance whose background jobs run inline, whose
/// preferences live in memory and whose data folder is a fresh temporary one; <see cref="Start"/> builds the game's
/// services on it from the start-up list, up to a layer, with the stand-ins of those it leaves out (a scene service
/// without scenes, a window registry without windows, silent sound, no server...). Disposing quits the loop
/// (destroying every object, so the instance's services are released) and deletes the folder.
/// </summary>
public sealed class ClientHost : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "varnis-client-tests", Guid.NewGuid().ToString("N"));

    /// <param name="devices">Changes the host's devices further (its real clock, say).</param>
    public ClientHost(Func<EngineDevices, EngineDevices>? devices = null)
    {
        Facts = new SettableApplicationFacts
        {
            PersistentDataPath = _dataFolder,
            TemporaryCachePath = Path.Combine(_dataFolder, "cache"),
        };
        Host = new HeadlessHost(devices: made => devices is null ? made with { Facts = Facts } : devices(made with { Facts = Facts }));
    }

    public HeadlessHost Host { get; }

    /// <summary>The application facts in force; a test may change them.</summary>
    public SettableApplicationFacts Facts { get; }

    /// <summary>
    /// Makes the game's start-up services of the layers up to <paramref name="upTo"/>, in the start-up's order, but
    /// those of the types in <paramref name="without"/>, which keep their stand-ins; the root object comes last unless
    /// it is left out, and is given back. Built from the game's own list, so a service added to the game reaches every
    /// test that builds so.
    /// </summary>
    public GameManager? Start(StartUpLayer upTo, params Type[] without)
    {
        Host.Instance.Enter();
        var chosen = Chosen(upTo, without);
        StartUp.CreateStandIns(StartUp.Services.Except(chosen));
        return StartUp.Create(chosen).OfType<GameManager>().SingleOrDefault();
    }

    /// <summary>
    /// Makes the same services as <see cref="Start"/>, but those of the types in <paramref name="missing"/> are neither
    /// made nor stood in for: for a test of what a look-up of a missing service does.
    /// </summary>
    public GameManager? StartMissing(StartUpLayer upTo, params Type[] missing)
    {
        Host.Instance.Enter();
        var chosen = Chosen(upTo, missing);
        StartUp.CreateStandIns(StartUp.Services.Except(chosen).Where(service => !missing.Contains(service.Type)));
        return StartUp.Create(chosen).OfType<GameManager>().SingleOrDefault();
    }

    /// <summary>Makes the stand-in of every service and no real one, for a test that builds what it tries by hand.</summary>
    public void StartStandIns()
    {
        Host.Instance.Enter();
        StartUp.CreateStandIns(StartUp.Services);
    }

    private static List<StartUpService> Chosen(StartUpLayer upTo, Type[] without) =>
        StartUp.Services.Where(service => (service.Layer <= upTo || service.Layer == StartUpLayer.Root) && !without.Contains(service.Type)).ToList();

    /// <summary>Makes an object carrying a component of type <typeparamref name="T"/>, as a start-up scene would.</summary>
    public static T Add<T>(string name)
        where T : Component => new SceneObject(name).AddComponent<T>();

    /// <summary>Runs frames until the condition holds; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100) => Host.RunUntil(condition, maxFrames);

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }
}

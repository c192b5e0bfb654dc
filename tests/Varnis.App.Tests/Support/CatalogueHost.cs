using Engine.Device;
using Engine.Hosting;

namespace Varnis.App.Tests.Support;

/// <summary>
/// A headless host whose data folder is a fresh temporary one, deleted with it. Catalogue entries put the built-in
/// text table where the download would leave it; in the shared default folder a test run beside this one (of another
/// build, with another table) could rewrite that file while this run reads it.
/// </summary>
internal sealed class CatalogueHost : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "varnis-app-tests", Guid.NewGuid().ToString("N"));

    public CatalogueHost(float frameDelta)
    {
        var facts = new SettableApplicationFacts
        {
            PersistentDataPath = _dataFolder,
            TemporaryCachePath = Path.Combine(_dataFolder, "cache"),
        };
        Host = new HeadlessHost(frameDelta, devices => devices with { Facts = facts });
    }

    public HeadlessHost Host { get; }

    public void Step() => Host.Step();

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }
}

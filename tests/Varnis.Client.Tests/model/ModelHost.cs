using Engine.Hosting;
using Engine.Preferences;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Model;

/// <summary>A headless client with the basic services but the texts (log, data service and so its record cache) and the root object, signed in as "tester".</summary>
internal sealed class ModelHost : IDisposable
{
    private readonly ClientHost _client;

    /// <param name="upTo">The highest start-up layer built; the basics unless a host needs more.</param>
    /// <param name="without">Start-up services left out besides the texts.</param>
    public ModelHost(bool logRecords = true, StartUpLayer upTo = StartUpLayer.Basics, params Type[] without)
        : this(null, logRecords, upTo, without)
    {
    }

    /// <param name="devices">Changes the host's devices (its real clock, say).</param>
    public ModelHost(Func<EngineDevices, EngineDevices>? devices, bool logRecords, StartUpLayer upTo, params Type[] without)
    {
        _client = new ClientHost(devices);
        Prefs.SetString("MemberId", "tester");
        Prefs.SetInt("tester:NoDataRecordUpdateLog", logRecords ? 0 : 1);
        Prefs.SetInt("NoDebugLog", logRecords ? 0 : 1);
        // Its tests start the text service themselves, over tables of their own.
        Game = _client.Start(upTo, [typeof(LocaleStringSystem), .. without])!;
    }

    public GameManager Game { get; }

    public Managers Managers => Game.Managers;

    public ClientHost Client => _client;

    /// <summary>Moves the device clock (and so the server-corrected clock) on.</summary>
    public void Advance(TimeSpan by) => _client.Host.DeviceTime.Advance(by);

    public void Dispose() => _client.Dispose();
}

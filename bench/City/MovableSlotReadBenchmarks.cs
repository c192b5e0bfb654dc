using BenchmarkDotNet.Attributes;
using Engine.Device;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.Bench.City;

/// <summary>
/// What the city's overlays read of its movable buildings every frame, in the booted sample city: for every slot,
/// the field standing in it, whether it may be collected or is full, whether a worker is on it, whether its job may
/// be finished free and what is left of it. Goal: no allocation.
/// </summary>
[MemoryDiagnoser]
public class MovableSlotReadBenchmarks
{
    private static readonly SettableApplicationFacts Facts = HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-movable"));

    private StandInGameServer? _server;
    private HeadlessHost? _host;
    private long[] _slotKeys = [];
    private MovableResourceManager _fields = null!;

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToCity(_server, Facts, out _);
        var managers = GameManager.Instance!.Managers;
        _fields = managers.MovableResourceManager;
        _slotKeys = [.. DataManager.Instance!.DataCaches.MovableBuildingSlot.Values.Select(static row => row.Key)];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public int ReadEverySlot()
    {
        var shown = 0;
        foreach (var key in _slotKeys)
        {
            if (_fields.FindBySlot(key) is not { } field)
            {
                continue;
            }

            shown += (field.Acquirable ? 1 : 0) + (field.Full ? 2 : 0) + (field.Scheduling ? 4 : 0) + (field.FreeCompleteStatus ? 8 : 0);
            shown += field.BuildCenter.RemainTime.Seconds + field.LevelUpCenter.RemainTime.Seconds;
        }

        return shown;
    }
}

using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Client;

namespace Varnis.Bench.DevTools;

/// <summary>The developer tools' ten static tables read anew. Goal: at most 50 ms.</summary>
[MemoryDiagnoser]
public class ToolsImportBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup() => _host = new HeadlessHost();

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Quit();
        _host.Dispose();
    }

    [Benchmark]
    public int Import()
    {
        DataManagerForEditor.Restart();
        return DataManagerForEditor.Instance.LoadedCount;
    }
}

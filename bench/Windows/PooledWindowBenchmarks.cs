using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Engine.Templates;
using Varnis.Client;
using Varnis.Client.UI;

namespace Varnis.Bench.Windows;

/// <summary>
/// A window with a 200-row list, opened from its class's pool (its rows reused from its list's pool, given their
/// values, opened and sorted) and closed again (its rows pooled), then one frame; beside it the same tree built once
/// from the same templates without the framework (no window, row or registry component) and destroyed, then one frame.
/// </summary>
[MemoryDiagnoser]
public class PooledWindowBenchmarks
{
    private const int Rows = 200;

    private HeadlessHost _host = null!;
    private UiSystem _registry = null!;
    private SceneObject _layer = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _registry = UiRoot.Create();
        _layer = _registry.GetLayerCanvas(UiLayers.Popup)!.SceneObject;
        _registry.CreateZombie<SampleListWindow>(1);
        _registry.Open<SampleListWindow>()!.Count = Rows;
        _registry.Close<SampleListWindow>();
        OpenAndClosePooledWindow();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OpenAndClosePooledWindow()
    {
        var window = _registry.Open<SampleListWindow>()!;
        window.Close();
        _host.Step();
    }

    [Benchmark(Baseline = true)]
    public void BuildTheSameTreeOnce()
    {
        var window = TemplateRegistry.Instantiate(SampleListWindow.Path, _layer)!;
        var list = window.Find("sys_frame/sys_panel/sys_scroll/Viewport/" + SampleListWindow.ListName)!;
        for (var i = 0; i < Rows; i++)
        {
            TemplateRegistry.Instantiate(SampleEntry.Path, list);
        }

        window.Destroy();
        _host.Step();
    }
}

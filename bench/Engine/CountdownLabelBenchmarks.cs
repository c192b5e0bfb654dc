using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.UI;

namespace Varnis.Bench.Engine;

/// <summary>
/// One second of a countdown: a label of a progress bar takes its next "mm:ss" text and is asked for its layout in its
/// rectangle, unwrapped and at its width, as the renderer and a layout group ask; the same with a coloured text. Goal:
/// 0 B an operation once warm, beside the text itself, which the texts here are made before.
/// </summary>
[MemoryDiagnoser]
public class CountdownLabelBenchmarks
{
    private const int Seconds = 60;

    private readonly string[] _plain = new string[Seconds];
    private readonly string[] _coloured = new string[Seconds];
    private HeadlessHost _host = null!;
    private TextLabel _label = null!;
    private int _second;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = UiFactory.CreateCanvas(referenceResolution: new Vector2(1280, 720));
        _label = UiFactory.CreateLabel("time", canvas.SceneObject, "01:00", new Vector2(120, 30));
        for (var second = 0; second < Seconds; second++)
        {
            _plain[second] = $"00:{second:00}";
            _coloured[second] = $"<#ff0000>00</color>:<b>{second:00}</b>";
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public float PlainTick() => Tick(_plain);

    [Benchmark]
    public float ColouredTick() => Tick(_coloured);

    private float Tick(string[] texts)
    {
        _second = (_second + 1) % Seconds;
        _label.Text = texts[_second];
        var width = _label.RectTransform.Size.X;
        return _label.GetLayout().Width + _label.GetLayout(new Vector2(float.PositiveInfinity)).Width
            + _label.GetLayout(new Vector2(width, float.PositiveInfinity)).Height;
    }
}

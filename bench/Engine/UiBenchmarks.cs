using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Events;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;

namespace Varnis.Bench.Engine;

/// <summary>
/// A canvas of 5,000 elements: 50 scroll-view-like columns (a vertical layout group with a fitter) of 33 rows, each
/// row a button image with a label and a small icon. Measures the end-of-frame layout pass, one pointer's routing
/// (the ray cast through every element and the events), and a whole frame with the pointer moving.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private const int Columns = 50;
    private const int RowsPerColumn = 33;

    private HeadlessHost _host = null!;
    private InputState _input = null!;
    private EventSystem _events = null!;
    private readonly List<RaycastResult> _results = [];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _input = InputState.Current;
        _input.SetScreen(1920, 1080, 0f);
        _events = UiFactory.CreateEventSystem();
        var canvas = UiFactory.CreateCanvas(referenceResolution: new Vector2(1280, 720));
        var elements = 0;
        for (var c = 0; c < Columns; c++)
        {
            var column = UiFactory.CreateRect($"column {c}", canvas.SceneObject, new Vector2(24, 0), new Vector2(-600 + (c * 25), 0));
            var group = column.SceneObject.AddComponent<VerticalLayoutGroup>();
            group.ChildForceExpandHeight = false;
            group.Spacing = 1;
            column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            elements++;
            for (var r = 0; r < RowsPerColumn; r++)
            {
                var row = UiFactory.CreateButton($"row {r}", column.SceneObject, $"<b>{r}</b> <#ff0000>x</color>", new Vector2(24, 20));
                row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 20;
                UiFactory.CreateImage("icon", row.SceneObject, Color.Yellow, new Vector2(6), new Vector2(8, 0));
                elements += 3;
            }
        }

        if (elements < 5_000)
        {
            throw new InvalidOperationException($"only {elements} elements");
        }

        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void LayoutPass() => Canvas.ForceUpdateCanvases();

    [Benchmark]
    public int RaycastAll()
    {
        _events.RaycastAll(new Vector2(960, 540), _results);
        return _results.Count;
    }

    /// <summary>A frame with the mouse held and moving: routing (press, drag) and the layout pass.</summary>
    [Benchmark]
    public void FrameWithPointer()
    {
        _frame++;
        _input.MoveMouse(new Vector2(900 + (_frame % 100), 540));
        _input.PressMouseButton();
        _host.Step();
    }
}

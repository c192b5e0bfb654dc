/*
 * Checks the lines drawn from one object to target points, each kept under a numeric id. The
 * constructor registers a line template and gives the component its prefab and the root for its
 * lines. UpdateLine then makes or reuses the line of an id, and the tests read it back from
 * LineRenderers.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Templates;
using Engine.World;
using Varnis.Client.BattleView;

namespace Varnis.Client.Tests.Features.Battles.Scene.BattleView;

public sealed class DrawLinesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DrawLines _lines;

    public DrawLinesTests()
    {
        TemplateRegistry.Register("test/battleview/line", b => b.With<LineRenderer>(_ => { }));
        // The holder stands away from the origin so that a line starting at its own place can be
        // told from one starting at zero.
        var holder = new SceneObject("lines") { Position = new Vector3(1f, 0f, 1f) };
        _lines = holder.AddComponent<DrawLines>();
        _lines.LineRendererPrefab = TemplateRegistry.Instantiate("test/battleview/line")!;
        _lines.Root = new SceneObject("root", holder);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, false, 0.2f, 0.5f)]
    [InlineData(1f, true, 0.9f, 1f)]
    [InlineData(7f, false, 0.9f, 0.5f)]
    public void TheLine_RunsFromHereToTheTarget_MoreOpaqueTheHigherTheRate(float rate, bool top, float alpha, float endRed)
    {
        // Rate 0 gives alpha 0.2 and rate 1 gives 0.9; 7 also gives 0.9, so rates above 1 are held
        // there. The flag alone sets the end's red, 1 or 0.5.
        _lines.UpdateLine(5, new Vector3(4f, 0f, 4f), rate, top);

        var line = _lines.LineRenderers[5];
        Assert.Same(_lines.Root, line.SceneObject.Parent);
        Assert.Equal([new Vector3(1f, 0f, 1f), new Vector3(4f, 0f, 4f)], line.GetPositions());
        Assert.Equal(alpha, line.StartColor.A, 5);
        Assert.Equal(endRed, line.EndColor.R);
        Assert.Equal(alpha, line.EndColor.A, 5);
    }

    [Fact]
    public void ACleared_LineIsHidden_AndTheNextUpdateForItsIdShowsTheSameLine()
    {
        _lines.UpdateLine(5, Vector3.One, 0.5f, false);
        var first = _lines.LineRenderers[5];

        // Clearing switches the line's object off but keeps its entry, which is why the same id
        // can show it again.
        _lines.ClearAll();
        Assert.False(first.SceneObject.ActiveSelf);

        _lines.UpdateLine(5, Vector3.UnitX, 0.5f, false);
        Assert.Same(first, _lines.LineRenderers[5]);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.UnitX, first.GetPosition(1));
    }
}

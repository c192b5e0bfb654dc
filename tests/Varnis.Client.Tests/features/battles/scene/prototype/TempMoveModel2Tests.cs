/*
 * Times TempMoveModel2 over a way of 10 units at 1 s a unit after a 2 s delay. The constructor
 * starts the model and counts its end events in _ends, and the tests move the clock with Pass()
 * and check the route line, the event and the clean-up.
 */
using System.Numerics;
using Engine.Objects;
using Varnis.Client.Tests.Features.Marches;

namespace Varnis.Client.Tests.Features.Battles.Scene.Prototype;

public sealed class TempMoveModel2Tests : IDisposable
{
    private readonly MarchesHost _host = new();
    private readonly TempMoveModel2 _model;
    private int _ends;

    public TempMoveModel2Tests()
    {
        MarchTemplates.Register();
        _model = new SceneObject("move2").AddComponent<TempMoveModel2>();
        _model.OnMoveEnd += () => _ends++;
        _model.Initialize(TroopModelBehaviour.RootLarge, "troop/footman_01", Vector3.Zero, new Vector3(0f, 0f, 10f), TeamType.Me, delayTime: 2f, timePerTile: 1f);
        // A frame of no length lets the model start without using up any of the delay.
        Pass(0f);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheRouteLine_IsDrawnAfterTheDelay_AndTheEndComesWhenTheShortenedWayIsCovered()
    {
        Pass(1.9f);
        Assert.Null(_model.TargetIndicator);

        Pass(0.1f);
        var line = _model.TargetIndicator;
        Assert.NotNull(line);
        Assert.Equal(TempMoveModel2.Layer, LayerRegistryName(line.SceneObject));

        // 10 - 0.3909 seconds of travel at one second a unit.
        Pass(9.5f);
        // 11.5 s have passed and the end is due at 2 + 9.609 = 11.609 s, so the next 0.2 s crosses
        // it.
        Assert.Equal(0, _ends);
        Pass(0.2f);

        Assert.Equal(1, _ends);
        Assert.True(_model.SceneObject.IsDestroyed);
        Assert.True(line.SceneObject.IsDestroyed);
    }

    [Fact]
    public void AnEarlyEnd_RemovesTheModelWithoutAWord()
    {
        Pass(2f);

        // Ended just as the delay runs out. The 20 s that follow exceed the whole way, so a late
        // event would show up.
        _model.End();
        Pass(20f);

        Assert.Equal(0, _ends);
        Assert.True(_model.SceneObject.IsDestroyed);
    }

    private static string LayerRegistryName(SceneObject o) => LayerRegistry.LayerToName(o.Layer);

    // A frame moves the device clock, and with it the server-corrected time, by its length.
    private void Pass(float seconds) => _host.Items.Model.Client.Host.Step(seconds);
}

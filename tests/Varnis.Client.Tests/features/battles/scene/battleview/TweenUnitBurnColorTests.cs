/*
 * Checks the burn colour flash that a unit shows for an action: its colour, its length and its
 * end. The constructor gives the unit one material and runs a frame before each test. Play then
 * starts the flash, and the host's 25 ms frames move it along while Burn reads the colour.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;
using Varnis.Client.BattleView;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Battles.Scene.BattleView;

public sealed class TweenUnitBurnColorTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.025f);
    private readonly ShapeRenderer _renderer;
    private readonly TweenUnitBurnColor _tween;
    private readonly Material _original = new(Shader.Find("Unit/Burn"));

    public TweenUnitBurnColorTests()
    {
        var unit = new SceneObject("unit");
        _renderer = unit.AddComponent<ShapeRenderer>();
        _renderer.SharedMaterials = [_original];
        _tween = unit.AddComponent<TweenUnitBurnColor>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheFlash_IsOnMaterialsOfTheUnitsOwn()
    {
        _tween.Play(ActionType.Attack1);
        _host.Step();

        // The flash colour is written to a replacement material, so other users of the original do
        // not flash with this unit.
        Assert.NotSame(_original, _renderer.SharedMaterials[0]);
        Assert.False(_original.HasValue(TweenUnitBurnColor.BurnColor));
    }

    [Fact]
    public void ARoleAttack_FlashesRedFor250ms_StrongestAtHalfTime()
    {
        _tween.Play(ActionType.Attack2);
        Assert.Equal(250L, _tween.DurationMilliseconds);

        // Frames of 25 ms: the fifth after the start reads 125 ms.
        _host.StepFrames(5);
        var peak = Burn();
        // At 125 of 250 ms the flash is at its top, with red at 0.6 and no green.
        Assert.Equal(0.6f, peak.R, 3);
        Assert.Equal(0f, peak.G, 3);

        // Eleven frames in all make 275 ms, past the end, where the colour is black and the
        // component has switched itself off.
        _host.StepFrames(6);
        Assert.Equal(Color.Black, Burn());
        Assert.False(_tween.Enabled);
    }

    [Theory]
    [InlineData(ActionType.Attack1)]
    [InlineData(ActionType.Dying)]
    public void AnyOtherAction_FlashesWhiteFor50ms(ActionType action)
    {
        _tween.Play(action);
        // One frame is 25 ms, inside the 50 ms flash; equal red and green tell white from the red
        // of a role attack. Two frames more reach 75 ms, after its end.
        _host.Step();
        Assert.Equal(50L, _tween.DurationMilliseconds);
        Assert.Equal(Burn().R, Burn().G);
        Assert.True(Burn().R > 0f);

        _host.StepFrames(2);
        Assert.Equal(Color.Black, Burn());
    }

    /// <summary>
    /// Reads the slot anew on each call, because playing swaps the material and a kept reference
    /// could point to the old one.
    /// </summary>
    private Color Burn() => _renderer.SharedMaterials[0].GetColor(TweenUnitBurnColor.BurnColor);
}

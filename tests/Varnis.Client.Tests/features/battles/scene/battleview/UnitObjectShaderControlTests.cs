/*
 * Checks how a unit's shader values for fading, dissolving and rim light change as time is fed in.
 * The unit has a body renderer on its own object and a weapon renderer on a child. The fade tests
 * first give Initialize the animation's length, and each update then adds its time to what went
 * before. Values are read from each renderer's own material.
 */
using Engine.Objects;
using Engine.World;
using Varnis.Client.BattleView;
using Varnis.Client.Tests.Support;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Battles.Scene.BattleView;

public sealed class UnitObjectShaderControlTests : IDisposable
{
    /// <summary>
    /// Stays above the control: field initialisers run in textual order, and the static Add is not
    /// handed a host.
    /// </summary>
    private readonly ClientHost _client = new();
    private readonly UnitObjectShaderControl _control = ClientHost.Add<UnitObjectShaderControl>("unit");
    private readonly ShapeRenderer _body;
    private readonly ShapeRenderer _weapon;

    public UnitObjectShaderControlTests()
    {
        _body = _control.SceneObject.AddComponent<ShapeRenderer>();
        // The weapon is on a child object, so a fade that reached just the unit's own renderer
        // would show here.
        _weapon = new SceneObject("weapon", _control.SceneObject).AddComponent<ShapeRenderer>();
    }

    public void Dispose() => _client.Dispose();

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(3f, 0f)]
    public void FadeOut_FallsWithTime_AndHoldsAtZeroPastTheAnimation(float elapsed, float alpha)
    {
        _control.Initialize(2f);
        // Two calls add up: 0.5 + 0.5 is half of the 2 s, so alpha is 0.5, while 3 + 3 runs past
        // the end and stays at 0 instead of going negative.
        _control.UpdateFadeOutAlpha(elapsed);
        _control.UpdateFadeOutAlpha(elapsed);

        Assert.Equal(alpha, Alpha(_body), 4);
        Assert.Equal(alpha, Alpha(_weapon), 4);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    public void FadeIn_RisesToOne(float elapsed, float alpha)
    {
        _control.Initialize(2f);
        // The same sum rises here: 1 of 2 s gives 0.5, and 4 of 2 s is held at 1.
        _control.UpdateFadeInAlpha(elapsed);
        _control.UpdateFadeInAlpha(elapsed);

        Assert.Equal(alpha, Alpha(_body), 4);
    }

    [Fact]
    public void Dissolve_RunsOnlyForDisappearing_AndHoldsAtOne()
    {
        _control.UpdateShaderByActionType(0, ActionType.Attack1, 0.4f, "footman");
        // Another action leaves the value unset, which differs from setting it to 0.
        Assert.False(_body.Material.HasValue(UnitObjectShaderControl.DissolveAmount));

        // Two steps of 0.7 come to 1.4, over the limit of 1.
        _control.UpdateShaderByActionType(0, ActionType.Disappear, 0.7f, "footman");
        _control.UpdateShaderByActionType(0, ActionType.Disappear, 0.7f, "footman");

        Assert.Equal(1f, _body.Material.GetFloat(UnitObjectShaderControl.DissolveAmount));
    }

    [Fact]
    public void Rim_IsSetOnEachRenderersOwnCopy_NotOnTheSharedMaterial()
    {
        var shared = new Engine.Graphics.Material(Engine.Graphics.Shader.Find("Unit/Rim"));
        _body.SharedMaterials = [shared];

        _control.SetRimPow(2f);

        Assert.Equal(2f, _body.Material.GetFloat(UnitObjectShaderControl.RimPow));
        Assert.False(shared.HasValue(UnitObjectShaderControl.RimPow));
    }

    private static float Alpha(Renderer renderer) => renderer.Material.GetFloat(UnitObjectShaderControl.Alpha);
}

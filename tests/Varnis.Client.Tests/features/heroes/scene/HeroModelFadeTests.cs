/*
 * Checks the four values of a hero model's fade, computed from the phase and the time alone, and
 * the values at rest. Out and In mirror each other, and times past a fade's length hold its end
 * value.
 */
namespace Varnis.Client.Tests.Features.Heroes.Scene;

public sealed class HeroModelFadeTests
{
    // Effects fade over 0.3 s; the glow and the decal over 0.5 s; the decal's meshes top out at 0.545.
    [Theory]
    [InlineData("out", 0f, 1f, 0f, 1f, 0.545f)]
    [InlineData("out", 0.15f, 0.5f, 0.3f, 0.7f, 0.3815f)]
    [InlineData("out", 0.3f, 0f, 0.6f, 0.4f, 0.218f)]
    [InlineData("out", 0.55f, 0f, 1f, 0f, 0f)]
    [InlineData("in", 0f, 0f, 1f, 0f, 0f)]
    [InlineData("in", 0.15f, 0.5f, 0.7f, 0.3f, 0.1635f)]
    [InlineData("in", 0.5f, 1f, 0f, 1f, 0.545f)]
    [InlineData("in", 0.59f, 1f, 0f, 1f, 0.545f)]
    public void AFadeFrame_FollowsItsPhaseAndTime(string phase, float t, float effect, float changeUp, float particle, float mesh)
    {
        // At 0.15 s out, the effects are at 1 - 0.15 / 0.3 = 0.5, the glow at 0.15 / 0.5 = 0.3,
        // and the meshes at 0.545 * 0.7 = 0.3815.
        var fade = phase == "out" ? HeroModelFade.Out(t) : HeroModelFade.In(t);

        Assert.Equal(effect, fade.EffectAlpha, 4);
        Assert.Equal(changeUp, fade.ChangeUp, 4);
        Assert.Equal(particle, fade.DecalParticleAlpha, 4);
        Assert.Equal(mesh, fade.DecalMeshAlpha, 4);
    }

    [Fact]
    public void AtRest_TheModelHasNoGlow_AndItsEffectsAndDecalAreFull() =>
        Assert.Equal(new HeroModelFade(1f, 0f, 1f, 0.545f), HeroModelFade.Rest);
}

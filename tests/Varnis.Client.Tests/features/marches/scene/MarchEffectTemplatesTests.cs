/*
 * Instantiates each of two march effect templates by path on a fresh client host, after
 * MarchTemplates.Register, and steps it through 30 and then 200 more frames.
 */
using Engine.Templates;
using Engine.World;
using Varnis.Client.TA;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Marches.Scene;

/// <summary>The march's one-shot effects are a glow timed by a particle system that emits nothing of its own.</summary>
public sealed class MarchEffectTemplatesTests : IDisposable
{
    private readonly ClientHost _client = new();

    public MarchEffectTemplatesTests() => MarchTemplates.Register();

    public void Dispose() => _client.Dispose();

    [Theory]
    [InlineData(HeroSquadModels.RunEffectPath)]
    [InlineData(HeroSquadModels.SpawnEffectPath)]
    public void An_effect_shows_its_glow_flings_no_particles_and_ends_by_itself(string path)
    {
        var effect = TemplateRegistry.Instantiate(path)!;
        var timer = effect.GetComponent<ParticleSystem>()!;

        _client.Host.StepFrames(30);

        Assert.Equal(0, timer.ParticleCount);
        Assert.NotNull(effect.Find("glow"));

        _client.Host.StepFrames(200);

        // By now 230 frames have run since the effect was made, and nothing here stops the timer,
        // so it must run out unaided.
        Assert.False(timer.IsAlive());
    }
}

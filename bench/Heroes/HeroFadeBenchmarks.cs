using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Loop;
using Engine.Objects;
using Engine.Timing;
using Engine.World;
using Varnis.Client;

namespace Varnis.Bench.Heroes;

/// <summary>
/// One frame of the hero model's cross-fade: the frame's values for the fade-out and the fade-in, written on a model
/// of eight parts and a floor decal of a mesh and a particle glow (goal: at most 0.5 ms, nothing allocated per frame).
/// </summary>
[MemoryDiagnoser]
public class HeroFadeBenchmarks
{
    private const int ModelParts = 8;

    private FrameLoop _loop = null!;
    private HeroFadeTargets _targets = null!;
    private float _t;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new FrameLoop(EngineDevices.Recording(new ManualRealClock(), TimeProvider.System));
        var model = new SceneObject("hero_model");
        for (var i = 0; i < ModelParts; i++)
        {
            new SceneObject("part" + i, model).AddComponent<ShapeRenderer>();
        }

        var decal = new SceneObject("floor_rare");
        new SceneObject("decal_mesh", decal).AddComponent<ShapeRenderer>();
        var glow = new SceneObject("decal_glow", decal);
        glow.AddComponent<ParticleSystem>();
        glow.AddComponent<ParticleSystemRenderer>();
        _targets = new HeroFadeTargets(model, decal);
        _loop.RunFrame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    [Benchmark]
    public float FadeFrame()
    {
        _t = (_t + (1f / 60f)) % HeroModelFade.PhaseSeconds;
        var fadeOut = HeroModelFade.Out(_t);
        _targets.Apply(fadeOut);
        var fadeIn = HeroModelFade.In(_t);
        _targets.Apply(fadeIn);
        return fadeOut.ChangeUp + fadeIn.EffectAlpha;
    }
}

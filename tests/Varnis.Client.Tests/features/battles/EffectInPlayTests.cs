/*
 * Checks how effect instances are made from a model and when they destroy themselves: once their
 * particles end, after a set time, or not at all. The constructor builds an inactive model with
 * one short particle system, and each test that copies it activates it first. Tests then advance
 * the headless host and look at whether the instance's scene object still exists. The last test
 * makes an instance by template path, where the model arrives later than the call.
 */
using System.Numerics;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Battles;

public sealed class EffectInPlayTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly SceneObject _model = new("fx_hit");

    public EffectInPlayTests()
    {
        _model.SetActive(false);
        var particles = new SceneObject("sparks", _model).AddComponent<ParticleSystem>();
        // The system has to end by itself, since an endless loop would keep an auto-closing
        // instance open.
        particles.Loop = false;
        particles.Duration = 0.5f;
        // A known scale of one lets the first test work out the expected scale after the
        // instance's own is applied.
        particles.SceneObject.LocalScale = Vector3.One;
    }

    public void Dispose() => _client.Dispose();

    [Fact]
    public void AnInstance_TakesItsParentsLayerAndItsTurnAndScale_AndClosesWhenItsParticlesStop()
    {
        var parent = new SceneObject("castle") { Layer = 8 };
        _model.SetActive(true);

        var effect = EffectInPlay.CreateNew(parent, _model, new Vector3(0f, 1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f), new Vector3(0.5f, 0.5f, 0.5f), autoClosing: true);
        var sparks = effect.SceneObject.Find("sparks")!;

        Assert.Equal(8, sparks.Layer);
        // The given scale is added to the particle object's own, 1 + 0.5 = 1.5 on each axis;
        // multiplying would give 0.5.
        Assert.Equal(new Vector3(1.5f), sparks.LocalScale);
        Assert.Equal(new Vector3(0f, 1f, 0f), effect.SceneObject.LocalPosition);
        sparks.GetComponent<ParticleSystem>()!.Play();
        Assert.True(_client.RunUntil(() => effect.SceneObject.IsDestroyed, 600));
    }

    [Fact]
    public void AnInstanceNotClosingByItself_Stays()
    {
        _model.SetActive(true);
        var effect = EffectInPlay.CreateNew(null, _model, autoClosing: false);

        // Three seconds is well past the 0.5 s emission, so the sparks' end had its chance to
        // close the instance.
        _client.Host.RunFor(3f);

        Assert.False(effect.SceneObject.IsDestroyed);
    }

    [Fact]
    public void An_instance_waiting_for_its_particles_makes_nothing_while_it_waits_and_waits_for_systems_given_it_later()
    {
        _model.SetActive(true);
        var effect = EffectInPlay.CreateNew(null, _model, autoClosing: true);
        // Added after the instance was made, so it holds the instance open only if the systems are
        // not fixed at creation. It loops with no emission, and so stays alive without particles
        // of its own.
        var later = new SceneObject("embers", effect.SceneObject).AddComponent<ParticleSystem>();
        later.Loop = true;
        later.EmissionRate = 0f;
        // Past the sparks' emission, whose particles live on.
        _client.Host.RunFor(1f);

        // This counter covers the current thread alone, and the warm-up second before it keeps
        // start-up allocations out of the measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _client.Host.StepFrames(20);
        var waiting = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, waiting);
        Assert.False(effect.SceneObject.IsDestroyed);
        // Ends the only looping system, after which the instance must close.
        later.Stop(behavior: ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.True(_client.RunUntil(() => effect.SceneObject.IsDestroyed, 600));
    }

    /// <summary>An instance that does not close by itself closes at its time; one that closes by its particles keeps to them.</summary>
    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(false, 5f, false)]
    [InlineData(true, 1f, false)]
    public void A_timed_instance_closes_after_its_time_unless_its_particles_close_it(bool autoClosing, float closeTime, bool closed)
    {
        _model.SetActive(true);
        var effect = EffectInPlay.CreateNew(null, _model, autoClosing, closeTime);

        // Two seconds lie between the two close times: 1 s has passed and 5 s has not. In the
        // auto-closing case the 1 s limit is ignored, and the instance is still there.
        _client.Host.RunFor(2f);

        Assert.Equal(closed, effect.SceneObject.IsDestroyed);
    }

    /// <summary>An instance by path is made once its model loads, under a parent still there; a parent gone meanwhile gets none.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_instance_by_path_is_made_when_its_model_loads(bool parentGone, int made)
    {
        const string Path = "fx/test_effect_by_path";
        Engine.Templates.TemplateRegistry.Register(Path, static b => b.Named("fx_by_path"));
        _client.Start(StartUpLayer.Basics);
        var parent = new SceneObject("castle");

        // The 60 s close time outlasts the run below, so a count of zero cannot come from an
        // instance that was made and then closed.
        EffectInPlay.CreateNew(parent, Path, autoClosing: false, closeTime: 60f);
        if (parentGone)
        {
            // Destroyed after the request but before any frame runs, so the parent disappears
            // while the model is still loading.
            parent.Destroy();
        }

        _client.Host.RunFor(1f);

        // The first count searches the whole scene, which would also reveal an instance made
        // without its parent; the second checks that it hangs under the parent.
        Assert.Equal(made, SceneObject.FindAllOfType<EffectInPlay>(includeInactive: true).Count);
        Assert.Equal(made, parentGone ? 0 : parent.GetComponentsInChildren<EffectInPlay>().Count);
    }
}

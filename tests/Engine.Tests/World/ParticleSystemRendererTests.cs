/*
 * Checks the renderer that a ParticleSystem brings along: how its alpha is read from its own
 * material, and how its visibility follows the particles and not the emitter. The first test works
 * on materials alone, while the second steps the host once to get a particle and then asks a
 * camera what it would draw.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;

namespace Engine.Tests.World;

public sealed class ParticleSystemRendererTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.25f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_particle_system_comes_with_its_renderer_whose_own_material_fades_it_through_alpha()
    {
        var shared = new Material(Shader.Find("Particles/Additive")) { Name = "dust" };
        var system = new SceneObject("dust").AddComponent<ParticleSystem>();
        var renderer = system.GetComponent<ParticleSystemRenderer>()!;
        renderer.SharedMaterials = [shared];
        var before = renderer.Alpha;

        // Material gives the renderer a copy of its own, so writing to it fades this renderer and
        // leaves the shared material without the value.
        renderer.Material.SetFloat(ParticleSystemRenderer.AlphaName, 0.25f);
        var faded = renderer.Alpha;
        renderer.Material.SetFloat(ParticleSystemRenderer.AlphaName, 3f);

        Assert.Same(system, renderer.System);
        // Without a value alpha counts as 1, and the 3 set last is limited to 1.
        Assert.Equal((1f, 0.25f, 1f), (before, faded, renderer.Alpha));
        Assert.False(shared.HasValue(ParticleSystemRenderer.AlphaName));
    }

    [Fact]
    public void Particles_flying_into_view_from_an_emitter_outside_it_are_drawn()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        var emitter = new SceneObject("sparks") { Position = new Vector3(30f, 0f, 10f) };
        var system = emitter.AddComponent<ParticleSystem>();
        system.EmissionRate = 0f;
        system.Burst = 1;
        // With no speed and a long life, the single particle of the burst stays at the emitter,
        // out of view at x = 30.
        system.StartSpeed = 0f;
        system.StartLifetime = 10f;
        _host.Step();
        var drawn = new List<Renderer>();
        camera.CollectRenderers(drawn);
        var outside = drawn.Count;

        var particle = system.Particles[0];
        // Only the particle moves and no frame is stepped, so the bounds must follow SetParticles
        // at once.
        system.SetParticles([particle with { Position = new Vector3(0f, 0f, 10f) }]);
        drawn.Clear();
        camera.CollectRenderers(drawn);

        Assert.Equal(0, outside);
        Assert.Equal<Renderer>([system.GetComponent<ParticleSystemRenderer>()!], drawn);
    }
}

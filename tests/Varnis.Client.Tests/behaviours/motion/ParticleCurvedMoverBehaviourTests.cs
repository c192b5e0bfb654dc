/*
 * Pulls the particles of a burst towards a target object and checks how far each one comes. The
 * constructor prepares four particles that don't move by themselves, so whatever displacement the
 * tests see comes from `ParticleCurvedMoverBehaviour`.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Behaviours;

namespace Varnis.Client.Tests.Motion;

public sealed class ParticleCurvedMoverBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly ParticleCurvedMoverBehaviour _mover;
    private readonly ParticleSystem _particles;
    private readonly SceneObject _target = new("resource bar") { Position = new Vector3(8f, 0f, 0f) };

    public ParticleCurvedMoverBehaviourTests()
    {
        var holder = new SceneObject("reward burst");
        // Kept inactive while the system and curves are set up, so that activation and the first
        // frame work with the final settings.
        holder.SetActive(false);
        _mover = holder.AddComponent<ParticleCurvedMoverBehaviour>();
        _particles = holder.GetComponent<ParticleSystem>()!;
        _particles.Burst = 4;
        _particles.EmissionRate = 0f;
        // No start speed and a lifetime of 10 s: the particles stay at the origin and outlive the
        // test unless the mover moves them.
        _particles.StartSpeed = 0f;
        _particles.StartLifetime = 10f;
        // Constant curves give the same share whatever time they are read at, so the expected
        // values depend just on the number of updates.
        _mover.Curve1 = AnimationCurve.Constant(0f, 10f, 0.5f);
        _mover.Curve2 = AnimationCurve.Constant(0f, 10f, 0f);
        _mover.Curve3 = AnimationCurve.Constant(0f, 10f, 0.8f);
        holder.SetActive(true);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EachUpdate_PullsEveryParticleItsCurvesShareOfTheRemainingWay()
    {
        var arrivals = 0;
        _mover.OnEachParticleArrived += (_, target) =>
        {
            Assert.Same(_target, target);
            arrivals++;
        };

        _mover.Play(_target, TimeSpan.FromSeconds(1));
        _host.Step();

        // Two updates: particles 0 and 3 take curve 1 (half, twice), 1 takes curve 2, 2 takes curve 3.
        var xs = _particles.Particles.Select(p => MathF.Round(p.Position.X, 3)).ToArray();
        // Share 0.5 leaves a quarter of the 8 units after two updates: 8 - 2 = 6. Share 0.8 goes
        // to 6.4 and then adds 0.8 * 1.6 = 1.28, giving 7.68. Share 0 stays put.
        Assert.Equal([6f, 0f, 7.68f, 6f], xs);
        Assert.Equal(2, arrivals);
    }

    [Fact]
    public void GoneTarget_LeavesTheParticlesAlone()
    {
        _target.Destroy();
        // The frame lets the destruction take effect before the target is handed to `Play`.
        _host.Step();

        _mover.Play(_target, TimeSpan.FromSeconds(1));
        _host.Step();

        Assert.All(_particles.Particles, p => Assert.Equal(Vector3.Zero, p.Position));
    }
}

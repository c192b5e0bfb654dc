using System.Numerics;
using Engine.Objects;
using Engine.Timing;
using Engine.World;

namespace Varnis.Client.UI.Components;

/// <summary>
/// Pulls the particles of a system toward a target after a wait, the leading one at a steady rate and the others as
/// they age, and shrinks them as they arrive. The pull stops near the end of each run of the system and starts again
/// after the next wait.
/// </summary>
public sealed class particle2target : Behaviour
{
    private const int BufferSize = 1000;

    // One buffer for every pulling system of a main loop, whose pulls run one after another; per thread, as games
    // side by side in one process run their frames on threads of their own.
    [ThreadStatic]
    private static Particle[]? t_particles;

    private ParticleSystem? _system;
    private float _duration;
    private float _timer;
    private bool moveOn;
    private int _count;
    private float waitingTime;

    public SceneObject? Target { get; set; }

    /// <summary>Seconds after the start before the pull begins.</summary>
    public float WaitingTime { get => waitingTime; set => waitingTime = value; }

    /// <summary>The share of the way the leading particle covers per second.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The system pulled; the component's own when not set.</summary>
    public ParticleSystem? System { get => _system; set => _system = value; }

    public bool MoveOn => moveOn;

    protected override void Start()
    {
        _timer = 0f;
        _system ??= GetComponent<ParticleSystem>();
        if (_system is null)
        {
            Enabled = false;
            return;
        }

        _system.Play();
        _duration = _system.Duration;
    }

    protected override void Update()
    {
        if (_system is not { } system)
        {
            return;
        }

        _timer += EngineTime.DeltaTime;
        _count = Math.Min(system.ParticleCount, BufferSize);
        var particles = t_particles ??= new Particle[BufferSize];
        for (var i = 0; i < _count; i++)
        {
            particles[i] = system.Particles[i];
        }

        if (!moveOn)
        {
            if (_timer <= WaitingTime)
            {
                return;
            }

            moveOn = true;
            _timer = 0f;
        }

        if (Target is { } target)
        {
            Pull(particles, target.Position);
        }

        system.SetParticles(particles.AsSpan(0, _count));
        if (system.Time > _duration - 0.1f)
        {
            moveOn = false;
        }
    }

    private void Pull(Particle[] particles, Vector3 to)
    {
        var delta = EngineTime.DeltaTime;
        for (var i = 0; i < _count; i++)
        {
            var particle = particles[i];
            var distance = Vector3.Distance(particle.Position, to);
            var share = i == 0
                ? Speed * delta
                : Math.Clamp(1f - (1.3f * Remaining(particle)) + (0.01f * i), 0f, 1f);
            var size = distance switch
            {
                > 0.1f and < 1f => 1.2f,
                < 0.1f => 0.7f,
                _ => particle.Size,
            };
            particles[i] = particle with { Position = Vector3.Lerp(particle.Position, to, share), Size = size };
        }
    }

    private static float Remaining(Particle particle) => particle.Lifetime > 0f ? (particle.Lifetime - particle.Age) / particle.Lifetime : 0f;
}

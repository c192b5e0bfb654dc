using System.Numerics;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Timing;

namespace Engine.World;

/// <summary>
/// Emits particles for <see cref="Duration"/> seconds (again and again when <see cref="Loop"/>), each living
/// <see cref="StartLifetime"/> seconds; the window host draws them as placeholder sprites named by
/// <see cref="Effect"/>. It advances every frame while playing, or by <see cref="Simulate"/> when the game steps it
/// itself. Randomness is seeded, so a system plays the same every time it restarts. A system is stopped once it emits
/// nothing more and its last particle has died. Its <see cref="ParticleSystemRenderer"/> draws it.
/// </summary>
[RequireComponent(typeof(ParticleSystemRenderer))]
public sealed class ParticleSystem : Behaviour
{
    private const float MaxSimulationStep = 1f / 30f;
    private const int MaxSimulationSteps = 10_000;

    private readonly List<Particle> _particles = [];
    private Random _random = new(0);
    private int _randomSeed;
    private bool _randomDrawn;
    private Phase _phase = Phase.Stopped;
    private bool _emitting;
    private double _time;
    private double _emitDebt;
    private float _duration = 5f;

    /// <summary>Raised when the system stops by itself or by <see cref="Stop"/> (not when its object is hidden).</summary>
    public event Action<ParticleSystem>? Stopped;

    /// <summary>The effect's resource path, for the placeholder drawing.</summary>
    public string Effect { get; set; } = string.Empty;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A duration is above 0 seconds.");
    }

    public bool Loop { get; set; } = true;

    /// <summary>Seconds after playing starts before the first particle.</summary>
    public float StartDelay { get; set; }

    public float StartLifetime { get; set; } = 5f;

    public float StartSpeed { get; set; } = 5f;

    public float StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Particles per second during emission.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of every cycle.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Multiplies the time the system advances by, every frame and in <see cref="Simulate"/>.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Advance on the real frame time rather than the scaled game time.</summary>
    public bool UseUnscaledTime { get; set; }

    public int RandomSeed { get; set; }

    public bool IsPlaying => _phase == Phase.Playing;

    public bool IsPaused => _phase == Phase.Paused;

    public bool IsStopped => _phase == Phase.Stopped;

    public bool IsEmitting => _emitting;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time
    {
        get
        {
            var elapsed = Math.Max(0d, _time - StartDelay);
            return (float)(Loop ? elapsed % _duration : Math.Min(elapsed, _duration));
        }
    }

    public int ParticleCount => _particles.Count;

    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>Whether it (or, with children, one below it) still emits or has living particles.</summary>
    /// <summary>
    /// Overwrites the living particles in the order of <see cref="Particles"/> (the game moving them itself);
    /// entries beyond the living count are ignored.
    /// </summary>
    public void SetParticles(ReadOnlySpan<Particle> particles)
    {
        var count = Math.Min(particles.Length, _particles.Count);
        for (var i = 0; i < count; i++)
        {
            _particles[i] = particles[i];
        }

        SceneObject.GetComponent<ParticleSystemRenderer>()?.ParticlesMoved();
    }

    public bool IsAlive(bool withChildren = true) =>
        withChildren ? Systems().Exists(static s => s.Alive) : Alive;

    /// <summary>Plays from the start a system that was stopped, and goes on with one that was paused.</summary>
    public void Play(bool withChildren = true) => Each(withChildren, static s =>
    {
        if (s._phase == Phase.Stopped)
        {
            s.Restart();
        }

        s._phase = Phase.Playing;
    });

    public void Pause(bool withChildren = true) => Each(withChildren, static s =>
    {
        if (s._phase == Phase.Playing)
        {
            s._phase = Phase.Paused;
        }
    });

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior behavior = ParticleSystemStopBehavior.StopEmitting)
    {
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear)
        {
            Each(withChildren, static s => s.StopEmitting(clear: true));
        }
        else
        {
            Each(withChildren, static s => s.StopEmitting(clear: false));
        }
    }

    /// <summary>Removes every living particle; emission goes on.</summary>
    public void Clear(bool withChildren = true) => Each(withChildren, static s => s._particles.Clear());

    /// <summary>
    /// Advances by <paramref name="seconds"/> (times <see cref="SimulationSpeed"/>) at once, from the start when
    /// <paramref name="restart"/>, and leaves the system paused (or stopped, when it has finished).
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        if (!(seconds >= 0f) || !float.IsFinite(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A system simulates 0 seconds or more.");
        }

        foreach (var system in withChildren ? Systems() : [this])
        {
            if (restart || system._phase == Phase.Stopped)
            {
                system.Restart();
            }

            system._phase = Phase.Paused;
            var total = seconds * system.SimulationSpeed;
            var steps = Math.Clamp((int)Math.Ceiling(total / MaxSimulationStep), 1, MaxSimulationSteps);
            for (var i = 0; i < steps && system._phase != Phase.Stopped; i++)
            {
                system.Step(total / steps);
            }
        }
    }

    protected internal override void Update()
    {
        if (_phase == Phase.Playing)
        {
            Step((UseUnscaledTime ? EngineTime.UnscaledDeltaTime : EngineTime.DeltaTime) * SimulationSpeed);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play(withChildren: false);
        }
    }

    protected internal override void OnDisable()
    {
        Halt();
    }

    protected internal override void OnCloned()
    {
        // The copy shares its original's generator until it has one of its own.
        Seed();
        Halt();
    }

    private bool Alive => _emitting || _particles.Count > 0;

    private List<ParticleSystem> Systems() => SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    // The system alone goes without the list of its tree: an effect's systems play each time their object is shown.
    private void Each(bool withChildren, Action<ParticleSystem> act)
    {
        if (!withChildren)
        {
            act(this);
            return;
        }

        foreach (var system in Systems())
        {
            act(system);
        }
    }

    private void StopEmitting(bool clear)
    {
        _emitting = false;
        if (clear)
        {
            _particles.Clear();
        }

        FinishIfDone();
    }

    private void Seed()
    {
        _random = new Random(RandomSeed);
        _randomSeed = RandomSeed;
        _randomDrawn = false;
    }

    private void Restart()
    {
        _particles.Clear();
        // A generator not drawn from since it was seeded with this seed is as good as a new one.
        if (_randomDrawn || _randomSeed != RandomSeed)
        {
            Seed();
        }

        _time = 0d;
        _emitDebt = 0d;
        _emitting = true;
    }

    private void Halt()
    {
        _particles.Clear();
        _emitting = false;
        _phase = Phase.Stopped;
    }

    private void Step(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }

        Age(seconds);
        if (_emitting)
        {
            Emit(_time - StartDelay, _time + seconds - StartDelay);
        }

        _time += seconds;
        FinishIfDone();
        SceneObject.GetComponent<ParticleSystemRenderer>()?.ParticlesMoved();
    }

    private void Age(float seconds)
    {
        var kept = 0;
        for (var i = 0; i < _particles.Count; i++)
        {
            var particle = _particles[i];
            var age = particle.Age + seconds;
            if (age < particle.Lifetime)
            {
                _particles[kept++] = particle with { Age = age, Position = particle.Position + (particle.Velocity * seconds) };
            }
        }

        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    /// <summary>Emits for the emission time [from, to): the bursts of the cycles that start in it and the steady rate.</summary>
    private void Emit(double from, double to)
    {
        if (to <= 0d)
        {
            return;
        }

        from = Math.Max(from, 0d);
        if (!Loop)
        {
            to = Math.Min(to, _duration);
        }

        if (Burst > 0)
        {
            for (var cycle = Math.Ceiling(from / _duration); cycle * _duration < to && (Loop || cycle == 0d); cycle++)
            {
                Spawn(Burst);
            }
        }

        _emitDebt += EmissionRate * Math.Max(0d, to - from);
        var count = (int)Math.Floor(_emitDebt);
        _emitDebt -= count;
        Spawn(count);
        if (!Loop && to >= _duration)
        {
            _emitting = false;
        }
    }

    private void Spawn(int count)
    {
        var origin = SceneObject.Position;
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
        {
            _particles.Add(new Particle(origin, RandomDirection() * StartSpeed, 0f, StartLifetime, StartSize, StartColor));
        }
    }

    private Vector3 RandomDirection()
    {
        _randomDrawn = true;
        while (true)
        {
            var candidate = new Vector3((_random.NextSingle() * 2f) - 1f, (_random.NextSingle() * 2f) - 1f, (_random.NextSingle() * 2f) - 1f);
            var length = candidate.LengthSquared();
            if (length is > 1e-4f and <= 1f)
            {
                return candidate / MathF.Sqrt(length);
            }
        }
    }

    private void FinishIfDone()
    {
        if (_emitting || _particles.Count > 0 || _phase == Phase.Stopped)
        {
            return;
        }

        _phase = Phase.Stopped;
        try
        {
            Stopped?.Invoke(this);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    private enum Phase
    {
        Stopped,
        Playing,
        Paused,
    }
}

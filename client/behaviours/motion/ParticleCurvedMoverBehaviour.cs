using Engine.Animation;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client.Behaviours;

/// <summary>
/// Pulls the live particles of its system toward a target while its lerp plays: each particle moves a share of
/// its remaining way that one of three curves gives at the particle's age, so the approach compounds over frames.
/// </summary>
[RequireComponent(typeof(SingleLerp))]
[RequireComponent(typeof(ParticleSystem))]
public sealed class ParticleCurvedMoverBehaviour : Behaviour
{
    private const float ArrivedShare = 0.7f;

    private AnimationCurve _curve1 = new();
    private AnimationCurve _curve2 = new();
    private AnimationCurve _curve3 = new();
    private SingleLerp _lerp = null!;
    private ParticleSystem _particleSystem = null!;
    private Particle[] _buffer = [];
    private SceneObject? _target;

    /// <summary>Raised for every particle past 70 % on every update while it lives.</summary>
    public event Action<ParticleCurvedMoverBehaviour, SceneObject>? OnEachParticleArrived;

    /// <summary>The curves of particles 0, 3, 6, ...; 1, 4, 7, ...; and 2, 5, 8, ...</summary>
    public AnimationCurve Curve1 { get => _curve1; set => _curve1 = value; }

    public AnimationCurve Curve2 { get => _curve2; set => _curve2 = value; }

    public AnimationCurve Curve3 { get => _curve3; set => _curve3 = value; }

    public void Play(SceneObject target, TimeSpan duration)
    {
        _target = target;
        _lerp.Play(0f, 1f, duration);
    }

    protected override void Awake()
    {
        _lerp = SceneObject.GetComponent<SingleLerp>()!;
        _particleSystem = SceneObject.GetComponent<ParticleSystem>()!;
        _lerp.OnValueChanged += Lerp_OnValueChanged;
    }

    private void Lerp_OnValueChanged(float value)
    {
        if (!_target.IsAlive())
        {
            return;
        }

        var particles = _particleSystem.Particles;
        var count = Math.Min(particles.Count, _particleSystem.MaxParticles);
        if (_buffer.Length < count)
        {
            _buffer = new Particle[count];
        }

        // The system keeps its particles in world space, so they move toward the target's world position directly.
        var destination = _target.Position;
        for (var k = 0; k < count; k++)
        {
            var particle = particles[k];
            var curve = (k % 3) switch { 0 => _curve1, 1 => _curve2, _ => _curve3 };
            var share = curve.Evaluate(particle.Age);
            _buffer[k] = particle with { Position = Lerp.Position(particle.Position, destination, share) };
            if (share > ArrivedShare)
            {
                OnEachParticleArrived?.Invoke(this, _target);
            }
        }

        _particleSystem.SetParticles(_buffer.AsSpan(0, count));
    }
}

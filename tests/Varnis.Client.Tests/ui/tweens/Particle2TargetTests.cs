/*
 * Checks particle2target, which pulls the particles of the system on its own object toward a
 * target once a wait is over. The tests with particles build the effect while it is inactive, set
 * up both components, then activate it and step frames of 0.1 seconds. One test runs two hosts
 * side by side to see that neither game's particles follow the other's target.
 */
using System.Numerics;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI.Components;

namespace Varnis.Client.Tests.UI.Tweens;

public sealed class Particle2TargetTests : IDisposable
{
    private readonly ClientHost _client = new();

    public Particle2TargetTests()
    {
        ClientHost.Add<Log>("Log");
        _client.Host.FrameDelta = 0.1f;
    }

    public void Dispose() => _client.Dispose();

    [Fact]
    public void AfterTheWait_TheLeadingParticleClosesInAtItsSpeed_AndYoungOnesStayPut()
    {
        var target = new SceneObject("gold_row") { Position = new Vector3(10f, 0f, 0f) };
        var effect = new SceneObject("reward_fx");
        // Kept inactive until the components are configured, so they do not start with default
        // values.
        effect.SetActive(false);
        // With no start speed and no emission, the three particles of the burst stay at the origin
        // unless pulled, and their lifetime of 10 outlasts the test.
        var system = effect.AddComponent<ParticleSystem>();
        (system.StartSpeed, system.EmissionRate, system.Burst, system.StartLifetime, system.Loop) = (0f, 0f, 3, 10f, false);
        var pull = effect.AddComponent<particle2target>();
        (pull.Target, pull.WaitingTime, pull.Speed) = (target, 0.35f, 2f);
        effect.SetActive(true);

        // Three frames make 0.3 seconds, just short of the wait of 0.35; the fourth passes it.
        _client.Host.StepFrames(3);
        Assert.False(pull.MoveOn);
        Assert.All(system.Particles, p => Assert.Equal(Vector3.Zero, p.Position));

        _client.Host.Step();

        Assert.True(pull.MoveOn);
        // In that one step the first particle covers 2 of the 10 units to the target and the
        // second none; the last argument is the number of decimals compared.
        Assert.Equal(2f, system.Particles[0].Position.X, 3);
        Assert.Equal(0f, system.Particles[1].Position.X, 3);
    }

    [Fact]
    public void GamesSideBySide_EachPullTheirOwnParticles_TowardTheirOwnTarget()
    {
        // Each game pulls a full buffer of particles, all born at the origin, toward a target on its own side.
        float[] sides = [1f, -1f];
        // One slot for each game, so a failure shows which of them went wrong.
        int[] wrong = [0, 0];
        SideBySide.Run(sides.Length, game =>
        {
            using var client = new ClientHost();
            ClientHost.Add<Log>("Log");
            client.Host.FrameDelta = 0.1f;
            var effect = new SceneObject("reward_fx");
            effect.SetActive(false);
            var system = effect.AddComponent<ParticleSystem>();
            (system.StartSpeed, system.EmissionRate, system.Burst, system.StartLifetime, system.Loop) = (0f, 0f, 1000, 100f, false);
            // No wait and a low speed: the pull starts at once and goes on slowly over the 300
            // frames.
            var pull = effect.AddComponent<particle2target>();
            (pull.Target, pull.WaitingTime, pull.Speed) = (new SceneObject("gold_row") { Position = new Vector3(sides[game] * 10f, 0f, 0f) }, 0f, 0.1f);
            effect.SetActive(true);
            for (var frame = 0; frame < 300; frame++)
            {
                client.Host.Step();
                // A particle on the wrong side gives a negative product: for side -1, X = 0.5
                // gives -0.5 and is counted, while X = -0.5 or 0 is not.
                wrong[game] += system.Particles.Count(p => p.Position.X * sides[game] < 0f);
            }
        });

        Assert.Equal([0, 0], wrong);
    }

    [Fact]
    public void WithoutASystem_ItTurnsItselfOff()
    {
        // The object has no ParticleSystem, so there is nothing to pull and the component must be
        // disabled after one frame.
        var pull = new SceneObject("empty").AddComponent<particle2target>();

        _client.Host.Step();

        Assert.False(pull.Enabled);
    }
}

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
        particles.Loop = false;
        particles.Duration = 0.5f;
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

        _client.Host.RunFor(3f);

        Assert.False(effect.SceneObject.IsDestroyed);
    }
}

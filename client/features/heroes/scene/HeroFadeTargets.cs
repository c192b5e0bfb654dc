using Engine.Graphics;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The materials a cross-fade writes: the model's own copies (for "_ChangeUp") and the floor decal's particle and
/// mesh copies (for "_Alpha"). The copies are taken once, when the targets are gathered, so a fade frame only sets
/// values and allocates nothing.
/// </summary>
public sealed class HeroFadeTargets
{
    public const string ChangeUpName = "_ChangeUp";
    public const string AlphaName = ParticleSystemRenderer.AlphaName;

    private readonly Material[] _model;
    private readonly Material[] _decalParticles;
    private readonly Material[] _decalMeshes;

    public HeroFadeTargets(SceneObject? model, SceneObject? decal)
    {
        _model = model is null ? [] : [.. model.GetComponentsInChildren<ShapeRenderer>(includeInactive: true).SelectMany(static r => r.Materials)];
        _decalParticles = decal is null ? [] : [.. decal.GetComponentsInChildren<ParticleSystemRenderer>(includeInactive: true).SelectMany(static r => r.Materials)];
        _decalMeshes = decal is null ? [] : [.. decal.GetComponentsInChildren<ShapeRenderer>(includeInactive: true).SelectMany(static r => r.Materials)];
    }

    public int Count => _model.Length + _decalParticles.Length + _decalMeshes.Length;

    public void Apply(in HeroModelFade fade)
    {
        foreach (var material in _model)
        {
            material.SetFloat(ChangeUpName, fade.ChangeUp);
        }

        foreach (var material in _decalParticles)
        {
            material.SetFloat(AlphaName, fade.DecalParticleAlpha);
        }

        foreach (var material in _decalMeshes)
        {
            material.SetFloat(AlphaName, fade.DecalMeshAlpha);
        }
    }
}

using Engine.Objects;

namespace Varnis.Client;

/// <summary>Where a reward's flying icon starts and lands, and the pictures it is drawn with.</summary>
public readonly record struct RewardParticleInfo(string? IconPath, SceneObject? Origin, string? ParticleMaterialPath, string? SlotBackImagePath, SceneObject? Target);

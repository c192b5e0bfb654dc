namespace Varnis.Client.UI;

/// <summary>A reward flight drawn from a template of its own.</summary>
[UiLayer(UiLayers.Top)]
public sealed class RewardParticleStar : RewardParticleIcon
{
}

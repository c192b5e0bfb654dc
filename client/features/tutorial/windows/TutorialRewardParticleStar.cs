namespace Varnis.Client.UI;

/// <summary>The tutorial's reward flight drawn from the star template.</summary>
[UiLayer(UiLayers.Top)]
[UiPrefabName("reward_particle_star")]
public sealed class TutorialRewardParticleStar : TutorialRewardParticleIcon
{
}

namespace Varnis.Client.UI;

/// <summary>A reward's icon flying from one object to another while the tutorial is up, drawn like the playing views' flight.</summary>
[UiLayer(UiLayers.Top)]
[UiPrefabName("reward_particle_icon")]
public class TutorialRewardParticleIcon : TutorialUiBehaviour
{
    protected override void OnInitialize() => RewardFlight.Hook(this);
}

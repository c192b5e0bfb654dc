namespace Varnis.Client.UI;

/// <summary>A short-lived flight of a reward's icon from where it was received to where it lands, in the playing views.</summary>
[UiLayer(UiLayers.Top)]
public class RewardParticleIcon : PlayingFieldUiBehaviour
{
    protected override void OnInitialize() => RewardFlight.Hook(this);
}

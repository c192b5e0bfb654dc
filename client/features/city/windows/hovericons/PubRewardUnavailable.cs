namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over the pub while its next reward step is not yet due: counts down to it.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.RemainTimePath)]
public sealed class PubRewardUnavailable : CountdownHoverIcon
{
    protected override DateTime NextRewardTime => ParameterCenter.Pub?.IrregularRewardCenter.NextRewardTime ?? default;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.PubUnavailableRequired = true;
        listener.PubListening = true;
    }
}

namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over the trade ship while its next reward is not yet due: counts down to it.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.RemainTimePath)]
public sealed class TradeShipRewardUnAvailable : CountdownHoverIcon
{
    protected override DateTime NextRewardTime => ParameterCenter.TradeShip?.RewardCenter.NextRewardTime ?? default;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.TradeShipUnavilableRequired = true;
        listener.TradeShipListening = true;
    }
}

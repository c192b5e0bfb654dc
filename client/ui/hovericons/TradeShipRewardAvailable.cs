namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over the trade ship while its regular reward is due: takes it.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.IconPath)]
public sealed class TradeShipRewardAvailable : HoverIcon
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.TradeShipAvailableRequired = true;
        listener.TradeShipListening = true;
    }

    protected override void Redraw()
    {
        if (ParameterCenter.TradeShip is { RewardCenter.Acquirable: true })
        {
            SetImage(TypeImage, HoverIconPathData.RegularRewardIcon);
        }
    }

    // The reward may have been taken since the icon was drawn: then nothing is asked and the icon stays.
    protected override bool Pressed() => ParameterCenter.TradeShip is { RewardCenter.Acquirable: true } ship
        ? PlayAndClose<TradeShipRegularRewardGain>(null, ship)
        : false;
}

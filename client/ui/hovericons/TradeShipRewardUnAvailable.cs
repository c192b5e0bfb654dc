namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over the trade ship while its next reward is not yet due: counts down to it, once a second.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.RemainTimePath)]
public sealed class TradeShipRewardUnAvailable : HoverIcon
{
    private DateTime _endTime;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.TradeShipUnavilableRequired = true;
        listener.TradeShipListening = true;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Ticking = true;
        OnTick += () => SetLabelTimeString(MessageText, _endTime - TimeHelper.UtcNow);
    }

    protected override void Redraw() => _endTime = ParameterCenter.TradeShip?.RewardCenter.NextRewardTime ?? default;

    protected override bool Pressed() => false;
}

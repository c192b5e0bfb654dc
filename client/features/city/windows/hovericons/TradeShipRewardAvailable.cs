/*
 * Gives the due-reward base the trade ship's reward center, its picture and the command that takes
 * the reward.
 */
namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over the trade ship while its regular reward is due: takes it.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.IconPath)]
public sealed class TradeShipRewardAvailable : DueRewardHoverIcon
{
    protected override IDueReward? Reward => ParameterCenter.TradeShip?.RewardCenter;

    protected override string RewardIcon => HoverIconPathData.RegularRewardIcon;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.TradeShipAvailableRequired = true;
        listener.TradeShipListening = true;
    }

    /// <summary>
    /// Closes the icon as the command starts; a cancelled command opens it again on the trade ship.
    /// </summary>
    protected override bool Take() => PlayAndClose<TradeShipRegularRewardGain>(null, ParameterCenter.TradeShip);
}

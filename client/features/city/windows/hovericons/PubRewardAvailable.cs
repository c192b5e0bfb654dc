/*
 * Gives the due-reward base the pub's irregular reward, its picture and the command that takes it.
 */
namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over the pub while its next reward step is due: takes it.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.IconPath)]
public sealed class PubRewardAvailable : DueRewardHoverIcon
{
    protected override IDueReward? Reward => ParameterCenter.Pub?.IrregularRewardCenter;

    protected override string RewardIcon => HoverIconPathData.IrregularRewardIcon;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.PubAvailableRequired = true;
        listener.PubListening = true;
    }

    /// <summary>
    /// Closes the icon as the command starts; a cancelled command opens it again on the pub.
    /// </summary>
    protected override bool Take() => PlayAndClose<PubIrregularRewardGain>(null, ParameterCenter.Pub);
}

namespace Varnis.Client.UI;

/// <summary>What the pub's reward step gave, and the time to the next step.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class PubConnectIrregularRewardPopup : RegularRewardPopup
{
    protected override DateTime NextRewardTime => My.BuildingsAs.Pub?.IrregularRewardCenter.NextRewardTime ?? default;

    protected override void RequireKind(UiBehaviourParameterCenter conditions) => conditions.PubRequired = true;
}

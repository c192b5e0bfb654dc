namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over the auction house while the player's daily claim can be received today.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.IconPath)]
public sealed class DailyClaimAvailable : DailyClaimHoverIcon
{
    protected override string Icon => HoverIconPathData.DailyClaimIcon;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.DailyClaimRequired = true;
        listener.DailyClaimListening = true;
    }
}

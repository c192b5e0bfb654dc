namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over the auction house while the player holds no daily claim, or one whose privilege has run out.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.IconPath)]
public sealed class NonDailyClaimAvaliable : DailyClaimHoverIcon
{
    protected override string Icon => HoverIconPathData.NonDailyClaimIcon;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.NonDailyClaimRequired = true;
        listener.DailyClaimListening = true;
    }
}

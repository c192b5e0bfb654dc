namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over the hall of heroes while a draw can be made with held items or for free, and the chapter reward is not full.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.IconPath)]
public sealed class GachaAvailable : HoverIcon
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.GachaAvailableRequired = true;
        conditions.HeroRoadRewardNotFullRequired = true;
        listener.PointListening = true;
        listener.StackableListening = true;
    }

    // The premium draw is the one worth pointing at when both are there.
    protected override void Redraw()
    {
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        var free = user.UserGachaInfomationCenter.Active;
        var items = user.StackableCenter;
        if (items.HighOneGachaAvailable || items.HighTenGachaAvailable || free is { FreePremiumGacha: true })
        {
            SetImage(TypeImage, HoverIconPathData.PremiumGachaIcon);
        }
        else if (items.LowOneGachaAvailable || items.LowTenGachaAvailable || free is { FreeNormalGacha: true })
        {
            SetImage(TypeImage, HoverIconPathData.NormalGachaIcon);
        }
    }

    protected override bool Pressed()
    {
        UiSystem.Required.Open<GachaSelect>();
        return false;
    }
}

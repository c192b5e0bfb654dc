namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over the hall of heroes while the hero road's timed chapter reward has filled up.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.TextPath)]
public sealed class HallOfHeroesRewardFull : HoverIcon
{
    protected override string OkSound => GetSound;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.HeroRoadRewardFullRequired = true;
        listener.PointListening = true;
        listener.StackableListening = true;
    }

    protected override void Redraw() => SetLabelLocalString(MessageText, "$str_ui_hover_full_reward");

    // The reward stays full until it is collected in the hero road, so the icon stays too.
    protected override bool Pressed()
    {
        HeroRoadOpener.Open();
        return false;
    }
}

namespace Varnis.Client.UI.BuildingUpMenu;

/// <summary>The forge's menu while it is built up: speed-up, lord gear, information and gems.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class BlacksmithMenu : UpgradingBuildingMenu
{
    protected override int ButtonCount => 4;

    protected override (int SpeedUp, int Information) Standard => (0, 2);

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        base.Require(conditions, listener);
        conditions.BlacksmithIdleRequired = true;
        listener.BlacksmithListening = true;
    }

    protected override IEnumerable<MenuButton> KindButtons() => [KindMenuButtons.LordGear(1), KindMenuButtons.Gem(3)];
}

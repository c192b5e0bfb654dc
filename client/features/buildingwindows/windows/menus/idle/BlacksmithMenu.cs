namespace Varnis.Client.UI.BuildingMenu;

/// <summary>The idle forge's menu: level-up, lord gear, information and gems; the top level is judged on the player's own forge.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class BlacksmithMenu : IdleBuildingMenu
{
    protected override int ButtonCount => 4;

    protected override (int Information, int LevelUp)? Standard => (2, 0);

    protected override string? IndicatorKey => "BlacksmithMenu";

    protected override Building? LevelledBuilding => My.Buildings?.Blacksmith;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        base.Require(conditions, listener);
        conditions.BlacksmithIdleRequired = true;
        listener.BlacksmithListening = true;
    }

    protected override IEnumerable<MenuButton> KindButtons() => [KindMenuButtons.LordGear(1), KindMenuButtons.Gem(3)];
}

/*
 * Leads to the hero draw, the player's heroes and the hero road, with no information or level-up
 * button. Its guide position follows the hero indicators instead of the base's level-up rule.
 */
namespace Varnis.Client.UI.BuildingMenu;

/// <summary>The hall of heroes' menu: the hero draw, the player's heroes and the hero road.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class HallOfHeroesMenu : IdleBuildingMenu
{
    protected override int ButtonCount => 3;

    /// <summary>
    /// Null also makes the base GuidePosition return nothing, so this menu needs its own override.
    /// </summary>
    protected override (int Information, int LevelUp)? Standard => null;

    protected override string? IndicatorKey => "HallOfHeroesMenu";

    /// <summary>
    /// Replaces the base conditions instead of extending them, so the building does not have to be
    /// idle.
    /// </summary>
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddyBuildingRequired = true;
        conditions.MyUserRequired = true;
        listener.IndicatorListening = true;
    }

    protected override IEnumerable<MenuButton> KindButtons() =>
    [
        KindMenuButtons.Button(0, FocusMenuPathData.GachaIcon, "$str_ui_hero_gacha", static () => UiSystem.Required.Open<GachaSelect>()),
        KindMenuButtons.Button(1, FocusMenuPathData.HeroIcon, "$str_ui_my_hero", OpenMyHeroes),
        KindMenuButtons.Button(2, FocusMenuPathData.HeroRoadIcon, "$str_ui_lobby_herohall_heroroad", HeroRoadOpener.Open),
    ];

    // The hero screen opens on the first of the player's heroes.
    private static void OpenMyHeroes()
    {
        // With no heroes, FirstOrDefault yields the default value and the sub-scene is still
        // requested. The hero is set first so that the sub-scene finds it.
        UiParameterContainer.Hero = My.Heroes.FirstOrDefault();
        SceneSystem.Required.Current?.Active<HeroStatusSubScene>();
    }

    /// <summary>
    /// The draw is checked before the road, so 0 wins when both indicators are on.
    /// </summary>
    protected override int? GuidePosition() => IndicatorSystem.Required.HeroGachaIndicator ? 0
        : IndicatorSystem.Required.HeroRoadStageClearIndicator ? 2
        : null;
}
